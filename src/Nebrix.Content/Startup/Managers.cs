/*
 * Creates the long-lived objects in one run of Add, which the developer splash's scene calls
 * before it shows anything. Objects with a single plain component mostly go through AddLasting,
 * while the scene controller, the audio and the profile need several parts or settings and have
 * methods of their own.
 */
namespace Nebrix.Content;

/// <summary>The objects that are made once, behind the first splash, and last until the game ends.</summary>
internal static class Managers
{
    public static void Add()
    {
        AddSceneController();
        new SceneObject("NewUnlockManager").Add<NewUnlockManager>();
        AddAudio();
        AddProfile();
        TrackContent.AddManagers();
        AddLasting<RacerManager>();
        AddLasting<NaveSelectionManager>();
        AddLasting<ProgressionManager>();
        AddLasting<OnlineSlotManager>();
        AddLasting<GlobalServerVariablesCheck>();
        Template.Assemble(PromotionPopUps.Feed);
        AddLasting<PubliVideosManager>();
        AddLasting<NotificationsManager>();
    }

    /// <summary>
    /// The object takes the type's name, and DontDestroy is put on that same object, reached back
    /// through the new component's Owner.
    /// </summary>
    private static void AddLasting<T>() where T : Component,
    new() => new SceneObject(typeof(T).Name).Add<T>().Owner.Add<DontDestroy>();

    private static void AddSceneController()
    {
        var controller = new SceneObject("SceneManager");
        var (wipe, circle) = (StartupLooks.Wipe(), StartupLooks.LoadingCircle());
        wipe.SetParent(controller);
        circle.SetParent(controller);
        controller.Add(new SceneManager { barrido = wipe, LoadingCircle = circle });
        controller.Add<GameProgressTool>();
        controller.Add(new GraphicProfilesManager
        {
            LOW = Profile(ProfileG.Low, shadows: false, farClipping: 2500, rows: 540),
            MEDIUM = Profile(ProfileG.Medium, shadows: false, farClipping: 3500, rows: 900),
            HIGHT = Profile(ProfileG.Hight, shadows: true, farClipping: 5000, rows: 1440),
            ULTRA = Profile(ProfileG.Ultra, shadows: true, farClipping: 6000, rows: 2160),
        });
    }

    /// <summary>
    /// The flag passed after the four sizes comes from the order of ProfileG's values, so inserting
    /// or moving a level there can switch it.
    /// </summary>
    private static GraphicProfile Profile(ProfileG quality, bool shadows, int farClipping, int rows)
    {
        // Multiplies before dividing, as whole numbers would turn 16 / 9 into 1: 540 rows give 960
        // across at 16:9 and 720 at 4:3.
        Vector2 Cap(int across, int down) => new(rows * across / down, rows);
        return new(quality, shadows, farClipping, Cap(16, 9), Cap(16, 10), Cap(3, 2), Cap(4, 3), quality >= ProfileG.Hight,
            rows / 2);
    }

    private static void AddAudio()
    {
        var owner = new SceneObject("AudioManager");
        // The initializer runs before the outer Add, so the five sources are added to the object
        // before the manager is. Only Music is set to loop here.
        var audio = owner.Add(new AudioManager
        {
            FXInstant = owner.Add<AudioSource>(),
            FXRespawn = owner.Add<AudioSource>(),
            FXLoop = owner.Add<AudioSource>(),
            Music = owner.Add(new AudioSource { Group = SoundGroup.Music, Loops = true }),
            MusicEvent = owner.Add(new AudioSource { Group = SoundGroup.Music }),
        });
        owner.Add<OptionsVolume>();
        SoundBank.Fill(audio);
    }

    private static void AddProfile()
    {
        var owner = new SceneObject("UserInfoManager");
        owner.Add<UserInfoManager>();
        owner.Add<LoginUserManager>();
        owner.Add<PromotionalCodes>();
        owner.Add<WeekendTournamentManager>();
        owner.Add(RewardContent.Chests());
        owner.Add<AnalyticsEvents>();
    }
}
