using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// A ship leaves the road no faster upwards than the road under it sends it: its speed times the share of the road's tilt
/// (a slope, a crest, a ramp's lip, a loop's or a tube's end), and what its springs give back on top. In the air its
/// climb changes only by gravity, straight down once nothing is within its look for the road, and by steering, which
/// turns its flight about the camera's up: the camera leans as the road lately leant, so steering lifts a ship by at most
/// twice that lean's share of its speed, at its turning rate. So a ship cannot rise off a flat road, nor glide level, and a
/// fall lasts and drops as gravity makes it, whatever triggers it flies through.
/// </summary>
/// <remarks>
/// From the last sample at which the ship was on the road, the rule keeps the highest that it may be and the fastest that
/// it may climb there, and refuses a sample above that; and the lowest that it may be, and refuses a sample below that.
/// Where its hull may have met a fence, a wall or the road on the way, the lowest starts again from the sample, with what
/// the face could have knocked off its climb.
/// </remarks>
internal sealed class Height : FlightRule
{
    /// <summary>
    /// What the springs may throw a ship upwards with on top of the road's slope, or take from its climb as it leaves the
    /// road, in units a second, as they give back a crest, a kerb or a landing.
    /// </summary>
    public const float Rebound = 20f;

    /// <summary>How much higher than the bound a sample may be: the springs bob the model, and a height is written to a thousandth.</summary>
    public const float Slack = 0.5f;

    /// <summary>
    /// How much lower than the floor a sample may be, as a height bobs and is written to a thousandth. Clear of everything,
    /// honest flights need none: the nearest of the kept flights by keys, the packaged ghosts and the computer pilots' on
    /// random circuits, a TurboSled's fall steered off a banked road, stays 0.76 above it. From a fence brushed in the air,
    /// where the floor starts again at the ship's own height, a LynX's fall steered off a banked road by the game comes
    /// 0.16 under it a sample later.
    /// </summary>
    public const float FloorSlack = 0.5f;

    /// <summary>
    /// How fast the camera's lean, and the slope that a crest sent the ship up, fade from the bound once the road is level
    /// again: a share a second. The camera follows the ship's pose some way behind it, through a loop's end too, and only
    /// while the game may find the road under the ship does steering take the camera's up afresh: a ship that slides
    /// upside down along a bank looks for the road at the sky, and steers about the up of its last hold on it.
    /// </summary>
    private const float Fading = 0.2f;

    /// <summary>The highest that the ship may be, and the fastest that it may climb there, at the last sample taken.</summary>
    private (float Top, float Climb, float Lift) bound;

    /// <summary>The same at the sample being judged, kept once its flight is taken.</summary>
    private (float Top, float Climb, float Lift) next;

    /// <summary>
    /// The lowest that the ship may be at the last sample taken, the slowest that it may climb there but for its steering,
    /// how far its flight has turned since it left the road, and what that turn may have taken from its climb; none on the
    /// road.
    /// </summary>
    private (float Bottom, float Climb, float Turned, float Steered)? floor;

    private (float Bottom, float Climb, float Turned, float Steered)? nextFloor;

    /// <summary>The last sample whose flight was taken; a jump of the game's puts the ship on the road afresh.</summary>
    private int taken = -1;

    /// <summary>The most of the ship's speed that the road or its nose lately sent upwards, and so the camera's lean.</summary>
    private float tilt;

    /// <summary>
    /// The most that the ship itself lately leant, as a share, its model's lean and all: the camera's up, about which
    /// steering turns a fall downwards, leans as far as that. A ship on its side along a bank steers its fall straight down.
    /// </summary>
    private float leant;

    public override string Name => "rise";

    public override string? Problem(Flight flight, int sample)
    {
        var (points, seconds) = (flight.Points, flight.Seconds);
        var speed = MathF.Max(flight.Speed, flight.Before ?? 0f);
        if (taken != sample - 1)
            (bound, floor) = (OnRoad(flight, sample - 1, speed), flight.IsOff(sample - 1) ? null : Leaving(flight, sample - 1));
        if (!flight.IsOff(sample))
        {
            (next, nextFloor) = (OnRoad(flight, sample, speed), Leaving(flight, sample));
            return null;
        }

        var turn = (flight.Ship.TurnAtRest + flight.Rules.ChaseTurn) * MathF.PI / 180f;
        var lift = MathF.Min(bound.Lift, turn * flight.Speed * tilt * seconds);
        var pull = !flight.IsOff(sample - 1) ? 0f : -MathF.Max(Lift(flight, sample - 1), Lift(flight, sample)) * flight.Rules.Gravity;
        var climb = bound.Climb + lift - pull * seconds;
        next = (bound.Top + (bound.Climb + climb) / 2f * seconds, climb, bound.Lift - lift);
        if (Beyond(points[sample].Y - points[sample - 1].Y, next.Top + Slack - points[sample - 1].Y))
            return $"between samples {sample} and {sample + 1} it flies higher than its take-off and gravity let it";
        return Sinking(flight, sample, speed)
            ? $"between samples {sample} and {sample + 1} it flies lower than its take-off and gravity let it"
            : null;
    }

