using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Whether a run could have been flown by one of the game's ships on its circuit: a time no shorter than the circuit
/// allows, a ghost that never flies faster than a ship can, that passes every gate in order, near the gate at the time
/// it records, and whose total agrees with its last gate and its last sample. A run is refused with what is wrong.
/// </summary>
/// <remarks>
/// What stays open: a modified game that really flies the circuit, only better than its player could.
/// </remarks>
public static class RunCheck
{
    /// <summary>How near a run comes to each limit.</summary>
    /// <param name="PeakSpeed">The fastest between two samples, but for respawns, over the fastest ship's top speed.</param>
    /// <param name="GateMiss">The farthest that it was from a gate when it recorded one.</param>
    /// <param name="TimeGap">The most that its last gate or its last sample lies from its total.</param>
    /// <param name="TimeOverShortest">Its time over the shortest time that the circuit allows.</param>
    public sealed record RunMargins(
        string? Problem, int Samples, float PeakSpeed, int Respawns, float GateMiss, double TimeGap, double TimeOverShortest);

    /// <summary>
    /// Over the fastest ship's top speed on a turbo strip. No honest run comes near it between two samples: the fastest that
    /// the AI was seen to fly, on every campaign circuit and many others, stays under that top speed itself.
    /// </summary>
    private const float SpeedMargin = 1.5f;

    /// <summary>The total, the last gate and the last sample lie within a few physics steps of each other.</summary>
    private const float TimeSlack = 0.25f;

    /// <summary>
    /// How far from a gate's trigger the ship's model may be when it records the gate: the trigger spans the road, and the
    /// ship is a sample's flight from either end. Honest runs stay within 22.
    /// </summary>
    private const float GateReach = 40f;

    /// <summary>
    /// A ship that respawns lands just above a trigger that it has passed, shifted at most across the road onto a lane, or
    /// where it started; the sample after lies within this of it.
    /// </summary>
    private const float RespawnReach = 40f;

    /// <summary>How near a ship passes a trigger: triggers reach high above the road, where a jumping ship flies over.</summary>
    private const float PassingReach = 100f;

    /// <summary>
    /// A ship that respawns stands still, so it is slow in the sample after; this is far above what it reaches then, and
    /// far below the speed at which it could have gained anything by the jump.
    /// </summary>
    private const float SpeedAfterRespawn = 40f;

    /// <summary>The fastest that any ship of the game flies, with the margin above.</summary>
    internal static float FastestFlight => Catalogue.Game.TopSpeed * SpeedMargin;

    /// <summary>What is wrong with a recorded run on a circuit, as the game sends both; nothing when it could be flown.</summary>
    /// <param name="laps">The laps of the race that the ghost recorded whole; 1 for a league ghost, which is one lap.</param>
    public static string? ProblemOf(string ghost, string circuit, int laps)
    {
        try
        {
            var run = Documents.ReadGhost(ghost);
            return ProblemOf(run.Take!, run.Time, Course.Of(circuit), laps);
        }
        catch (Refusal refusal)
        {
            return refusal.Detail;
        }
    }

    /// <summary>How near an honest run comes to each limit, for the tool that measures them.</summary>
    public static RunMargins Measure(string ghost, string circuit, int laps)
    {
        var run = Documents.ReadGhost(ghost);
        var (take, course) = (run.Take!, Course.Of(circuit));
        var firstNear = FirstSamplesNear(take, course);
        var (peak, respawns) = (0f, 0);
        for (var sample = 1; sample < take.Times.Length; sample++)
        {
            var speed = Vector3.Distance(take.Points[sample - 1], take.Points[sample]) / (take.Times[sample] - take.Times[sample - 1]);
            if (speed > FastestFlight && IsRespawn(take, course, sample, firstNear)) respawns++;
            else peak = MathF.Max(peak, speed);
        }

        var skipped = course.IsClosed && take.Gates.Length == course.Gates.Length * laps ? 1 : 0;
        var gateMiss = take.Gates.Index().Select(gate => DistanceAt(take, gate.Item,
            course.Triggers[course.Gates[(gate.Index + skipped) % course.Gates.Length]])).DefaultIfEmpty().Max();
        return new RunMargins(ProblemOf(take, run.Time, course, laps), take.Times.Length, peak / FastestFlight * SpeedMargin,
            respawns, gateMiss, Math.Max(Math.Abs(take.Gates.LastOrDefault() - run.Time), Math.Abs(take.Times[^1] - run.Time)),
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

    internal static string? ProblemOf(Take take, double total, Course course, int laps) =>
        ProblemOfTime(total, course, laps) ?? ProblemOfTimes(take, total) ?? ProblemOfGates(take, course, laps)
        ?? ProblemOfSpeed(take, course);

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
            if (time < take.Times[0] || time > take.Times[^1] + TimeSlack) return $"it records gate {passed + 1} outside its flight";

            var gate = course.Triggers[course.Gates[(passed + skipped) % gates]];
            if (DistanceAt(take, time, gate) > GateReach)
                return $"it is nowhere near gate {passed + 1} when it records it";
        }
        return null;
    }

