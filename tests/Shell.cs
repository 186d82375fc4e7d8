using System.Diagnostics;

namespace Nebrix.Tests;

/// <summary>Runs other programs: the game's own executable, and the independent tools that check its output.</summary>
public static class Shell
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The variables that tell a program where its display is.</summary>
    private static readonly string[] SessionVariables =
        ["DISPLAY", "WAYLAND_DISPLAY", "WAYLAND_SOCKET", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER"];

    /// <param name="display">The X display to use; with none, the program finds no display at all.</param>
    public static Process Start(string program, IEnumerable<string> arguments, string? display = null) =>
        Start(program, arguments, new Dictionary<string, string?> { ["DISPLAY"] = display });

    /// <param name="session">Where the program finds its display; the session variables that it leaves out are unset.</param>
    public static Process Start(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> session,
        string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder ?? "",
        }.WithDefaultSignals();
        foreach (var name in SessionVariables)
        {
            if (session.GetValueOrDefault(name) is { } value) start.Environment[name] = value;
            else start.Environment.Remove(name);
        }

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

/// <summary>A table of cases that needs Linux, as <see cref="LinuxFactAttribute"/>.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