    protected override void Flown(Flight flight, int sample) => (bound, floor, taken) = (next, nextFloor, sample);

    /// <summary>
    /// Whether the ship flies lower than the floor: from its take-off, no slower upwards than its own flight on the road
    /// sent it less what the springs may take, then pulled down by gravity alone, and turned downwards by its steering no
    /// more than a turn of its flight as great as its own: in the air nothing else turns its flight, and the camera's up,
    /// which the flight turns about, leans no further than the ship itself lately did: a ship on its side along a bank
    /// steers its fall straight down. A ship whose hull may have met a fence, a wall or the road on the way may also have
    /// been knocked down, at worst as the flight set off.
    /// </summary>
    private bool Sinking(Flight flight, int sample, float speed)
    {
        if (floor is not { } low)
        {
            nextFloor = null;
            return false;
        }
        var seconds = flight.Seconds;
        var turned = low.Turned + Turn(flight.Points, sample);
        // A turn about an up that leans so far turns the flight across the ground by at least the lean's cosine of it.
        var lean = leant;
        var about = lean >= 1f ? MathF.PI : MathF.Min(MathF.PI, turned / MathF.Sqrt(1f - lean * lean));
        var steered = 2f * flight.Speed * lean * MathF.Sin(about / 2f);
        var knock = Knock(flight, sample) * speed;
        var start = low.Climb - (knock ?? 0f);
        var climb = start - flight.Rules.Gravity * seconds;
        var bottom = low.Bottom + (start - low.Steered + climb - steered) / 2f * seconds;
        nextFloor = (bottom, climb, turned, steered);
        if (knock is { } knocked) nextFloor = Grazed(flight, sample, knocked, nextFloor.Value);
        return Beyond(bottom - flight.Points[sample].Y, FloorSlack);
    }

    /// <summary>
    /// The floor once the hull may have met something on the flight that ends at a sample: from the sample itself, where
    /// the ship was, unless it came lower than the floor, knock and all; and climbing no slower than the floor went on, or
    /// than the ship's own flight to the sample less what gravity and its steering may have taken off it since the flight's
    /// middle, and the knock, whichever is faster. The top of a fence or a wall may have held the ship up since it left the
    /// road, but only its own flight goes on from there.
    /// </summary>
    private (float, float, float, float) Grazed(
        Flight flight, int sample, float knock, (float Bottom, float Climb, float Turned, float Steered) went)
    {
        var (points, seconds) = (flight.Points, flight.Seconds);
        var bottom = MathF.Max(went.Bottom, points[sample].Y);
        if (!(seconds > 0f)) return (bottom, went.Climb, went.Turned, went.Steered);
        var turn = (flight.Ship.TurnAtRest + flight.Rules.ChaseTurn) * MathF.PI / 180f;
        var own = (points[sample].Y - points[sample - 1].Y) / seconds
            - (flight.Rules.Gravity + turn * flight.Speed * leant) * seconds / 2f - knock;
        return own > went.Climb - went.Steered ? (bottom, own, 0f, 0f) : (bottom, went.Climb, went.Turned, went.Steered);
    }

    /// <summary>
    /// The floor at a sample on the road: the ship leaves it climbing no slower than its flight over the last two samples
    /// climbed, less the springs' rebound; after a respawn, from rest.
    /// </summary>
    private static (float, float, float, float) Leaving(Flight flight, int sample)
    {
        var (points, times) = (flight.Points, flight.Times);
        var climb = flight.LandedAt >= sample - 1 ? 0f : float.PositiveInfinity;
        for (var end = sample; end >= Math.Max(1, sample - 1); end--)
        {
            if (times[end] > times[end - 1])
                climb = MathF.Min(climb, (points[end].Y - points[end - 1].Y) / (times[end] - times[end - 1]));
        }
        return (points[sample].Y, (float.IsFinite(climb) ? climb : 0f) - Rebound, 0f, 0f);
    }

