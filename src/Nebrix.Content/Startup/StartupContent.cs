/*
 * Registers scene builders and pop-up templates with the content library, under the names they are
 * asked for by. The splashes form a chain in which each scene names the next: Dravik shows the
 * developer's, Varnhold the publisher's, and LoadStart shows a bar while its loader brings in the
 * menu.
 */
namespace Nebrix.Content;

/// <summary>The scenes from launch to the main menu, and the two that every scene change passes through.</summary>
public static class StartupContent
{
    public static void Register(ContentLibrary library)
    {
        library.AddScene(GameContent.FirstScene, BuildFirstScene);
        library.AddScene(SceneName.ExternalToInternal, () => new SceneObject(ExternalToInternal.ObjectName)
            .Add<ExternalToInternal>());
        library.AddScene(SceneName.Dravik, () =>
        {
            // Comes before the splash, and no other builder here makes the managers, so entering
            // the chain at a later scene would leave them out.
            Managers.Add();
            StartupLooks.DeveloperSplash();
            AddSplash(SceneName.Varnhold).checkVersionApp = true;
        });
        library.AddScene(SceneName.Varnhold, () =>
        {
            StartupLooks.PublisherSplash();
            AddSplash(SceneName.LoadStart);
        });
        library.AddScene(SceneName.LoadStart, () =>
        {
            // The bar hands back its progress object and the loader is given that same object,
            // which is how the loading reaches the bar.
            var progress = StartupLooks.LoadingBar(new DO_Float())._DOLoadingProgress;
            new SceneObject("Loader").Add(new BehaviourLoadScene { _DOPercentageLoading = progress, _SceneName = SceneName.Menu });
        });
        library.AddScene(SceneName.NotUpdated, StartupLooks.NotUpdated);
        library.AddScene(SceneName.Cleaner, () => new SceneObject("Cleaner").Add<CleanerScene>());
        library.AddScene(SceneName.CleanerAfter, () => { });

        library.AddTemplate("Nebrix_intro", StartupLooks.Intro);
        library.AddTemplate("Nebrix_Loading_Luces", StartupLooks.IntroLights);
        library.AddTemplate("LoadingScreens/Loading", StartupLooks.Loading);

        // Here the confirming button asks for the permission and the other opens the settings; for
        // camera and phone, confirming opens the settings and the other closes the pop-up.
        AddPermissionPopUp<PermissionPopUpStorageText>(library, "Storage", Icons.Folder,
            ActionCode.AskStoragePermission, ActionCode.OpenAppSettings);
        AddPermissionPopUp<PermissionPopUpCamText>(library, "Cam", Icons.Camera, ActionCode.OpenAppSettings,
            ActionCode.ClosePermissionPopUp);
        AddPermissionPopUp<PermissionPopUpPhoneText>(library, "Phone", Icons.Phone,
            ActionCode.OpenAppSettingsForPhone, ActionCode.ClosePermissionPopUp);
    }

    private static void BuildFirstScene()
    {
        LanguageContent.AddManager();
        var permissions = new SceneObject("StartPermissions");
        permissions.Add<StartPermissions>();
        // Added switched off, so it does nothing on its own until something enables it.
        permissions.Add(new ExpansionFileLoader { entireAPK = true, IsEnabled = false });
    }

    private static void AddPermissionPopUp<TTexts>(ContentLibrary library, string kind, Symbol icon, ActionCode ok,
        ActionCode cancel)
        where TTexts : PermissionPopUpText, new() =>
        library.AddTemplate($"Permissions/PermissionPopUp{kind}", () =>
            StartupLooks.PermissionPopUp($"PermissionPopUp{kind}", new TTexts(), icon, ok, cancel));

    /// <summary>
    /// Returns the component so that the caller can go on setting it up, as Dravik does with
    /// checkVersionApp.
    /// </summary>
    private static AutoLoadMenu AddSplash(string nextScene) =>
        new SceneObject("Splash").Add(new AutoLoadMenu { changeScene = nextScene });
}
