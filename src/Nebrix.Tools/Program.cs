/*
 * Builds the command line's tree, one subcommand for each tool, and lets the parser pick and run
 * the one that the arguments name. A new command can't be reached until it is added to this list.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Nebrix.Tools;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        // Named as the user types it: a root command would take the name of this assembly.
        var tools = new Command("scripts/tool", "The developers' tools for Nebrix.")
        {
            new HelpOption(),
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
            new LoadCommand(),
            new MonkeyCommand(),
            new RunsCommand(),
            new ServeCommand(),
            new SoundsCommand(),
        };
        // Arguments that don't parse print their errors here and give a nonzero exit code, without
        // running a tool.
        return tools.Parse(arguments).Invoke();
    }
}
