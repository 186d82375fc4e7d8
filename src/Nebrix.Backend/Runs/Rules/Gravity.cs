using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Clear of everything in the air, a ship's climb changes from one flight to the next only as gravity pulls it down, and
/// as steering turns its velocity about the up that the camera had when the ship last stood on the road. A turn about that
/// up changes the velocity square to it, so it changes the climb by no more than the up's lean's tangent of what it changes
/// across the ground, and no faster than the ship turns. So a ship neither hangs in the air nor sinks at an even pace unless
/// it turns: its fall gathers speed as gravity makes it. Nor does it gain by turning to and fro: a turn about the camera's up
/// keeps the part of the velocity along that up, so over all of a stretch in the air its climb changes from gravity's by no
/// more than the up's lean's tangent of what its velocity across the ground changed since the stretch began.
/// </summary>
/// <remarks>
/// The camera looks down on the ship from behind, and follows the ship's pose some way behind it: its up leans as far as
/// the ship lately leant on the road, and by its own look down on top. A computer pilot steers about the player's camera,
/// which may lean any way. Judged only over two flights that lie wholly in the air, where the game's look for the road finds
/// nothing, no spring finds the road and the hull is clear of the road, every fence and every wall: there nothing else
/// pushes the ship.
/// </remarks>
internal sealed class Gravity(bool anyCamera) : FlightRule
{
    /// <summary>
    /// How far, in units a second, the climb may change beyond what gravity and steering do: a height is written to a
    /// thousandth, so a flight's climb is known to within 0.04 u/s over a sample's 0.05 s.
    /// </summary>
    public const float Slack = 0.5f;

    /// <summary>How fast the camera's lean fades once the ship no longer leans: a share a second, as in <see cref="Height"/>.</summary>
    private const float Fading = 0.2f;

    /// <summary>
    /// How many degrees further than the ship lately leant, and than its own look down, the camera's up may lean as it
    /// follows the ship's pose some way behind: the game's pilot steering a VcnT2's long fall into the void needs 10.1° over
    /// the whole of the fall, and falls steered off banked roads by keys up to 5.6°.
    /// </summary>
    public const float Lag = 11f;

    /// <summary>
    /// How many degrees further than its bound the camera's up is taken to lean where what steering changes of the velocity
    /// across the ground bounds what it changes of the climb, by the lean's tangent; past level only the turning rate does.
    /// Near a flat up, a few degrees more of the camera's lag more than double that tangent: falls by keys steered off
    /// banked roads need 5-8° (at 5° a Draco's, wiggled off a wide bank, is refused). Were a lean of 50° or more bounded
    /// by the turning rate alone, a ship whose camera leant back off a ramp's lip could glide down at an even pace.
    /// </summary>
    public const float Widening = 8f;

    /// <summary>How far the ship lately leant on the road, as a share: the sine of its tilt from upright.</summary>
    private float leant;

    /// <summary>The velocity of the last flight taken, where it lay clear of everything in the air; none elsewhere.</summary>
    private Vector3? clear;

    private Vector3? next;

    /// <summary>
    /// The velocity of the first flight of the stretch that the last flight taken ends, wholly in the air, and the middle of
    /// its time; and the same for the flight being judged.
    /// </summary>
    private (Vector3 Velocity, float Time)? first, nextFirst;

    private int taken = -1;

    public override string Name => "fall";

    public override string? Problem(Flight flight, int sample)
    {
        var (points, times) = (flight.Points, flight.Times);
        if (!flight.IsOff(sample)) leant = Leaning(flight, sample, leant);
        next = Clear(flight, sample) && flight.Seconds > 0f ? (points[sample] - points[sample - 1]) / flight.Seconds : null;
        var middle = (times[sample] + times[sample - 1]) / 2f;
        var goesOn = taken == sample - 1 && clear is not null;
        nextFirst = next is not { } flown ? null : goesOn ? first : (flown, middle);
        if (!goesOn || clear is not { } before || next is not { } now) return null;

        // Steering turns the velocity about the camera's up, so the change that it makes lies square to that up: it changes
        // the climb by at most the lean's tangent of what it changes across the ground, and no faster than the ship turns.
        var seconds = (times[sample] - times[sample - 2]) / 2f;
        var rate = (flight.Ship.TurnAtRest + flight.Rules.ChaseTurn) * MathF.PI / 180f;
        var lean = Lean(flight) * MathF.PI / 180f;
        var stepped = Falls(flight, now - before, seconds, MathF.Max(flight.Speed, flight.Before ?? 0f) * rate, lean);

        // And so since the stretch began, however the ship turned to and fro on the way.
        var (start, since) = nextFirst!.Value;
        var stretched = Falls(flight, now - start, middle - since, MathF.Max(now.Length(), start.Length()) * rate, lean);
        return stepped || stretched ? $"between samples {sample} and {sample + 1} it falls otherwise than gravity pulls it" : null;
    }

    /// <summary>
    /// Whether a change of velocity over so many seconds changes the climb otherwise than gravity and steering can: steering
    /// turns the velocity about the camera's up, which leans so many radians, at a rate of so many units a second each
    /// second, and changes the climb by no more than the lean's tangent of what it changes across the ground.
    /// </summary>
    private bool Falls(Flight flight, Vector3 change, float seconds, float turning, float lean)
    {
        var steered = turning * seconds * MathF.Sin(MathF.Min(MathF.PI / 2f, lean));
        var widened = lean + Widening * MathF.PI / 180f;
        if (widened < MathF.PI / 2f) steered = MathF.Min(steered, new Vector2(change.X, change.Z).Length() * MathF.Tan(widened));
        return Beyond(MathF.Abs(change.Y + flight.Rules.Gravity * seconds), steered + Slack);
    }

    protected override void Flown(Flight flight, int sample) => (clear, taken, first) = (next, sample, nextFirst);

    protected override void Respawned(Flight flight, int sample) => (clear, first) = (null, null);

    /// <summary>
    /// How far the camera's up may lean, in degrees: as far as the ship lately did, its own look down and its lag; any
    /// way for a computer pilot's.
    /// </summary>
    private float Lean(Flight flight) => anyCamera
        ? 90f
        : MathF.Asin(Math.Clamp(leant, 0f, 1f)) * (180f / MathF.PI) + flight.Rules.CameraPitch + Lag;

    /// <summary>
    /// How far the ship may have leant at a sample on the road, as a share, from what it had lately: as far as the steepest
    /// road within its springs' reach, its nose's pitch, or its model's own tilt from upright, whichever is most.
    /// </summary>
    private static float Leaning(Flight flight, int sample, float was)
    {
        var seconds = sample > 0 ? flight.Times[sample] - flight.Times[sample - 1] : 0f;
        var road = flight.Course.Surfaces.Steepest(flight.Points[sample], flight.Rules.Ride + Flight.RideSlack);
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Normalize(flight.Take.Turns[sample]));
        var tilt = up.Y <= 0f ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - up.Y * up.Y));
        return MathF.Max(MathF.Max(road, MathF.Max(MathF.Abs(flight.Nose(sample).Y), tilt)), was - Fading * seconds);
    }

    /// <summary>
    /// Whether nothing but gravity and steering moves the ship on the flight that ends at a sample: both ends in the air,
    /// beyond the game's look for the road, no spring on the road, and the hull clear of everything all along it.
    /// </summary>
    private static bool Clear(Flight flight, int sample) =>
        flight.IsOff(sample - 1) && flight.IsOff(sample)
        && flight.FenceLift(sample - 1) is null && flight.FenceLift(sample) is null
        && flight.Pushed <= 0f && Height.Knock(flight, sample) is null;
}
