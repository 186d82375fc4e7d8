using System.Numerics;
using System.Runtime.InteropServices;

namespace Nebrix.Backend;

/// <summary>
/// Where a lap flew: the points of its samples, in order. However a copy of a lap is timed (sped up, shifted in time,
/// thinned out, or sampled afresh between its points), each of its samples still lies on the path of the lap that it was
/// taken from. Two laps flown apart may share a straight line, but where they turn they part by more than a hundredth.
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

    private readonly Vector3[] points;
    private readonly Lazy<(Vector3[] Turns, Dictionary<(int, int, int), List<int>> ByCell)> turns;

    private LapTrace(Vector3[] points)
    {
        this.points = points;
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

    /// <summary>Whether most of this lap's turns lie on the other lap's path.</summary>
    public bool Retraces(LapTrace other) => ShareOn(other) >= Share;

    /// <summary>
    /// The share of this lap's samples where it turns that lie on the other lap's path. Along a straight line any lap that
    /// keeps to it lies on another's path; where a ship turns, only a copy follows another's path to a hundredth.
    /// </summary>
    public float ShareOn(LapTrace other, float near = Near)
    {
        var (mine, byCell) = turns.Value;
        if (mine.Length == 0) return 0;
        var isOn = new bool[mine.Length];
        var reach = new Vector3(near);
        for (var leg = 0; leg + 1 < other.points.Length; leg++)
        {
            var (from, to) = (other.points[leg], other.points[leg + 1]);
            if (Vector3.Distance(from, to) > Jump) continue;
            var (low, high) = (CellOf(Vector3.Min(from, to) - reach), CellOf(Vector3.Max(from, to) + reach));
            for (var x = low.Item1; x <= high.Item1; x++)
                for (var y = low.Item2; y <= high.Item2; y++)
                    for (var z = low.Item3; z <= high.Item3; z++)
                    {
                        if (!byCell.TryGetValue((x, y, z), out var there)) continue;
                        foreach (var turn in there) isOn[turn] |= FromLeg(mine[turn], from, to) <= near;
                    }
        }
        return (float)isOn.Count(on => on) / mine.Length;
    }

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

    private static float FromLeg(Vector3 point, Vector3 from, Vector3 to)
    {
        var leg = to - from;
        var along = Math.Clamp(Vector3.Dot(point - from, leg) / MathF.Max(leg.LengthSquared(), float.Epsilon), 0f, 1f);
        return Vector3.Distance(point, from + leg * along);
    }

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
        return [.. LapsOf(ghost, circuit, laps).Select(lap => others.Select(other => lap.ShareOn(other, near)).ToArray())];
    }

    private static List<LapTrace> LapsOf(string ghost, string circuit, int laps) =>
        [.. LapTrace.LapsOf(Documents.ReadGhost(ghost).Take!, Course.Of(circuit), laps)];
}
