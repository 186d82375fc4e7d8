using System.Numerics;

namespace Nebrix.Backend;

/// <summary>
/// A race sets off from the grid at the go, and the recorder's clock starts with it. Until the ship first leaves the road
/// that holds it, meets a road that bends it up or down, or jumps, it flies no faster and no further from the grid than its
/// engine takes it from rest by then, step by step as the game pushes it: its thrust fading towards its top speed, its
/// turbo's only by a turbo strip or on ice, and gravity only as the road's pull along its nose gives it. The super start
/// only skips the thrust's ramp; it never thrusts harder than the engine does.
/// </summary>
internal sealed class LeavingGrid : FlightRule
{
    /// <summary>
    /// How much faster than its engine the ship's model may seem to fly, from its springs and its model's lean. Honest
    /// starts by keys, perfect ones too, and the computer pilots' own come no nearer than 2.9 u/s below the engine.
    /// </summary>
    private const float StandstillSlack = 3f;

    /// <summary>
    /// How far from the grid the ship's model may seem to stand beyond where the engine took it: the springs lift the ship
    /// off the grid, and the model swings about the ship's middle as it steers. Honest starts stay 0.12 units short of it.
    /// </summary>
    private const float StandingSlack = 0.5f;

    /// <summary>The least cosine between the road's normals at either end of a flight for the road not to bend it.</summary>
    private const float Unbent = 0.9999f;

    /// <summary>
    /// Whether the ship is still on its way from the grid; the last sample taken, and the physics steps since the go, the
    /// engine's speed and its distance by then.
    /// </summary>
    private bool leaving;
    private int taken, steps;
    private float speed, distance;
    private (int Steps, float Speed, float Distance) reached;

    public override string Name => "grid";

    public override string? Problem(Flight flight, int sample)
    {
        if (sample == 1) (leaving, taken, steps, speed, distance) = (flight.LandedAt == 0, 0, 0, 0f, 0f);
        if (!leaving) return null;
        // A jump that the game made, or a road that bends the flight, ends the way from the grid.
        if (flight.LandedAt != 0 || taken != sample - 1 || !flight.IsHeld(sample - 1) || Bends(flight, sample))
        {
            leaving = false;
            return null;
        }

        reached = Engine(flight, sample);
        var (ship, points) = (flight.Ship, flight.Points);
        var fast = Beyond(flight.Speed, reached.Speed + StandstillSlack);
        var far = Beyond(Vector3.Distance(points[0], points[sample]), reached.Distance + StandingSlack);
        return fast || far ? $"between samples {sample} and {sample + 1} it leaves the grid faster than a {ship.Name} can" : null;
    }

    protected override void Flown(Flight flight, int sample)
    {
        if (leaving) (taken, steps, speed, distance) = (sample, reached.Steps, reached.Speed, reached.Distance);
    }

    private static bool Bends(Flight flight, int sample)
    {
        var (surfaces, points, within) = (flight.Course.Surfaces, flight.Points, flight.Rules.Ride + Flight.RideSlack);
        return surfaces.Nearest(points[sample - 1], within) is not var (_, was)
            || surfaces.Nearest(points[sample], within) is not var (_, now)
            || Vector3.Dot(was, now) < Unbent;
    }

    /// <summary>
    /// How fast and how far the ship's engine may have taken it by the sample, physics step by physics step since the go,
    /// with a step's slack: each step the thrust (with gravity's part along the road) adds to the speed, and the ship moves
    /// on at that speed.
    /// </summary>
    private (int Steps, float Speed, float Distance) Engine(Flight flight, int sample)
    {
        var (ship, rules) = (flight.Ship, flight.Rules);
        var (thrust, top) = flight.IsBoosted
            ? (ship.Thrust * ship.TurboThrust, ship.Speed * ship.Turbo)
            : (ship.Thrust, flight.PlainTop);
        var pushed = (flight.IsBoosted ? rules.IcePush : 0f) + (flight.HeldPull(sample - 1, sample) ?? rules.Gravity);
        var (step, at, fast, far) = (rules.Step, steps, speed, distance);
        var by = (int)MathF.Ceiling(MathF.Max(0f, flight.Times[sample]) / step - 1e-3f) + 1;
        for (; at < by; at++)
        {
            fast += (thrust * MathF.Max(0f, 1f - fast / top) + pushed) * step;
            far += fast * step;
        }
        return (at, fast, far);
    }
}
