using System.Numerics;
using Nebrix.Backend;

namespace Nebrix.Tools;

// Paths that take the road as no ship can: through its walls.
public static partial class ForgedRuns
{
    /// <summary>The slowest packaged race of the first tournament circuit, a Pegasus's.</summary>
    public const string SlowestFirstCircuitRace = "backend/tournament/1/ghost6.xml";

    /// <summary>How many samples of a run a cut through a wall spans, the shortest tried first.</summary>
    private static readonly int[] CutSamples = [10, 15, 20, 30, 40];

    /// <summary>How far beside or below a run's path a wall or the road is looked for, and how many of the nearest are tried.</summary>
    private const float WallAside = 8f;

    private const int WallsTried = 100;

    /// <summary>
    /// A stretch of the run flown straight along the line between its ends, at about the pace that the run had there, where
    /// that line cuts through a wall or the road: the sample after the face that the line meets from the front stands so
    /// far <paramref name="behind"/> it along the line, and the line goes on out through the faces that it meets from
    /// behind. The first such cut that the check refuses for its walls.
    /// </summary>
    public static string ThroughWall(PackagedRun honest, float behind)
    {
        var run = Run.Of(honest.Ghost);
        var (samples, surfaces) = (run.Samples, CircuitSurfaces.Of(honest.Circuit));
        var cuts = from span in CutSamples
            from start in Enumerable.Range(2, Math.Max(0, samples.Count - span - 4))
            let line = samples[start + span].Point - samples[start].Point
            where surfaces.Cast(samples[start].Point, line, line.Length() - 1) is not null
            select Cut(run, surfaces, start, span, behind);
        return cuts.OfType<string>().First(ghost => RunCheck.ProblemOf(ghost, honest.Circuit, honest.Laps) is { } problem
            && problem.Contains("flies through a wall", StringComparison.Ordinal));
    }

    /// <summary>
    /// One sample of the run moved onto the wall or the road beside or under it, so far <paramref name="behind"/> it, from where the
    /// flight comes back out the way that it went in: of the samples nearest a wall, the first that the check refuses where
    /// it takes the same sample moved only to as far in front of the wall.
    /// </summary>
    public static string IntoWall(PackagedRun honest, float behind)
    {
        var run = Run.Of(honest.Ghost);
        var (samples, surfaces) = (run.Samples, CircuitSurfaces.Of(honest.Circuit));
        var near = from sample in Enumerable.Range(2, Math.Max(0, samples.Count - 4))
            let along = samples[sample + 1].Point - samples[sample - 1].Point
            where along.Length() > 0f && along.Length() < JumpFlight
            let side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY))
            from way in new[] { side, -side, -Vector3.UnitY }
            let met = surfaces.Meet(samples[sample].Point, way, WallAside)
            where met is not null
            orderby met.Value.Distance
            select (Sample: sample, OnWall: samples[sample].Point + way * met.Value.Distance, met.Value.Normal);
        string MovedTo(int moved, Vector3 point) =>
            run.With(samples.Select((sample, index) => index == moved ? sample with { Point = point } : sample), run.Gates, run.Total);
        return near.Take(WallsTried)
            .Where(at => RunCheck.ProblemOf(MovedTo(at.Sample, at.OnWall + at.Normal * behind), honest.Circuit, honest.Laps) is null)
            .Select(at => MovedTo(at.Sample, at.OnWall - at.Normal * behind))
            .First(ghost => RunCheck.ProblemOf(ghost, honest.Circuit, honest.Laps) is { } problem
                && problem.Contains("flies through a wall", StringComparison.Ordinal));
    }

    /// <summary>
    /// The run with so many samples from one flown along the straight line, the pace swelling and easing smoothly between
    /// its ends so that the sample after the one face that the line meets from the front stands just behind it; none when
    /// the line meets more than one from the front.
    /// </summary>
    private static string? Cut(Run run, CircuitSurfaces surfaces, int from, int span, float behind)
    {
        var samples = run.Samples;
        var (start, end) = (samples[from].Point, samples[from + span].Point);
        var (way, length) = (Vector3.Normalize(end - start), Vector3.Distance(start, end));
        if (surfaces.Cast(start, way, length) is not { } face) return null;
        var met = face + behind;
        if (surfaces.Cast(start + way * met, way, length - met) is not null) return null;
        var after = (int)MathF.Ceiling(met / length * span);
        if (after <= 0 || after >= span) return null;
        float Swell(int step) => MathF.Sin(MathF.PI * step / span);
        var swelling = (met - length * after / span) / Swell(after);
        var flown = samples.Select((sample, index) => index <= from || index >= from + span ? sample
            : sample with { Point = start + way * (length * (index - from) / span + swelling * Swell(index - from)) });
        return run.With(flown, run.Gates, run.Total);
    }
}
