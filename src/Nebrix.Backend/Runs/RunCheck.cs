using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Whether a run could have been flown by its own ship on its circuit: a time no shorter than the circuit allows, a ghost
/// that flies as its ship can (see <see cref="FlightCheck"/>), that passes every gate in order, within the gate's trigger
/// when it records it, and whose total agrees with its last gate and its last sample. A run is refused with what is wrong.
/// </summary>
/// <remarks>
/// How near honest runs come to each limit, and the mildest speed-up of each that is refused, are what "tool runs" prints:
/// every packaged ghost, the honest flights kept in the tests, and the computer pilots' flights on random circuits.
/// What stays open: a modified game that really flies the circuit, only better than its player could.
/// </remarks>
public static class RunCheck
{
    /// <summary>How near a run comes to each limit of its flight, by the rule's name, where 1 is the limit.</summary>
    /// <param name="GateMiss">
    /// The farthest that it was outside a gate's trigger when it recorded it, beyond a sample's flight; below 0 inside it.
    /// </param>
    /// <param name="Landing">
    /// The farthest that a respawn landed from where the game puts a respawned ship, beyond the sample's flight after.
    /// </param>
    /// <param name="TimeGap">The most that its last gate or its last sample lies from its total.</param>
    /// <param name="TimeOverShortest">Its time over the shortest time that the circuit allows.</param>
    public sealed record RunMargins(string? Problem, int Samples, IReadOnlyDictionary<string, float> Nearest, int Respawns,
        float Landing, float GateMiss, double TimeGap, double TimeOverShortest);

    /// <summary>The names of the rules that a flight is judged by, in the order in which they are asked.</summary>
    public static IReadOnlyList<string> FlightLimits { get; } = [.. new FlightCheck(
        new Take([0f], [default], [Quaternion.Identity], []), new Course([], [], IsClosed: false), Catalogue.Game.Ships.Values.First(),
        Catalogue.Game.Flight).Rules.Select(rule => rule.Name)];

    /// <summary>A trigger as the server lays it out: where it stands, which way it faces, its box, and whether it is a gate.</summary>
    public sealed record LaidTrigger(
        Vector3 Position, Vector3 Forward, Vector3 Up, float Width, float Bottom, float Top, bool IsGate);

    /// <summary>The longest ghost that the server takes, in characters.</summary>
    public const int LongestGhost = Documents.LongestDocument;

    /// <summary>The longest time, in seconds, that a ghost may have.</summary>
    public const float LongestTime = Documents.NoTime;

    /// <summary>The total, the last gate and the last sample lie within a few physics steps of each other.</summary>
    private const float TimeSlack = 0.25f;

    /// <summary>The fastest that any ship of the game flies on the road, with the margin above.</summary>
    internal static float FastestFlight => Catalogue.Game.Ships.Values
        .Max(ship => ship.Speed * MathF.Max(ship.Turbo, Catalogue.Game.Flight.Spin)) * TopSpeed.Margin;

    /// <summary>What is wrong with a recorded run on a circuit, as the game sends both; nothing when it could be flown.</summary>
    /// <param name="laps">The laps of the race that the ghost recorded whole; 1 for a league ghost, which is one lap.</param>
    /// <param name="packaged">
    /// One of the computer pilots' ghosts that come with the game, which were recorded at a pace of their own.
    /// </param>
    public static string? ProblemOf(string ghost, string circuit, int laps, bool packaged = false)
    {
        try
        {
            var run = Documents.ReadGhost(ghost);
            return ProblemOf(run, Course.Of(circuit), laps, packaged);
        }
        catch (Refusal refusal)
        {
            return refusal.Detail;
        }
    }

    /// <summary>The triggers of a circuit in order, as the server lays them out, and whether its finish joins its start.</summary>
    public static (IReadOnlyList<LaidTrigger> Triggers, bool IsClosed) LayoutOf(string circuit)
    {
        var course = Course.Of(circuit);
        var triggers = course.Triggers.Select((trigger, index) => new LaidTrigger(trigger.Position, trigger.Forward,
            trigger.Up, trigger.Box.Width, trigger.Box.Bottom, trigger.Box.Top, course.Gates.Contains(index)));
        return ([.. triggers], course.IsClosed);
    }

    /// <summary>How near an honest run comes to each limit, for the tool that measures them.</summary>
    public static RunMargins Measure(string ghost, string circuit, int laps, bool packaged = false)
    {
        var run = Documents.ReadGhost(ghost);
        var (take, course) = (run.Take!, Course.Of(circuit));
        var flight = Flight(take, course, Bounds(Catalogue.Game.Ships[run.Ship], packaged), laps, packaged);
        flight.Problem();
        var problem = ProblemOf(run, course, laps, packaged);
        var skipped = course.IsClosed && take.Gates.Length == course.Gates.Length * laps ? 1 : 0;
        var gateMiss = take.Gates.Index().Select(gate => OutsideAt(take, gate.Item,
            course.Triggers[course.Gates[(gate.Index + skipped) % course.Gates.Length]])).DefaultIfEmpty().Max();
        return new RunMargins(problem, take.Times.Length, flight.Rules.ToDictionary(rule => rule.Name, rule => rule.Nearest),
            flight.Respawns, flight.Landing, gateMiss,
            Math.Max(Math.Abs(take.Gates.LastOrDefault() - run.Time), Math.Abs(take.Times[^1] - run.Time)),
            run.Time / Shortest(course, laps));
    }

