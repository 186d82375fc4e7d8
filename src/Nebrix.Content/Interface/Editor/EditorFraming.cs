namespace Nebrix.Content;

/// <summary>
/// Fits the editor's camera to the circuit, with the start piece's turning ring while it is alone, so that the whole of it
/// shows between the tool columns, the height strip with the notices under it and the piece galleries; and, while the start
/// is being placed, the whole board between the notices and the hint. It fits again as pieces come and go and whenever the
/// window takes a new shape; between those the builder turns and zooms as they like.
/// </summary>
[RunOrder(10)]
public sealed class EditorFraming : Component
{
    /// <summary>Nearer than this a lone start piece would fill the screen.</summary>
    private const float Nearest = 260f;

    /// <summary>Each tool column, from the screen's edge, with a little air.</summary>
    private const float Column = Theme.Margin + EditorBanners.TileWidth + Theme.Gap;

    /// <summary>
    /// From the top of the screen past an achievement notice, which comes under the height strip. The circuit keeps clear of
    /// it always: a notice that slid over the piece just put down would hide what the builder is looking at.
    /// </summary>
    public const float Top = EditorScene.ClearBelow + Theme.NoticeHeight + Theme.Gap;

    /// <summary>From the bottom of the screen past the placing hint's text.</summary>
    private const float AboveHint = EditorHints.TextBoxTop + Theme.Gap;

    /// <summary>The share of the screen's height above the galleries and their gauge.</summary>
    private const float AboveGalleries = PieceGalleries.TopEdge + Theme.Gap / Theme.ScreenHeight;

    private (int Points, Bounds Circuit, Vector2 Screen)? framedFor;

    private static TracksManager Circuit => TracksManager.Instance;

    protected override void Frame()
    {
        // A piece's box is known only once the board has taken it, so the pieces' own boxes say when to fit again. A piece
        // may come inside the box round the others and still stand out of the view, so their number counts too.
        var points = Points();
        var now = (points.Count, Bounds.Around([.. points]), Screen.Size);
        if (now == framedFor) return;

        // From far above the board a glide would take seconds to settle, so the first view of a circuit comes at once.
        var first = framedFor is not { Circuit.Size.X: > 0f };
        framedFor = now;
        var camera = Get<EditorCamera>();
        if (points.Count == 0) Overlook(camera, Screen);
        else Aim(camera, points, Screen, cut: first);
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

    /// <summary>Aims the camera, at its present angles, so that all the points show in the building area.</summary>
    public static void Aim(EditorCamera camera, IReadOnlyList<Vector3> points, Display screen, bool cut)
    {
        var bearing = Rotations.Euler(camera.verticalAngle, camera.horizontalAngle, 0f);
        var fieldOfView = camera.Get<Camera>().FieldOfView;
        (camera.framedAim, camera.distance) =
            Framing.Orbit(points, bearing, fieldOfView, screen.Aspect, BuildingArea(screen), Nearest);
        camera.max_distance_zoom = MathF.Max(camera.max_distance_zoom, 2f * camera.distance);
        if (cut) camera.Cut();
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

    /// <summary>Every piece's box, and the ring that turns over the start piece while it is alone.</summary>
    private static List<Vector3> Points()
    {
        var points = Circuit.circuit_tracks.SelectMany(piece => piece.obj.Get<MeshCollider>().Bounds.Corners()).ToList();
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
