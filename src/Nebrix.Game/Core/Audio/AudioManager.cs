/*
 * Plays sounds on request through a few shared sources. playFX sorts events: buttons and most
 * effects are one-shots on FXInstant, while respawn and countdown sounds take over FXRespawn,
 * where a new sound replaces the last. The countdown also starts the routine that brings in the
 * race music. Ships borrow their engine clips through getEngineClips, and Frame keeps the music
 * sources in line with the mute switch in OptionsVolume.
 */
namespace Nebrix.Game;

/// <summary>Owns the shared audio sources and every clip, and plays the game's sound events.</summary>
[RunOrder(-80)]
public sealed partial class AudioManager : Component
{
    /// <summary>
    /// These, like the Clip numbers in OneShots, are positions in EventFX, so that list needs at
    /// least 21 clips, and reordering it changes which sound an event plays.
    /// </summary>
    private const int CountdownClip = 4, CoinsClip = 5, RespawnClip = 14, VanishClip = 15;
    private const float CountdownMusicDelay = 3.5f;

    /// <summary>
    /// RespawnEvent and Respawn share clip 14 but not their route: RespawnEvent is a one-shot at
    /// volume 0.4, while Respawn replaces what FXRespawn is playing.
    /// </summary>
    private static readonly Dictionary<EventsType, (int Clip, float Volume)> OneShots = new()
    {
        [EventsType.CheckPoint] = (0, 0.4f),
        [EventsType.LastLap] = (1, 1f),
        [EventsType.CountDown] = (2, 0.1f),
        [EventsType.CountDownCritical] = (3, 0.1f),
        [EventsType.coins] = (CoinsClip, 0.4f),
        [EventsType.newChallenge] = (6, 1.5f),
        [EventsType.newChallengePath] = (7, 1.5f),
        [EventsType.medal] = (8, 0.4f),
        [EventsType.generalUnlock] = (9, 0.4f),
        [EventsType.basicUnlock] = (10, 0.4f),
        [EventsType.rareUnlock] = (11, 0.4f),
        [EventsType.specialUnlock] = (12, 0.4f),
        [EventsType.mysticUnlock] = (13, 0.4f),
        [EventsType.RespawnEvent] = (RespawnClip, 0.4f),
        [EventsType.superMedal] = (16, 0.4f),
        [EventsType.vsScreenBackground] = (17, 1f),
        [EventsType.vsScreenEffect1] = (18, 1f),
        [EventsType.vsScreenEffect2] = (19, 1f),
        [EventsType.vsScreenEffect3] = (20, 1f),
    };

    /// <summary>A ship's engine loops: accelerate, decelerate, max, wind, turbo, ice.</summary>
    public List<AudioClip> Corvus = [], Draco = [], Harpoon = [], LynX = [], Pegasus = [], Saturn = [], Stoner = [], Volans = [],
        Mars = [], TurboSled = [], VcnT2 = [];

    public List<AudioClip> roceLoops = [], punishmentVallaLoops = [], punishmentPistaLoops = [], sparkClips = [];
    public AudioClip choque = null!, supersalidaOKClip = null!, supersalidaFailClip = null!, despegueSupersalida = null!;
    public List<AudioClip> Buttons = [], EventFX = [];
    /// <summary>
    /// The sources start as null, and Frame uses three of them on each pass, so they must be
    /// assigned before the first frame.
    /// </summary>
    public AudioSource FXInstant = null!, FXRespawn = null!, Music = null!, MusicEvent = null!, FXLoop = null!;
    public OptionsVolume optionsVol = null!;

    /// <summary>
    /// Looks in the world that the calling thread is running, and throws if there is none. The
    /// result is null, despite its type, when no manager is registered or it has been destroyed.
    /// </summary>
    public static AudioManager Instance => World.Current.Single<AudioManager>()!;

