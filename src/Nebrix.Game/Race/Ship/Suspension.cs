namespace Nebrix.Game;

/// <summary>
/// One of the five springs that a ship hovers on. They are its only lift, and all that tilts it to follow a slope.
/// </summary>
[RunOrder(RaceOrder.Springs)]
public sealed class Suspension : Component
{
    private const float ActivationRate = 0.3f;
    private const float NormalSmoothing = 0.1f;

    /// <summary>Turns a spring's force into the push that it gives fully compressed, in units a second each second.</summary>
    public const float StrengthScale = 180f * Clock.Step;

    public Body vehicle = null!;
    public float rayDistance;
    public float force_muelle;
    public float c_damping;
    public int layer = PhysicsSpace.AllLayers;

    /// <summary>The share of its strength that the spring has gained, 0..1.</summary>
    public float timeActivation;

    private CarSimpleController csc = null!;

    /// <summary>The road's normal, smoothed.</summary>
    private Vector3 hit_old;

    protected override void Started() => csc = vehicle.Get<CarSimpleController>();

    protected override void PhysicsStep()
    {
        if (csc.bCarSimpleControllerActivated) timeActivation = MathF.Min(timeActivation + ActivationRate * Clock.Step, 1f);

        // A spring only ever pushes off the road, so the fences it passes by are not even searched.
        if (World.Physics.Cast(new Ray(Owner.Position, -Owner.Up), rayDistance, out var road, layer, ShipParts.IsRoad))
            PushOff(road);
        else csc.suspensionOnGround = false;
    }

    private void PushOff(RayHit road)
    {
        hit_old = Maths.Lerp(hit_old, road.Normal, NormalSmoothing);
        var extension = road.Distance / rayDistance;
        var compression = 1f - extension;
        var up = vehicle.Owner.Up;

        var spring = hit_old * (compression * compression * force_muelle * StrengthScale);
        var damping = up * (-Vector3.Dot(vehicle.VelocityAt(road.Point), up) * c_damping * extension * extension);
        vehicle.AccelerateAt((spring * timeActivation + damping).Without(Owner.Forward), road.Point);
    }
}
