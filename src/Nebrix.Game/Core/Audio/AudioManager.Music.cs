/*
 * Changes the music by routines that fade the old track out, swap the clip and fade the new one
 * in. A race takes two stages: changeMusic plays a track from EventMusic once, and the countdown
 * sound in playFX later runs fadeMusicAfterIntro, which picks the mode's own track. The stages
 * meet in musicToChangeAfterIntro, the type to play, and bFadeAfterIntroAvaliable, which a music
 * change in between can clear to call the second stage off.
 */
namespace Nebrix.Game;

// Entering a race plays a sting; the mode's own track follows the countdown.
public sealed partial class AudioManager
{
    /// <summary>
    /// With a step of one sixtieth of a second, a full fade takes about 12 frames out and about 30
    /// frames in.
    /// </summary>
    private const float FadeOutPerFrame = 5f * Clock.Step;
    private const float FadeInPerFrame = 2f * Clock.Step;

    public List<AudioClip> MenuMusic = [], EditorMusic = [], EventMusic = [];
    public List<AudioClip> GhostVSMusic = [], GhostInfiniteMusic = [], SurvivalTimeMusic = [], SurvivalRaceMusic = [],
        SingleRaceMusic = [];

    /// <summary>Lost, then won.</summary>
    public List<AudioClip> EndRaceMusic = [];

    /// <summary>The type last asked for, even if the request was dropped.</summary>
    public MusicType actualMusic;

    public string lastSong = "";
    public bool bFadeAfterIntroAvaliable;
    public MusicType musicToChangeAfterIntro;

    /// <summary>
    /// After a change to None the volume stays down with no fade under way, so None is left out;
    /// otherwise that silence would count as a fade and block the next request.
    /// </summary>
    private bool IsFading => Music.Volume < 1f && actualMusic != MusicType.None;

    /// <param name="name">A scene's or a game mode's.</param>
    public void selectMusic(string name) => changeMusic(name switch
    {
        "Event" => MusicType.Event,
        "Ghost Vs" or "Ghost Tournament" => MusicType.GhostVS,
        "Time Attack" => MusicType.GhostInfinite,
        "Single Race" => MusicType.SingleRace,
        "Survival Time" => MusicType.SurvivalTime,
        "Survival Race" => MusicType.SurvivalRace,
        _ when SceneName.Same(name, SceneName.Editor) => MusicType.Editor,
        _ when SceneName.Same(name, SceneName.TournamentReward) => MusicType.None,
        _ => MusicType.Menu,
    });

    public void changeMusic(MusicType a)
    {
        // Asking again for the current type restarts race music, so a new race gets its opening
        // track, but lets menu or editor music play on.
        if (a != actualMusic) Run(fadeMusic(a, 0));
        else if (IsRaceMusic(a)) Run(resetMusic(a, 0));
        // IsFading reads this field, so setting it before the routine is started can change
        // whether fadeMusic sees a fade.
        actualMusic = a;
    }

    public void muteMusic()
    {
        Run(fadeMusic(MusicType.None, 0));
        actualMusic = MusicType.None;
    }

    public void stopMusic()
    {
        FXRespawn.Stop();
        Music.Stop();
    }

    public Steps EndRace(bool win)
    {
        yield return Wait.Frame;
        MusicEvent.Clip = EndRaceMusic[win ? 1 : 0];
        MusicEvent.Play();
    }

    public Steps fadeMusicAfterIntro(float timeToWait)
    {
        yield return Wait.Seconds(timeToWait);
        // The flag is read after the wait, so a change of music during the countdown can still
        // cancel this.
        if (!bFadeAfterIntroAvaliable) yield break;
        yield return Wait.Frame;
        if (IsFading) yield break;

        yield return Wait.For(FadeOut());
        Music.Loops = true;
        if (RaceTracksOf(musicToChangeAfterIntro) is { } tracks)
        {
            // Leaves out the song played last: with A, B and C and B as lastSong, the pick is
            // between A and C. A lone track is allowed to repeat.
            var track = Random.Pick(tracks.Count > 1 ? tracks.FindAll(clip => clip.Name != lastSong) : tracks);
            lastSong = track.Name;
            PlayTrack(track);
        }
        if (musicToChangeAfterIntro != MusicType.None) yield return Wait.For(FadeIn());
    }

    private Steps fadeMusic(MusicType trackType, int pref)
    {
        // Stored even when the request is dropped below, so the stage after the countdown uses the
        // latest type.
        musicToChangeAfterIntro = trackType;
        if (IsFading) bFadeAfterIntroAvaliable = false;
        else yield return Wait.For(resetMusic(trackType, pref));
    }

    private Steps resetMusic(MusicType trackType, int pref)
    {
        yield return Wait.Frame;
        yield return Wait.For(FadeOut());
        if (trackType is MusicType.Menu or MusicType.Editor)
        {
            PlayTrack(Random.Pick(trackType == MusicType.Menu ? MenuMusic : EditorMusic));
        }
        else if (IsRaceMusic(trackType))
        {
            Music.Loops = false;
            PlayTrack(EventMusic[pref]);
        }
        // None skips the fade-in, so both sources stay turned down until later music raises them.
        if (trackType != MusicType.None) yield return Wait.For(FadeIn());
        bFadeAfterIntroAvaliable = false;
    }

    private Steps FadeOut()
    {
        for (; Music.Volume > 0f; Music.Volume -= FadeOutPerFrame) yield return Wait.Frame;
        // FXRespawn fades after the music, not alongside it, and is then stopped too, so a change
        // of music also cuts off a countdown or respawn sound.
        for (; FXRespawn.Volume > 0f; FXRespawn.Volume -= FadeOutPerFrame) yield return Wait.Frame;
        stopMusic();
    }

    private Steps FadeIn()
    {
        for (; Music.Volume < 1f; Music.Volume += FadeInPerFrame) yield return Wait.Frame;
        for (; FXRespawn.Volume < 1f; FXRespawn.Volume += FadeInPerFrame) yield return Wait.Frame;
    }

    private void PlayTrack(AudioClip track)
    {
        Music.Clip = track;
        Music.Play();
    }

    /// <summary>
    /// Relies on the declaration order of MusicType: a new race type must stand between GhostVS and
    /// Event to be treated as one.
    /// </summary>
    private static bool IsRaceMusic(MusicType type) => type is >= MusicType.GhostVS and <= MusicType.Event;

    private List<AudioClip>? RaceTracksOf(MusicType type) => type switch
    {
        MusicType.GhostVS => GhostVSMusic,
        MusicType.GhostInfinite => GhostInfiniteMusic,
        MusicType.SurvivalTime => SurvivalTimeMusic,
        MusicType.SurvivalRace => SurvivalRaceMusic,
        MusicType.SingleRace => SingleRaceMusic,
        _ => null,
    };
}