    public void playFX(EventsType a)
    {
        switch (a)
        {
            case EventsType.Button:
                FXInstant.PlayOnce(Random.Pick(Buttons));
                break;
            case EventsType.Respawn or EventsType.DesRespawn:
                playInstantMusic(EventFX[a == EventsType.Respawn ? RespawnClip : VanishClip], 0f, 1f);
                break;
            case EventsType.count321:
                // Must be set for the routine below, which gives up if it finds the flag cleared
                // after 3.5 seconds.
                bFadeAfterIntroAvaliable = true;
                playInstantMusic(EventFX[CountdownClip], 0f, 1f);
                Run(fadeMusicAfterIntro(CountdownMusicDelay));
                break;
            default:
                // An event with neither a case above nor a table entry makes no sound and raises
                // no error.
                if (OneShots.TryGetValue(a, out var shot)) FXInstant.PlayOnce(EventFX[shot.Clip], shot.Volume);
                break;
        }
    }

    /// <param name="scheduledTime">Seconds since the game began; a time that has passed is now.</param>
    public void playInstantMusic(AudioClip clip, float scheduledTime, float pitch)
    {
        (FXRespawn.Pitch, FXRespawn.Loops, FXRespawn.Clip) = (pitch, false, clip);
        // Turns a point in time into a delay: 12.5 asked for at 12.0 waits half a second, and the
        // 0 that playFX passes starts at once.
        FXRespawn.Play(Math.Max(scheduledTime - Clock.RealTime, 0f));
    }

    public void playLoopFX(EventsType a)
    {
        if (a != EventsType.coins) return;

        (FXLoop.Clip, FXLoop.Loops, FXLoop.Volume) = (EventFX[CoinsClip], true, 1f);
        // Looping was switched back on above, so a call during the last pass after stopLoopFX
        // keeps the sound going without starting it again.
        if (!FXLoop.IsPlaying) FXLoop.Play();
    }

    /// <summary>The pass that is playing goes on to its end.</summary>
    public void stopLoopFX(EventsType a) => FXLoop.Loops = false;

    /// <param name="sources">Accelerate, decelerate, max, wind, turbo, ice.</param>
    public void getEngineClips(string name, params ReadOnlySpan<AudioSource> sources)
    {
        var clips = EngineClipsOf(name);
        for (var i = 0; i < sources.Length; i++)
        {
            // Clips and sources are matched by position, so a ship's list must be at least as long
            // as the sources passed. An unknown ship leaves the clips as they are, but the sources
            // are still switched off and on.
            if (clips is not null) sources[i].Clip = clips[i];

            // A source that plays when enabled then starts over with its new clip.
            sources[i].IsEnabled = false;
            sources[i].IsEnabled = true;
        }
    }

    protected override void Created()
    {
        Singleton.Keep(this);
        optionsVol = Get<OptionsVolume>();
    }

    protected override void Started()
    {
        Music.Clip = Random.Pick(MenuMusic);
        // This passes the current type, so changeMusic restarts race music and does nothing for
        // other types.
        changeMusic(actualMusic);
    }

    /// <summary>
    /// Checks the switch each frame, so muting needs no call to this class. Pausing instead of
    /// stopping lets a track go on from where it was. FXRespawn follows the music's switch, not the
    /// one for effects.
    /// </summary>
    protected override void Frame()
    {
        foreach (var source in (ReadOnlySpan<AudioSource>)[Music, MusicEvent, FXRespawn])
        {
            if (optionsVol.muteVolume == 0f) source.Pause();
            else source.Resume();
        }
    }

    /// <summary>
    /// The names come from the fields themselves, so renaming a field changes the ship name that is
    /// accepted. Case counts: "LynX" matches and "Lynx" gives null.
    /// </summary>
    public List<AudioClip>? EngineClipsOf(string ship) => ship switch
    {
        nameof(Corvus) => Corvus,
        nameof(Draco) => Draco,
        nameof(Harpoon) => Harpoon,
        nameof(LynX) => LynX,
        nameof(Pegasus) => Pegasus,
        nameof(Saturn) => Saturn,
        nameof(Stoner) => Stoner,
        nameof(Volans) => Volans,
        nameof(Mars) => Mars,
        nameof(TurboSled) => TurboSled,
        nameof(VcnT2) => VcnT2,
        _ => null,
    };
}