    /// <summary>
    /// How far the ship was from a point at a time: from where it was between the samples on either side, or from either
    /// sample, since the start's gate of an open circuit is passed as soon as the ship has jumped there from the finish.
    /// </summary>
    private static float DistanceAt(Take take, float time, Vector3 point)
    {
        var after = Array.BinarySearch(take.Times, time);
        if (after < 0) after = ~after;
        if (after == 0) return Vector3.Distance(take.Points[0], point);
        if (after >= take.Times.Length) return Vector3.Distance(take.Points[^1], point);

        var (from, to) = (take.Times[after - 1], take.Times[after]);
        var between = Vector3.Lerp(take.Points[after - 1], take.Points[after], to > from ? (time - from) / (to - from) : 1f);
        return MathF.Min(Vector3.Distance(between, point),
            MathF.Min(Vector3.Distance(take.Points[after - 1], point), Vector3.Distance(take.Points[after], point)));
    }

    /// <summary>Faster than any ship flies only where it respawns, back to a place that it has already been.</summary>
    private static string? ProblemOfSpeed(Take take, Course course)
    {
        int[]? firstNear = null;
        for (var sample = 1; sample < take.Times.Length; sample++)
        {
            var (distance, seconds) = (Vector3.Distance(take.Points[sample - 1], take.Points[sample]),
                take.Times[sample] - take.Times[sample - 1]);
            if (distance <= FastestFlight * seconds) continue;

            firstNear ??= FirstSamplesNear(take, course);
            if (!IsRespawn(take, course, sample, firstNear))
                return $"between samples {sample} and {sample + 1} it flies faster than any ship";
        }
        return null;
    }

    /// <summary>
    /// Back to where it started, or from the finish of an open circuit to its start with the speed that it had; or, from a
    /// standstill, back to a trigger that it has passed.
    /// </summary>
    private static bool IsRespawn(Take take, Course course, int landing, int[] firstNear)
    {
        var point = take.Points[landing];
        if (Vector3.Distance(point, take.Points[0]) <= RespawnReach) return true;
        if (!course.IsClosed && Vector3.Distance(point, course.Triggers[course.Gates[0]]) <= RespawnReach) return true;
        if (landing + 1 < take.Times.Length && Vector3.Distance(point, take.Points[landing + 1])
            > SpeedAfterRespawn * (take.Times[landing + 1] - take.Times[landing]))
            return false;

        for (var trigger = 0; trigger < course.Triggers.Length; trigger++)
        {
            if (firstNear[trigger] < landing && Vector3.Distance(point, course.Triggers[trigger]) <= RespawnReach) return true;
        }
        return false;
    }

    /// <summary>For each trigger, the first sample that came near it, or none.</summary>
    private static int[] FirstSamplesNear(Take take, Course course)
    {
        var first = new int[course.Triggers.Length];
        for (var trigger = 0; trigger < first.Length; trigger++)
        {
            first[trigger] = int.MaxValue;
            for (var sample = 0; sample < take.Points.Length; sample++)
            {
                if (Vector3.Distance(take.Points[sample], course.Triggers[trigger]) > PassingReach) continue;
                first[trigger] = sample;
                break;
            }
        }
        return first;
    }
}
