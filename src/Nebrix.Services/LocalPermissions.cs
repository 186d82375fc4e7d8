namespace Nebrix.Services;

/// <summary>
/// A phone's permissions. All are granted but those named, one a line, in "services/refused-permissions.txt".
/// It plays a player who gives in when asked a second time, or when sent to the app's settings.
/// </summary>
public sealed class LocalPermissions : Component, IPermissions
{
    public const string FileName = "refused-permissions.txt";

    private readonly HashSet<Permission> asked = [];

    private string FilePath => Path.Combine(DeviceServices.FolderOf(World), FileName);
    private List<string> Refused =>
        field ??= File.Exists(FilePath) ? [.. File.ReadLines(FilePath).Select(line => line.Trim())] : [];

    public bool IsGranted(Permission permission) => !Refused.Contains(permission.ToString(), StringComparer.OrdinalIgnoreCase);

    public void Request(Permission permission, Action<string> answer)
    {
        if (!asked.Add(permission)) OpenAppSettings();
        Run(Reply());

        Steps Reply()
        {
            yield return Wait.Frame;
            answer(IsGranted(permission) ? PermissionAnswer.Granted : PermissionAnswer.RefusedForGood);
        }
    }

    public void OpenAppSettings()
    {
        Refused.Clear();
        if (File.Exists(FilePath)) File.Delete(FilePath);
    }
}
