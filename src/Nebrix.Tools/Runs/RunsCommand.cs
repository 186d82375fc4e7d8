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
        Console.WriteLine("run  samples  speed  gain  respawns  set-off  landing  gate-miss  time-gap  time/shortest  problem");
        foreach (var run in runs)
        {
            var m = RunCheck.Measure(run.Ghost, run.Circuit, run.Laps);
            Console.WriteLine($"{run.Name}  {m.Samples}  {m.Speed:0.000}  {m.Gain:0.000}  {m.Respawns}  {m.Standstill:0.000}  "
                + $"{m.Landing:0.0}  {m.GateMiss:0.0}  {m.TimeGap:0.000}  {m.TimeOverShortest:0.00}  {m.Problem ?? "none"}");
        }

        Console.WriteLine("The mildest speed-up that is refused: every time of the run times k, for the largest k below 1.");
        foreach (var run in runs.Where(run => run.Laps > 1))
            Console.WriteLine($"{run.Name}  k = {MildestRefused(run):0.00}");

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

    /// <summary>
    /// Runs as the AI flies them, with whatever respawns and jumps back to the start that they take. A random circuit that
    /// is not finished is named and replaced by another drawn after it, so that as many as asked for are checked.
    /// </summary>
    private static IEnumerable<PackagedRun> Flown(int count, float respawnEvery, LaunchOptions options)
    {
        if (count == 0) yield break;
        using var game = new SimulatedGame(options);
        var ground = new ProvingGround(game);
        var unfinished = new List<string>();
        var (drawn, random) = (0, 0);
        while (random < count && drawn < count * 2)
        {
            var more = RandomCircuits.Draw(ground, drawn + count - random, seed: 1).Skip(drawn).ToList();
            drawn += more.Count;
            foreach (var run in more.Select(Fly).OfType<PackagedRun>())
            {
                random++;
                yield return run;
            }
        }
        var (levels, campaign) = (Circuits.Campaign().ToList(), 0);
        foreach (var run in levels.Select(Fly).OfType<PackagedRun>())
        {
            campaign++;
            yield return run;
        }

        var shortfall = random < count ? $", short of the {count} asked for" : "";
        Console.WriteLine($"Flown and checked {random} random circuits of {drawn} drawn{shortfall}, "
            + $"and {campaign} of the campaign's {levels.Count} levels.");
        foreach (var course in unfinished) Console.WriteLine($"Not finished: {course}");

        PackagedRun? Fly(Level course)
        {
            var flight = ground.Fly(course, Naves.Draco, seed: course.uniqueId.Length, respawnEvery);
            if (flight.Ghost is not null)
            {
                return new PackagedRun($"flown {course.uniqueId} ({flight.Respawns} respawns)", flight.Ghost,
                    PackagedRun.CircuitOf(course), flight.LapTimes.Length);
            }
            unfinished.Add($"{course.uniqueId}, {flight.LapTimes.Length} laps done, left on {flight.Legs.LastOrDefault()}");
            return null;
        }
    }
}
