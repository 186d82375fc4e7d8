/*
 * Stores each saved game as a file and settles conflicts between two versions of it. Open hands
 * over the own game when there is no second file, asks the conflict handler when both can be read,
 * and otherwise answers null. Disk errors are logged in Attempt and come back as false or null
 * instead of being thrown.
 */
namespace Nebrix.Services;

/// <summary>
/// Saved games as files in "services/saved-games". A NAME.other.bin beside NAME.bin plays the version that another device has
/// written meanwhile. It answers at once, so that the save made on quitting still arrives.
/// </summary>
internal sealed class LocalSavedGames(World world) : ISavedGames
{
    public void Open(string name, ConflictHandler onConflict, Action<SavedGame?> done)
    {
        var (own, other) = (new SavedGame(name), new SavedGame(name + ".other"));
        if (!File.Exists(FileOf(other))) done(own);
        else if ((BytesOf(own), BytesOf(other)) is ({ } first, { } second))
            onConflict(Resolve, new(own, first), new(other, second));
        else done(null);

        void Resolve(SavedGame chosen)
        {
            var isResolved = Attempt(() =>
            {
                // Either branch removes the second file, so the next Open finds no conflict. The
                // kept content then lies under the own name, which is why the answer is the own
                // game whichever was chosen.
                if (chosen == other) File.Move(FileOf(other), FileOf(own), overwrite: true);
                else File.Delete(FileOf(other));
            });
            done(isResolved ? own : null);
        }
    }

    public void Read(SavedGame game, Action<byte[]?> done) => done(BytesOf(game));

    public void Commit(SavedGame game, byte[] data, TimeSpan timePlayed, string description) => Attempt(() =>
    {
        AtomicFile.WriteBytes(FileOf(game), data);
        File.WriteAllText(Path.ChangeExtension(FileOf(game), ".txt"), $"{description}\nPlayed {timePlayed}\n");
    });

    private string FileOf(SavedGame game) => Path.Combine(DeviceServices.FolderOf(world), "saved-games", game.Name + ".bin");

    private byte[]? BytesOf(SavedGame game)
    {
        byte[] bytes = [];
        // A missing file gives an empty array, a file that cannot be read gives null. Open relies
        // on the difference: only null stops it from offering the two versions.
        return !File.Exists(FileOf(game)) || Attempt(() => bytes = File.ReadAllBytes(FileOf(game))) ? bytes : null;
    }

    private bool Attempt(Action useFiles)
    {
        try
        {
            useFiles();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            world.Log.Error($"The saved games cannot be reached: {exception.Message}");
            return false;
        }
    }
}
