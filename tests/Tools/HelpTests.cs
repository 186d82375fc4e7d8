/*
 * Starts the built tools as child processes and checks their exit codes and help texts. Command
 * names are read from the top-level help and then used to ask for each command's own help, so a
 * new command is covered without being named here, unless it takes the game's options. The parsing
 * helpers lean on the help's layout, with its indented rows and columns, and have to follow if
 * that changes.
 */
using System.Text.RegularExpressions;

namespace Nebrix.Tests;

/// <summary>What a newcomer reads first: each tool's help, in the words that they type.</summary>
public sealed class HelpTests
{
    private static readonly string Tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");

    /// <summary>The game's own options, each with a value that it takes.</summary>
    private static readonly (string Option, string Value)[] GameOptions =
        [("--size", "800x600"), ("--platform", "android"), ("--backend", "off"), ("--camera-picture", Tools)];

    [Fact]
    public void Every_tools_help_names_the_command_as_typed_and_tells_what_each_option_does()
    {
        var list = Shell.Start("dotnet", [Tools, "--help"]).Finish();

        Assert.Equal(0, list.ExitCode);
        Assert.Contains("scripts/tool [command]", list.Output);
        // Assert.All passes on an empty list, so this also shows that the parsing found commands
        // at all.
        Assert.Contains("serve", Commands(list.Output));
        Assert.All(Commands(list.Output), command =>
        {
            var help = Shell.Start("dotnet", [Tools, command, "--help"]).Finish();
            Assert.Equal(0, help.ExitCode);
            Assert.Contains($"scripts/tool {command} ", help.Output);
            // A row such as "  --size <size>  [default: 800x600]" is reported, since the default
            // is cut out before the second column is tested for being blank.
            Assert.Empty(Undescribed(help.Output));
        });
    }

    /// <summary>Only the tools that play the game as a player would take the game's options; the others refuse them.</summary>
    [Fact]
    public void Only_the_tools_that_play_the_game_take_its_options()
    {
        // The help is fetched inside the filter, so it runs once for each pair of command and game
        // option: four processes a command.
        var listed = Commands(Shell.Start("dotnet", [Tools, "--help"]).Finish().Output).ToDictionary(command => command,
            command => GameOptions.Where(game => Options(Shell.Start("dotnet", [Tools, command, "--help"]).Finish().Output)
                .Contains(game.Option)).Select(game => game.Option).ToList());
        // With its trials off, hostile would end at once with exit code 0 if it accepted the
        // option, so a wrong acceptance shows quickly.
        string[] quietHostile = ["hostile", "--codes", "0", "--replies", "0", "--stalls", "false", "--bounds", "false"];
        var refusals = GameOptions.Select(game =>
            (game.Option, Run: Shell.Start("dotnet", [Tools, .. quietHostile, game.Option, game.Value]).Finish())).ToList();

        // The comparison is ordered: the names stand in the order in which the top-level help
        // lists them.
        Assert.Equal(["bench", "drive", "flights", "fly", "gallery", "monkey"],
            listed.Where(command => command.Value.Count > 0).Select(command => command.Key));
        // A command takes all the game's options or none. The lists were filtered from
        // GameOptions, so this finds a missing option but says nothing about the order in the
        // help.
        Assert.All(listed.Values.Where(options => options.Count > 0),
            options => Assert.Equal(GameOptions.Select(game => game.Option), options));
        Assert.All(refusals, refusal =>
        {
            Assert.Equal(1, refusal.Run.ExitCode);
            Assert.Contains($"Unrecognized command or argument '{refusal.Option}'", refusal.Run.Errors);
        });
    }

    /// <summary>What hostile does by default can be turned off, and its help tells how.</summary>
    [Fact]
    public void Hostile_runs_none_of_its_trials_once_each_is_turned_off_as_its_help_says()
    {
        var help = Shell.Start("dotnet", [Tools, "hostile", "--help"]).Finish().Output;
        var run = Shell.Start("dotnet", [Tools, "hostile", "--codes", "0", "--replies", "0", "--stalls", "false",
            "--bounds", "false"]).Finish();

        Assert.Contains("unless --stalls false", help);
        Assert.Contains("unless --bounds false", help);
        Assert.Equal((0, "0 cases in all, 0 failed"), (run.ExitCode, run.Output.Trim()));
    }

    /// <summary>
    /// Reads what follows the last "Commands:", where "  serve  ..." gives "serve". Only lower-case
    /// letters are taken, so a hyphenated name would be cut at its hyphen.
    /// </summary>
    private static List<string> Commands(string list) =>
        [.. Regex.Matches(list.Split("Commands:")[^1], @"^  ([a-z]+)\b", RegexOptions.Multiline).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// A short alias before the long name is skipped: "  -s, --size &lt;size&gt;" gives "--size".
    /// </summary>
    private static List<string> Options(string help) =>
        [.. Regex.Matches(help, @"^\s+(?:-\S+, )?(--[a-z-]+)", RegexOptions.Multiline).Select(match => match.Groups[1].Value)];

    /// <summary>The rows of options and arguments whose second column is empty or holds only a default.</summary>
    private static IEnumerable<string> Undescribed(string help) =>
        Regex.Matches(help, @"^  ([-<]\S*(?: <[^>]+>)?(?: \(REQUIRED\))?)(?:\s{2,}(.*))?$", RegexOptions.Multiline)
            .Where(row => Regex.Replace(row.Groups[2].Value, @"\[default: [^\]]*\]", "").Trim() == "")
            .Select(row => row.Groups[1].Value);
}
