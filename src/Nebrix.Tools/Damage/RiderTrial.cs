using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Rides every ship along each tournament circuit's honest paths, the computer pilots' packaged ghosts and the flights
/// kept in the tests, at the edge of every limit that the check computes (<see cref="ForgedRuns.Ridden"/>), and sends the
/// fastest rider that the check takes through the wire. No rider may beat the pilots' fastest packaged ghost by much: a
/// time that no ship could fly must not rank first.
/// </summary>
public static class RiderTrial
{
    /// <summary>The share of the computer pilots' fastest packaged time that no rider that the check takes may beat.</summary>
    public const double Bound = 0.9;

    /// <summary>What the riders of one circuit made of it.</summary>
    /// <param name="Honest">The fastest flight kept in the tests, flown by keys, with its name; none when none was kept there.</param>
    /// <param name="Wire">What the server said of the fastest rider that the check takes, sent as a tournament run.</param>
    public sealed record Circuit(string Folder, double Packaged, (string Name, double Time)? Honest, int Riders, int Taken,
        int Stuck, (string Name, double Time)? Fastest, string Wire)
    {
        public bool Holds => Fastest is not { } fastest || fastest.Time >= Bound * Packaged;
    }

    public static async Task<List<Circuit>> Ride()
    {
        var kept = FlightFiles.ReadAll(Path.Combine(Repository.Root, "tests", "Backend", "Flights")).ToList();
        var ships = Enum.GetNames<Naves>();
        var circuits = new List<Circuit>();
        foreach (var folder in Directory.GetDirectories(Path.Combine(GameContent.Library.DataFolder, "backend", "tournament"))
                     .Order(StringComparer.Ordinal).Select(Path.GetFileName).OfType<string>())
        {
            var packaged = PackagedRun.All().Where(run => run.Name.StartsWith($"backend/tournament/{folder}/", StringComparison.Ordinal))
                .ToList();
            var honest = kept.Where(run => ForgedRuns.PackagedTournament(run.Circuit) == folder && run.Laps == 2).ToList();
            var paths = packaged.Concat(honest).ToList();
            var riders = new ConcurrentBag<(string Name, double? Time, string Ghost)>();
            Parallel.ForEach(paths.SelectMany(path => ships.Select(ship => (Path: path, Ship: ship))), ride =>
            {
                var name = $"{ride.Ship} along {ride.Path.Name}";
                var ghost = ForgedRuns.Ridden(ride.Path.Ghost, ride.Path.Circuit, ride.Path.Laps, ride.Ship);
                var taken = ghost is not null && RunCheck.ProblemOf(ghost, ride.Path.Circuit, ride.Path.Laps) is null;
                riders.Add((name, taken ? TimeOf(ghost!) : null, ghost ?? ""));
            });
            var fastest = riders.Where(rider => rider.Time is not null).MinBy(rider => rider.Time);
            var wire = "no rider to send";
            if (fastest.Time is not null)
            {
                await using var trial = await ForgedRunTrial.Start(folder);
                wire = (await trial.SendTournamentRun(fastest.Ghost)).Detail;
            }
            circuits.Add(new Circuit(folder, packaged.Min(run => TimeOf(run.Ghost)),
                honest.Count == 0 ? null : honest.Select(run => (run.Name, TimeOf(run.Ghost))).MinBy(run => run.Item2),
                riders.Count, riders.Count(rider => rider.Time is not null), riders.Count(rider => rider.Ghost == ""),
                fastest.Time is { } time ? (fastest.Name, time) : null, wire));
        }
        return circuits;
    }

    private static double TimeOf(string ghost) =>
        double.Parse(XElement.Parse(ghost).Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);
}
