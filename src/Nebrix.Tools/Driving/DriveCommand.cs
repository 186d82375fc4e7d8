/*
 * Defines the "drive" command, which plays one script file on a simulated game in a hidden window
 * and sends what the steps print to the console. A failing step throws out of Run, so the closing
 * Quit is reached only when the script has played to its end.
 */
using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Plays the real game from a script, by player input alone.</summary>
internal sealed class DriveCommand : ToolCommand
{
    private readonly Argument<FileInfo> script = new Argument<FileInfo>("script") { Description = "A drive script, such as tests/Journeys/league.drive" }
        .AcceptExistingOnly();
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1, Description = "Seeds the game's chance" };
    private readonly Option<DateTimeOffset?> now = new("--now") { HelpName = "ISO", Description = "When the run begins" };

    public DriveCommand() : base("drive", "Plays a script of clicks and keys on a simulated clock.", takesGameOptions: true)
    {
        Add(script);
        Add(seed);
        Add(now);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        // Declared before the game, so that it is disposed after the game that uses it.
        using var window = new GameWindow(options.Width, options.Height, isHidden: true);
        using var game = new SimulatedGame(options, arguments.GetValue(seed), arguments.GetValue(now), window);
        new Driver(game, Console.Out).RunFile(arguments.GetRequiredValue(script).FullName);
        game.Quit();
    }
}
