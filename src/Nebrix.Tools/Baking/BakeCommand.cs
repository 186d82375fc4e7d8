using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>
/// Writes everything under data/ that is measured or recorded. Run it after any change to pieces, handling or circuits.
/// </summary>
internal sealed class BakeCommand() : ToolCommand("bake", "Times the game's circuits and records all packaged ghosts again.")
{
    private static readonly string[] Folders = ["GHOSTS", LevelDailyChallenge.DailyFolder, "backend"];

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        using var game = new SimulatedGame(options with { Backend = LaunchOptions.BackendOff });
        var bakery = new Bakery(game);
        var circuits = LevelContent.Campaign.Select(level => level.Circuit).Concat(EventCircuits.Daily);

        // Nothing is replaced until everything has been flown.
        var files = GhostOrder.All.Select(order => (order.Path, bakery.Record(order).Text)).Concat(ServerCircuits()).ToList();
        files.Add((Paces.Path, Paces.Write(circuits.Select(circuit => (circuit, bakery.Measure(circuit))))));

        // The repository's own, not the build's copy of it.
        var data = Path.Combine(Repository.Root, "data");
        foreach (var folder in Folders.Select(name => Path.Combine(data, name)).Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
        foreach (var (path, text) in files) AtomicFile.WriteText(Path.Combine(data, path + ".xml"), text);
        Console.WriteLine($"Wrote {files.Count} files under {data}.");
    }

    private static IEnumerable<(string Path, string Text)> ServerCircuits()
    {
        foreach (var (index, circuit) in EventCircuits.League.Index())
            yield return ($"{GhostOrder.LeagueFolder(index)}/circuit", circuit.CircuitXml);
        foreach (var (index, circuit) in EventCircuits.Tournament.Index())
        {
            yield return ($"{GhostOrder.TournamentFolder(index)}/circuit", circuit.CircuitXml);
            yield return ($"{GhostOrder.TournamentFolder(index)}/decorations", circuit.DecorationXml());
        }
    }
}
