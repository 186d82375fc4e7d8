/*
 * Defines the "monkey" command, which lets a Monkey play for a span of simulated minutes and then
 * prints the scenes it visited and how many action codes it pressed. A dead end or other failure
 * in Play leaves Run at once, so the summary appears only after a run that succeeded.
 */
using System.CommandLine;

namespace Nebrix.Tools;

/// <summary>Sets a <see cref="Monkey"/> loose on the game.</summary>
internal sealed class MonkeyCommand : ToolCommand
{
    private readonly Option<int> seed =
        new("--seed") { DefaultValueFactory = _ => 1, Description = "Seeds the monkey and the game" };
    private readonly Option<float> minutes =
        new("--minutes") { DefaultValueFactory = _ => 10f, Description = "Simulated minutes" };

    public MonkeyCommand() : base("monkey", "Clicks, drags and presses keys at random; fails on an exception or a dead end.",
        takesGameOptions: true)
    {
        Add(seed);
        Add(minutes);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        using var game = new SimulatedGame(options, arguments.GetValue(seed));
        // One seed serves both, so a single number sets the game's chance and the monkey's moves.
        var monkey = new Monkey(game, arguments.GetValue(seed));
        monkey.Play(TimeSpan.FromMinutes(arguments.GetValue(minutes)));
        game.Quit();
        var scenes = string.Join(", ", monkey.ScenesSeen);
        Console.WriteLine($"Visited {scenes}; pressed {monkey.CodesPressed.Count} kinds of button.");
    }
}
