namespace Nebrix.Content;

/// <summary>
/// Fits the slot view's camera to the circuit, whose few gates say little about where its middle is, so that the whole of it
/// shows between the windows at the screen's edges.
/// </summary>
[RunOrder(10)]
public sealed class CircuitFraming : Component
{
    public const float FieldOfView = 50f;

    private const float Nearest = 120f;

    /// <summary>
    /// What the views' windows take at each edge, in interface units with a little air: the back button and title at the top,
    /// the circuit's window at the bottom left, and the column of buttons and figures at the right.
    /// </summary>
    private const float Left = Theme.Margin, Top = 96f, Right = Theme.Margin + 272f + 16f, Bottom = Theme.Margin + 168f + 16f;

    private Vector3[] corners = [];
    private Vector2 framedFor;

    protected override void Started()
    {
        corners = [.. TracksManager.Instance.circuit_tracks.SelectMany(piece => piece.obj.Get<MeshCollider>().Bounds.Corners())];
        Frame();
    }

    /// <summary>A window made wider, narrower or full-screen is a new shape, which the circuit is fitted to again.</summary>
    protected override void Frame()
    {
        if (corners.Length == 0 || Screen.Size == framedFor) return;
        framedFor = Screen.Size;
        Aim(Get<CameraSlots>(), corners, Screen);
    }

    /// <summary>Aims the camera, at its present angles, so that all the points show clear of the windows.</summary>
    public static void Aim(CameraSlots camera, IReadOnlyList<Vector3> points, Display screen)
    {
        var bearing = Rotations.Euler(camera.verticalAngle, camera.horizontalAngle, 0f);
        var area = ClearView.Between(screen, Left, Top, Right, Bottom);
        var (aim, distance) = Framing.Orbit(points, bearing, FieldOfView, screen.Aspect, area, Nearest);
        camera.distance = distance;
        var offset = aim - camera.target_position;
        (camera.xOffset, camera.yOffset, camera.zOffset, camera.rightOffset) = (offset.X, offset.Y, offset.Z, 0f);
        (camera.min_distance_zoom, camera.max_distance_zoom) = (Nearest, 2f * camera.distance);
        camera.Cut();
    }
}
