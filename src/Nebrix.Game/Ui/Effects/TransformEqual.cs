namespace Nebrix.Game;

/// <summary>Takes another object's position and rotation.</summary>
public sealed class TransformEqual : Component
{
    public SceneObject? newTransform;

    protected override void Frame()
    {
        if (newTransform.Exists()) Owner.SetPose(newTransform.Position, newTransform.Rotation);
    }
}
