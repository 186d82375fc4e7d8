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
        var gameOption = Shell.Start("dotnet", [Tools, "serve", "--urls", "nowhere", "--size", "800x600"]).Finish();
        var flyHelp = Shell.Start("dotnet", [Tools, "fly", "--help"]).Finish();

        Assert.Equal(0, help.ExitCode);
        Assert.Equal(["--data-dir", "--urls", "--now"], Options(help.Output));
        Assert.Equal(1, gameOption.ExitCode);
        Assert.Contains("Usage:", gameOption.Output);
        Assert.Contains("--size", gameOption.Errors);
        Assert.Equal(["--data-dir", "--size", "--platform", "--backend", "--camera-picture"], Options(flyHelp.Output).Take(5));
    }

    private static string[] Options(string help) =>
        [.. Regex.Matches(help, @"^\s+(--[a-z-]+)", RegexOptions.Multiline).Select(match => match.Groups[1].Value)];
}
