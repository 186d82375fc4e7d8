namespace Nebrix.Game;

/// <summary>The one way to change screens, and the keeper of the few values that cross from one scene to the next.</summary>
[RunOrder(-100)]
public sealed partial class SceneManager : Component
{
    private const string PlayTimeKey = "TimePlayedSave";
    private const float PlayTimeWorthReporting = 600f;
    private const float DefaultTiltSensitivity = 0.375f;

    /// <summary>The open pop-ups that the back action closes, newest last.</summary>
    public List<ClosePopUpWithBack> popUpsToClose = [];

    /// <summary>The full-screen wipe.</summary>
    public SceneObject barrido = null!;

    public SceneObject LoadingCircle = null!;

    /// <summary>Seconds played that the backend has not heard of yet.</summary>
    public float timePlayedSave;

    /// <summary>The circuit is a player's, so the rules of player circuits apply.</summary>
    public bool withRestrictions;

    public bool dravikEditor;

    /// <summary>The campaign menu's state.</summary>
    public int state = -1;

    /// <summary>A campaign level has just been completed for the first time, or in a better place.</summary>
    public bool Completado;

    public int PrevRank;
    public string uniqueLevelID = "";

    /// <summary>The profile has changed since it was last written.</summary>
    public bool bSavingAvaliable;

    /// <summary>The first race has been finished in this run of the game.</summary>
    public bool tutorialended;

    public SocialPlay socialPlay = null!;
    public GameProgressTool gameProgressTool = null!;
    public string PERSISTENT_DATA_PATH = "";
    public string EXTERNAL_DATA_PATH = "";

    /// <summary>A screenshot is being prepared for sharing.</summary>
    public bool isProcessing;

    public static SceneManager Instance => World.Current.Single<SceneManager>()!;

    private Scene ActiveScene => World.Scenes.Active;

    public bool WithRestrictions() => withRestrictions && !dravikEditor;

    public void setRestrictions(bool value) => withRestrictions = value;

    public void setStateMenu(int value) => state = value;

    public int getStateMenu() => state;

    public void setPrevRank(int value) => PrevRank = value;

    public int getPrevRank() => PrevRank;

    public void setCompletedLevel(bool value) => Completado = value;

    public bool isCompletedLevel() => Completado;

    public void setLevelUniqueID(string value) => uniqueLevelID = value;

    public void SetDravikEditor(bool value) => dravikEditor = value;

    public bool isDravikEditor() => dravikEditor;

    /// <summary>Gives the control settings their defaults.</summary>
    public void StartSettings()
    {
        foreach (var key in (string[])["SensAccel", "SensAccel2"])
            if (Settings.GetFloat(key) == 0f) Settings.SetFloat(key, DefaultTiltSensitivity);
        if (Settings.GetString("ControlSelected") is not ("Accelerometer" or "Classic"))
            Settings.SetString("ControlSelected", "Classic");
    }

    protected override void Created()
    {
        Log.Info("SCENE MANAGER AWAKE");
        PERSISTENT_DATA_PATH = Utilities.GetInternalDataPath();
        EXTERNAL_DATA_PATH = Utilities.GetExternalDataPath();
        Utilities.StartEncrypt(PERSISTENT_DATA_PATH);
        gameProgressTool = Get<GameProgressTool>();
        Singleton.Keep(this);

        Settings.SetInt("SignAccel", 1);
        ScreenOrientationVariableParametersManager.Instance.updateInputAcelVariable();
        StartSettings();
        Clock.Scale = 1f;
        StartSocialPlay();
    }

    protected override void Enabled()
    {
        Log.Info("SCENE MANAGER enable");
        World.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void Started()
    {
        Log.Info("START SCENE MANAGER");
        timePlayedSave = Settings.GetFloat(PlayTimeKey);
    }

    protected override void Frame()
    {
        if (!World.IsPaused) timePlayedSave += Clock.RealDelta;
    }

    protected override void ApplicationQuitting()
    {
        Settings.SetFloat(PlayTimeKey, timePlayedSave);
        AbandonRace();

        // The pause mutes through the profile, and nothing in the options would lift that at the next start.
        if (UserInfoManager.Instance.playerInfo.mute) AudioManager.Instance.optionsVol.unMute();
        SaveChangedProfile();
    }

    protected override void Disabled()
    {
        Log.Info("SCENE MANAGER disable");
        World.Scenes.Loaded -= OnSceneLoaded;
    }

    private void SaveChangedProfile()
    {
        if (bSavingAvaliable) UserInfoManager.Instance.CreateXML();
    }

    private void StorePlayTime()
    {
        if (timePlayedSave > PlayTimeWorthReporting && UserInfoManager.Instance is { } profile)
        {
            Run(profile.Get<LoginUserManager>().AddGameTime(timePlayedSave));
            timePlayedSave = 0f;
        }
        Settings.SetFloat(PlayTimeKey, timePlayedSave);
    }

    private void StartSocialPlay()
    {
        switch (World.Platform)
        {
            case DevicePlatform.Ios:
                (socialPlay = new GameCenterSocial()).StartSocialPlay();
                break;
            case DevicePlatform.Android:
                Log.Info("START GOOGLE SOCIAL PLAY");
                var adapter = new GooglePlaySocial();
                socialPlay = adapter;
                adapter.StartIfWanted();
                break;
            default:
                Log.Info("START SOCIAL PLAY");
                (socialPlay = new AccumulatingSocial()).StartSocialPlay();
                break;
        }
    }
}
