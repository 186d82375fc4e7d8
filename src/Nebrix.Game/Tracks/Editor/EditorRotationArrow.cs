namespace Nebrix.Game;

/// <summary>Spins over the start piece while a touch would turn it.</summary>
public sealed class EditorRotationArrow : Component
{
    private const float DegreesPerSecond = 40f;

    protected override void Frame()
    {
        if (TracksManager.Instance.getCircuitSize() == 1) Owner.RotateLocal(Vector3.Up, DegreesPerSecond * Clock.Delta);
    }
}
