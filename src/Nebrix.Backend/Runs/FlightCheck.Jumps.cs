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
        return (LandingSlack + settling, settling, Counted(flight.Passed, trigger => trigger.Outside(before) <= flown + HullReach));
    }

    /// <summary>How far a point is from where the game puts a ship that respawns onto a trigger: anywhere across its road.</summary>
    private static float FromSpot(CourseTrigger trigger, Vector3 point)
    {
        var (across, up, along) = trigger.Local(point);
        var aside = MathF.Max(0f, MathF.Abs(across) - trigger.Box.Width / 2f);
        return new Vector3(aside, up - RespawnHeight, along - RespawnAhead).Length();
    }

    /// <summary>
    /// The last trigger that the ship has passed, flying from the sample before to this one: the game counts a trigger in
    /// the physics step in which its hull comes into the trigger's box. Between two samples the ship is taken to move and
    /// turn evenly from one pose to the next, in as many steps as the game takes between them.
    /// </summary>
    private int Passed(int passed, int sample)
    {
        var (points, turns) = (flight.Points, flight.Take.Turns);
        var (from, to) = (points[sample - 1], points[sample]);
        var (turnFrom, turnTo) = (Quaternion.Normalize(turns[sample - 1]), Quaternion.Normalize(turns[sample]));
        var steps = Math.Max(1, (int)MathF.Round(flight.Seconds / flight.Rules.Step));
        var (near, reach) = (Vector3.Distance(from, to) + HullReach, flight.Rules.Hull + Flight.HullSlack);
        return Counted(passed, trigger =>
        {
            if (trigger.Outside(from) > near) return false;
            for (var step = 0; step < steps; step++)
            {
                var (start, end) = (step / (float)steps, (step + 1) / (float)steps);
                if (Meets(trigger, reach, Vector3.Lerp(from, to, start), Quaternion.Slerp(turnFrom, turnTo, start),
                    Vector3.Lerp(from, to, end), Quaternion.Slerp(turnFrom, turnTo, end)))
                    return true;
            }
            return false;
        });
    }

    /// <summary>
    /// The last trigger that the ship has passed, counted on from the one given over every lap, where the trigger meets the
    /// ship: the game takes the next one, or any before the next gate, so that a ship may cut past triggers but never
    /// past a gate.
    /// </summary>
    private int Counted(int passed, Func<CourseTrigger, bool> meets)
    {
        var (course, reached) = (flight.Course, passed);
        var count = course.Triggers.Length;
        for (var next = passed + 1; next <= passed + count; next++)
        {
            if (meets(course.Triggers[next % count])) reached = next;
            if (course.Gates.Contains(next % count)) break;
        }
        return reached;
    }

    /// <summary>
    /// The last trigger that the ship has surely passed, flying from one point to another, counted on as
    /// <see cref="Counted"/> counts: its middle's flight runs through the box, clear of its edges by what a flight between
    /// samples may bow from the straight line.
    /// </summary>
    private int Surely(int passed, Vector3 from, Vector3 to) => Counted(passed, trigger => trigger.Crosses(from, to, Bowing));

    /// <summary>How far a ship's flight between two samples may bow from the straight line between them.</summary>
    private const float Bowing = 0.5f;

    /// <summary>
    /// Whether the ship's hull, moving in one physics step from one pose to another, comes into a trigger's box. The game
    /// tests the hull, a capsule along the ship's nose, as a row of balls (<see cref="Ball"/>), each swept in a straight
    /// line from where it was to where it is, and in once it is within <paramref name="reach"/> of the box along each of
    /// the box's axes. The model that a sample records leans only about the nose, so it poses the hull as the ship does.
    /// </summary>
    private bool Meets(CourseTrigger trigger, float reach, Vector3 from, Quaternion turnFrom, Vector3 to, Quaternion turnTo)
    {
        for (var ball = 0; ball < Balls; ball++)
            if (trigger.Sweeps(from + Vector3.Transform(Ball(ball), turnFrom), to + Vector3.Transform(Ball(ball), turnTo), reach))
                return true;
        return false;
    }

    /// <summary>The balls that the game tests the hull as: along its spine, each reaching its neighbour's middle.</summary>
    private int Balls => 1 + (int)MathF.Ceiling(2f * Spine / flight.Rules.Hull);

    /// <summary>Where a ball of the hull lies in the ship's own frame, from the nose back.</summary>
    private Vector3 Ball(int ball) => Vector3.UnitZ * (Spine - 2f * Spine * ball / Math.Max(Balls - 1, 1));

    /// <summary>From the hull's middle to the middle of either of its rounded ends.</summary>
    private float Spine => MathF.Max(flight.Rules.HullLength / 2f - flight.Rules.Hull, 0f);
}
