using System.Diagnostics;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Puts every packaged run through the server's check, and tells how near each comes to the limits that the server sets,
/// and how long the check takes on the longest of them.
/// </summary>
internal sealed class RunsCommand() : ToolCommand("runs", "Checks the packaged runs as the server does, and times the check.")
{
    private const int Timings = 50;

    protected override void Run(System.CommandLine.ParseResult arguments, LaunchOptions options)
    {
        var runs = PackagedRun.All().ToList();
        Console.WriteLine("run  samples  peak-speed/top  respawns  gate-miss  time-gap  time/shortest  problem");
        foreach (var run in runs)
        {
            var m = RunCheck.Measure(run.Ghost, run.Circuit, run.Laps);
            Console.WriteLine($"{run.Name}  {m.Samples}  {m.PeakSpeed:0.000}  {m.Respawns}  {m.GateMiss:0.0}  {m.TimeGap:0.000}  "
                + $"{m.TimeOverShortest:0.00}  {m.Problem ?? "none"}");
        }

        var longest = runs.MaxBy(run => run.Ghost.Length)!;
        var times = new List<double>();
        for (var timing = 0; timing < Timings; timing++)
        {
            var watch = Stopwatch.StartNew();
            RunCheck.ProblemOf(longest.Ghost, longest.Circuit, longest.Laps);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"The check of {longest.Name} ({longest.Ghost.Length:N0} characters) takes {times[Timings / 2]:0.00} ms "
            + $"(median of {Timings}; fastest {times[0]:0.00} ms, slowest {times[^1]:0.00} ms).");
        if (runs.FirstOrDefault(run => RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps) is not null) is { } refused)
            throw new ToolFailure($"The server refuses {refused.Name}.");
    }
}