    /// <summary>
    /// How much of its speed a knock on the flight that ends at a sample may have taken off the ship's climb: the engine's
    /// solver has no friction, so a face that the hull meets pushes it only out along the face's normal, by no more than the
    /// speed at which the hull runs into it. A wall adds nothing downwards, nor the top of a fence or the road; a face that
    /// leans over the ship, or an edge that the hull passes under, takes at most its normal's downward share. None where
    /// the hull is clear of the road, every fence and wall all along the flight, or at its end on the flight that leaves the
    /// road, which the springs pushed off from: the capsule reaches half its length and its radius from the ship's middle.
    /// </summary>
    public static float? Knock(Flight flight, int sample)
    {
        var (from, to, rules, surfaces) = (flight.Points[sample - 1], flight.Points[sample], flight.Rules, flight.Course.Surfaces);
        var reach = rules.HullLength / 2f + rules.Hull + Flight.HullSlack + flight.Distance / (2f * Flight.Steps);
        float? most = null;
        for (var step = flight.IsOff(sample - 1) ? 0 : Flight.Steps; step <= Flight.Steps; step++)
        {
            var point = Vector3.Lerp(from, to, step / (float)Flight.Steps);
            foreach (var kind in (ReadOnlySpan<SurfaceKind>)[SurfaceKind.Road, SurfaceKind.Fence])
            {
                if (surfaces.Nearest(point, reach, kind) is not var (met, normal)) continue;
                // The engine pushes the hull out from the nearest point of a face, on whichever side it is.
                var away = point - met;
                var outwards = Vector3.Dot(away, normal) < 0f ? -normal : normal;
                var under = away == Vector3.Zero ? 1f : -Vector3.Normalize(away).Y;
                most = MathF.Max(most ?? 0f, MathF.Max(0f, MathF.Max(-outwards.Y, under)));
            }
        }
        return most;
    }

    /// <summary>The radians that the flight's direction turns about the vertical from the flight before a sample's to its own.</summary>
    private static float Turn(Vector3[] points, int sample)
    {
        if (sample < 2) return 0f;
        var (was, now) = (points[sample - 1] - points[sample - 2], points[sample] - points[sample - 1]);
        var (from, to) = (new Vector2(was.X, was.Z), new Vector2(now.X, now.Z));
        return MathF.Abs(MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)));
    }

    /// <summary>
    /// The ship is on the road at a sample: from there it may climb as fast as the steepest road within its springs' reach,
    /// or its nose's pitch, sends it, now or lately, and its springs give back. The camera's up leans as the ship did: the
    /// pitch of its nose is the ship's own, and of its bank, what the model's lean cannot show; for a fall, which steering
    /// may turn downwards, as far as the model itself leant.
    /// </summary>
    private (float Top, float Climb, float Lift) OnRoad(Flight flight, int sample, float speed)
    {
        var (point, within) = (flight.Points[sample], flight.Rules.Ride + Flight.RideSlack);
        var found = sample > 0 && MayFind(flight, sample) && MayFind(flight, sample - 1);
        var seconds = found ? flight.Times[sample] - flight.Times[sample - 1] : 0f;
        var road = flight.Course.Surfaces.Steepest(point, within);
        tilt = MathF.Max(MathF.Max(road, MathF.Max(MathF.Abs(flight.Nose(sample).Y), Banked(flight, sample))), tilt - Fading * seconds);
        leant = MathF.Max(MathF.Max(tilt, Tilted(flight, sample)), leant - Fading * seconds);
        return (point.Y, speed * tilt + Rebound, 2f * speed * tilt);
    }

    /// <summary>
    /// Whether the game may find the road under the ship at a sample, so that steering takes the camera's up afresh: its
    /// look along the ship's down, as far as the model may lean either way, meets the road, through any fence before it.
    /// </summary>
    private static bool MayFind(Flight flight, int sample) =>
        flight.IsHeld(sample) || flight.MayFind(sample, flight.Rules.Ride + Flight.HeldSlack, road: true);

    /// <summary>How far the ship's model is tilted from upright at a sample, as a share; all the way once it is upside down.</summary>
    private static float Tilted(Flight flight, int sample)
    {
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Normalize(flight.Take.Turns[sample]));
        return up.Y <= 0f ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - up.Y * up.Y));
    }

    /// <summary>The most that the game pulls the ship upwards at a sample, as a share of gravity; -1 where it pulls it straight down.</summary>
    private static float Lift(Flight flight, int sample) => flight.FenceLift(sample) ?? -1f;

    /// <summary>
    /// How far the ship itself is banked at a sample, as a share: its model's bank, less the most that the model leans about
    /// its nose as it steers.
    /// </summary>
    private static float Banked(Flight flight, int sample)
    {
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Normalize(flight.Take.Turns[sample]));
        var degrees = MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * (180f / MathF.PI) - flight.Ship.Lean;
        return degrees <= 0f ? 0f : degrees >= 90f ? 1f : MathF.Sin(degrees * MathF.PI / 180f);
    }
}
