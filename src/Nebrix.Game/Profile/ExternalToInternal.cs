namespace Nebrix.Game;

/// <summary>
/// Earlier Android installs saved to the external folder. This brings those saves in, or asks which to keep, and then lets the
/// start-up go on.
/// </summary>
public sealed class ExternalToInternal : Component
{
    public const string ObjectName = "ExternalInternal";

    public bool pass;
    public SceneObject? GUI;

    /// <summary>The slot and ghost files, by their internal paths.</summary>
    private static IEnumerable<string> CircuitFiles => Enumerable.Range(1, CircuitSlotManager.numSlots)
        .SelectMany(slot => new[] { Utilities.SlotFilePath(slot), Utilities.GhostFilePath($"{slot}User") });

    /// <returns>Whether the player is being asked.</returns>
    public bool ExternalInternalComparation()
    {
        var progress = Utilities.ProgressFilePath;
        switch (File.Exists(progress), File.Exists(External(progress)))
        {
            case (true, true):
                var (internalSI, externalSI) = (SaveFileInfo.OfFile(progress), SaveFileInfo.OfFile(External(progress)));

                // Of a file that does not even decrypt there is nothing to show. A damaged older copy stays where it is; a
                // damaged own copy is kept aside and the older one comes in, as if it had been the only one.
                if (externalSI._data == "") return false;
                if (internalSI._data != "")
                {
                    GUI = AccountPanel.Show(AccountPanel.MigrationTemplate, internalSI, externalSI);
                    return true;
                }
                Attempt(() =>
                {
                    Log.Error($"The unreadable progress file is kept as {AtomicFile.MoveAside(progress)}.");
                    passExternalToInternal();
                });
                break;
            case (false, true):
                Attempt(passExternalToInternal);
                break;
            case (false, false):
                Log.Info("no hay ningún progreso seguimos");
                break;
        }
        return false;
    }

    public void ChoseInternalSaveFileProgress() => Settle(eraseExternal);

    public void ChoseExternalSaveFileProgress() => Settle(passExternalToInternal);

    protected override void Started() => pass = World.Platform != DevicePlatform.Android
        || !Utilities.HavePermissionWriteExternalStorage() || !ExternalInternalComparation();

    protected override void Frame()
    {
        if (pass && LanguageManager.Instance.loaded) World.Scenes.Load(SceneName.Dravik);
    }

    private static string External(string file) => Path.Combine(Utilities.GetExternalDataPath(), Path.GetFileName(file));

    /// <summary>Nothing external goes until everything has been copied, so a move that breaks off can be made again.</summary>
    private static void passExternalToInternal()
    {
        foreach (var file in CircuitFiles.Append(Utilities.ProgressFilePath))
        {
            if (File.Exists(External(file))) AtomicFile.WriteBytes(file, File.ReadAllBytes(External(file)));
            else if (File.Exists(file)) File.Delete(file);
        }
        eraseExternal();
    }

    private static void eraseExternal()
    {
        foreach (var file in CircuitFiles.Prepend(Utilities.ProgressFilePath)) File.Delete(External(file));
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The older save could not be moved: {exception.Message}");
        }
    }

    private void Settle(Action work)
    {
        GUI?.Destroy();
        Attempt(work);
        (GUI, pass) = (null, true);
    }
}
