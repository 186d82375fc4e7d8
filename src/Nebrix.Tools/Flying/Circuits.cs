namespace Nebrix.Tools;

/// <summary>The circuits that there are to fly, each as a level. They need a running game.</summary>
public static class Circuits
{
    /// <summary>A start near the middle of the board.</summary>
    public static readonly Vector3 StartTile = new(20, 0, 14);

    private const string Straight = "t_r_l2_a";

    /// <summary>Pipes are built by hand from an entry, a body and an exit.</summary>
    private static readonly string[] Pipes = ["t_e_O_", "t_e_O2_"];

    public static IEnumerable<Level> Campaign() => LevelsManager.Instance.levels.Values;

    public static IEnumerable<Level> Daily()
    {
        foreach (var difficulty in "EMH")
        {
            for (var number = 1; HasText($"{LevelDailyChallenge.DailyFolder}D_{difficulty}_{number}_C"); number++)
            {
                var level = new LevelDailyChallenge(0, number, number, difficulty);
                level.ReadTracksFromXML();
                level.ReadAssetsFromXML();
                yield return level;
            }
        }

        static bool HasText(string path) => World.Current.Resources.FindText(path) is not null;
    }

    public static Level Named(string id) =>
        Campaign().Concat(Daily()).FirstOrDefault(level => level.uniqueId == id)
            ?? throw new ToolFailure($"There is no level \"{id}\".");

    public static Level FromFile(FileInfo file)
    {
        try
        {
            var level = new Level { uniqueId = Path.GetFileNameWithoutExtension(file.Name) };
            CircuitXml.ReadInto(level, File.ReadAllText(file.FullName));
            return level;
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || AtomicFile.IsDiskError(exception))
        {
            throw new ToolFailure($"{file.Name} cannot be read as a circuit: {exception.Message}");
        }
    }

    public static IEnumerable<string> PieceNames() => PieceTable.All.Select(piece => piece.Name);

    /// <summary>Each piece between straights, so that it is met at speed and must be left in good order.</summary>
    public static IEnumerable<Level> Pieces() =>
        PieceNames().Select(name => Of(name, [Straight, Straight, Straight, .. RunAround(name), Straight, Straight]));

    /// <summary>An open circuit: the start, these pieces and the finish.</summary>
    public static Level Of(string id, IEnumerable<string> pieces) => new()
    {
        uniqueId = id,
        posMeta = StartTile,
        tracksData = [.. pieces.Append(TracksManager.META_NAME).Select(name => new TrackData(name))],
    };

    /// <summary>A piece, with whatever must come before and after it to join the plain road.</summary>
    private static IEnumerable<string> RunAround(string name)
    {
        if (name is TracksManager.SALIDA_NAME or TracksManager.META_NAME) return [];
        if (Pipes.FirstOrDefault(name.StartsWith) is { } pipe) return new[] { pipe + "IN", name, pipe + "OUT" }.Distinct();
        if (PieceVariant.Of(name) is not { } variant) return [name];

        var straight = PieceVariant.All.First(other => other.Family == variant.Family);
        string[] opening = variant.BeginsRun ? [] : [(straight with { BeginsRun = true }).Name];
        string[] closing = variant.EndsRun ? [] : [(straight with { EndsRun = true }).Name];
        return [.. opening, name, .. closing];
    }
}
