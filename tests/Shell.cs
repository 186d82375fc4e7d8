using System.Diagnostics;

namespace Nebrix.Tests;

/// <summary>Runs other programs: the game's own executable, and the independent tools that check its output.</summary>
public static class Shell
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <param name="display">The X display to use; with none, the program finds no display at all.</param>
    public static Process Start(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = display is null ? "none" : null;
        return Process.Start(start)!;
    }

    public static (int ExitCode, string Output, string Errors) Finish(this Process process)
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(Patience)) process.Kill();
        return (process.ExitCode, output.Result, errors.Result);
    }
}

/// <summary>A test that needs Xvfb or other tools that only scripts/test on Linux provides.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
