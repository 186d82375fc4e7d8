using System.Numerics;
using System.Runtime.InteropServices;

namespace Nebrix.Backend;

/// <summary>
/// Where a lap flew across the ground: the points of its samples, in order, seen from above. However a copy of a lap is
/// timed (sped up, shifted in time, thinned out, or sampled afresh between its points), each of its samples still lies on
/// the path of the lap that it was taken from; and whatever arc it is given through the air, where only its height may
/// change, it still lies there seen from above. Two laps flown apart may share a straight line, but where they turn they
/// part by more than a hundredth.
/// </summary>
internal sealed class LapTrace
{
    /// <summary>How near a sample must lie to another lap's path to lie on it; a ghost writes its points to a thousandth.</summary>
    public const float Near = 0.01f;

    /// <summary>The share of a lap's turns that must lie on another lap's path for it to retrace that lap.</summary>
    public const float Share = 0.6f;

    /// <summary>How far off the line between its neighbours a sample lies where the ship turns.</summary>
    private const float Bend = 0.05f;

    /// <summary>What no ship flies between two samples: a respawn, or an open circuit's finish to its start.</summary>
    private const float Jump = 40f;

    /// <summary>The side of a cell of the grid by which a lap's turns are found near another lap's legs.</summary>
    private const float CellSide = 8f;

    /// <summary>How far apart a turn and the other's path may lie to be paired when the shift is first fitted.</summary>
    private const float FirstReach = 4f;

    /// <summary>Steps of the fit at most; a moved copy settles in two or three.</summary>
    private const int Fits = 4;

    /// <summary>A step of the fit this small leaves nothing to find.</summary>
    private const float Settled = 1e-4f;

    /// <summary>Pairs further apart than so many times the middle pair's gap are left out of the next step.</summary>
    private const float Outlying = 3f;

    /// <summary>Holds the fit still along any direction in which the paired legs do not tell the shift.</summary>
    private const float Steady = 1e-3f;

    private readonly Vector3[] points;
    private readonly Lazy<(Vector3[] Turns, Dictionary<(int, int, int), List<int>> ByCell)> turns;

    private LapTrace(Vector3[] points)
    {
        this.points = [.. points.Select(point => point with { Y = 0f })];
        turns = new(IndexTurns);
    }

    public static LapTrace Of(Take take) => Of(take.Points);

    /// <summary>A lap's samples, but for those that repeat the one before: a ship at rest.</summary>
    public static LapTrace Of(IEnumerable<Vector3> samples)
    {
        var kept = new List<Vector3>();
        foreach (var point in samples)
            if (kept.Count == 0 || kept[^1] != point) kept.Add(point);
        return new([.. kept]);
    }

    /// <summary>Each lap of a race that a take recorded whole, or the take as one lap when its gates do not show the laps.</summary>
    public static IEnumerable<LapTrace> LapsOf(Take take, Course course, int laps)
    {
        var perLap = course.Gates.Length;
        var startLine = take.Gates.Length == perLap * laps + 1 ? 1 : 0;
        if (laps <= 1 || take.Gates.Length != perLap * laps + startLine)
        {
            yield return Of(take);
            yield break;
        }
        var from = take.Times[0];
        for (var lap = 1; lap <= laps; lap++)
        {
            var to = take.Gates[perLap * lap - 1 + startLine];
            yield return Of(take.Times.Index().Where(sample => sample.Item >= from && sample.Item <= to)
                .Select(sample => take.Points[sample.Index]));
            from = to;
        }
    }

    public int Samples => points.Length;

    public byte[] ToBytes() => MemoryMarshal.AsBytes(points.AsSpan()).ToArray();

    public static LapTrace FromBytes(byte[] kept) => new(MemoryMarshal.Cast<byte, Vector3>(kept).ToArray());

    /// <summary>
    /// Whether most of this lap's turns lie on the other lap's path, as it lies or moved by the shift that fits this lap best:
    /// a copy moved everywhere by the same small step is still a copy.
    /// </summary>
    public bool Retraces(LapTrace other) => SharedWith(other) >= Share;

    /// <summary>The share of this lap's turns on the other lap's path, as it lies or moved by the shift that fits best.</summary>
    public float SharedWith(LapTrace other) => Math.Max(ShareOn(other), BestShift(other) is { } shift ? ShareOn(other, shift) : 0);

    /// <summary>
    /// The shift of the other lap that brings this lap's turns nearest its path, fitted from none, or else from the step
    /// between the middles of the two paths, which a copy moved anywhere keeps; none when neither comes near.
    /// </summary>
    public Vector3? BestShift(LapTrace other) =>
        FitShift(other, Vector3.Zero) ?? (Middle - other.Middle is { } between ? FitShift(other, between) : null);

