namespace Nebrix.Engine;

/// <summary>
/// Moves its object, whose capsule colliders are its hull. All bodies weigh the same and have no gravity, friction or bounce.
/// Pushes wait for the solve that follows the step's callbacks. To teleport a body, set its object's pose: nothing is swept.
/// </summary>
public sealed class Body : Component
{
    private Vector3 velocityChange;
    private Vector3 spinChange;

    public Body()
    {
        Encounters = new Encounters(this);
        Motion = new Motion(this);
    }

    [NotCopied]
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    [NotCopied]
    public Vector3 AngularVelocity { get; set; }

    /// <summary>In its object's frame.</summary>
    public Vector3 CentreOfMass { get; set; }

    /// <summary>The moment of inertia per unit of mass, the same about every axis.</summary>
    public float Inertia { get; set; } = 1f;

    /// <summary>Keeps it from moving along the world's y axis.</summary>
    public bool HoldsHeight { get; set; }

    /// <summary>The velocity in its object's frame: x right, y up, z forward.</summary>
    public Vector3 LocalVelocity => Owner.DirectionToLocal(Velocity);

    public float Speed => Velocity.Length();

    internal Encounters Encounters { get; }
    internal Motion Motion { get; }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, ArmTo(point));

    public void ChangeVelocity(Vector3 change) => velocityChange += change;

    /// <summary>For the length of one step.</summary>
    public void Accelerate(Vector3 acceleration) => velocityChange += acceleration * Clock.Step;

    /// <summary>For the length of one step; off the centre of mass it also turns the body.</summary>
    public void AccelerateAt(Vector3 acceleration, Vector3 point)
    {
        Accelerate(acceleration);
        spinChange += Vector3.Cross(ArmTo(point), acceleration) * (Clock.Step / Inertia);
    }

    internal void TakePushes()
    {
        Velocity += velocityChange;
        AngularVelocity += spinChange;
        velocityChange = spinChange = Vector3.Zero;
    }

    protected override void Enabled() => World.Physics.Add(this);

    protected override void Disabled()
    {
        World.Physics.Remove(this);
        velocityChange = spinChange = Vector3.Zero;
    }

    private Vector3 ArmTo(Vector3 point) => point - Owner.Position - Owner.DirectionToWorld(CentreOfMass);
}
