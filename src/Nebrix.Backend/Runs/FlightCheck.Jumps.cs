using System.Numerics;

namespace Nebrix.Backend;

// The jumps that the game makes, and the triggers that tell where it may make them.
internal sealed partial class FlightCheck
{
    /// <summary>
    /// How far from where the game puts a respawned ship its model may be at the sample after, beyond what it flew since:
    /// the model leans on its springs about the ship's middle. Honest respawns come within 1.9 ("tool runs", landing).
    /// </summary>
    private const float LandingSlack = 3f;

    /// <summary>The game puts a respawned ship this far above its trigger and this far ahead of it, on a line across the road.</summary>
    private const float RespawnHeight = 3.33f, RespawnAhead = 2f;

    /// <summary>The hull's spine is looked at in this many points on either side of its middle.</summary>
    private const int SpineBalls = 2;

    /// <summary>
    /// A jump that no flight explains: a respawn onto the last trigger passed, or onto the start grid before any, or the jump
    /// from an open circuit's finish onto its start's trigger; none when it is neither. The game may have counted a trigger
    /// that the ship reached after the last sample, just before it jumped.
    /// </summary>
    private (bool Respawned, int Passed, string? Problem)? Jump(int landing)
    {
        var (triggers, course, point) = (flight.Course.Triggers, flight.Course, flight.Points[landing]);
        var (reach, _, reached) = Reaches(landing);
        var count = triggers.Length;
        // A lap that is not a race's first begins on an open circuit's finish, from which the ship jumps to the start.
        for (var last = flight.Passed; last <= reached; last++)
        {
            if (!course.IsClosed && (last < 0 || last % count == count - 1) && triggers[0].Outside(point) <= reach)
                return (false, last < 0 ? last : last + 1, null);
        }

        if (Respawn(landing) is var (onto, outside))
        {
            Landing = MathF.Max(Landing, outside);
            return (true, onto, null);
        }
        return triggers.Any(trigger => FromSpot(trigger, point) <= reach)
            ? (true, flight.Passed, $"it respawns at sample {landing + 1} onto a trigger that is not the last one that it passed")
            : null;
    }

    /// <summary>
    /// The trigger onto which a ship that lands at a sample has respawned, if any, and how far from where the game puts it
    /// the landing is, beyond the sample's flight after. The game may not have counted the triggers that the hull only
    /// reached: back to the last one it surely did.
    /// </summary>
    private (int Trigger, float Outside)? Respawn(int landing)
    {
        var (triggers, points) = (flight.Course.Triggers, flight.Points);
        var (reach, settling, reached) = Reaches(landing);
        for (var last = reached; last >= flight.Surely; last--)
        {
            var outside = last < 0
                ? Vector3.Distance(points[landing], points[0])
                : FromSpot(triggers[last % triggers.Length], points[landing]);
            if (outside <= reach) return (last, outside - settling);
        }
        return null;
    }

    /// <summary>
    /// How far from where the game puts a ship that lands at a sample it may be, with what it flew on to the sample after;
    /// and the last trigger that it may have passed before it jumped.
    /// </summary>
    private (float Reach, float Settling, int Reached) Reaches(int landing)
    {
        var points = flight.Points;
        var before = points[landing - 1];
        var settling = landing + 1 < points.Length ? Vector3.Distance(points[landing], points[landing + 1]) : 0f;
        var flown = landing >= 2 ? Vector3.Distance(points[landing - 2], before) : 0f;
        return (LandingSlack + settling, settling, Passed(flight.Passed, before, before, flown + HullReach));
    }

    /// <summary>How far a point is from where the game puts a ship that respawns onto a trigger: anywhere across its road.</summary>
    private static float FromSpot(CourseTrigger trigger, Vector3 point)
    {
        var (across, up, along) = trigger.Local(point);
        var aside = MathF.Max(0f, MathF.Abs(across) - trigger.Box.Width / 2f);
        return new Vector3(aside, up - RespawnHeight, along - RespawnAhead).Length();
    }

    /// <summary>
    /// The last trigger that the ship has passed, flying from one point to another, counted on from the start's over every
    /// lap: the game takes the next one, or any before the next gate, so that a ship may cut past triggers but never past a
    /// gate. A trigger counts once the ship's hull, a capsule along its nose (<paramref name="spine"/>), reaches into its box;
    /// where the ship's heading is not known, once its middle comes within <paramref name="reach"/>.
    /// </summary>
    private int Passed(int passed, Vector3 from, Vector3 to, float reach, Vector3? spine = null)
    {
        var (course, steps) = (flight.Course, from == to ? 0 : Flight.Steps);
        var (count, reached) = (course.Triggers.Length, passed);
        for (var next = passed + 1; next <= passed + count; next++)
        {
            var trigger = course.Triggers[next % count];
            for (var step = 0; step <= steps; step++)
            {
                var point = steps == 0 ? from : Vector3.Lerp(from, to, step / (float)steps);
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

    /// <summary>
    /// The last trigger that the ship has surely passed, flying from one point to another, counted on as
    /// <see cref="Passed"/> counts: its middle's flight runs through the box, clear of its edges by what a flight between
    /// samples may bow from the straight line.
    /// </summary>
    private int Surely(int passed, Vector3 from, Vector3 to)
    {
        var (course, reached) = (flight.Course, passed);
        for (var next = passed + 1; next <= passed + course.Triggers.Length; next++)
        {
            if (course.Triggers[next % course.Triggers.Length].Crosses(from, to, Bowing)) reached = next;
            if (course.Gates.Contains(next % course.Triggers.Length)) break;
        }
        return reached;
    }

    /// <summary>How far a ship's flight between two samples may bow from the straight line between them.</summary>
    private const float Bowing = 0.5f;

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