    /// <summary>How far from the other lap's path, moved, the middle one of this lap's turns lies; beyond reach, infinity.</summary>
    public float MiddleGap(LapTrace other, Vector3 shift) =>
        Nearest(other, shift, FirstReach).Select(found => found.Distance).Order().ElementAtOrDefault(turns.Value.Turns.Length / 2);

    /// <summary>
    /// The share of this lap's samples where it turns that lie on the other lap's path, moved by so much. Along a straight
    /// line any lap that keeps to it lies on another's path; where a ship turns, only a copy follows another's path to a
    /// hundredth.
    /// </summary>
    public float ShareOn(LapTrace other, Vector3 shift = default, float near = Near)
    {
        var mine = turns.Value.Turns;
        if (mine.Length == 0) return 0;
        return (float)Nearest(other, shift, near).Count(found => found.Distance <= near) / mine.Length;
    }

    /// <summary>
    /// The shift of the other lap that brings this lap's turns nearest its path, fitted from a first guess: each turn is
    /// paired with the nearest point of the other's path, and the shift is moved to bring the pairs together across the
    /// path, the pairs that lie far apart left out. A moved copy is found in a step or two; laps flown apart stay apart.
    /// None when, from the guess, too few of this lap's turns come near the other's path for any shift to be found there.
    /// </summary>
    private Vector3? FitShift(LapTrace other, Vector3 guess)
    {
        var (shift, reach) = (guess, FirstReach);
        for (var fit = 0; fit < Fits; fit++)
        {
            var pairs = Nearest(other, shift, reach).Where(found => found.Distance <= reach).ToList();
            if (fit == 0 && pairs.Count < Share * turns.Value.Turns.Length) return null;
            if (pairs.Count == 0) break;
            var middle = pairs.Select(found => found.Distance).Order().ElementAt(pairs.Count / 2);
            var across = new Matrix4x4 { M11 = Steady, M22 = Steady, M33 = Steady, M44 = 1 };
            var apart = Vector3.Zero;
            foreach (var (_, gap, along) in pairs.Where(found => found.Distance <= Math.Max(Near, Outlying * middle)))
            {
                // Only the part of the gap across the other's leg tells: along it, the turn may lie anywhere.
                var onto = Matrix4x4.Identity - Outer(along);
                across += onto with { M44 = 0 };
                apart += Vector3.Transform(gap, onto);
            }
            if (!Matrix4x4.Invert(across, out var inverse)) break;
            var step = Vector3.Transform(apart, inverse);
            shift += step;
            if (step.Length() < Settled) break;
            reach = Math.Clamp(Outlying * middle, Near, FirstReach);
        }
        return shift;
    }

    /// <summary>For each of this lap's turns, how far the nearest point of the other's path, moved, lies within reach.</summary>
    private (float Distance, Vector3 Gap, Vector3 Along)[] Nearest(LapTrace other, Vector3 shift, float reach)
    {
        var (mine, byCell) = turns.Value;
        var found = new (float Distance, Vector3 Gap, Vector3 Along)[mine.Length];
        Array.Fill(found, (float.PositiveInfinity, Vector3.Zero, Vector3.Zero));
        var margin = new Vector3(reach);
        for (var leg = 0; leg + 1 < other.points.Length; leg++)
        {
            var (from, to) = (other.points[leg] + shift, other.points[leg + 1] + shift);
            if (Vector3.Distance(from, to) > Jump) continue;
            var (low, high) = (CellOf(Vector3.Min(from, to) - margin), CellOf(Vector3.Max(from, to) + margin));
            for (var x = low.Item1; x <= high.Item1; x++)
                for (var y = low.Item2; y <= high.Item2; y++)
                    for (var z = low.Item3; z <= high.Item3; z++)
                    {
                        if (!byCell.TryGetValue((x, y, z), out var there)) continue;
                        foreach (var turn in there)
                        {
                            var (nearest, isInside) = OnLeg(mine[turn], from, to);
                            var gap = mine[turn] - nearest;
                            if (gap.Length() < found[turn].Distance)
                                found[turn] = (gap.Length(), gap, isInside ? Vector3.Normalize(to - from) : Vector3.Zero);
                        }
                    }
        }
        return found;
    }

    /// <summary>The middle of the path, each leg weighed by its length, wherever the lap was sampled along it.</summary>
    private Vector3? Middle => field ??= MiddleOf(points);

