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
/// it may climb there, and refuses a sample above that.
/// </remarks>
internal sealed class Height : FlightRule
{
    /// <summary>
    /// What the springs may throw a ship upwards with on top of the road's slope, in units a second, as they give back a
    /// crest, a kerb or a landing.
    /// </summary>
    public const float Rebound = 20f;

    /// <summary>How much higher than the bound a sample may be: the springs bob the model, and a height is written to a thousandth.</summary>
    public const float Slack = 0.5f;

    /// <summary>
    /// How fast the camera's lean, and the slope that a crest sent the ship up, fade from the bound once the road is level
    /// again: a share a second. The camera follows the ship's pose some way behind it, through a loop's end too.
    /// </summary>
    private const float Fading = 0.2f;

    /// <summary>The highest that the ship may be, and the fastest that it may climb there, at the last sample taken.</summary>
    private (float Top, float Climb, float Lift) bound;

    /// <summary>The same at the sample being judged, kept once its flight is taken.</summary>
    private (float Top, float Climb, float Lift) next;

    /// <summary>The last sample whose flight was taken; a jump of the game's puts the ship on the road afresh.</summary>
    private int taken = -1;

    /// <summary>The most of the ship's speed that the road or its nose lately sent upwards, and so the camera's lean.</summary>
    private float tilt;

    public override string Name => "rise";

    public override string? Problem(Flight flight, int sample)
    {
        var (points, seconds) = (flight.Points, flight.Seconds);
        var speed = MathF.Max(flight.Speed, flight.Before ?? 0f);
        if (taken != sample - 1) bound = OnRoad(flight, sample - 1, speed);
        if (!flight.IsOff(sample))
        {
            next = OnRoad(flight, sample, speed);
            return null;
        }

        var turn = (flight.Ship.TurnAtRest + flight.Rules.ChaseTurn) * MathF.PI / 180f;
        var lift = MathF.Min(bound.Lift, turn * flight.Speed * tilt * seconds);
        var pull = !flight.IsOff(sample - 1) ? 0f : -MathF.Max(Lift(flight, sample - 1), Lift(flight, sample)) * flight.Rules.Gravity;
        var climb = bound.Climb + lift - pull * seconds;
        next = (bound.Top + (bound.Climb + climb) / 2f * seconds, climb, bound.Lift - lift);
        return Beyond(points[sample].Y - points[sample - 1].Y, next.Top + Slack - points[sample - 1].Y)
            ? $"between samples {sample} and {sample + 1} it flies higher than its take-off and gravity let it"
            : null;
    }

    protected override void Flown(Flight flight, int sample) => (bound, taken) = (next, sample);

    /// <summary>
    /// The ship is on the road at a sample: from there it may climb as fast as the steepest road within its springs' reach,
    /// or its nose's pitch, sends it, now or lately, and its springs give back. The camera's up leans as the ship did: the
    /// pitch of its nose is the ship's own, and of its bank, what the model's lean cannot show.
    /// </summary>
    private (float Top, float Climb, float Lift) OnRoad(Flight flight, int sample, float speed)
    {
        var (point, held) = (flight.Points[sample], flight.Rules.Ride + Flight.RideSlack);
        var seconds = sample > 0 ? flight.Times[sample] - flight.Times[sample - 1] : 0f;
        var road = flight.Course.Surfaces.Steepest(point, held);
        tilt = MathF.Max(MathF.Max(road, MathF.Max(MathF.Abs(flight.Nose(sample).Y), Banked(flight, sample))), tilt - Fading * seconds);
        return (point.Y, speed * tilt + Rebound, 2f * speed * tilt);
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