    /// <summary>The shortest time in which any ship could fly so many laps.</summary>
    internal static double Shortest(Course course, int laps) => laps * course.Length / FastestFlight;

    internal static string? ProblemOfTime(double time, Course course, int laps) =>
        time < Shortest(course, laps) ? $"{time} s is less than the {Shortest(course, laps):0.##} s that any ship needs" : null;

    /// <summary>
    /// A run that the game voids has only a time: past the longest that a ghost may take, or with a lap lost to the wait for a
    /// trigger, which is longer still than the shortest void run.
    /// </summary>
    internal static string? ProblemOfVoid(double time, Course course, int laps) => ProblemOfTime(time, course, laps)
        ?? (time < Catalogue.Game.VoidAfter ? $"a void run of {time} s is over before the game voids any" : null);

    internal static string? ProblemOf(Ghost run, Course course, int laps, bool packaged = false)
    {
        var take = run.Take!;
        return ProblemOfTime(run.Time, course, laps) ?? ProblemOfTimes(take, run.Time) ?? ProblemOfGates(take, course, laps)
            ?? (Catalogue.Game.Ships.TryGetValue(run.Ship, out var ship)
                ? Flight(take, course, Bounds(ship, packaged), laps, packaged).Problem()
                : "its ship is unknown");
    }

    /// <summary>
    /// A league ghost is one lap, which may be any lap of a match, so it may begin at speed; a race begins on the grid. Only
    /// the computer pilots' own ghosts fly in a slipstream.
    /// </summary>
    private static FlightCheck Flight(Take take, Course course, ShipBounds ship, int laps, bool packaged) =>
        new(take, course, ship, Catalogue.Game.Flight, atSpeed: laps == 1, slipstream: packaged);

    /// <summary>Every ship flies no faster than its own top speed, but the computer pilots' ghosts at the pace they were baked at.</summary>
    private static ShipBounds Bounds(ShipBounds ship, bool packaged) =>
        packaged ? ship with { Speed = MathF.Max(ship.Speed, Catalogue.Game.Flight.Paced) } : ship;

    private static string? ProblemOfTimes(Take take, double total)
    {
        for (var sample = 1; sample < take.Times.Length; sample++)
            if (take.Times[sample] < take.Times[sample - 1]) return $"sample {sample + 1} goes back in time";
        if (take.Gates.Length == 0) return "it passes no gate";
        if (Math.Abs(take.Gates[^1] - total) > TimeSlack) return $"its time {total} s is not that of its last gate";
        return Math.Abs(take.Times[^1] - total) > TimeSlack ? $"its time {total} s is not that of its last sample" : null;
    }

    /// <summary>
    /// A race passes the start's gate, then each gate in turn and the start's again at every lap's end. A closed circuit's
    /// lap that is not the first begins on the finish line, so without the start's gate; an open circuit's begins again
    /// at the start's gate, to which the ship jumps from the finish.
    /// </summary>
    private static string? ProblemOfGates(Take take, Course course, int laps)
    {
        var gates = course.Gates.Length;
        var skipped = course.IsClosed && take.Gates.Length == gates * laps ? 1 : 0;
        var expected = course.IsClosed ? gates * laps + 1 - skipped : gates * laps;
        if (take.Gates.Length != expected) return $"it passes {take.Gates.Length} gates where a race passes {expected}";

        for (var passed = 0; passed < take.Gates.Length; passed++)
        {
            var time = take.Gates[passed];
            if (passed > 0 && time < take.Gates[passed - 1]) return $"gate {passed + 1} is passed before the one before it";
            if (time < take.Times[0] || time > take.Times[^1] + TimeSlack)
                return $"it records gate {passed + 1} outside its flight";
        }
        for (var passed = 0; passed < take.Gates.Length; passed++)
        {
            var trigger = course.Triggers[course.Gates[(passed + skipped) % gates]];
            if (OutsideAt(take, take.Gates[passed], trigger) > FlightCheck.HullReach)
                return $"it is outside gate {passed + 1} when it records it";
        }
        return null;
    }

    /// <summary>
    /// How far the ship was outside a trigger at a time, beyond the flight between the samples on either side: from where it
    /// was between them, or from either, since the start's gate of an open circuit is passed as soon as the ship has jumped
    /// there from the finish. The sample comes up to a sample's time after the ship passes.
    /// </summary>
    private static float OutsideAt(Take take, float time, CourseTrigger trigger)
    {
        var after = Array.BinarySearch(take.Times, time);
        if (after < 0) after = ~after;
        if (after == 0) return trigger.Outside(take.Points[0]);
        if (after >= take.Times.Length)
        {
            // The last gate may come just after the last sample: the ship flies on at the speed that it had.
            var last = Vector3.Distance(take.Points[^2], take.Points[^1]);
            var on = (time - take.Times[^1]) / MathF.Max(take.Times[^1] - take.Times[^2], float.Epsilon);
            return trigger.Outside(take.Points[^1]) - last * (1f + on);
        }

        var (from, to) = (take.Times[after - 1], take.Times[after]);
        var (before, next) = (take.Points[after - 1], take.Points[after]);
        var between = Vector3.Lerp(before, next, to > from ? (time - from) / (to - from) : 1f);
        var outside = MathF.Min(trigger.Outside(between), MathF.Min(trigger.Outside(before), trigger.Outside(next)));
        return outside - Vector3.Distance(before, next);
    }
}
