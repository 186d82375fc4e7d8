namespace Nebrix.Game;

/// <summary>Stands for one version of a saved game that has been opened.</summary>
public sealed record SavedGame(string Name);

/// <summary>One of the two sides of a conflict.</summary>
public sealed record SavedGameVersion(SavedGame Metadata, byte[] Data);

/// <summary>The open that met the conflict goes on only once <paramref name="choose"/> has been given one of the two.</summary>
public delegate void ConflictHandler(Action<SavedGame> choose, SavedGameVersion first, SavedGameVersion second);

/// <summary>
/// The game services' saved games. Answers come on the main thread, at once or later; none stands for a failure.
/// </summary>
public interface ISavedGames
{
    void Open(string name, ConflictHandler onConflict, Action<SavedGame?> done);

    /// <param name="done">Gets no bytes for a game that was never written.</param>
    void Read(SavedGame game, Action<byte[]?> done);

    void Commit(SavedGame game, byte[] data, TimeSpan timePlayed, string description);
}
