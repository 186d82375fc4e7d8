namespace Nebrix.Game;

/// <summary>
/// Compares the local progress with the cloud's after a sign-in, and settles which stands. It knows no cloud itself.
/// </summary>
public class CloudPlatform : Component
{
    public const string filename = "PlayerInfo";

    /// <summary>In a conflict the second and the third are the cloud's two versions. One that is awaited is none.</summary>
    public SaveFileInfo? savefileInfoLocal, savefileInfoCloud, savefileInfoCloud2;

    public SceneObject? GUI;

    /// <summary>A comparison is due.</summary>
    public bool toCheck;

    /// <summary>The two copies agree, so every save may go to the cloud.</summary>
    public bool sincronized;

    /// <summary>Two cloud versions await a choice.</summary>
    public bool conflict;

    /// <summary>A cloud write is under way.</summary>
    public bool saving;

    public virtual void CheckLocalAndCloudProgress() { }

    public virtual void GetICloudSaveFileInfo() { }

    public virtual void SaveProgressInCloud(string data) { }

    public virtual void SetCloudSaveConflictFileProgress(int index) { }

    public void GetLocalSaveFileInfo() => savefileInfoLocal = SaveFileInfo.OfFile(Utilities.ProgressFilePath);

    public void RestartValuesSignOut()
    {
        EndComparison();
        conflict = toCheck = sincronized = saving = false;
    }

    /// <summary>Only the main menu can take a new profile, or a question about it.</summary>
    public void UpdateCloudPlatform()
    {
        if (!(conflict || toCheck) || !World.Scenes.Active.Is(SceneName.Menu) || SceneManager.Instance.bChangingScene) return;

        if (conflict) CompareCloudVersions(savefileInfoCloud!, savefileInfoCloud2!);
        else if ((savefileInfoLocal, savefileInfoCloud) is ({ } local, { } cloud)) Compare(local, cloud);
    }

    /// <summary>Keeps the profile as it is now, which may be ahead of the copy that was compared.</summary>
    public void SetLocalSaveFileProgress()
    {
        EndComparison();
        sincronized = true;
        UserInfoManager.Instance.CreateXML();
    }

    public void SetCloudSaveFileProgress()
    {
        var (profile, document) = (UserInfoManager.Instance, savefileInfoCloud!._data);
        Log.Info(document);
        EndComparison();
        if (!profile.loadUserInfoData(document))
        {
            // It may come from a newer game. Staying apart leaves both copies as they are.
            Notice.Show(Sentence.CloudCopyUnusable);
            return;
        }
        profile.CreateXML();
        sincronized = true;
        World.Scenes.Load(SceneName.Menu);
    }

    public void ShowConflict()
    {
        // The panel must show what "keep" would keep.
        UserInfoManager.Instance.CreateXML();
        GetLocalSaveFileInfo();
        ClosePanel();
        GUI = AccountPanel.Show(AccountPanel.CloudTemplate, savefileInfoLocal!, savefileInfoCloud!);
    }

    public void ShowConflict2()
    {
        var title = LanguageManager.Instance.getText(Sentence.CloudCopy);
        (savefileInfoCloud!.deviceName, savefileInfoCloud2!.deviceName) = ($"{title} 1", $"{title} 2");
        ClosePanel();
        GUI = AccountPanel.Show(AccountPanel.CloudTemplate, savefileInfoCloud, savefileInfoCloud2, icloudConflict: true);
    }

    protected void EndComparison()
    {
        ClosePanel();
        savefileInfoLocal = savefileInfoCloud = savefileInfoCloud2 = null;
    }

    private void ClosePanel()
    {
        GUI?.Destroy();
        GUI = null;
    }

    private void Compare(SaveFileInfo local, SaveFileInfo cloud)
    {
        toCheck = false;
        switch (local.exist, cloud.exist)
        {
            case (true, true) when !local.Equals(cloud): ShowConflict(); break;
            case (true, _): SetLocalSaveFileProgress(); break;
            case (false, true): SetCloudSaveFileProgress(); break;
            default: sincronized = true; break;
        }
    }

    private void CompareCloudVersions(SaveFileInfo first, SaveFileInfo second)
    {
        conflict = false;
        if (first.exist && second.exist && !first.Equals(second)) ShowConflict2();
        else SetCloudSaveConflictFileProgress(second.exist && !first.exist ? 1 : 0);
    }
}
