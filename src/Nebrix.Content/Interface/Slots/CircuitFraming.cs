namespace Nebrix.Content;

/// <summary>
/// Fits the slot view's camera to the size of the circuit, whose few gates say little about where its middle is.
/// </summary>
[RunOrder(10)]
internal sealed class CircuitFraming : Component
{
    public const float FieldOfView = 50f;

    private const float DistancePerSize = 0.78f;
    private const float Nearest = 120f;

    protected override void Started()
    {
        var pieces = TracksManager.Instance.circuit_tracks;
        if (pieces.Count == 0) return;

        var bounds = pieces.Select(piece => piece.obj.Get<MeshCollider>().Bounds).Aggregate((all, one) => all.Including(one));
        var camera = Get<CameraSlots>();
        var size = bounds.Size.Length();
        // Aiming a little low lifts the circuit clear of the windows along the bottom.
        var offset = bounds.Centre - Vector3.Up * size * 0.09f - camera.target_position;
        (camera.xOffset, camera.yOffset, camera.zOffset) = (offset.X, offset.Y, offset.Z);
        camera.distance = size * DistancePerSize / MathF.Sqrt(GUIQuad.Shrink(Screen)) + Nearest;
        (camera.min_distance_zoom, camera.max_distance_zoom) = (Nearest, 2f * camera.distance);
        camera.Cut();
    }
}
