using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// Off the road nothing drives a ship or holds it back: its speed comes only from the speed at which it took off and the
/// height that it has lost since.
/// </summary>
internal sealed class FreeFall : FlightRule
{
    /// <summary>
    /// Over the speed that a ship flying freely has from the flight before it took off and the height lost since: that
    /// flight still had the road's push in it.
    /// </summary>
    private const float Margin = 1.03f;

    /// <summary>Twice the energy of a unit of mass in this free flight, from its take-off; none on the road.</summary>
    private float? energy;

    private float share;

    public override string Name => "air";

    public override string? Problem(Flight flight, int sample)
    {
        share = 0f;
        var (points, gravity) = (flight.Points, flight.Rules.Gravity);
        if (!flight.IsOff(sample - 1) || !flight.IsOff(sample))
        {
            energy = null;
            return null;
        }
        var launch = flight.Before ?? flight.Ceiling;
        energy ??= launch * launch + 2f * gravity * (points[Math.Max(0, sample - 2)].Y + points[sample - 1].Y) / 2f
            + 2f * Thrust(flight, sample - 1) * Vector3.Distance(points[Math.Max(0, sample - 2)], points[sample - 1]);
        // Where its look for the road finds a fence, the game pulls the ship towards the fence's face, not down: at most
        // gravity's pull along all of this flight, which a rise then costs nothing of.
        if (flight.FenceLift(sample - 1) is not null || flight.FenceLift(sample) is not null)
            energy += 2f * gravity * (flight.Distance + MathF.Max(0f, points[sample].Y - points[sample - 1].Y));
        var height = (points[sample - 1].Y + points[sample].Y) / 2f;
        share = flight.Speed / MathF.Sqrt(MathF.Max(0f, energy.Value - 2f * gravity * height));
        return Beyond(share, Margin) ? $"between samples {sample} and {sample + 1} it flies faster in the air than its fall gives it" : null;
    }

    protected override void Respawned(Flight flight, int sample) => energy = null;

    /// <summary>
    /// What the engine may still have pushed with, in units a second each second, on the flight in which the ship left the
    /// road: the ship took off somewhere along it, and its speed there is only that flight's mean. Up a ramp whose end
    /// stops it, a ship that climbs on slowly gains much of its speed so.
    /// </summary>
    private static float Thrust(Flight flight, int sample)
    {
        var ship = flight.Ship;
        return flight.WasBoosted(sample) ? ship.Thrust * ship.TurboThrust + flight.Rules.IcePush : ship.Thrust;
    }
}
