/*
 * Sets the levels of the music and effects groups in the world's mixer and copies each into the
 * player's record. The plain setters go through Limit, which bounds the value and remembers the
 * old one, and then through the setters ending in 2, which write it. Muting leaves the mixer
 * levels alone and only flips switches, which AudioManager reads every frame for music, so
 * unmuting has no level to restore.
 */
namespace Nebrix.Game;

/// <summary>The two volumes, in decibels, and the two mutes. Each change is mirrored into the player's record.</summary>
[RunOrder(-80)]
public sealed class OptionsVolume : Component
{
    private const float QuietestAudible = -39f;

    /// <summary>The volume before the last change, for switching a sound back on.</summary>
    public float volumeSFXBefore, volumeMusicBefore;

    /// <summary>1 while audible, 0 while muted.</summary>
    public float muteVolume = 1f, muteVolumeFX = 1f;

    public Mixer Master => World.Mixer;

    public float getSFXVolume() => Master.GetDecibels(SoundGroup.Effects);

    public float getMusicVolume() => Master.GetDecibels(SoundGroup.Music);

    public void setSFXVolume(float v) => setSFXVolume2(Limit(v, getSFXVolume(), ref volumeSFXBefore));

    public void setMusicVolume(float v) => setMusicVolume2(Limit(v, getMusicVolume(), ref volumeMusicBefore));

    /// <summary>Neither clamps nor remembers.</summary>
    public void setSFXVolume2(float v) => ChangePlayer().sfxVolume = SetLevel(SoundGroup.Effects, v);

    public void setMusicVolume2(float v) => ChangePlayer().musicVolume = SetLevel(SoundGroup.Music, v);

    public void mute()
    {
        (muteVolume, ChangePlayer().mute) = (0f, true);
        muteFX();
    }

    public void unMute()
    {
        (muteVolume, ChangePlayer().mute) = (1f, false);
        // Effects come back with the music, even if they had been muted on their own before.
        unMuteFX();
    }

    public void muteFX() => (muteVolumeFX, ChangePlayer().muteSFX) = (0f, true);

    public void unMuteFX() => (muteVolumeFX, ChangePlayer().muteSFX) = (1f, false);

    private static PlayerInfoClass ChangePlayer()
    {
        // Marks the record for saving, which is why changes to it go through this method.
        SceneManager.Instance.bSavingAvaliable = true;
        return UserInfoManager.Instance.playerInfo;
    }

    private static float Snap(float decibels) => decibels <= QuietestAudible ? Mixer.Silence : decibels;

    private static float Limit(float wanted, float current, ref float before)
    {
        // At -39 or below the level becomes Mixer.Silence, and above 0 it becomes 0.
        var level = Math.Min(Snap(wanted), 0f);
        // Repeating the same level keeps the remembered one: going from -10 to silence stores -10,
        // and asking for silence again does not overwrite it.
        if (level != current) before = current;
        return level;
    }

    private int SetLevel(SoundGroup group, float decibels)
    {
        Master.SetDecibels(group, Snap(decibels));
        // The mixer keeps the exact level while the record gets a whole number: -12.4 is stored as
        // -12.
        return Maths.RoundToInt(Snap(decibels));
    }
}
