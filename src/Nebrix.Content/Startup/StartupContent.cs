namespace Nebrix.Content;

/// <summary>The scenes from launch to the main menu, and the two that every scene change passes through.</summary>
public static class StartupContent
{
    private const float SplashSeconds = 1.2f;

    public static void Register(ContentLibrary library)
    {
        library.AddScene(GameContent.FirstScene, BuildFirstScene);
        library.AddScene(SceneName.ExternalToInternal, () => new SceneObject("ExternalInternal").Add<ExternalToInternal>());
        library.AddScene(SceneName.Dravik, () =>
        {
            Managers.Add();
            AddSplash(SceneName.Varnhold).checkVersionApp = true;
        });
        library.AddScene(SceneName.Varnhold, () => AddSplash(SceneName.LoadStart));
        library.AddScene(SceneName.LoadStart, () => new SceneObject("Loader").Add(new BehaviourLoadScene { _SceneName = SceneName.Menu }));
        library.AddScene(SceneName.NotUpdated, () => { });
        library.AddScene(SceneName.Cleaner, () => new SceneObject("Cleaner").Add<CleanerScene>());
        library.AddScene(SceneName.CleanerAfter, () => { });
        library.AddScene(SceneName.Menu, () => new SceneObject("Notifications").Add<UpdateNotifications>());

        library.AddTemplate("Nebrix_intro", () =>
            new SceneObject("Nebrix_intro").Add(new ClipPlayer { Clips = [new("intro", 1f, (_, _) => { })], PlaysOnEnable = true }).Owner);
        library.AddTemplate("Nebrix_Loading_Luces", () => new SceneObject("Nebrix_Loading_Luces"));
        library.AddTemplate("LoadingScreens/Loading", () => new SceneObject("Loading"));
    }

    private static void BuildFirstScene()
    {
        LanguageContent.AddManager();
        var permissions = new SceneObject("StartPermissions");
        permissions.Add<StartPermissions>();
        permissions.Add(new ExpansionFileLoader { entireAPK = true, IsEnabled = false });
    }

    private static AutoLoadMenu AddSplash(string nextScene) =>
        new SceneObject("Splash").Add(new AutoLoadMenu { changeScene = nextScene, timerChange = SplashSeconds });
}
