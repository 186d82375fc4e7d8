/*
 * Decides what the unlock screen does after a race, with levelName as the state its methods share.
 * unlock stores the outcome there, then checkUnlock matches it against the profile and reveals an
 * unlock, a chest or an energy offer. While levelName is anything but Finish, Frame waits; once it
 * is Finish and the unlock scene is active, Frame moves to nextScene. setNextScene therefore has
 * to be called before that happens.
 */
namespace Nebrix.Game;

/// <summary>Turns a finished race into the unlock screen: a card for what it opened, a chest, or straight on.</summary>
public sealed class ProgressionManager : Component
{
    public const string Finish = "finish", RewardChest = "cofreRecompensa", Daily = "daily", DailyReward = "dailyReward";

    /// <summary>
    /// Applies to a lost race only; a won one is measured against the profile's numGalaxelWinsBox,
    /// which can change at run time.
    /// </summary>
    private const int WinsForConsolationChest = 3;
    private const float EnergyOfferDelay = 3f;

    /// <summary>What the unlock screen is to do: a campaign level's id, or one of the constants above.</summary>
    public string levelName = Finish;

    public bool bWin;
    public string nextScene = SceneName.Menu;
    public bool sceneChanged;

    public static ProgressionManager Instance => World.Current.Single<ProgressionManager>()!;

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static PlayerInfoClass Player => Profile.playerInfo;
    private static AnalyticsEvents Analytics => Profile.Get<AnalyticsEvents>();

    private bool HasWonChest =>
        bWin && Player.numGalaxelWins >= Profile.numGalaxelWinsBox && PubliVideosManager.Instance.avaliableVideos();

    public void setNextScene(string scene) => nextScene = scene;

    /// <summary>Notes the outcome of a campaign race.</summary>
    public void unlock(bool passed)
    {
        // A win needs a selected level, or this throws. After a loss, 3 wins since the last chest
        // still earn one, while 2 give Finish.
        bWin = passed;
        if (passed) levelName = LevelsManager.Instance.levelSelected!.uniqueId;
        else levelName = Player.numGalaxelWins >= WinsForConsolationChest ? RewardChest : Finish;
    }

    public void checkUnlock()
    {
        var reveal = World.Scenes.Find<CameraRenderCofre>();
        reveal?.reset();
        // Without a reveal object, or away from the unlock scene, nothing can be shown, so Finish
        // is set to keep Frame from waiting.
        if (reveal is null || !World.Scenes.Active.Is(SceneName.Unlock) || levelName is Daily or Finish)
        {
            levelName = Finish;
            return;
        }

        reveal.mode = "UNLOCK";
        // The chest lists are only as fresh as their last rebuild, so they are rebuilt before a
        // reward is picked.
        Profile.updateUnlockedItemsCofre();
        if (levelName != DailyReward) RevealRaceReward(reveal);
        else if (Player.numDailyMedals >= UserInfoManager.MedalsForEnvironment && !Profile.GetEnvironmentAvaliable("3"))
            RevealEnvironment(reveal, 3);
        else levelName = Finish;
    }

    protected override void Created() => Singleton.Keep(this);

    protected override void Enabled() => World.Scenes.Loaded += OnSceneLoaded;

    protected override void Frame()
    {
        if (sceneChanged || levelName != Finish || !World.Scenes.Active.Is(SceneName.Unlock)) return;

        // Set before the change is requested, so later frames do not ask again; OnSceneLoaded
        // clears it for the next visit.
        sceneChanged = true;
        SceneManager.Instance.changeScene(nextScene);
    }

    protected override void Disabled() => World.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => sceneChanged = false;

    private void RevealRaceReward(CameraRenderCofre reveal)
    {
        // Each guard lets an unlock show only while the profile still lacks it. Winning 0_1 again,
        // with the editor open, goes on to the chest test and then to the energy offer.
        switch (levelName)
        {
            case "0_1" when !Player.bUnlockEditor:
                reveal.renderUnlockGameMode("Editor");
                Profile.OpenEditor();
                CountAsReward("Editor");
                break;
            case "0_2" when !Profile.GetNaveInfo("01").avaliable:
                Profile.UnlockNave("01");
                (reveal.desbloqueables["010"], reveal.desbloqueablesTier["010"]) = ("Nave", "BASIC");
                CountAsReward("LynX");
                break;
            case "0_3" when !Player.bUnlockOnline:
                reveal.renderUnlockGameMode("Online");
                Profile.OpenLeague();
                CountAsReward("Online");
                break;
            case "0_4" when !Player.bUnlockDaily:
                Profile.OpenEvents();
                OfferChest();
                break;
            case "1_1" when !Profile.GetEnvironmentAvaliable("1"):
                RevealEnvironment(reveal, 1);
                break;
            case "3_1" when !Profile.GetEnvironmentAvaliable("2"):
                RevealEnvironment(reveal, 2);
                break;
            case RewardChest:
            // The guard belongs to this label alone: RewardChest gets its chest regardless, while
            // a level id needs a win, enough wins and a video ready.
            case not null when HasWonChest:
                OfferChest();
                break;
            default:
                OfferEnergy();
                break;
        }
    }

    /// <summary>An unlock takes the place of the chest that the wins were leading up to.</summary>
    private static void CountAsReward(string unlocked)
    {
        Analytics.unlock(unlocked);
        Profile.RestartWinCount();
    }

    private static void OfferChest()
    {
        Profile.Get<Cofres>().unlockCofreRecompensa(true);
        Profile.RestartWinCount();
    }

    /// <summary>
    /// Leaves the win count alone, unlike CountAsReward, so wins already gathered still lead to a
    /// chest.
    /// </summary>
    private static void RevealEnvironment(CameraRenderCofre reveal, int environment)
    {
        Profile.NumEnvUnlockedGraphic = environment;
        Profile.UnlockEnvironment(environment.ToText());
        reveal.desbloqueables[$"Environment{environment}"] = "Environment";
        Analytics.unlock($"Environment{environment}");
    }

    private void OfferEnergy()
    {
        var needsEnergy = !Profile.statsInfo.infiniteEnergy && Player.energy <= 0 && Profile.IsLevelCompleted("0_1");
        // When a video is offered, levelName keeps its value, so Frame does not leave meanwhile.
        // The var pattern matches anything and only names the manager.
        if (needsEnergy && PubliVideosManager.Instance is var videos && videos.avaliableVideos())
            Run(videos.ShowVideoWithDelay(Profile.AddEnergyVideoAndFinishRewards, "videoPartida", EnergyOfferDelay, true));
        else levelName = Finish;
    }
}
