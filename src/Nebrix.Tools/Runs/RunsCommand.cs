using System.CommandLine;
using System.Diagnostics;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Puts every packaged run through the server's check, and tells how near each comes to the limits that the server sets,
/// and how long the check takes on the longest of them.
/// </summary>
internal sealed class RunsCommand : ToolCommand
{
    private const int Timings = 50;

    private readonly Option<int> flown = new("--fly")
    {
        HelpName = "N",
        Description = "Also has the AI fly N circuits that the editor would allow, and every campaign level, and checks those runs",
    };

    private readonly Option<float> respawnEvery = new("--respawn")
    {
        HelpName = "SECONDS",
        Description = "Puts the flying ships back on the road this often, as if they fell off",
    };

    private readonly Option<DirectoryInfo?> flights = new("--flights")
    {
        HelpName = "DIR",
        Description = "Also checks the honest flights kept there by the flights command",
    };

    public RunsCommand() : base("runs", "Checks the packaged runs as the server does, and times the check.")
    {
        Add(flown);
        Add(respawnEvery);
        Add(flights);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        var kept = arguments.GetValue(flights) is { } folder ? FlightFiles.ReadAll(folder.FullName) : [];
        var runs = PackagedRun.All().Concat(kept)
            .Concat(Flown(arguments.GetValue(flown), arguments.GetValue(respawnEvery), options)).ToList();
        Console.WriteLine(
            "run  samples  gap  speed  air  gain  respawns  set-off  landing  gate-miss  time-gap  time/shortest  problem");
        var margins = runs.Select(run => RunCheck.Measure(run.Ghost, run.Circuit, run.Laps, run.IsPackaged)).ToList();
        foreach (var (run, m) in runs.Zip(margins))
        {
            Console.WriteLine($"{run.Name}  {m.Samples}  {m.Gap:0.000}  {m.Speed:0.000}  {m.Air:0.000}  {m.Gain:0.000}  {m.Respawns}  "
                + $"{m.Standstill:0.000}  {m.Landing:0.0}  {m.GateMiss:0.0}  {m.TimeGap:0.000}  {m.TimeOverShortest:0.00}  "
                + $"{m.Problem ?? "none"}");
        }
        if (margins.Count > 0)
        {
            Console.WriteLine($"Nearest of all: gap {margins.Max(m => m.Gap):0.000}, speed {margins.Max(m => m.Speed):0.000}, air {margins.Max(m => m.Air):0.000}, "
                + $"gain {margins.Max(m => m.Gain):0.000}, set-off {margins.Max(m => m.Standstill):0.000}, "
                + $"landing {margins.Max(m => m.Landing):0.0}, gate-miss {margins.Max(m => m.GateMiss):0.0}.");
        }

        Console.WriteLine("The mildest speed-up that is refused: every time of the run times k, for the largest k below 1.");
        foreach (var run in runs.Where(run => run.IsPackaged || !run.Name.StartsWith("flown ", StringComparison.Ordinal)))
            Console.WriteLine($"{run.Name}  k = {MildestRefused(run):0.00}");

        var longest = runs.MaxBy(run => run.Ghost.Length)!;
        var times = new List<double>();
        for (var timing = 0; timing < Timings; timing++)
        {
            var watch = Stopwatch.StartNew();
            RunCheck.ProblemOf(longest.Ghost, longest.Circuit, longest.Laps, longest.IsPackaged);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"The check of {longest.Name} ({longest.Ghost.Length:N0} characters) takes {times[Timings / 2]:0.00} ms "
            + $"(median of {Timings}; fastest {times[0]:0.00} ms, slowest {times[^1]:0.00} ms).");
        if (runs.Zip(margins).FirstOrDefault(pair => pair.Second.Problem is not null).First is { } refused)
            throw new ToolFailure($"The server refuses {refused.Name}.");
    }

    /// <summary>The largest k, in hundredths, for which the run with every time multiplied by k is refused.</summary>
    private static double MildestRefused(PackagedRun run)
    {
        for (var hundredths = 99; hundredths > 0; hundredths--)
        {
            if (RunCheck.ProblemOf(ForgedRuns.Faster(run.Ghost, 100.0 / hundredths), run.Circuit, run.Laps) is not null)
                return hundredths / 100.0;
        }
        return 0;
    }

    /// <summary>Runs as the AI flies them, with whatever respawns and jumps back to the start that they take.</summary>
    private static IEnumerable<PackagedRun> Flown(int count, float respawnEvery, LaunchOptions options)
    {
        if (count == 0) yield break;
        using var game = new SimulatedGame(options);
        var ground = new ProvingGround(game);
        foreach (var course in RandomCircuits.Draw(ground, count, seed: 1).Concat(Circuits.Campaign()).ToList())
        {
            var flight = ground.Fly(course, Naves.Draco, seed: course.uniqueId.Length, respawnEvery);
            if (flight.Ghost is not null)
                yield return new PackagedRun($"flown {course.uniqueId} ({flight.Respawns} respawns)", flight.Ghost,
                    PackagedRun.CircuitOf(course), flight.LapTimes.Length);
        }
    }
}
