using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The scene "Menu": the title and the main menu, in front of the campaign's sky.</summary>
public static class MenuScene
{
    private const float CameraDrift = 0.012f;

    public static void Register(ContentLibrary library)
    {
        library.AddScene(SceneName.Menu, Build);
        library.AddTemplate(GuiMenuInstantiate.MenuName, () => SharedMenu.Build().Hidden().Owner);
    }

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { LayerMask = WorldLayers, Far = 20000f });
        camera.Add(new HaloRotation { rotationForce = CameraDrift });
        new SceneObject("Directional light").Add<Light>().Owner.Add<DirectionalLightAutoSet>();
        GuiCamera();

        var shared = SharedMenu.Build().Owner;
        new SceneObject("MenuGalaxel").Add(new MenuGalaxel
        {
            TapToStart = Title(),
            GUIMenu = shared,
            MenuPrincipal = shared.Child("Principales"),
            Back = shared.Child("Back"),
            cofreRegalo = shared.Child("Principales/Events/BoxButton"),
        });
        new SceneObject("Reminders").Add<UpdateNotifications>();
        new SceneObject("Badges").Add<CheckNewUnlocks>();

        Group("PopUpExitGameConfirmation", Popup("Window", Icons.Power, Sentence.QuitQuestion,
            Button("No", ActionCode.ClosePopUp),
            Button("Yes", ActionCode.QuitGame, Emphasis.Main)).ClosesWithBack());
    }

    private static Element Title() => Group("TapToStart",
            HitArea("Start").Does(ActionCode.TapToStart),
            Image("Logo", Pictures.Logo(864)).At(0f, 96f).Enters(scale: 1.1f),
            Label("Tagline", Sentence.Tagline).Heading(20f).Shadowed().At(0f, -32f).Fit(800f),
            Banner("Prompt", World.Current.IsPhone ? Sentence.TapToStart : Sentence.ClickToStart, width: 640, height: 52)
                .At(Anchor.Bottom, 0f, 144f).Add(new ButtonScriptAlphaAnimation()),
            Group("Version", Label("Text").Size(Theme.SmallSize).Quiet().Right().Add(new VersionText()))
                .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin))
        .Add(new BehaviourSetDOTransform());
}
