namespace Nebrix.Game;

/// <summary>Films one won item, on a layer that no other camera draws, for the card that reveals it.</summary>
public abstract class RewardPreview : Component
{
    public const int Layer = 13;
    public const int Width = 271, Height = 233;

    /// <summary>Units a second at which the camera closes in or backs away.</summary>
    private const float DollySpeed = 50f;

    public Camera cam = null!;
    public Texture rt = null!;

    /// <summary>The copy on show.</summary>
    protected SceneObject? Model { get; private set; }

    protected SceneObject Eye => cam.Owner;

    protected Vector3 DollyStep => Eye.Forward * (Clock.Delta * DollySpeed);

    /// <summary>Replaces the model by the item that the fields now name.</summary>
    public void startIt()
    {
        Model?.Destroy();
        Eye.SetPose(Owner.Position, Owner.Rotation);
        Model = Build();
        Model.SetLayerOfTree(Layer);
    }

    /// <summary>Makes the copy, as a child of this object, and frames it.</summary>
    protected abstract SceneObject Build();

    protected override void Created() => cam.Target = rt = Texture.RenderTarget(Width, Height);

    protected SceneObject SpawnTilted(string template, float degrees)
    {
        var copy = Template.Spawn(template, Owner.Position, Eye.Rotation, Owner);
        copy.RotateLocal(Vector3.UnitX, degrees);
        return copy;
    }

    protected void BackAwayFrom(Vector3 point, float distance) => Eye.Position = point - Eye.Forward * distance;
}
