/*
 * Runs the tools as child processes to check which options serve lists and how it refuses wrong
 * ones, with fly as the contrast that keeps the game's options.
 */
using System.Text.RegularExpressions;

namespace Nebrix.Tests;

public sealed class ServeCommandTests
{
    private static readonly string Tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");

    /// <summary>The server runs no game, so the game's options are wrong there; the tools that run it keep them.</summary>
    [Fact]
    public void The_server_alone_takes_only_its_own_options()
    {
        var help = Shell.Start("dotnet", [Tools, "serve", "--help"]).Finish();
        // "nowhere" is no address to listen on, so the process should end even if --size were
        // accepted. The exit code alone could then mislead, hence the checks for the usage text
        // and the option's name.
        var gameOption = Shell.Start("dotnet", [Tools, "serve", "--urls", "nowhere", "--size", "800x600"]).Finish();
        var flyHelp = Shell.Start("dotnet", [Tools, "fly", "--help"]).Finish();
        // Port 0 asks for any free port, which leaves the zero accounts as the only thing to
        // refuse.
        var noAccounts = Shell.Start("dotnet", [Tools, "serve", "--urls", "http://127.0.0.1:0", "--accounts-per-hour", "0"]).Finish();

        Assert.Equal(0, help.ExitCode);
        Assert.Equal(["--data-dir", "--urls", "--now", "--accounts-per-hour"], Options(help.Output));
        Assert.Equal(1, noAccounts.ExitCode);
        Assert.Contains("--accounts-per-hour must be at least 1", noAccounts.Errors);
        Assert.Equal(1, gameOption.ExitCode);
        Assert.Contains("Usage:", gameOption.Output);
        Assert.Contains("--size", gameOption.Errors);
        Assert.Equal(["--data-dir", "--size", "--platform", "--backend", "--camera-picture"], Options(flyHelp.Output).Take(5));
    }

    /// <summary>
    /// Rows that begin with a short alias, such as "  -h, --help", are left out.
    /// </summary>
    private static string[] Options(string help) =>
        [.. Regex.Matches(help, @"^\s+(--[a-z-]+)", RegexOptions.Multiline).Select(match => match.Groups[1].Value)];
}
