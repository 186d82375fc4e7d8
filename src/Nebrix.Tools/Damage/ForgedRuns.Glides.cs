using System.Numerics;
using Nebrix.Backend;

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

    /// <summary>
    /// The run thrown upwards off the road at a time, climbing so many units a second, and from there falling as gravity
    /// pulls it until it is back on its path: an arc that only a ramp's lip could send a ship on. It flies the arc no
    /// faster than it flew its path there, so that only its height is wrong, and is sampled again as the game samples.
    /// </summary>
    public static string Thrown(string honest, double at, double climb)
    {
        var run = Run.Of(honest);
        var samples = run.Samples.ToList();
        var first = samples.FindIndex(sample => sample.Time > at);
        var (height, left) = (samples[first - 1].Point.Y, samples[first - 1].Time);
        var landed = first;
        for (; landed < samples.Count; landed++)
        {
            var since = samples[landed].Time - left;
            var thrown = height + climb * since - Gravity / 2 * since * since;
            if (thrown <= samples[landed].Point.Y) break;
            samples[landed] = samples[landed] with { Point = samples[landed].Point with { Y = (float)thrown } };
        }

        // Each flight of the arc, longer than the path's, takes as much longer as keeps its speed; all after it, later.
        var (times, later) = (new List<double> { samples[0].Time }, new List<(double Was, double By)>());
        for (var sample = 1; sample < samples.Count; sample++)
        {
            var seconds = run.Samples[sample].Time - run.Samples[sample - 1].Time;
            if (sample >= first && sample <= landed)
            {
                var (was, now) = (Vector3.Distance(run.Samples[sample - 1].Point, run.Samples[sample].Point),
                    Vector3.Distance(samples[sample - 1].Point, samples[sample].Point));
                seconds = was > 0 ? seconds * now / was : seconds;
            }
            times.Add(times[^1] + seconds);
            later.Add((run.Samples[sample].Time, times[^1] - run.Samples[sample].Time));
        }
        double Later(double time) => later.LastOrDefault(each => each.Was <= time).By;
        var retimed = samples.Select((sample, index) => sample with { Time = times[index] });
        return Resampled(run.With(retimed, run.Gates.Select(gate => gate + Later(gate)), run.Total + Later(run.Total)));
    }

    /// <summary>
    /// The run's longest fall sunk at an even pace for its first so many seconds: from the sample before it sinks, the ship
    /// flies on along its own path down the straight line between its heights then and after those seconds, and from there
    /// on as it fell. It never flies higher than it did, nor lower than its take-off lets it: only its fall does not gather
    /// speed as gravity makes it.
    /// </summary>
    public static string SunkEvenly(string honest, double seconds)
    {
        var run = Run.Of(honest);
        var (first, _) = LongestJump(run);
        var samples = run.Samples.ToList();
        var (from, to) = (samples[first - 1], samples.First(sample => sample.Time >= samples[first - 1].Time + seconds));
        for (var sample = first; samples[sample].Time < to.Time; sample++)
        {
            var share = (samples[sample].Time - from.Time) / (to.Time - from.Time);
            var sunk = from.Point.Y + (to.Point.Y - from.Point.Y) * share;
            samples[sample] = samples[sample] with { Point = samples[sample].Point with { Y = (float)sunk } };
        }
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>
    /// The run's longest flight over a gap, from the last sample on the road before a jump to the first on the road after
    /// it, flown straight along the line between them, sample for sample at the run's own times: no faster than the jump
    /// was flown, and as level as the road is from the lip to where the ship lands, where gravity first lifts and then
    /// drops every ship.
    /// </summary>
    public static string StraightAcross(PackagedRun honest)
    {
        var run = Run.Of(honest.Ghost);
        var (samples, surfaces) = (run.Samples.ToList(), CircuitSurfaces.Of(honest.Circuit));
        var off = samples.Select(sample => surfaces.ClearanceToRoad(sample.Point, RoadLook) > RoadLook).ToList();
        var (lip, landing) = Enumerable.Range(1, samples.Count - 2).Where(sample => !off[sample] && off[sample + 1])
            .Select(lip => (Lip: lip, Landing: off.IndexOf(false, lip + 1)))
            .Where(jump => jump.Landing > 0 && Vector3.Distance(samples[jump.Lip].Point, samples[jump.Landing].Point) < JumpFlight * (jump.Landing - jump.Lip))
            .MaxBy(jump => samples[jump.Landing].Time - samples[jump.Lip].Time);
        var (from, to) = (samples[lip], samples[landing]);
        for (var sample = lip + 1; sample < landing; sample++)
        {
            var share = (samples[sample].Time - from.Time) / (to.Time - from.Time);
            samples[sample] = samples[sample] with { Point = Vector3.Lerp(from.Point, to.Point, (float)share) };
        }
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>
    /// A jump of the run that passes a fence or a wall within a hull's reach in the air, flown from the last sample that
    /// does straight along the line to where it lands, sample for sample at the run's own times: as if brushing the fence
    /// had taken away the arc that gravity gives every ship, where a fence pushes a ship only out from its face. Of the
    /// jumps that do, the one whose arc rises furthest above that line, and whose line is no faster than the ship's top.
    /// </summary>
    public static string GrazedAcross(PackagedRun honest)
    {
        var run = Run.Of(honest.Ghost);
        var top = ShipHandling.All.Single(each => each.Name == ShipOf(honest.Ghost)).Speed;
        var (samples, surfaces) = (run.Samples.ToList(), CircuitSurfaces.Of(honest.Circuit));
        var off = samples.Select(sample => surfaces.ClearanceToRoad(sample.Point, RoadLook) > RoadLook).ToList();
        bool Grazes(int sample) => off[sample] && surfaces.ClearanceToFence(samples[sample].Point, Grazing) <= Grazing;
        Vector3 Across(int graze, int landing, int sample) => Vector3.Lerp(samples[graze].Point, samples[landing].Point,
            (float)((samples[sample].Time - samples[graze].Time) / (samples[landing].Time - samples[graze].Time)));
        var (graze, landing, _) = Enumerable.Range(1, samples.Count - 2)
            .Where(sample => Grazes(sample) && !Grazes(sample + 1) && off[sample + 1])
            .Select(graze => (Graze: graze, Landing: off.IndexOf(false, graze + 1)))
            .Where(jump => jump.Landing > jump.Graze + 1 && Vector3.Distance(samples[jump.Graze].Point, samples[jump.Landing].Point)
                <= top * (samples[jump.Landing].Time - samples[jump.Graze].Time))
            .Select(jump => (jump.Graze, jump.Landing, Arc: Enumerable.Range(jump.Graze + 1, jump.Landing - jump.Graze - 1)
                .Max(sample => samples[sample].Point.Y - Across(jump.Graze, jump.Landing, sample).Y)))
            .MaxBy(jump => jump.Arc);
        for (var sample = graze + 1; sample < landing; sample++)
            samples[sample] = samples[sample] with { Point = Across(graze, landing, sample) };
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>
    /// A fall of the run that passes a fence or a wall within a hull's reach in the air, sunk from the last sample that does:
    /// ever lower than its own path, by so many units a second, for half so many seconds, and back up again onto it. Of the
    /// falls that do, the longest from there.
    /// </summary>
    public static string SunkPastFence(PackagedRun honest, double sinking, double seconds)
    {
        var run = Run.Of(honest.Ghost);
        var (samples, surfaces) = (run.Samples.ToList(), CircuitSurfaces.Of(honest.Circuit));
        var off = samples.Select(sample => surfaces.ClearanceToRoad(sample.Point, RoadLook) > RoadLook).ToList();
        bool Grazes(int sample) => off[sample] && surfaces.ClearanceToFence(samples[sample].Point, Grazing) <= Grazing;
        var (graze, landing) = Enumerable.Range(1, samples.Count - 2)
            .Where(sample => Grazes(sample) && !Grazes(sample + 1) && off[sample + 1])
            .Select(graze => (Graze: graze, Landing: off.IndexOf(false, graze + 1)))
            .Where(fall => fall.Landing > fall.Graze + 1)
            .MaxBy(fall => samples[fall.Landing].Time - samples[fall.Graze].Time);
        var (from, to) = (samples[graze].Time, Math.Min(samples[landing].Time, samples[graze].Time + seconds));
        for (var sample = graze + 1; sample < landing && samples[sample].Time < to; sample++)
        {
            var sunk = sinking * Math.Min(samples[sample].Time - from, to - samples[sample].Time);
            samples[sample] = samples[sample] with { Point = samples[sample].Point - Vector3.UnitY * (float)sunk };
        }
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>Within a hull's reach of a fence, as the check reaches out from a ship's middle.</summary>
    private const float Grazing = 4.75f;

    /// <summary>Further from the road than the game looks for it under a ship, with the lean of its model: off the road.</summary>
    private const float RoadLook = 10f;
}
