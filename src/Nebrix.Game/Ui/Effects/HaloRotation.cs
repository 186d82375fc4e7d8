namespace Nebrix.Game;

/// <summary>Spins its object by so many degrees a frame.</summary>
public sealed class HaloRotation : Component
{
    public float rotationForce = 10f;

    protected override void Frame() => Owner.LocalRotation *= Rotations.Euler(Owner.Up * rotationForce);
}
