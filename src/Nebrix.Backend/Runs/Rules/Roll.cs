using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// In the air a ship rolls about its nose no faster than its roll rate, which a held roll builds up to from nothing at
/// the take-off, and again after each change of side, by <see cref="FlightRules.RollBuildUp"/> of what is left a second.
/// Between any two samples of a jump, the ship rolls no further than a roll held from the take-off would have taken it
/// over that time, give or take its model's lean each way as it steers.
/// </summary>
internal sealed class Roll : FlightRule
{
    /// <summary>Over the roll that the game's rate gives between two samples: a turn is written to a thousandth.</summary>
    public const float Margin = 1.05f;

    /// <summary>When the ship last may have stood on the road, and the sample at which the rule last took a flight.</summary>
    private float tookOff = float.NaN;

    private int taken = -1;

    /// <summary>The roll since the take-off, and the same at the sample being judged.</summary>
    private float rolled, next;

    /// <summary>
    /// Of the samples of this jump so far, the one from which the roll on to the latest has gone furthest each way beyond
    /// what the build-up allows: its roll and its time.
    /// </summary>
    private (float Rolled, float Time) lowest, highest;

    public override string Name => "roll";

    public override string? Problem(Flight flight, int sample)
    {
        var (times, turns, rules) = (flight.Times, flight.Take.Turns, flight.Rules);
        if (taken != sample - 1 || !Aloft(flight, sample - 1)) TakeOff(times[sample - 1]);
        if (!Aloft(flight, sample))
        {
            next = 0f;
            return null;
        }

        var change = Quaternion.Conjugate(Quaternion.Normalize(turns[sample - 1])) * Quaternion.Normalize(turns[sample]);
        var turned = 2f * MathF.Atan2(change.Z, change.W) * (180f / MathF.PI);
        next = rolled + (turned > 180f ? turned - 360f : turned < -180f ? turned + 360f : turned);

        var now = times[sample];
        var lean = 2f * flight.Ship.Lean;
        var forward = Beyond(next - lowest.Rolled, Margin * (Rolled(flight, now) - Rolled(flight, lowest.Time)) + lean);
        var back = Beyond(highest.Rolled - next, Margin * (Rolled(flight, now) - Rolled(flight, highest.Time)) + lean);
        return forward || back ? $"between samples {sample} and {sample + 1} it rolls faster than a {flight.Ship.Name} can" : null;
    }

    protected override void Flown(Flight flight, int sample)
    {
        (rolled, taken) = (next, sample);
        if (!Aloft(flight, sample)) return;
        var now = flight.Times[sample];
        var built = Rolled(flight, now);
        if (rolled - built < lowest.Rolled - Rolled(flight, lowest.Time)) lowest = (rolled, now);
        if (rolled + built > highest.Rolled + Rolled(flight, highest.Time)) highest = (rolled, now);
    }

    /// <summary>
    /// Whether the game may not find the road under the ship, so that it rolls as in the air; where it surely does, the
    /// roll's build-up starts again from nothing.
    /// </summary>
    private static bool Aloft(Flight flight, int sample) => !flight.IsHeld(sample);

    private void TakeOff(float time)
    {
        (tookOff, rolled) = (time, 0f);
        lowest = highest = (0f, time);
    }

    /// <summary>How far a roll held from the take-off has turned the ship by a time, in degrees.</summary>
    private float Rolled(Flight flight, float time) => Held(flight, MathF.Max(0f, time - tookOff));

    /// <summary>How far a roll held from the take-off turns a ship in so many seconds, in degrees.</summary>
    public static float Held(Flight flight, float seconds)
    {
        var (rate, buildUp) = (flight.Ship.Roll, flight.Rules.RollBuildUp);
        return rate * (seconds - (1f - MathF.Exp(-buildUp * seconds)) / buildUp);
    }
}
