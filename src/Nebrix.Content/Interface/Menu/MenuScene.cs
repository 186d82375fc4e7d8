/*
 * Stores builders in the content library and puts the main menu's scene together when its own
 * builder is called. Build makes the camera first, because the ship and the campaign map both take
 * it, and then the shared menu, whose named children MenuGalaxel receives as references. The
 * campaign's map and panels are attached to that MenuGalaxel, so they have to follow it. Title
 * supplies the layer that waits for the first tap or click.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "Menu": the title and the main menu, in front of the campaign's sky.</summary>
public static class MenuScene
{
    private const float HoverSeconds = 8f;

    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.Menu, Build);
        CampaignMap.Register(library);
        LevelMarker.Register(library);
        // Registered under the name that SharedMenu.AddToScene loads, so this has to run before
        // that call. The template is hidden, while the copy that Build makes for its own scene is
        // not.
        library.AddTemplate(GuiMenuInstantiate.MenuName, () => SharedMenu.Build().Hidden().Owner);
    }

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { LayerMask = WorldLayers, Far = 20000f });
        camera.Add(new WideLens { fieldOfView = 46f });
        new SceneObject("Directional light").Add<Light>().Owner.Add<DirectionalLightAutoSet>();
        GuiCamera();

        var shared = SharedMenu.Build().Owner;
        AddShowpiece(shared.Child("Principales"), camera);
        // Child finds parts by name or by a path with slashes, so renaming a part of the shared
        // menu also means changing these strings.
        var menu = new SceneObject("MenuGalaxel").Add(new MenuGalaxel
        {
            TapToStart = Title(),
            GUIMenu = shared,
            MenuPrincipal = shared.Child("Principales"),
            Back = shared.Child("Back"),
            cofreRegalo = shared.Child("Principales/Events/BoxButton"),
        });
        CampaignMap.Build(menu, camera);
        CampaignPanels.Build(menu);
        menu.dailyRewards = DailyBonusWindow.AddTo(shared);
        RevealRig.AddToScene();
        new SceneObject("PendingGifts").Add<CheckBoxesToOpen>();
        new SceneObject("Reminders").Add<UpdateNotifications>();
        new SceneObject("Analytics").Add<ShareAnalyticsInMenu>();
        new SceneObject("Badges").Add<CheckNewUnlocks>();

        Group("PopUpExitGameConfirmation", Popup("Window", Icons.Power, Sentence.QuitQuestion,
            Button("No", ActionCode.ClosePopUp),
            Button("Yes", ActionCode.QuitGame, Emphasis.Main)).ClosesWithBack());
    }

    /// <summary>The player's ship hovers in the gap between the main menu's tiles, wherever the camera goes.</summary>
    private static void AddShowpiece(SceneObject mainMenu, SceneObject camera)
    {
        // As a child of the main menu, the rig comes and goes with it, while TransformEqual ties
        // it to the camera. The ship's position and angles below are therefore relative to the
        // camera.
        var rig = mainMenu.AddChild("Showpiece");
        rig.Layer = 0;
        rig.Add(new TransformEqual { newTransform = camera });
        var ship = rig.AddChild("Ship");
        ShipModel.AddShowpiece(ship, NaveSelectionManager.Instance.Choice);
        ship.Add(Motions.Looping(HoverSeconds, (hull, phase) =>
        {
            // The height swings between 0.58 and 0.82, twice for each turn of the phase. The
            // factors of the phase are whole numbers, so a full turn ends in the pose it began
            // with and the loop shows no jump.
            hull.LocalPosition = new Vector3(-2.3f, 0.7f + 0.12f * MathF.Sin(2f * phase), 10f);
            hull.LocalAngles = new Vector3(14f, 128f + 5f * MathF.Sin(phase), -22f + 4f * MathF.Cos(phase));
        }));
    }

    private static Element Title() => Group("TapToStart",
            HitArea("Start").Does(ActionCode.TapToStart),
            Image("Logo", Pictures.Logo(864)).At(0f, 96f).Enters(scale: 1.1f),
            Label("Tagline", Sentence.Tagline).Heading(20f).Shadowed().At(0f, -32f).Fit(800f),
            Banner("Prompt", World.Current.IsPhone ? Sentence.TapToStart : Sentence.ClickToStart, width: 640, height: 52)
                .At(Anchor.Bottom, 0f, 144f).Add(new ButtonScriptAlphaAnimation()),
            Group("Version", Label("Text").Size(Theme.SmallSize).Quiet().Left().Add(new VersionText()))
                .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin))
        .Add(new BehaviourSetDOTransform());
}
