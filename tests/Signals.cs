using System.Diagnostics;
using System.Globalization;

namespace Nebrix.Tests;

/// <summary>The signals that the tests send to the programs that they start, and what makes sure that they arrive.</summary>
/// <remarks>
/// A test run started from a script's background job inherits SIGINT ignored, and the runtime starts every program with the
/// signals that it ignores still ignored: a Ctrl-C would never reach the program, which then ends only when its work does.
/// </remarks>
public static class Signals
{
    /// <summary>The signals that the tests send, as their names and their numbers on Linux.</summary>
    private static readonly Dictionary<string, int> Sent = new() { ["INT"] = 2, ["TERM"] = 15 };

    /// <summary>Whether this system's env sets a signal back to its default before it becomes the program, as GNU env does.</summary>
    private static readonly Lazy<bool> CanReset = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", [ResetOption, "true"]) { RedirectStandardError = true })!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    private static string ResetOption => "--default-signal=" + string.Join(',', Sent.Keys);

    /// <summary>Starts the program through env, which sets the signals that the tests send back to their defaults.</summary>
    public static ProcessStartInfo WithDefaultSignals(this ProcessStartInfo start)
    {
        if (!OperatingSystem.IsLinux() || !CanReset.Value) return start;
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, ResetOption);
        start.FileName = "env";
        return start;
    }

    /// <summary>Sends a signal, after making sure that the process does not ignore it.</summary>
    /// <param name="signal">INT or TERM.</param>
    public static void Send(Process process, string signal)
    {
        Assert.False(Ignores(process.Id, Sent[signal]), $"The process ignores SIG{signal}, as the test run does that started it, " +
            $"and env here cannot set it back to its default ({ResetOption}): start the tests with SIG{signal} at its default.");
        using var kill = Shell.Start("kill", ["-s", signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        var (exitCode, _, errors) = kill.Finish();
        Assert.True(exitCode == 0, $"kill -s {signal} failed: {errors}");
    }

    /// <summary>Reads the mask of ignored signals that the kernel shows for a process.</summary>
    private static bool Ignores(int process, int number)
    {
        var file = $"/proc/{process}/status";
        if (!File.Exists(file)) return false;
        var status = File.ReadLines(file).FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        return status is not null && (ulong.Parse(status["SigIgn:".Length..].Trim(), NumberStyles.HexNumber) >> (number - 1) & 1) == 1;
    }
}
