/*
 * Runs the menu as a state machine from -1, the title, to 3, the bare level. SetState carries out
 * a change: it offers the daily bonus, switches the panels, runs the new state's entry step and
 * copies the state to SceneManager. Started restores the player's sector and level, then reads
 * that copy to choose the opening state. ChangeState turns a forward or back step into a SetState
 * call.
 */
namespace Nebrix.Game;

/// <summary>
/// Steps the scene "Menu" between the title, the main menu and the campaign map, and remembers where it was left.
/// </summary>
public sealed partial class MenuGalaxel : Component
{
    public const int TitleState = -1;
    public const int MainMenuState = 0;
    public const int SectorState = 1;
    public const int LevelState = 2;

    /// <summary>The level without its panels, while its new medals are shown.</summary>
    public const int BareLevelState = 3;

    private const float BonusDelay = 0.1f, BonusDelayWhenBusy = 7f;

    public Camera cam = null!;
    public SceneObject TapToStart = null!;
    public SceneObject GUIMenu = null!;
    public SceneObject MenuPrincipal = null!;
    public SceneObject Back = null!;
    public SceneObject cofreRegalo = null!;
    public SceneObject SectorSelectorMenu = null!;
    public SceneObject LevelSelectorMenu = null!;
    public SceneObject LevelInfoMenu = null!;
    public WarningTutorial warningTutorial = null!;
    public DailyBonus? dailyRewards;
    public int state = TitleState;

    public static MenuGalaxel Instance => World.Current.Single<MenuGalaxel>()!;

    public bool IsOnLevel => state is LevelState or BareLevelState;

    private static UserInfoManager Profile => UserInfoManager.Instance;

    private CameraGalaxel MapCamera => cam.Get<CameraGalaxel>();

    public int GetState() => state;

    public void SetState(int s)
    {
        // Runs while the field still holds the old state, so the coming one is passed in.
        OfferDailyBonus(s);
        var previous = state;
        state = s;
        // A value outside -1 to 3 is still stored, but leaves the panels as they were.
        if (s is >= TitleState and <= BareLevelState) ShowPanels();

        if (s == MainMenuState) EnterMainMenu(previous);
        else if (s == SectorState) MoveToSector();
        else if (IsOnLevel) EnterLevel();
        SceneManager.Instance.state = state;
    }

    /// <summary>Back from the title asks whether to quit.</summary>
    public void ChangeState(bool forward)
    {
        if (!forward && state == TitleState) World.Scenes.Get("PopUpExitGameConfirmation").Child(0).IsActive = true;
        // Forward goes -1, 0, 1, 2 and then enters 2 again; back from 3 gives 2, and back from -1
        // stays at -1.
        SetState(forward ? state == LevelState ? state : state + 1 : Math.Max(state - 1, TitleState));
    }

    protected override void Created()
    {
        World.SetSingle(this);
        Owner.Name = Singleton.NamePrefix + Owner.Name;
        cam = Camera.Main!;
    }

    protected override void Started()
    {
        var (scenes, player) = (SceneManager.Instance, Profile.playerInfo);
        // The list must not be empty: Clamp throws when its upper bound is -1.
        SetActualWorld(Math.Clamp(player.environmentSelected, 0, worlds.Count - 1));
        MoveToSector();
        // levelSelected counts from one: 3 gives index 2, while 0 gives -1, which is raised to 0.
        actualLevel = Math.Clamp(player.levelSelected - 1, 0, worlds[actualWorld].levels.Count - 1);
        if (scenes.state is LevelState or BareLevelState) SetActualLevel(actualLevel);

        // Completado turns LevelState into BareLevelState for one start only, as it is cleared
        // below.
        SetState(scenes is { state: LevelState, Completado: true } ? BareLevelState : scenes.state);
        MapCamera.UpdateCam(hard: true);
        scenes.Completado = false;
    }

    private void OfferDailyBonus(int nextState)
    {
        if (dailyRewards is null) return;

        var isBusy = nextState > MainMenuState || !Profile.IsLevelCompleted("0_1");
        // A non-zero count is checked at once. With zero, and the first tutorial done, the wait is
        // 7 on the map or until level 0_1 is completed, and otherwise 0.1.
        if (Profile.playerInfo.numDailyAwards != 0) dailyRewards.checkDailyRewards();
        else if (Profile.playerInfo.bTutorial1) Run(dailyRewards.showDailysDelay(isBusy ? BonusDelayWhenBusy : BonusDelay));
    }

    private void ShowPanels()
    {
        TapToStart.IsActive = state == TitleState;
        GUIMenu.IsActive = state != TitleState;
        MenuPrincipal.IsActive = cofreRegalo.IsActive = state == MainMenuState;
        SectorSelectorMenu.IsActive = state == SectorState;
        LevelSelectorMenu.IsActive = LevelInfoMenu.IsActive = state == LevelState;

        // The first tutorial leads only forwards.
        if (state <= MainMenuState) Back.IsActive = false;
        else if (Profile.playerInfo.bTutorial1) Back.IsActive = true;
    }

    private void EnterMainMenu(int previous)
    {
        // Coming from the title leaves the camera alone. So does a start straight into the main
        // menu, because state begins as TitleState.
        if (previous != TitleState) MapCamera.RestartCameraValues(worlds[0].Owner, GetActualSector().Position.X);
        warningTutorial.StartDelayTutorial1();

        if (!Profile.playerInfo.bTutorial1 || !Profile.IsLevelCompleted("0_2")) return;
        var promotions = Profile.Get<PromotionalCodes>();
        if (!promotions.DisplayFacebookPromoNotification() && Profile.IsLevelCompleted("1_5")) promotions.DisplayCrossPromo();
    }

    private void EnterLevel()
    {
        UpdateLevelGUIInfo();
        MapCamera.RestartCameraValues(GetActualLevel().Owner, 0f);
    }
}
