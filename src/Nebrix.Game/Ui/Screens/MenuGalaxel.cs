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

    public Camera cam = null!;
    public SceneObject TapToStart = null!;
    public SceneObject GUIMenu = null!;
    public SceneObject MenuPrincipal = null!;
    public SceneObject Back = null!;
    public SceneObject cofreRegalo = null!;
    public SceneObject? SectorSelectorMenu;
    public SceneObject? LevelSelectorMenu;
    public SceneObject? LevelInfoMenu;
    public int state = TitleState;

    public static MenuGalaxel Instance => World.Current.Single<MenuGalaxel>()!;

    public int GetState() => state;

    public void SetState(int s)
    {
        state = s;
        if (s is >= TitleState and <= BareLevelState) ShowPanels();
        SceneManager.Instance.state = state;
    }

    /// <summary>Back from the title asks whether to quit.</summary>
    public void ChangeState(bool forward)
    {
        if (!forward && state == TitleState) World.Scenes.Get("PopUpExitGameConfirmation").Child(0).IsActive = true;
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
        var scenes = SceneManager.Instance;
        SetState(scenes is { state: LevelState, Completado: true } ? BareLevelState : scenes.state);
        scenes.Completado = false;
    }

    private void ShowPanels()
    {
        TapToStart.IsActive = state == TitleState;
        GUIMenu.IsActive = state != TitleState;
        MenuPrincipal.IsActive = cofreRegalo.IsActive = state == MainMenuState;
        SectorSelectorMenu?.IsActive = state == SectorState;
        LevelSelectorMenu?.IsActive = state == LevelState;
        LevelInfoMenu?.IsActive = state == LevelState;

        // The first tutorial leads only forwards.
        if (state <= MainMenuState) Back.IsActive = false;
        else if (UserInfoManager.Instance.playerInfo.bTutorial1) Back.IsActive = true;
    }
}
