namespace Nebrix.Game;

/// <summary>Helpers that every part of the game shares.</summary>
public static partial class Utilities
{
    /// <summary>A <see cref="WaitForSetactive"/> is counting down.</summary>
    public static bool bWaitingForSetActive
    {
        get => World.Current.State<Flags>().IsWaitingToHide;
        set => World.Current.State<Flags>().IsWaitingToHide = value;
    }

    private static IPermissions? Permissions => World.Current.Single<IPermissions>();

    /// <summary>The folder of the saves.</summary>
    public static string GetInternalDataPath() => Path.Combine(World.Current.DataFolder, "XML");

    /// <summary>The folder that other applications may read.</summary>
    public static string GetExternalDataPath() => Path.Combine(World.Current.DataFolder, "shared");

    public static bool HavePermissionCamera() => Permissions?.IsGranted(Permission.Camera) ?? true;

    public static bool HavePermissionWriteExternalStorage() => Permissions?.IsGranted(Permission.Storage) ?? true;

    public static void RequestPermissionCamera() =>
        Permissions?.Request(Permission.Camera, SceneManager.Instance.ReciveCameraPermission);

    public static void RequestPermissionExternalStorage(bool force = false) => Permissions?.Request(
        Permission.Storage, answer => World.Current.Scenes.Find<StartPermissions>()?.ReciveWriteExternalStorage(answer));

    public static void GoToAppSettings() => Permissions?.OpenAppSettings();

    public static float GetAppVersion() => TextForms.ParseFloat(BuildSettings.Current.Version);

    /// <summary>A menu button is bound to this, but the game ships no video.</summary>
    public static void PlayVideo() { }

    /// <summary>Hides an object after some real seconds.</summary>
    public static Steps WaitForSetactive(float time, SceneObject go)
    {
        var clock = go.World.Clock;
        for (var start = clock.RealTime; clock.RealTime - start < time;)
        {
            bWaitingForSetActive = true;
            yield return Wait.Frame;
        }
        bWaitingForSetActive = false;
        go.IsActive = false;
    }

    /// <summary>1 when the target lies to the right, -1 to the left, 0 straight ahead or behind.</summary>
    public static int AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(fwd, targetDir), up) switch { > 0f => 1, < 0f => -1, _ => 0 };

    /// <summary>The place of the first smallest value; -1 when there is none.</summary>
    public static int IndexOfMin(IReadOnlyList<float>? self)
    {
        if (self is not { Count: > 0 }) return -1;

        var smallest = 0;
        for (var i = 1; i < self.Count; i++)
            if (self[i] < self[smallest]) smallest = i;
        return smallest;
    }

    private sealed class Flags
    {
        public bool IsWaitingToHide;
    }
}
