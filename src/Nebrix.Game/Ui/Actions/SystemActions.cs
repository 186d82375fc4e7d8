/*
 * Carries out button presses that leave a screen or the game, ask for storage permission, open
 * links or reveal a notice. The ButtonAction attribute ties each handler to its action codes.
 * Handlers that take the pressed button use it to reach its settings or to walk up the scene tree
 * to a pop-up, so their ancestor counts and child names must match the layout.
 */
namespace Nebrix.Game;

/// <summary>Going back, quitting, permissions, links and the energy notices.</summary>
internal static class SystemActions
{
    [ButtonAction(ActionCode.Back, Pulse = true)]
    [ButtonAction(ActionCode.BackWithoutPulse)]
    private static void GoBack() => SceneManager.Instance.backScene();

    [ButtonAction(ActionCode.BackAndDeselect, Pulse = true)]
    private static void GoBackAndDeselect(ButtonScriptQuad button)
    {
        button.isSelected = false;
        GoBack();
    }

    [ButtonAction(ActionCode.GoToMainMenu, Pulse = true)]
    private static void GoToMainMenu() => SceneManager.Instance.changeScene(SceneName.Menu);

    [ButtonAction(ActionCode.QuitGame, ActionCode.QuitWithoutPermission)]
    private static void Quit() => World.Current.Quit();

    [ButtonAction(ActionCode.AskStoragePermission)]
    private static void AskStoragePermission()
    {
        // The request is made only while the permission is missing; once it is held, pressing the
        // button does nothing.
        if (!Utilities.HavePermissionWriteExternalStorage()) Utilities.RequestPermissionExternalStorage(force: true);
    }

    [ButtonAction(ActionCode.OpenAppSettings, ActionCode.OpenAppSettingsForPhone)]
    private static void OpenAppSettings(ButtonScriptQuad button)
    {
        ClosePermissionPopUp(button);
        Utilities.GoToAppSettings();
    }

    [ButtonAction(ActionCode.ClosePermissionPopUp)]
    private static void ClosePermissionPopUp(ButtonScriptQuad button) => button.Owner.Ancestor(1).Destroy();

    [ButtonAction(ActionCode.OpenLink, Pulse = true)]
    private static void OpenLink(ButtonScriptQuad button) => Open(button.Get<ButtonOpenUrl>().url);

    [ButtonAction(ActionCode.OpenPublisherPage)]
    private static void OpenPublisherPage() => Open(BuildSettings.Current.PublisherPage);

    /// <summary>
    /// The notice must be a child named NotEnergy of the button's third ancestor.
    /// </summary>
    [ButtonAction(ActionCode.ShowNoEnergy)]
    private static void ShowNoEnergy(ButtonScriptQuad button) => button.Owner.Ancestor(3).Child("NotEnergy").IsActive = true;

    [ButtonAction(ActionCode.ShowConnectPopUp)]
    private static void ShowConnectPopUp(ButtonScriptQuad button, bool value)
    {
        // Nothing happens when the press carries false or when no menu is found.
        if (!value || GuiMenuInstantiate.FindMenu() is not { } menu) return;
        var isAndroid = World.Current.Platform == DevicePlatform.Android;
        menu.Child(isAndroid ? "GooglePlayConnect" : "GameCenterConnect").IsActive = true;
        // Only off Android is the button deselected once its pop-up is shown.
        if (!isAndroid) button.isSelected = false;
    }

    internal static void Open(string url) => World.Current.Single<ILinks>()?.Open(url);
}
