/*
 * Brings a simulated game, its backend switched off, to the menu and has ServerCatalogue turn the
 * loaded world into two texts, which are written under the repository root. With --measure it
 * prints the surface timings instead and returns before that step.
 */
using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Writes the server's copy of the game's circuit tables. Run it after any change to pieces, environments or ships.</summary>
internal sealed class CatalogueCommand : ToolCommand
{
    private readonly Option<bool> measure = new("--measure")
    {
        Description = "Writes nothing, and times instead how the server lays out and asks after the surfaces of its largest circuits",
    };

    public CatalogueCommand() : base("catalogue", "Writes the server's tables of pieces, environments, the board and the ships, "
        + "and the pieces' surfaces.") => Add(measure);

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        using var game = new SimulatedGame(options with { Backend = LaunchOptions.BackendOff });
        game.RunUntilScene(SceneName.Menu);
        if (arguments.GetValue(measure))
        {
            SurfaceTimings.Print(game);
            return;
        }
        // Both texts are complete before the first file is written, so a failure while building
        // them leaves the earlier pair in place.
        var (tables, surfaces) = ServerCatalogue.Write(game.World);
        foreach (var (file, text) in new[] { (ServerCatalogue.SourcePath, tables), (ServerCatalogue.SurfacesPath, surfaces) })
        {
            var path = Path.Combine(Repository.Root, file);
            AtomicFile.WriteText(path, text);
            Console.WriteLine($"Wrote {path}.");
        }
    }
}
