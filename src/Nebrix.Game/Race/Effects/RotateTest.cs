namespace Nebrix.Game;

/// <summary>Turns its object steadily about its own up direction.</summary>
public sealed class RotateTest : Component
{
    /// <summary>Radians a second.</summary>
    public float vel = 1f;

    protected override void Frame() => Owner.RotateLocal(Vector3.Up, vel * Clock.Delta * Maths.RadiansToDegrees);
}