    /// <summary>The samples that lie off the line between the samples on either side, by the cell that each lies in.</summary>
    private (Vector3[] Turns, Dictionary<(int, int, int), List<int>> ByCell) IndexTurns()
    {
        var found = new List<Vector3>();
        for (var sample = 1; sample + 1 < points.Length; sample++)
            if (FromLeg(points[sample], points[sample - 1], points[sample + 1]) >= Bend) found.Add(points[sample]);
        var byCell = new Dictionary<(int, int, int), List<int>>();
        foreach (var (index, turn) in found.Index())
        {
            if (!byCell.TryGetValue(CellOf(turn), out var there)) byCell[CellOf(turn)] = there = [];
            there.Add(index);
        }
        return ([.. found], byCell);
    }

    private static float FromLeg(Vector3 point, Vector3 from, Vector3 to) => Vector3.Distance(point, OnLeg(point, from, to).Nearest);

    /// <summary>The point of a leg nearest a point, and whether it lies between the leg's ends.</summary>
    private static (Vector3 Nearest, bool IsInside) OnLeg(Vector3 point, Vector3 from, Vector3 to)
    {
        var leg = to - from;
        var along = Vector3.Dot(point - from, leg) / MathF.Max(leg.LengthSquared(), float.Epsilon);
        return (from + leg * Math.Clamp(along, 0f, 1f), along is > 0f and < 1f);
    }

    private static Vector3? MiddleOf(Vector3[] path)
    {
        var (sum, length) = (Vector3.Zero, 0f);
        foreach (var (from, to) in path.Zip(path.Skip(1)).Where(leg => Vector3.Distance(leg.First, leg.Second) <= Jump))
        {
            sum += (from + to) / 2 * Vector3.Distance(from, to);
            length += Vector3.Distance(from, to);
        }
        return length > 0 ? sum / length : null;
    }

    private static Matrix4x4 Outer(Vector3 along) => new(
        along.X * along.X, along.X * along.Y, along.X * along.Z, 0,
        along.Y * along.X, along.Y * along.Y, along.Y * along.Z, 0,
        along.Z * along.X, along.Z * along.Y, along.Z * along.Z, 0,
        0, 0, 0, 0);

    private static (int, int, int) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSide), (int)MathF.Floor(point.Y / CellSide), (int)MathF.Floor(point.Z / CellSide));
}

/// <summary>How near laps come to being taken for one another, for the tool that measures it.</summary>
public static class LapLikeness
{
    /// <summary>
    /// For each lap of one race and each lap of another, the share of the first's samples that lie within so far of the
    /// second's path (1: every one).
    /// </summary>
    public static float[][] Shared(string ghost, string circuit, int laps, string otherGhost, string otherCircuit, int otherLaps,
        float near = LapTrace.Near)
    {
        var others = LapsOf(otherGhost, otherCircuit, otherLaps);
        return [.. LapsOf(ghost, circuit, laps).Select(lap => others.Select(other => lap.ShareOn(other, near: near)).ToArray())];
    }

    /// <summary>
    /// For each lap of one race and each lap of another, the share of the first's turns on the second's path once the second
    /// is moved by the shift that fits best, that shift, and how far the middle turn then lies from the path.
    /// </summary>
    public static (float Share, Vector3 Shift, float Gap)[][] Fitted(string ghost, string circuit, int laps, string otherGhost,
        string otherCircuit, int otherLaps)
    {
        var others = LapsOf(otherGhost, otherCircuit, otherLaps);
        return [.. LapsOf(ghost, circuit, laps).Select(lap => others.Select(other => Fit(lap, other)).ToArray())];
    }

    /// <summary>
    /// Every lap of these races, each as the server holds it, against every other: the names of the two (the race's and the
    /// lap's), and whether the first would be taken for a copy of the second, with the share of its turns on the second's
    /// path once moved by the shift that fits best.
    /// </summary>
    public static IEnumerable<(string Lap, string Other, bool IsTaken, float Share)> Among(
        IEnumerable<(string Name, string Ghost, string Circuit, int Laps)> races)
    {
        var laps = races.SelectMany(race => LapsOf(race.Ghost, race.Circuit, race.Laps)
            .Select((lap, index) => (Name: $"{race.Name} lap {index + 1}", Lap: lap))).ToList();
        return from one in laps
               from other in laps
               where other.Name != one.Name
               let share = one.Lap.SharedWith(other.Lap)
               select (one.Name, other.Name, share >= LapTrace.Share, share);
    }

    private static (float Share, Vector3 Shift, float Gap) Fit(LapTrace lap, LapTrace other)
    {
        var shift = lap.BestShift(other) ?? Vector3.Zero;
        return (lap.ShareOn(other, shift), shift, lap.MiddleGap(other, shift));
    }

    private static List<LapTrace> LapsOf(string ghost, string circuit, int laps) =>
        [.. LapTrace.LapsOf(Documents.ReadGhost(ghost).Take!, Course.Of(circuit), laps)];
}
