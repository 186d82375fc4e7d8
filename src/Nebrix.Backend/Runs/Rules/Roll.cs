using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// In the air a ship rolls about its nose no faster than its roll rate, which a held roll builds up to from nothing at
/// the take-off, and again after each change of side, by <see cref="FlightRules.RollBuildUp"/> of what is left a second.
/// Between any two samples of a jump, the ship rolls no further than a roll held from the take-off would have taken it
/// over that time, give or take its model's lean each way as it steers, and what steering and the pitch turn it about its
/// nose on top.
/// </summary>
/// <remarks>
/// Steering in the air turns the ship about the up that the camera had when the ship last stood on the road, and the pitch
/// about the ship's right at the take-off. Neither axis need lie square to the nose, so each turns the ship about its nose
/// by its own rate times the share of that axis along the nose: for steering, at most the sine of the nose's pitch and the
/// camera's lean together, which a ship falling with its nose pitched far down, or off a steep bank, reaches.
/// </remarks>
internal sealed class Roll : FlightRule
{
    /// <summary>Over the roll that the game's rate gives between two samples: a turn is written to a thousandth.</summary>
    public const float Margin = 1.05f;

    /// <summary>How fast the camera's lean fades once the ship no longer leans: a share a second, as in <see cref="Height"/>.</summary>
    private const float Fading = 0.2f;

    /// <summary>When the ship last may have stood on the road, and the sample at which the rule last took a flight.</summary>
    private float tookOff = float.NaN;

    private int taken = -1;

    /// <summary>The roll since the take-off, and the same at the sample being judged.</summary>
    private float rolled, next;

    /// <summary>
    /// The degrees that steering and the pitch may have turned the ship about its nose since the take-off, and the same at
    /// the sample being judged.
    /// </summary>
    private float turned, nextTurned;

    /// <summary>How far the ship lately leant where the game may have found the road, as a share, and so the camera's up.</summary>
    private float leant, nextLeant;

    /// <summary>
    /// Of the samples of this jump so far, the one from which the roll on to the latest has gone furthest each way beyond
    /// what the build-up and the turns allow: its roll, its time and the turns by then.
    /// </summary>
    private (float Rolled, float Time, float Turned) lowest, highest;

    public override string Name => "roll";

    public override string? Problem(Flight flight, int sample)
    {
        var (times, turns) = (flight.Times, flight.Take.Turns);
        if (taken != sample - 1) leant = Leaning(flight, sample - 1, leant);
        if (taken != sample - 1 || !Aloft(flight, sample - 1)) TakeOff(times[sample - 1]);
        nextLeant = Leaning(flight, sample, leant);
        if (!Aloft(flight, sample))
        {
            next = 0f;
            return null;
        }

        var change = Quaternion.Conjugate(Quaternion.Normalize(turns[sample - 1])) * Quaternion.Normalize(turns[sample]);
        var twist = 2f * MathF.Atan2(change.Z, change.W) * (180f / MathF.PI);
        next = rolled + (twist > 180f ? twist - 360f : twist < -180f ? twist + 360f : twist);
        nextTurned = turned + Turning(flight, sample) * flight.Seconds;

        var (allowed, lean) = (Allowed(flight, times[sample], nextTurned), 2f * flight.Ship.Lean);
        var forward = Beyond(next - lowest.Rolled, Margin * (allowed - Allowed(flight, lowest.Time, lowest.Turned)) + lean);
        var back = Beyond(highest.Rolled - next, Margin * (allowed - Allowed(flight, highest.Time, highest.Turned)) + lean);
        return forward || back ? $"between samples {sample} and {sample + 1} it rolls faster than a {flight.Ship.Name} can" : null;
    }

    protected override void Flown(Flight flight, int sample)
    {
        (rolled, turned, leant, taken) = (next, nextTurned, nextLeant, sample);
        if (!Aloft(flight, sample)) return;
        var now = flight.Times[sample];
        var allowed = Allowed(flight, now, turned);
        if (rolled - allowed < lowest.Rolled - Allowed(flight, lowest.Time, lowest.Turned)) lowest = (rolled, now, turned);
        if (rolled + allowed > highest.Rolled + Allowed(flight, highest.Time, highest.Turned)) highest = (rolled, now, turned);
    }

