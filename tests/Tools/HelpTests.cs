using System.Text.RegularExpressions;

namespace Nebrix.Tests;

/// <summary>What a newcomer reads first: each tool's help, in the words that they type.</summary>
public sealed class HelpTests
{
    private static readonly string Tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");

    [Fact]
    public void Every_tools_help_names_the_command_as_typed_and_tells_what_each_option_does()
    {
        var list = Shell.Start("dotnet", [Tools, "--help"]).Finish();
        var commands = Regex.Matches(list.Output.Split("Commands:")[^1], @"^  ([a-z]+)\b", RegexOptions.Multiline)
            .Select(match => match.Groups[1].Value).ToList();

        Assert.Equal(0, list.ExitCode);
        Assert.Contains("scripts/tool [command]", list.Output);
        Assert.Contains("serve", commands);
        Assert.All(commands, command =>
        {
            var help = Shell.Start("dotnet", [Tools, command, "--help"]).Finish();
            Assert.Equal(0, help.ExitCode);
            Assert.Contains($"scripts/tool {command} ", help.Output);
            Assert.Empty(Undescribed(help.Output));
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

    /// <summary>The rows of options and arguments whose second column is empty or holds only a default.</summary>
    private static IEnumerable<string> Undescribed(string help) =>
        Regex.Matches(help, @"^  ([-<]\S*(?: <[^>]+>)?(?: \(REQUIRED\))?)(?:\s{2,}(.*))?$", RegexOptions.Multiline)
            .Where(row => Regex.Replace(row.Groups[2].Value, @"\[default: [^\]]*\]", "").Trim() == "")
            .Select(row => row.Groups[1].Value);
}
