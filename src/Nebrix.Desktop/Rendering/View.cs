/*
 * Holds the values that one drawing pass reads: the pixel rectangle, the camera's axes and
 * projection, the clock, the strongest light and the haze. Aim derives them all from a camera and
 * a surface, in an order that matters, since the projection needs Pixels and Height, and the
 * surroundings need Viewpoint. Project can also be called alone, as the shadow map does with its
 * light's matrix; that renews only the matrix, the stamp and the planes that Sees tests against.
 */
namespace Nebrix.Desktop;

/// <summary>What one pass over the stage shares: the camera's geometry, the light and the haze.</summary>
internal sealed class View
{
    private const float OrthographicEyeDistance = 10_000f;

    /// <summary>
    /// Two planes per clip axis, with normals pointing inwards and not normalised. Before the first
    /// Project they are all zero, which rejects nothing.
    /// </summary>
    private readonly Vector4[] planes = new Vector4[6];

    /// <summary>Differs for every pass, so that each program takes these values once.</summary>
    public long Stamp { get; private set; }

    public Viewpoint Viewpoint { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;
    public Rect Pixels { get; private set; }
    public bool IsOrthographic { get; private set; }

    /// <summary>The view's whole height in world units: at distance 1, unless it is orthographic.</summary>
    public float Height { get; private set; }

    /// <summary>
    /// An orthographic camera looks along parallel lines, so the eye is moved far back to make
    /// directions towards it nearly equal across the view.
    /// </summary>
    public Vector3 ShadingEye => Viewpoint.Eye - Viewpoint.Forward * (IsOrthographic ? OrthographicEyeDistance : 0f);
    public float Time { get; private set; }
    public float RealTime { get; private set; }
    public Light? Light { get; private set; }
    public Vector3 ToLight { get; private set; }
    public Color LightColor { get; private set; }
    public Color Ambient { get; private set; }
    public Color Haze { get; private set; }
    public float HazeDistance { get; private set; }
    public Matrix4x4 ToShadowMap { get; set; }

    public void Aim(Camera camera, Surface surface, float blend)
    {
        var size = new Vector2(surface.Width, surface.Height);
        // Rounds the edges and not the size, so viewports that share an edge meet without gap or
        // overlap. The minimum of one pixel below keeps Projection from dividing by zero.
        var (min, max) = (Vector2.Round(camera.Viewport.Min * size), Vector2.Round(camera.Viewport.Max * size));
        Pixels = new Rect(min.X, min.Y, MathF.Max(max.X - min.X, 1f), MathF.Max(max.Y - min.Y, 1f));
        IsOrthographic = camera.IsOrthographic;
        Height = IsOrthographic ? camera.ViewHeight : 2f * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2f);

        var pose = camera.Owner.DrawnMatrix(blend);
        var (right, up, forward) = (pose.X.AsVector3().Normalized, pose.Y.AsVector3().Normalized, pose.Z.AsVector3().Normalized);
        Viewpoint = new Viewpoint(pose.Translation, right, up, forward, blend);
        Project(Matrix4x4.CreateLookToLeftHanded(pose.Translation, forward, up) * Projection(camera.Near, camera.Far));
        TakeSurroundings(camera.World, blend);
    }

    public void Project(in Matrix4x4 viewProjection)
    {
        Stamp++;
        ViewProjection = viewProjection;
        // Vectors are rows here, so each clip coordinate is a dot product with a column. A point
        // is inside when -w <= x <= w, which gives the planes w + x >= 0 and w - x >= 0, and
        // likewise for y and z.
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
            (planes[axis * 2], planes[axis * 2 + 1]) = (columns.W + columns[axis], columns.W - columns[axis]);
    }

    public bool Sees(Bounds bounds)
    {
        var (centre, half) = (new Vector4(bounds.Centre, 1f), new Vector4(bounds.Size / 2f, 0f));
        // The sum is the highest value that any corner of the box reaches, so below zero the whole
        // box is outside. For the plane x >= -1, a centre at -1.5 with half size 0.4 gives -0.1
        // and is rejected. A box near the view's corners may pass though it is out of sight.
        foreach (var plane in planes)
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) < 0f) return false;
        return true;
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Viewpoint.Eye, Viewpoint.Forward);

    /// <summary>
    /// With 1080 pixels and a field of view of 90 degrees, Height is 2, and a unit at depth 10
    /// covers 54 pixels. The lower limit on depth covers points at or behind the eye.
    /// </summary>
    public float PixelsPerUnit(Vector3 at) => Pixels.Height / Height / (IsOrthographic ? 1f : MathF.Max(DepthOf(at), 0.01f));

    private Matrix4x4 Projection(float near, float far)
    {
        // Depth maps to GL's -1..1: with near 1 and far 3, perspective gives (4 - 6) / 2 / 1 = -1
        // at the near plane and (12 - 6) / 2 / 3 = 1 at the far one.
        var (x, y, range) = (2f * Pixels.Height / (Height * Pixels.Width), 2f / Height, far - near);
        return IsOrthographic
            ? new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, 2f / range, 0, 0, 0, -(far + near) / range, 1)
            : new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, (far + near) / range, 1, 0, 0, -2f * far * near / range, 0);
    }

    private void TakeSurroundings(World world, float blend)
    {
        // Blend 1 gives the clock's present time, and 0 the time one delta earlier.
        Time = world.Clock.Time - (1f - blend) * world.Clock.Delta;
        RealTime = world.Clock.RealTime - (1f - blend) * world.Clock.RealDelta;

        Light = null;
        // Of equally strong lights the first wins, and one without intensity is never chosen.
        foreach (var light in world.Stage.Lights)
            if (light.Intensity > (Light?.Intensity ?? 0f)) Light = light;

        // An unlit stage is lit from over the viewer's shoulder, so that models on a menu are never black.
        ToLight = Light is null ? (Viewpoint.Up - Viewpoint.Forward - Viewpoint.Right / 2f).Normalized : -Light.Owner.Forward;
        LightColor = Light is null ? Color.White : Light.Color.Scaled(Light.Intensity);

        var atmosphere = world.Stage.Atmosphere;
        (Ambient, HazeDistance) = (atmosphere.Ambient, atmosphere.HazeDistance);
        Haze = atmosphere.HazeColor.WithAlpha(IsOrthographic || HazeDistance <= 0f ? 0f : 1f);
    }
}
