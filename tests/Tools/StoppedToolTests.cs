using System.Diagnostics;

namespace Nebrix.Tests;

/// <summary>A tool leaves nothing in the temporary folder however it ends.</summary>
public sealed class StoppedToolTests : IDisposable
{
    private static readonly string Tools = Path.Combine(AppContext.BaseDirectory, "Nebrix.Tools.dll");

    /// <summary>The temporary folder of the tool's process alone, so that other tests' folders don't count.</summary>
    private readonly ScratchFolder temporary = new();

    [LinuxTheory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_monkey_stopped_halfway_deletes_its_folder(string signal)
    {
        // Days of simulated play, which the monkey could not finish while the test waits: only the signal ends it.
        using var monkey = Start("monkey", "--minutes", $"{TimeSpan.FromDays(3).TotalMinutes}");
        VirtualDesktop.WaitUntil(() => Leftovers().Any(folder => Directory.Exists(Path.Combine(folder, "logs"))),
            "the monkey's game to write its log");

        Signals.Send(monkey, signal);
        var hasEnded = monkey.WaitForExit(TimeSpan.FromSeconds(30));
        if (!hasEnded) monkey.Kill();
        Assert.True(hasEnded, $"The monkey went on after the signal: {monkey.StandardOutput.ReadToEnd()}{monkey.StandardError.ReadToEnd()}");
        Assert.Empty(Leftovers());
    }

    /// <summary>The processes that kill kills work in the trial's folder, and leave nothing of their own.</summary>
    [LinuxFact]
    public void Killing_the_game_while_it_saves_leaves_nothing_in_the_temporary_folder()
    {
        using var trial = Start("kill", "--times", "3");
        var (exitCode, output, errors) = trial.Finish();

        Assert.True(exitCode == 0, output + errors);
        Assert.Empty(Directory.GetFileSystemEntries(temporary.Path));
    }

    public void Dispose() => temporary.Dispose();

    private Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Tools, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = temporary.Path },
        }.WithDefaultSignals();
        return Process.Start(start)!;
    }

    private string[] Leftovers() => Directory.GetDirectories(temporary.Path, "nebrix-*");
}
