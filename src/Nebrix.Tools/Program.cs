using System.CommandLine;

namespace Nebrix.Tools;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var tools = new RootCommand("The developers' tools for Nebrix.")
        {
            new BakeCommand(),
            new BenchCommand(),
            new CatalogueCommand(),
            new DamageCommand(),
            new DriveCommand(),
            new FlightsCommand(),
            new FlyCommand(),
            new GalleryCommand(),
            new HostileCommand(),
            new KillCommand(),
            new MonkeyCommand(),
            new RunsCommand(),
            new ServeCommand(),
            new SoundsCommand(),
        };
        return tools.Parse(arguments).Invoke();
    }
}
