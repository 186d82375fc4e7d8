/*
 * Plays a ship's one-off and looping effects on four sources, with volumes scaled by
 * finishRaceVolFactor and, for scrapes and fence hits, by Audibility. The play methods do nothing
 * unless wasPlayer is set. Scrapes and punishments each keep a flag, so that repeated calls stay
 * with one clip until the matching stop method clears it. Sparks, spins and start sounds share
 * FXExtra, so a new one there can replace the clip or pitch of the last.
 */
namespace Nebrix.Game;

// Scrapes, hits and the start. Only a player's ship makes these sounds.
public sealed partial class EngineSound
{
    private const float FullPunishment = 3f;
    private const float PunishmentFade = 0.2f;
    private const float SpinPitch = 2f;

    public AudioSource FXRoce = null!, FXPunishment = null!, FXSupersalida = null!, FXExtra = null!;

    private bool bRocePlaying;
    private bool bPunishmentPlaying;

    public void playRoce()
    {
        if (!wasPlayer) return;

        if (!bRocePlaying) PlayAny(FXRoce, AudioManager.Instance.roceLoops);
        // The volume only rises during a scrape; stopRoce brings it back to 0.
        FXRoce.Volume = MathF.Max(FXRoce.Volume, Audibility * finishRaceVolFactor);
        bRocePlaying = true;
    }

    public void stopRoce() => (FXRoce.Volume, bRocePlaying) = (0f, false);

    public void playPunishment()
    {
        if (!wasPlayer) return;

        if (bPunishmentPlaying) FXPunishment.Play();
        else PlayAny(FXPunishment, AudioManager.Instance.punishmentVallaLoops);
        // A multiplyPunishment of 1.5 gives half the volume, and 3 all of it.
        FXPunishment.Volume = finishRaceVolFactor * csc.multiplyPunishment / FullPunishment * Audibility;
        bPunishmentPlaying = true;
    }

    /// <summary>
    /// Leaves bPunishmentPlaying set, so a hit during the fade restarts the same clip instead of
    /// picking another.
    /// </summary>
    public void updatePunishment() => Fade(FXPunishment, 0f, PunishmentFade);

    public void stopPunishment()
    {
        Fade(FXPunishment, 0f, FadeOut);
        bPunishmentPlaying = false;
    }

    public void playSpark()
    {
        if (!wasPlayer) return;

        // play360 leaves the shared source at double pitch, which would distort the spark.
        FXExtra.Pitch = 1f;
        PlayAny(FXExtra, AudioManager.Instance.sparkClips);
    }

    public void play360() => PlayExtra(AudioManager.Instance.supersalidaOKClip, SpinPitch);

    public void playStartSupersalida() => PlayExtra(AudioManager.Instance.despegueSupersalida, 1f);

    public void playSupersalidaLoop(float pitch, float volume)
    {
        if (!wasPlayer) return;

        (FXSupersalida.Pitch, FXSupersalida.Volume) = (pitch, volume);
        // Later calls only adjust pitch and volume; starting again would cut the loop short.
        if (FXSupersalida.IsPlaying) return;

        (FXSupersalida.Clip, FXSupersalida.Loops) = (finalLoopAc.Clip, true);
        FXSupersalida.Play();
    }

    public void playSupersalida(bool isSuccess)
    {
        if (wasPlayer) PlayOver(isSuccess ? AudioManager.Instance.supersalidaOKClip : AudioManager.Instance.supersalidaFailClip);
        Run(stopSupersalida());
    }

    public Steps stopSupersalida()
    {
        FXSupersalida.Loops = false;
        while (wasPlayer && FXSupersalida.Volume > 0f)
        {
            // Falls by 1 a second, so a volume of 0.5 is gone in half a second.
            FXSupersalida.Volume -= Clock.Delta;
            yield return Wait.Frame;
        }
    }

    private void PlayAny(AudioSource source, IReadOnlyList<AudioClip> clips)
    {
        source.Clip = clips.Count > 0 ? Random.Pick(clips) : null;
        source.Play();
    }

    private void PlayExtra(AudioClip? clip, float pitch)
    {
        if (!wasPlayer) return;

        (FXExtra.Clip, FXExtra.Pitch) = (clip, pitch);
        FXExtra.Play();
    }

    private void PlayOver(AudioClip? clip)
    {
        if (clip is not null) FXExtra.PlayOnce(clip, finishRaceVolFactor);
    }
}
