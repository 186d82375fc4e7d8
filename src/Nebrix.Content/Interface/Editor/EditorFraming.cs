namespace Nebrix.Content;

/// <summary>
/// Shows the end of the current piece, where the editor's camera aims, in the middle of the part of the screen that the tool
/// columns, the height strip with the notices under it and the piece galleries leave free; and, each time another piece
/// becomes current or a pick brings the camera in, takes it no nearer than lets the current piece, with the start piece's
/// turning ring while it is alone, show whole in that part. The builder works at the end of a long circuit and must see it
/// there. While the start is being placed, the top view stands over the whole board between the notices and the hint.
/// </summary>
[RunOrder(-10)]
public sealed class EditorFraming : Component
{
    /// <summary>Each tool column, from the screen's edge, with a little air.</summary>
    private const float Column = Theme.Margin + EditorBanners.TileWidth + Theme.Gap;

    /// <summary>
    /// From the top of the screen past an achievement notice, which comes under the height strip. The current piece keeps
    /// clear of it always: a notice that slid over the piece just put down would hide what the builder is looking at.
    /// </summary>
    public const float Top = EditorScene.ClearBelow + Theme.NoticeHeight + Theme.Gap;

    /// <summary>From the bottom of the screen past the placing hint's text.</summary>
    private const float AboveHint = EditorHints.TextBoxTop + Theme.Gap;

    /// <summary>The share of the screen's height above the galleries and their gauge.</summary>
    private const float AboveGalleries = PieceGalleries.TopEdge + Theme.Gap / Theme.ScreenHeight;

    private (int Size, int Current, Vector3 Where, Quaternion Turned, Vector2 Screen)? aimedFor;
    private float distanceSeen;

    private static TracksManager Circuit => TracksManager.Instance;

    protected override void Frame()
    {
        var camera = Get<EditorCamera>();
        if (Circuit.getCircuitSize() == 0)
        {
            aimedFor = null;
            Overlook(camera, Screen);
            return;
        }

        // The distance is fitted when the current piece changes, moves or turns, when a pick brings the camera in and when
        // the window changes shape; in between, the builder's pinches and the wheel have the camera as near as they like.
        camera.viewCentre = BuildingArea(Screen).Centre;
        var piece = Circuit.getActualTrack().obj;
        var now = (Circuit.getCircuitSize(), Circuit.getActualTrackID(), piece.Position, piece.Rotation, Screen.Size);
        var picked = camera.distance == EditorManager.PickedDistance && distanceSeen != EditorManager.PickedDistance;
        if (now != aimedFor || picked) Aim(camera, Screen);
        aimedFor = now;
        distanceSeen = camera.distance;
    }

    /// <summary>The part of the screen left to the circuit while it is built.</summary>
    public static Rect BuildingArea(Display screen)
    {
        var area = ClearView.Between(screen, Column, Top, Column, Theme.Margin);
        var lift = MathF.Max(0f, AboveGalleries - area.Y);
        return area with { Y = area.Y + lift, Height = area.Height - lift };
    }

    /// <summary>The part of the screen left to the board while the start piece is placed.</summary>
    public static Rect PlacingArea(Display screen) => ClearView.Between(screen, Theme.Margin, Top, Theme.Margin, AboveHint);

    /// <summary>
    /// Puts the aimed point in the middle of the building area and takes the camera back, at its present angles and within
    /// its zoom limits, as far as the current piece needs to show whole there. The camera glides to it as it always does.
    /// </summary>
    public static void Aim(EditorCamera camera, Display screen)
    {
        var area = BuildingArea(screen);
        camera.viewCentre = area.Centre;
        var points = Points();
        if (points.Count == 0) return;

        var bearing = Rotations.Euler(camera.verticalAngle, camera.horizontalAngle, 0f);
        var reach = Framing.Reach(
            points, camera.updateTarget(), bearing, camera.Get<Camera>().FieldOfView, screen.Aspect, area, area.Centre);
        camera.distance = MathF.Max(camera.distance, MathF.Min(reach, camera.max_distance_zoom));
    }

    /// <summary>Stands the top view over the whole board, with room for its drift.</summary>
    public static void Overlook(EditorCamera camera, Display screen)
    {
        var (middle, half) = (BoardMarks.Middle, BoardMarks.Side / 2f);
        var reach = new Vector3(half + EditorCamera.DriftReach.X, 0f, half + EditorCamera.DriftReach.Z);
        var board = new Bounds(middle - reach, middle + reach).Corners().ToList();
        camera.topView = Framing.Stand(
            board, Rotations.Euler(90f, 0f, 0f), camera.Get<Camera>().FieldOfView, screen.Aspect, PlacingArea(screen));
    }

    /// <summary>The current piece's box, and the ring that turns over the start piece while it is alone.</summary>
    private static List<Vector3> Points()
    {
        var box = Circuit.getActualTrack().obj.Get<MeshCollider>().Bounds;
        List<Vector3> points = box.Size == Vector3.Zero ? [] : [.. box.Corners()];
        if (Circuit.getCircuitSize() == 1 && EditorManager.Instance.arrowsRotationSalida is { } ring)
            points.AddRange(RingBox(ring).Corners());
        return points;
    }

    /// <summary>Round the ring's axis whichever way it has turned: the box does not change as it spins.</summary>
    public static Bounds RingBox(SceneObject ring)
    {
        var local = ring.Get<MeshVisual>().Mesh!.Bounds;
        var radius = new[] { local.Min.X, local.Max.X, local.Min.Z, local.Max.Z }.Max(MathF.Abs);
        var reach = new Vector3(radius, local.Size.Y / 2f, radius);
        return new Bounds(ring.Position - reach, ring.Position + reach);
    }
}
