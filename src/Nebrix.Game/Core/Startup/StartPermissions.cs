/*
 * Checks the save key, then either leaves for the next scene or, on Android, asks for storage
 * access and polls for it after each frame. Once access is there, it switches itself off and
 * enables ExpansionFileLoader, which carries on the start.
 */
namespace Nebrix.Game;

/// <summary>Holds the first scene, on Android, until the storage permission is granted.</summary>
public sealed class StartPermissions : Component
{
    public SceneObject? popupPermission;

    /// <summary>
    /// The old pop-up goes first, so repeated refusals never stack them. A granted answer needs no
    /// more here, because AfterFrame sees the permission itself.
    /// </summary>
    public void ReciveWriteExternalStorage(string message)
    {
        popupPermission?.Destroy();
        if (message == PermissionAnswer.Granted) return;

        popupPermission = Template.Spawn("Permissions/PermissionPopUpStorage");
        popupPermission.IsActive = true;
    }

    protected override void Created()
    {
        // Tested ahead of the platform, so an unusable key stops the start everywhere.
        if (!BuildSettings.Current.HasUsableSaveKey)
        {
            IsEnabled = false;
            World.Fail($"{BuildSettings.SaveKeyVariable} must be {BuildSettings.SaveKeyLength} ASCII characters long.");
        }
        else if (World.Platform != DevicePlatform.Android)
        {
            IsEnabled = false;
            World.Scenes.Load(SceneName.ExternalToInternal);
        }
        else if (!Utilities.HavePermissionWriteExternalStorage())
        {
            Utilities.RequestPermissionExternalStorage();
        }
    }

    protected override void AfterFrame()
    {
        if (Input.TakePress(InputState.Back)) World.Quit();
        if (!Utilities.HavePermissionWriteExternalStorage()) return;

        popupPermission?.Destroy();
        IsEnabled = false;
        Get<ExpansionFileLoader>().IsEnabled = true;
    }
}
