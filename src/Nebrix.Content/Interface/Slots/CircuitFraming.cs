namespace Nebrix.Content;

/// <summary>
/// Fits the slot view's camera to the circuit, whose few gates say little about where its middle is, so that the whole of it
/// shows between the windows at the screen's edges, wherever the camera's sway carries it.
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

    /// <summary>
    /// The camera sways by itself, a little each frame, sixty frames a second, so that it swings these many degrees either
    /// way of a middle that depends on when it was aimed.
    /// </summary>
    private const float SwayAcross = SlotViewCamera.SwayStepAcross * 60f / SwayRateAcross,
        SwayUp = SlotViewCamera.SwayStepUp * 60f / SwayRateUp;

    private const float SwayRateAcross = SlotViewCamera.SwayRateAcross, SwayRateUp = SlotViewCamera.SwayRateUp;

    /// <summary>Bearings tried from each end of the sway to the other, in each direction.</summary>
    private const int SwaySteps = 9;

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
        Aim(Get<CameraSlots>(), corners, Screen, Clock.Time);
    }

    /// <summary>
    /// Aims the camera, at its present angles, so that all the points show clear of the windows; then draws it back until
    /// they still do at every angle that its sway from this moment on will turn it to.
    /// </summary>
    public static void Aim(CameraSlots camera, IReadOnlyList<Vector3> points, Display screen, float time)
    {
        var bearing = Rotations.Euler(camera.verticalAngle, camera.horizontalAngle, 0f);
        var area = ClearView.Between(screen, Left, Top, Right, Bottom);
        var (aim, distance) = Framing.Orbit(points, bearing, FieldOfView, screen.Aspect, area, Nearest);
        camera.distance = MathF.Max(distance, Sway(camera, time).Max(turned => Reach(points, turned, aim, screen.Aspect, area)));
        var offset = aim - camera.target_position;
        (camera.xOffset, camera.yOffset, camera.zOffset, camera.rightOffset) = (offset.X, offset.Y, offset.Z, 0f);
        (camera.min_distance_zoom, camera.max_distance_zoom) = (Nearest, 2f * camera.distance);
        camera.Cut();
    }

    /// <summary>Every bearing between the ends of the sway that the camera begins at this time.</summary>
    private static IEnumerable<Quaternion> Sway(CameraSlots camera, float time)
    {
        var (across, up) = (SwayAcross * MathF.Sin(SwayRateAcross * time), SwayUp * MathF.Sin(SwayRateUp * time));
        for (var i = 0; i < SwaySteps; i++)
            for (var j = 0; j < SwaySteps; j++)
            {
                var (turn, rise) = (-1f + 2f * i / (SwaySteps - 1), -1f + 2f * j / (SwaySteps - 1));
                var vertical = Maths.Clamp(camera.verticalAngle + SwayUp * rise - up, camera.min_vertical, camera.max_vertical);
                yield return Rotations.Euler(vertical, camera.horizontalAngle + SwayAcross * turn - across, 0f);
            }
    }

    /// <summary>How far back from the pivot a camera that looks at it along this bearing keeps every point in the area.</summary>
    private static float Reach(IReadOnlyList<Vector3> points, Quaternion bearing, Vector3 pivot, float aspect, Rect area)
    {
        var (right, up, forward) = (bearing * Vector3.UnitX, bearing * Vector3.UnitY, bearing * Vector3.UnitZ);
        var height = 2f * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f);
        var farthest = 0f;
        foreach (var point in points)
        {
            var away = point - pivot;
            var ahead = Vector3.Dot(away, forward);
            var needed = MathF.Max(1f - ahead, MathF.Max(
                Depth(Vector3.Dot(away, right), area.X, area.X + area.Width, height * aspect),
                Depth(Vector3.Dot(away, up), area.Y, area.Y + area.Height, height)) - ahead);
            farthest = MathF.Max(farthest, needed);
        }
        return farthest;

        // A point this far to one side of the middle of the view is seen at 0.5 + side / (depth * span) of it.
        static float Depth(float side, float low, float high, float span) =>
            side / ((side >= 0f ? high - 0.5f : low - 0.5f) * span);
    }
}
