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
}
