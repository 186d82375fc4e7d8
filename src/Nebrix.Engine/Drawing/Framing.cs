namespace Nebrix.Engine;

/// <summary>Where a camera that looks one fixed way stands so that a set of points fills a part of its view.</summary>
public static class Framing
{
    /// <param name="bearing">The camera's rotation, which stays as it is.</param>
    /// <param name="fieldOfView">Vertical, in degrees.</param>
    /// <param name="aspect">The view's width over its height.</param>
    /// <param name="area">The part of the view, 0..1 from the bottom left, that every point must fall in.</param>
    /// <returns>The nearest place from which every point falls in the area, with the points centred in it.</returns>
    public static Vector3 Stand(IReadOnlyList<Vector3> points, Quaternion bearing, float fieldOfView, float aspect, Rect area)
    {
        var (right, up, forward) = (bearing * Vector3.UnitX, bearing * Vector3.UnitY, bearing * Vector3.UnitZ);
        var height = 2f * MathF.Tan(fieldOfView * Maths.DegreesToRadians / 2f);
        var across = new Axis(points, right, forward, area.X, area.X + area.Width, height * aspect);
        var down = new Axis(points, up, forward, area.Y, area.Y + area.Height, height);

        // Nearer than this one of the two directions no longer fits; and no point may be behind the camera.
        var depth = MathF.Min(MathF.Min(across.Closest(), down.Closest()), points.Min(point => Vector3.Dot(point, forward)) - 1f);
        return right * across.Middle(depth) + up * down.Middle(depth) + forward * depth;
    }

    /// <summary>
    /// Where an orbit camera that looks one fixed way aims, and from how far, so that the points fill the area: it stands as
    /// <see cref="Stand"/> says and turns about the point ahead of it at the depth of the points' middle, never nearer than
    /// <paramref name="nearest"/>.
    /// </summary>
    public static (Vector3 Aim, float Distance) Orbit(
        IReadOnlyList<Vector3> points, Quaternion bearing, float fieldOfView, float aspect, Rect area, float nearest)
    {
        var eye = Stand(points, bearing, fieldOfView, aspect, area);
        var forward = bearing * Vector3.UnitZ;
        var distance = MathF.Max(nearest, Vector3.Dot(Bounds.Around([.. points]).Centre - eye, forward));
        return (eye + forward * distance, distance);
    }

    /// <summary>
    /// How far along its own right and up axes an orbit camera stands off the line through the point it aims at, so that the
    /// point shows at <paramref name="centre"/> of the view (0..1 from the bottom left) rather than in its middle.
    /// </summary>
    public static Vector2 Sideways(float fieldOfView, float aspect, Vector2 centre, float distance) =>
        (new Vector2(0.5f) - centre) * Span(fieldOfView, aspect) * distance;

    /// <summary>
    /// The least distance from which an orbit camera, turned by <paramref name="bearing"/> about <paramref name="aim"/> and
    /// standing off as <see cref="Sideways"/> says for <paramref name="centre"/>, sees every point inside the area. The centre
    /// must lie inside the area.
    /// </summary>
    public static float Reach(
        IReadOnlyList<Vector3> points, Vector3 aim, Quaternion bearing, float fieldOfView, float aspect, Rect area, Vector2 centre)
    {
        var (span, toCamera) = (Span(fieldOfView, aspect), bearing.Inverted);
        var reach = 0f;
        foreach (var point in points)
        {
            // Seen from a camera d back along its forward axis, a point at sideways s and depth z from the aimed point shows
            // at 0.5 + (s + d (c - 0.5) span) / ((z + d) span), which stays between low and high once d is far enough.
            var seen = toCamera * (point - aim);
            reach = MathF.Max(reach, MathF.Max(AheadOf(seen.Z), MathF.Max(
                Enough(seen.X, seen.Z, area.X, area.Max.X, centre.X, span.X),
                Enough(seen.Y, seen.Z, area.Y, area.Max.Y, centre.Y, span.Y))));
        }

        return reach;
    }

    /// <summary>The view's width and height one unit ahead of the camera.</summary>
    private static Vector2 Span(float fieldOfView, float aspect)
    {
        var height = 2f * MathF.Tan(fieldOfView * Maths.DegreesToRadians / 2f);
        return new Vector2(height * aspect, height);
    }

    /// <summary>Far enough back that the point is a unit ahead of the camera.</summary>
    private static float AheadOf(float depth) => 1f - depth;

    private static float Enough(float side, float depth, float low, float high, float centre, float span) => MathF.Max(
        (side - (low - 0.5f) * span * depth) / (span * (low - centre)),
        (side - (high - 0.5f) * span * depth) / (span * (high - centre)));

    /// <summary>
    /// One of the camera's sideways directions. A point at sideways s and depth z ahead of a camera at sideways c and depth d
    /// is seen at (s - c) / ((z - d) * span) + 0.5 of the view, which must lie between low and high.
    /// </summary>
    private sealed class Axis(IReadOnlyList<Vector3> points, Vector3 side, Vector3 forward, float low, float high, float span)
    {
        private readonly (float Side, float Depth)[] placed =
            [.. points.Select(point => (Vector3.Dot(point, side), Vector3.Dot(point, forward)))];

        private readonly float lowSlope = (low - 0.5f) * span, highSlope = (high - 0.5f) * span;

        /// <summary>The greatest depth, the nearest to the points, at which some sideways place keeps them all in.</summary>
        public float Closest() => (placed.Min(p => p.Side - lowSlope * p.Depth) - placed.Max(p => p.Side - highSlope * p.Depth))
            / (highSlope - lowSlope);

        /// <summary>The sideways place, at this depth, halfway between the least and the most that keep the points in.</summary>
        public float Middle(float depth)
        {
            var least = placed.Max(p => p.Side - highSlope * (p.Depth - depth));
            var most = placed.Min(p => p.Side - lowSlope * (p.Depth - depth));
            return (least + most) / 2f;
        }
    }
}
