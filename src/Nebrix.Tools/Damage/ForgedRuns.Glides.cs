namespace Nebrix.Tools;

// Flights over the void as no ship flies them: level, where gravity pulls every ship down.
public static partial class ForgedRuns
{
    /// <summary>
    /// The run's longest fall held level: from the sample before it sinks, the ship flies on along its own path at the
    /// speed that it had there, as high as it left the road, for so many seconds, and only then falls as gravity pulls it
    /// until it is back on its path. Its speed and way are its own: only its height is wrong.
    /// </summary>
    public static string HeldLevel(string honest, double seconds)
    {
        var run = Run.Of(honest);
        var (first, _) = LongestJump(run);
        var (height, left) = (run.Samples[first - 1].Point.Y, run.Samples[first - 1].Time);
        var samples = run.Samples.ToList();
        for (var sample = first; sample < samples.Count; sample++)
        {
            var falling = Math.Max(0, samples[sample].Time - left - seconds);
            var held = height - Gravity / 2 * falling * falling;
            if (falling > 0 && held <= samples[sample].Point.Y) break;
            samples[sample] = samples[sample] with { Point = samples[sample].Point with { Y = (float)held } };
        }
        return run.With(samples, run.Gates, run.Total);
    }
}
