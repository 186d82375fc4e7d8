namespace Nebrix.Game;

/// <summary>Lets a piece of scenery tumble slowly, each in its own way.</summary>
public sealed class RandomRotation : Component
{
    private const float Slowest = -5f, Fastest = 10f;

    private Vector3 speeds;

    protected override void Started() =>
        speeds = new Vector3(Random.Range(Slowest, Fastest), Random.Range(Slowest, Fastest), Random.Range(Slowest, Fastest));

    protected override void Frame()
    {
        Owner.RotateLocal(Owner.Up, speeds.X * Clock.Delta);
        Owner.RotateLocal(Owner.Right, speeds.Y * Clock.Delta);
        Owner.RotateLocal(Owner.Forward, speeds.Z * Clock.Delta);
    }
}
