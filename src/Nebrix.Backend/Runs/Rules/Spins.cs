using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// A spin is earned by rolling all the way round in one jump, and scored where the game's look along the ship's down next
/// meets a road or a fence, which starts the count again wherever it does; between samples the check cannot tell where
/// that was, so the boost's time runs from the last sample at which it may have been, up to one where it surely was. Its
/// boost raises the top speed from the landing for a spin's time, or twice that after a roll twice round, and the engine
/// climbs towards it from the speed that the ship landed at, only while the game may hold the ship to the road: in the air
/// nothing thrusts. The model banks about its nose as the ship steers, which the ghost shows with the roll, so the bank at
/// the take-off and at the landing may add to the roll or take from it by as much as a ship banks each way.
/// </summary>
internal sealed class Spins : FlightRule
{
    private float rolled;

    /// <summary>
    /// When the game last surely held the ship to the road, from which its roll in the air builds up; and when its look
    /// along the ship's down last surely found something, from which it counts the roll.
    /// </summary>
    private float grounded, found;
    private (float Until, float Landed) last = (float.NegativeInfinity, float.NegativeInfinity);
    private (float Landed, float From) boost = (float.NaN, 0f);

    /// <summary>
    /// The seconds of boost of the spin that it landed last, while the game's look may not yet have met anything and
    /// scored it; 0 once it surely has.
    /// </summary>
    private float unscored;

    /// <summary>How long since the spin that it landed last the game may have held the ship to the road, where its engine thrusts.</summary>
    private float thrusted;

    public override string Name => "spin";

    /// <summary>The fastest that the ship may fly on this flight after the spin that it landed last; 0 with no boost.</summary>
    public float Top { get; private set; }

    public override string? Problem(Flight flight, int sample) => null;

    /// <summary>Follows the roll to the sample, before the flight that ends there is judged.</summary>
    public void Follow(Flight flight, int sample)
    {
        var (times, turns, rules) = (flight.Times, flight.Take.Turns, flight.Rules);
        var change = Quaternion.Conjugate(Quaternion.Normalize(turns[sample - 1])) * Quaternion.Normalize(turns[sample]);
        var roll = 2f * MathF.Atan2(change.Z, change.W) * (180f / MathF.PI);
        // The roll that the rule of rolls bounds: on to a sample where the game may not find the road under the ship.
        if (!flight.IsHeld(sample)) rolled += roll > 180f ? roll - 360f : roll < -180f ? roll + 360f : roll;
        var (now, counted) = (times[sample], MathF.Max(found, grounded));
        var touches = flight.IsHeld(sample) || flight.Finds(sample);
        // The game counts the roll that it made, not the model's: no more than a roll held since the ship last surely
        // stood on the road gives from when the game last surely began counting it again.
        var spun = MathF.Min(MathF.Abs(rolled) + 2f * flight.Ship.Lean,
            Roll.Margin * (Roll.Held(flight, now - grounded) - Roll.Held(flight, counted - grounded)));
        // A new spin starts the boost's time again, as the game does, wherever its look may have met something.
        if (spun >= rules.SpinRoll && flight.MayFind(sample))
        {
            unscored = spun >= rules.DoubleSpinRoll ? rules.SpinSeconds : rules.SpinSeconds / 2f;
            last = (now + unscored, now);
            rolled = 0f;
        }
        // A ship rolled over the road, whose look for it finds nothing, rolls on as in the air; wherever the look surely
        // meets a road or a fence, the game starts counting again.
        else if (touches) rolled = 0f;
        // The game scores the spin where its look first meets something, which may be any sample from the first where it
        // may until one where it surely does: the boost lasts its time from the latest of them.
        if (unscored > 0f && flight.MayFind(sample)) last.Until = MathF.Max(last.Until, now + unscored);
        if (touches) unscored = 0f;
        if (flight.IsHeld(sample)) grounded = now;
        if (touches) found = now;

        flight.IsSpinning = last.Until >= times[sample];
        if (flight.IsSpinning && last.Landed != boost.Landed)
        {
            var landing = MathF.Max(flight.Speed, flight.Before ?? flight.Speed);
            (boost, thrusted) = ((last.Landed, MathF.Min(flight.Ceiling, TopSpeed.Margin * landing)), 0f);
        }
        else if (flight.IsSpinning && (flight.MayFind(sample - 1) || flight.MayFind(sample))) thrusted += times[sample] - times[sample - 1];
        Top = flight.IsSpinning ? Reach(flight, boost.From, thrusted) : 0f;
    }

    /// <summary>
    /// The fastest that a ship may fly after its engine has thrusted for so long since it landed a spin at a speed: its
    /// engine's thrust, with the margins of a gain, fading as it nears the spin's top speed.
    /// </summary>
    private static float Reach(Flight flight, float landed, float seconds) =>
        SpeedGain.Reached(flight.Ship.Speed * flight.Rules.Spin, flight.Ship.Thrust, landed, seconds);
}
