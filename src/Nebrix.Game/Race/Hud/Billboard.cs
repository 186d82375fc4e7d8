namespace Nebrix.Game;

/// <summary>A label over a ship that faces the camera, and rises as the camera comes near so that it hides nothing.</summary>
public abstract class Billboard : Component
{
    public float distMax = 60f;
    public float distYMin = 10f;
    public float distYMax = 20f;

    protected abstract float ScaleAt(float distance);

    protected override void Frame()
    {
        if (Camera.Main is not { } cam) return;

        var distance = Vector3.Distance(Owner.Ancestor(1).Position, cam.Owner.Position);
        Owner.Rotation = cam.Owner.Rotation;
        Owner.LocalPosition = Vector3.Up * (distYMin + distYMax * (1f - MathF.Min(distance, distMax) / distMax));
        Owner.LocalScale = new Vector3(ScaleAt(distance));
    }
}
