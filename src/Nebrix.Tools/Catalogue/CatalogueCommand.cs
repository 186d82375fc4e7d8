namespace Nebrix.Tools;

/// <summary>Writes the server's copy of the game's circuit tables. Run it after any change to pieces, environments or ships.</summary>
internal sealed class CatalogueCommand() : ToolCommand("catalogue", "Writes the server's table of pieces, environments, the board and the ships.")
{
    protected override void Run(System.CommandLine.ParseResult arguments, LaunchOptions options)
    {
        using var game = new SimulatedGame(options with { Backend = LaunchOptions.BackendOff });
        game.RunUntilScene(SceneName.Menu);
        var path = Path.Combine(Repository.Root, ServerCatalogue.SourcePath);
        AtomicFile.WriteText(path, ServerCatalogue.Write(game.World));
        Console.WriteLine($"Wrote {path}.");
    }
}
