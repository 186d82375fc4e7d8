/*
 * Reconciles the local progress with a saved game held by the ISavedGames service, through
 * callbacks. A check opens the saved game, summarises the local file and reads the cloud one for
 * comparison. A save opens it again and commits the text, unless a conflict has cleared
 * sincronized in the meantime; then it goes on as a check. Either opening may report a conflict,
 * whose resolver is held until SetCloudSaveConflictFileProgress passes on the player's choice.
 */
namespace Nebrix.Game;

/// <summary>The cloud copy as a saved game of the game services.</summary>
public sealed class CloudPlatformAndroid : CloudPlatform
{
    private SavedGame? dataGameCloud, cloud1Metadata, cloud2Metadata;
    private Action<SavedGame>? resolverConflict;
    private string dataToSave = "";

    private ISavedGames Cloud => World.Single<ISavedGames>()!;

    public override void CheckLocalAndCloudProgress() =>
        Cloud.Open(filename, ConflictResolutionAndroid, OnSavedGameOpenedToCheck);

    public override void GetICloudSaveFileInfo()
    {
        savefileInfoCloud = null;
        if (dataGameCloud is not null) Cloud.Read(dataGameCloud, OnSavedGameDataRead);
    }

    public override void SaveProgressInCloud(string data)
    {
        if (!SceneManager.Instance.socialPlay.IsConnected() || !sincronized || saving) return;

        (dataToSave, saving) = (data, true);
        Cloud.Open(filename, ConflictResolutionAndroid, OnSavedGameOpenedToSave);
    }

    public override void SetCloudSaveConflictFileProgress(int index)
    {
        // The field is emptied before the resolver runs, so a conflict reported from within that
        // call can store its own resolver without having it wiped.
        var choose = resolverConflict;
        resolverConflict = null;
        EndComparison();
        choose?.Invoke(index == 0 ? cloud1Metadata! : cloud2Metadata!);
    }

    private void OnSavedGameOpenedToCheck(SavedGame? game)
    {
        if ((dataGameCloud = game) is null) return;

        (sincronized, toCheck) = (false, true);
        GetLocalSaveFileInfo();
        GetICloudSaveFileInfo();
    }

    private void OnSavedGameDataRead(byte[]? bytes)
    {
        // A conflict clears toCheck, so a read that ends after it cannot overwrite the summary of
        // the conflict's first version.
        if (toCheck && bytes is not null) savefileInfoCloud = SaveFileInfo.OfSavedGame(bytes);
    }

    private void OnSavedGameOpenedToSave(SavedGame? game)
    {
        saving = false;

        // After a conflict, writing would destroy the version that the player has just chosen.
        if (!sincronized) OnSavedGameOpenedToCheck(game);
        else if ((dataGameCloud = game) is not null)
            Cloud.Commit(game!, Utilities.GetBytes(dataToSave), TimeSpan.Zero, "Saved game at " + Clock.Now.ToText());
    }

    private void ConflictResolutionAndroid(Action<SavedGame> resolver, SavedGameVersion first, SavedGameVersion second)
    {
        sincronized = false;
        if (conflict) return;

        (conflict, toCheck, resolverConflict) = (true, false, resolver);
        (cloud1Metadata, savefileInfoCloud) = (first.Metadata, SaveFileInfo.OfSavedGame(first.Data));
        (cloud2Metadata, savefileInfoCloud2) = (second.Metadata, SaveFileInfo.OfSavedGame(second.Data));
    }
}