    /// <summary>
    /// Whether the game may not find the road under the ship, so that it rolls as in the air; where it surely does, the
    /// roll's build-up starts again from nothing.
    /// </summary>
    private static bool Aloft(Flight flight, int sample) => !flight.IsHeld(sample);

    /// <summary>
    /// How far the ship may have leant at a sample, as a share, from what it had lately: where the game's look along the
    /// ship's down, however far the model leans, may find the road or a fence, the camera's up that steering turns about
    /// is taken afresh, and leans as far as the steepest road within its springs' reach, its nose's pitch, or its model's
    /// own tilt from upright; it fades only while the game surely holds the ship to the road. A ship that rolls over in
    /// the air looks for the road at the sky, and steers on about the up of its last hold on it.
    /// </summary>
    private static float Leaning(Flight flight, int sample, float was)
    {
        var held = sample > 0 && flight.IsHeld(sample) && flight.IsHeld(sample - 1);
        var faded = held ? was - Fading * (flight.Times[sample] - flight.Times[sample - 1]) : was;
        if (!MayFind(flight, sample)) return was;
        var (point, within) = (flight.Points[sample], flight.Rules.Ride + Flight.RideSlack);
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Normalize(flight.Take.Turns[sample]));
        var tilt = up.Y <= 0f ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - up.Y * up.Y));
        var road = flight.Course.Surfaces.Steepest(point, within);
        return MathF.Max(MathF.Max(road, MathF.Max(MathF.Abs(flight.Nose(sample).Y), tilt)), faded);
    }

    /// <summary>Whether the game's look for the road along the ship's down may meet the road or a fence at a sample.</summary>
    private static bool MayFind(Flight flight, int sample) => flight.MayFind(sample, flight.Rules.Ride + Flight.RideSlack);

    private void TakeOff(float time)
    {
        (tookOff, rolled, turned) = (time, 0f, 0f);
        lowest = highest = (0f, time, 0f);
    }

    /// <summary>
    /// The degrees a second that steering and the pitch may turn the ship about its nose on the flight that ends at a
    /// sample: steering about the camera's up at the ship's turning rate, times the most of that up along the nose at
    /// either end, which is the sine of the nose's pitch and the camera's lean together; and the pitch, whose axis lies
    /// square to the nose at the take-off and comes along it only as far as steering has turned the nose away since.
    /// </summary>
    private float Turning(Flight flight, int sample)
    {
        var turn = flight.Ship.TurnAtRest + flight.Rules.ChaseTurn;
        var camera = MathF.Asin(Math.Clamp(leant, 0f, 1f)) + (flight.Rules.CameraPitch + Gravity.Lag) * (MathF.PI / 180f);
        var pitched = MathF.Max(MathF.Abs(flight.Nose(sample - 1).Y), MathF.Abs(flight.Nose(sample).Y));
        var along = MathF.Sin(MathF.Min(MathF.PI / 2f, MathF.Asin(MathF.Min(pitched, 1f)) + camera));
        var away = MathF.Sin(MathF.Min(MathF.PI / 2f, turn * (MathF.PI / 180f) * (flight.Times[sample] - tookOff)));
        return turn * along + flight.Ship.Pitch * away;
    }

    /// <summary>How far the ship may have turned about its nose by a time: a roll held from the take-off and the turns on top.</summary>
    private float Allowed(Flight flight, float time, float turns) => Rolled(flight, time) + turns;

    /// <summary>How far a roll held from the take-off has turned the ship by a time, in degrees.</summary>
    private float Rolled(Flight flight, float time) => Held(flight, MathF.Max(0f, time - tookOff));

    /// <summary>How far a roll held from the take-off turns a ship in so many seconds, in degrees.</summary>
    public static float Held(Flight flight, float seconds)
    {
        var (rate, buildUp) = (flight.Ship.Roll, flight.Rules.RollBuildUp);
        return rate * (seconds - (1f - MathF.Exp(-buildUp * seconds)) / buildUp);
    }
}
