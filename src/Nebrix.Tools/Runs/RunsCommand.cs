/*
 * Gathers the packaged runs, any kept flights and, with --fly, runs that the AI flies on the spot,
 * then puts them through RunCheck. Run prints in turn each run's margins, the mildest speed-up
 * that is refused, and the time that the check takes on a padded copy of the longest ghost. Flown
 * produces the AI's runs and PaddedToLongest the padded copy. A refused run makes the command
 * fail, but not until the whole report is out.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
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

    private readonly Option<int> seed = new("--seed")
    {
        HelpName = "N",
        Description = "Draws the random circuits that --fly flies from this seed, so that another set of them can be tried",
        DefaultValueFactory = _ => 1,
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
        Add(seed);
        Add(flights);
    }

    protected override void Run(ParseResult arguments, LaunchOptions options)
    {
        var kept = arguments.GetValue(flights) is { } folder ? FlightFiles.ReadAll(folder.FullName) : [];
        // Flown is lazy and flies as it is enumerated. ToList makes that happen once, before the
        // table is printed; without it, each later pass over the runs would fly them again.
        var runs = PackagedRun.All().Concat(kept)
            .Concat(Flown(arguments.GetValue(flown), arguments.GetValue(respawnEvery), arguments.GetValue(seed), options)).ToList();
        var limits = RunCheck.FlightLimits;
        Console.WriteLine($"run  samples  {string.Join("  ", limits)}  respawns  landing  gate-miss  time-gap  time/shortest  problem");
        // In the order of the runs, which the Zip calls here and at the end depend on.
        var margins = runs.Select(run => RunCheck.Measure(run.Ghost, run.Circuit, run.Laps, run.IsPackaged)).ToList();
        foreach (var (run, m) in runs.Zip(margins))
        {
            Console.WriteLine($"{run.Name}  {m.Samples}  {string.Join("  ", limits.Select(limit => $"{m.Nearest[limit]:0.000}"))}  "
                + $"{m.Respawns}  {m.Landing:0.0}  {m.GateMiss:0.0}  {m.TimeGap:0.000}  {m.TimeOverShortest:0.00}  "
                + $"{m.Problem ?? "none"}");
        }
        if (margins.Count > 0)
        {
            // A larger figure is nearer to its limit, so the maximum over the runs is the closest
            // call.
            var nearest = limits.Select(limit => $"{limit} {margins.Max(m => m.Nearest[limit]):0.000}");
            Console.WriteLine($"Nearest of all: {string.Join(", ", nearest)}, landing {margins.Max(m => m.Landing):0.0}, "
                + $"gate-miss {margins.Max(m => m.GateMiss):0.0}.");
        }

        Console.WriteLine("The mildest speed-up that is refused: every time of the run times k, sampled again as the game "
            + "samples, for the largest k below 1, and why.");
        // Leaves out the AI's runs, which Fly names with "flown " in front and does not mark as
        // packaged. Change that prefix in both places or neither.
        foreach (var run in runs.Where(run => run.IsPackaged || !run.Name.StartsWith("flown ", StringComparison.Ordinal)))
        {
            var (k, problem) = ForgedRuns.MildestRefused(run);
            Console.WriteLine($"{run.Name}  k = {k:0.00}  {problem}");
        }

        // Longest by the characters of its ghost, not by its time.
        var longest = runs.MaxBy(run => run.Ghost.Length)!;
        var padded = PaddedToLongest(longest.Ghost);
        var times = new List<double>();
        string? verdict = null;
        for (var timing = 0; timing < Timings; timing++)
        {
            var watch = Stopwatch.StartNew();
            verdict = RunCheck.ProblemOf(padded, longest.Circuit, longest.Laps);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Sorted, so that the ends are the fastest and the slowest, and index 25 of 50, the upper
        // of the two middle times, serves as the median.
        times.Sort();
        Console.WriteLine($"The check of {longest.Name}, held on the grid until it is as long as the longest ghost that the "
            + $"server takes, or has the longest time ({padded.Length:N0} characters), takes {times[Timings / 2]:0.00} ms "
            + $"(median of {Timings}; fastest {times[0]:0.00} ms, slowest {times[^1]:0.00} ms); its verdict: "
            + $"{verdict ?? "it could be flown"}.");
        // With no problem found, FirstOrDefault gives a default pair whose First is null, and the
        // pattern doesn't match. Otherwise the first refused run is named.
        if (runs.Zip(margins).FirstOrDefault(pair => pair.Second.Problem is not null).First is { } refused)
            throw new ToolFailure($"The server refuses {refused.Name}.");
    }

    /// <summary>
    /// The run with its ship held still where it starts, sampled as the game samples, for as long as it takes to make the
    /// ghost as long as the server takes, or its time as long: every sample goes through the whole check.
    /// </summary>
    private static string PaddedToLongest(string honest)
    {
        var ghost = XElement.Parse(honest);
        var (first, point, turn) = (ghost.Element("t")!, ghost.Element("p")!, ghost.Element("r")!);
        // The characters that one held sample adds: a time of seven characters, more than early
        // ones such as 0.05 need, and the first point and turn as they stand.
        var sample = new XElement("t", new XAttribute("t", "1234.55")).ToString(SaveOptions.DisableFormatting).Length
            + point.ToString(SaveOptions.DisableFormatting).Length + turn.ToString(SaveOptions.DisableFormatting).Length;
        var total = double.Parse(ghost.Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);
        // The smaller of two counts: the samples that fit in the characters left, and the steps of
        // 0.05 s that fit in the time left, less a second. Were the longest time 600 and the run's
        // total 99, the second would be 500 / 0.05 = 10,000 samples.
        var held = Math.Min((RunCheck.LongestGhost - ghost.ToString(SaveOptions.DisableFormatting).Length) / sample,
            (int)((RunCheck.LongestTime - 1 - total) / 0.05));
        var seconds = held * 0.05;
        // The run's own times move later by the length of the hold. This must come before the held
        // samples are inserted, or they would be moved too.
        foreach (var timed in ghost.Elements().Where(element => element.Name == "t" || element.Name == "c"))
            Shift(timed, "t", seconds);
        Shift(ghost.Element("tot")!, "totT", seconds);
        // The held samples go in front at 0, 0.05, 0.1 and so on, the last one step before the
        // hold ends. Rounding keeps 3 * 0.05 as 0.15 and not 0.15000000000000002, which would take
        // more characters than were counted.
        first.AddBeforeSelf(Enumerable.Range(0, held).SelectMany(index => new object[]
        {
            new XElement("t", new XAttribute("t", Math.Round(index * 0.05, 2).ToString(CultureInfo.InvariantCulture))), new XElement(point),
            new XElement(turn),
        }));
        return ghost.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Rounded to five decimals for the same reason, and read and written in the invariant culture,
    /// so that the decimal point doesn't depend on the machine.
    /// </summary>
    private static void Shift(XElement element, string attribute, double seconds) => element.SetAttributeValue(attribute,
        Math.Round(double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture) + seconds, 5)
            .ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs as the AI flies them, with whatever respawns and jumps back to the start that they take. A random circuit that
    /// is not finished is named and replaced by another drawn after it, so that as many as asked for are checked.
    /// </summary>
    private static IEnumerable<PackagedRun> Flown(int count, float respawnEvery, int seed, LaunchOptions options)
    {
        // Without --fly the count is 0, and no game is started.
        if (count == 0) yield break;
        using var game = new SimulatedGame(options);
        var ground = new ProvingGround(game);
        var unfinished = new List<string>();
        var (drawn, random) = (0, 0);
        // No new round starts once twice the count has been drawn, so circuits that the AI can't
        // finish don't keep this going forever.
        while (random < count && drawn < count * 2)
        {
            // Asks again for the whole series from the same seed, longer by what is missing, and
            // skips the part already flown. If 8 of the first 10 finish, it draws 12 and flies the
            // last 2. This needs Draw to begin a longer series with the same circuits.
            var more = RandomCircuits.Draw(ground, drawn + count - random, seed).Skip(drawn).ToList();
            drawn += more.Count;
            foreach (var run in more.Select(Fly).OfType<PackagedRun>())
            {
                random++;
                yield return run;
            }
        }
        var (levels, campaign) = (Circuits.Campaign().ToList(), 0);
        // A campaign level that is not finished is left out and not replaced.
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
            // The seed is the length of the course's id, so the same course is flown with the same
            // seed each time.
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
