namespace Nebrix.Game;

/// <summary>The preview of a track piece. The camera keeps the turning piece's right edge just inside the picture.</summary>
public sealed class InstantiateTrackCofre : RewardPreview
{
    private const float DegreesPerSecond = 15f;
    private const float RightEdge = 0.9f;

    /// <summary>Some of a selected piece's glow, which lifts the dark road off the dark card.</summary>
    private const float Glow = 1.7f;

    public string track = "";
    public float rotateRight = 30f;
    public float moveForward = 200f;

    private MeshVisual road = null!;

    protected override SceneObject Build()
    {
        var piece = SpawnTilted(track, rotateRight);
        piece.Child(PiecePart.Canopy).Destroy();
        piece.Get<SkinSelector>().setSelectedShaderValue(Glow);
        foreach (var end in (SceneObject[])[piece.Child(PiecePart.Entry), piece.Child(PiecePart.Exit)])
        {
            end.IsActive = end.Child(PiecePart.PostJoint).IsActive = true;
            end.Child(PiecePart.ArchJoint).IsActive = false;
        }
        road = piece.Child(track).Get<MeshVisual>();
        BackAwayFrom(road.Bounds.Centre, moveForward);
        return piece;
    }

    protected override void Frame()
    {
        if (Model is null) return;

        var bounds = road.Bounds;
        Eye.LookAt(bounds.Centre);
        var edge = cam.WorldToViewport(bounds.Centre + Eye.Right * (bounds.Size.X / 2f)).X;
        Eye.Position += DollyStep * MathF.Sign(RightEdge - edge);
        Model.RotateAround(bounds.Centre, Model.Up, DegreesPerSecond * Clock.Delta);
    }
}
