namespace Nebrix.Game;

/// <summary>Brings the shared bar and options into a scene, without the parts that only the main menu needs.</summary>
public sealed class GuiMenuInstantiate : Component
{
    public const string MenuName = "GUI MENU";

    private static readonly string[] ScenesWithTheirOwnBack =
    [
        SceneName.EnvironmentSelection, SceneName.ShipMenu, SceneName.Slots, SceneName.SlotView, SceneName.LeagueSlotView,
        SceneName.League, SceneName.DailyChallenge, SceneName.Tournament,
    ];

    /// <summary>The template, and then its copy.</summary>
    public SceneObject Menu_Principal = null!;
    public SceneObject Menu = null!, Principales = null!, Back = null!, GalaxelGUI = null!;

    /// <summary>The scene's own "GUI MENU" or its copy, if it has one.</summary>
    public static SceneObject? FindMenu() =>
        World.Current.Scenes.Find(MenuName) ?? World.Current.Scenes.Find(MenuName + Template.CopySuffix);

    protected override void Created()
    {
        Menu_Principal = Menu_Principal.Copy();
        Menu_Principal.IsActive = true;
        (Menu, Principales) = (Menu_Principal.Child("Menus"), Menu_Principal.Child("Principales"));
        (Back, GalaxelGUI) = (Menu_Principal.Child("Back"), Menu_Principal.Child("GalaxelGUI"));

        var scene = World.Scenes.Active;
        if (scene.Is(SceneName.AssetSelection))
            Hide(Principales, GalaxelGUI, Back.Child("WeeklyAlias"), Back.Child("DailyAlias"));
        else if (ScenesWithTheirOwnBack.Any(scene.Is)) Hide(Principales, GalaxelGUI, Back);
    }

    private static void Hide(params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts) part.IsActive = false;
    }
}
