namespace Nebrix.Game;

public enum Permission { Storage, Camera, Phone }

/// <summary>The texts in which a phone answers a request for a permission.</summary>
public static class PermissionAnswer
{
    public const string Granted = "PERMISSION_GRANTED";
    public const string RefusedForGood = "PERMISSION_ERROR_DONT_ASK";
}

/// <summary>A phone's run-time permissions.</summary>
public interface IPermissions
{
    bool IsGranted(Permission permission);

    /// <summary>Returns at once; a <see cref="PermissionAnswer"/> follows in a later frame.</summary>
    void Request(Permission permission, Action<string> answer);

    /// <summary>Opens the system's page for this app, where a refusal can be taken back.</summary>
    void OpenAppSettings();
}
