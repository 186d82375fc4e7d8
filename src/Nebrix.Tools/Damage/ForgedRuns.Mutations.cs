using System.Numerics;

namespace Nebrix.Tools;

// Forgeries that each lean on one edge of how the check follows a flight between samples.
public static partial class ForgedRuns
{
    /// <summary>
    /// The run as it was flown until so many seconds, when it jumps to where it finished within one sample: every gate that
    /// it had still to pass is recorded on that last flight, and its total is the time of the jump.
    /// </summary>
    public static string EndsByJump(string honest, double seconds)
    {
        var run = Run.Of(honest);
        var flown = run.Samples.Where(sample => sample.Time <= seconds - Step + Rounding);
        var gates = run.Gates.Select(gate => Math.Min(gate, seconds));
        return run.With([.. flown, run.Samples[^1] with { Time = seconds }], gates, seconds);
    }

    /// <summary>The same run with so many samples in each of the game's, on the straight line between them.</summary>
    public static string Denser(string honest, int times) => Padded(honest, (Run.Of(honest).Samples.Count - 1) * times + 1);

    /// <summary>
    /// At one respawn, the ship is put back a second time at once, on the sample after it landed, where it lands at its next
    /// respawn, and flies on from there as it did; the gates that it passed between the two are recorded on that jump.
    /// </summary>
    public static string RespawnedOnward(string honest, int respawn)
    {
        var run = Run.Of(honest);
        var landings = Respawns(run).ToList();
        var (first, next) = (landings[respawn], landings[respawn + 1]);
        var jumpedAt = run.Samples[first].Time + Step;
        var early = run.Samples[next].Time - jumpedAt;
        var after = run.Samples.Skip(next).Select(sample => sample with { Time = sample.Time - early });
        var gates = run.Gates.Select(gate => gate <= run.Samples[first].Time ? gate : Math.Max(jumpedAt, gate - early));
        return run.With([.. run.Samples.Take(first + 1), .. after], gates, run.Total - early);
    }

    /// <summary>
    /// The same run lifted so many units off its path between two times, rising to that height over so many seconds after
    /// the first and sinking back over as many before the second, while it flies on as it flew.
    /// </summary>
    public static string Lifted(string honest, double from, double to, double height, double rising)
    {
        var run = Run.Of(honest);
        double Share(double time) => Math.Clamp(Math.Min(time - from, to - time) / rising, 0, 1);
        return run.With(run.Samples.Select(sample => sample with
        {
            Point = sample.Point + Vector3.UnitY * (float)(height * Share(sample.Time)),
        }), run.Gates, run.Total);
    }
}
