namespace Nebrix.Game;

// Picking a piece. The mouse follows a finger's rule, so that a drag of the camera picks nothing.
public sealed partial class EditorManager
{
    /// <summary>How far the camera stands from a piece that the player has just picked.</summary>
    public const float PickedDistance = 400f;
    private const float MouseLimitY = 0.2f;

    /// <summary>The part of the screen in which a finger picks.</summary>
    public float limit_x_min = 0.1f, limit_x_max = 0.9f, limit_y_min = 0.22f;

    public Touch touchBegan;

    /// <summary>The touch in progress can still become a pick.</summary>
    public bool b;

    private readonly List<RayHit> hits = [];

    public void CheckTouchTrack()
    {
        if (Input.Touches is not [var touch] || !MayPickAt(touch.Position / Screen.Size))
        {
            b = false;
            return;
        }

        if (touch.Phase == TouchPhase.Began) (touchBegan, b) = (touch, World.Pointer.Pressed is null);
        b &= Vector2.Distance(touch.Position, touchBegan.Position) / Screen.Height < GUIQuad.MostTapDrift;
        if (b && touch.Phase == TouchPhase.Ended && World.Pointer.Hovered is null) Pick(touch.Position);
    }

    private bool MayPickAt(Vector2 point) =>
        World.IsPhone ? point.X > limit_x_min && point.X < limit_x_max && point.Y > limit_y_min : point.Y > MouseLimitY;

    private void Pick(Vector2 pixel)
    {
        var camera = Camera.Main!;
        World.Physics.CastAll(camera.RayThrough(pixel), camera.Far, hits);
        var road = hits.Select(hit => hit.Owner).FirstOrDefault(part => part.Tag is Tags.Road or Tags.Ice);
        if (road?.FindUpwards<TrackInfo>() is not { } piece) return;

        if (Circuit.getCircuitSize() > 1) Circuit.setActualTrackByName(piece.Owner.Name);
        else RotateSalida();
        camera.Get<EditorCamera>().distance = PickedDistance;
    }
}
