using System.Numerics;

namespace Nebrix.Backend;

// The jumps that the game makes, and the triggers that tell where it may make them.
internal sealed partial class FlightCheck
{
    /// <summary>
    /// How far from a trigger's box a respawned ship's model may be at the sample after: the game puts it a little ahead of
    /// the trigger and above the road, and its hull reaches beyond its middle.
    /// </summary>
    private const float LandingSlack = 6f;

    /// <summary>The hull's spine is looked at in this many points on either side of its middle.</summary>
    private const int SpineBalls = 2;

    /// <summary>
    /// A jump that no flight explains: a respawn onto the last trigger passed, or onto the start grid before any, or the jump
    /// from an open circuit's finish onto its start's trigger; none when it is neither. The game may have counted a trigger
    /// that the ship reached after the last sample, just before it jumped.
    /// </summary>
    private (bool Respawned, int Passed, string? Problem)? Jump(int landing)
    {
        var (triggers, course, points, passed) = (flight.Course.Triggers, flight.Course, flight.Points, flight.Passed);
        var (point, before) = (points[landing], points[landing - 1]);
        var settling = landing + 1 < points.Length ? Vector3.Distance(point, points[landing + 1]) : 0f;
        var reach = LandingSlack + settling;
        var count = triggers.Length;
        var flown = landing >= 2 ? Vector3.Distance(points[landing - 2], before) : 0f;
        var reached = Passed(passed, before, before, flown + HullReach);
        // A lap that is not a race's first begins on an open circuit's finish, from which the ship jumps to the start.
        for (var last = passed; last <= reached; last++)
        {
            if (!course.IsClosed && (last < 0 || last % count == count - 1) && triggers[0].Outside(point) <= reach)
                return (false, last < 0 ? last : last + 1, null);
        }

        for (var last = reached; last >= passed; last--)
        {
            var outside = last < 0 ? Vector3.Distance(point, points[0]) : triggers[last % count].Outside(point);
            if (outside > reach) continue;
            Landing = MathF.Max(Landing, outside - settling);
            return (true, last, null);
        }
        return Enumerable.Range(0, count).Any(trigger => triggers[trigger].Outside(point) <= reach)
            ? (true, passed, $"it respawns at sample {landing + 1} onto a trigger that is not the last one that it passed")
            : null;
    }

    /// <summary>
    /// The last trigger that the ship has passed, flying from one point to another, counted on from the start's over every
    /// lap: the game takes the next one, or any before the next gate, so that a ship may cut past triggers but never past a
    /// gate. A trigger counts once the ship's hull, a capsule along its nose (<paramref name="spine"/>), reaches into its box;
    /// where the ship's heading is not known, once its middle comes within <paramref name="reach"/>.
    /// </summary>
    private int Passed(int passed, Vector3 from, Vector3 to, float reach, Vector3? spine = null)
    {
        var (course, steps) = (flight.Course, Flight.Steps);
        var (count, reached) = (course.Triggers.Length, passed);
        for (var next = passed + 1; next <= passed + count; next++)
        {
            var trigger = course.Triggers[next % count];
            for (var step = 0; step <= steps; step++)
            {
                var point = Vector3.Lerp(from, to, step / (float)steps);
                if (trigger.Outside(point) <= reach && (spine is not { } along || Meets(trigger, point, along)))
                {
                    reached = next;
                    break;
                }
            }
            if (course.Gates.Contains(next % count)) break;
        }
        return reached;
    }

    /// <summary>Whether a ship's hull, along its nose from its middle at the point, reaches into a trigger's box.</summary>
    private bool Meets(CourseTrigger trigger, Vector3 point, Vector3 nose)
    {
        var rules = flight.Rules;
        var half = MathF.Max(rules.HullLength / 2f - rules.Hull, 0f);
        for (var ball = -SpineBalls; ball <= SpineBalls; ball++)
            if (trigger.Outside(point + nose * (half * ball / SpineBalls)) <= rules.Hull + Flight.HullSlack) return true;
        return false;
    }
}
