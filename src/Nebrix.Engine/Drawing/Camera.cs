namespace Nebrix.Engine;

public enum ClearMode { Sky, Color, DepthOnly }

/// <summary>Looks along its object's +z. Viewport points are 0..1 from the bottom left, with z the distance ahead.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public static Camera? Main => World.Current.Stage.MainCamera;

    public bool IsOrthographic { get; set; }

    /// <summary>The whole height of an orthographic view, in world units.</summary>
    public float ViewHeight { get; set; } = 720f;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    /// <summary>The share of the screen or target that it draws on.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>One bit for each layer that it draws.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw in rising order.</summary>
    public int Order { get; set; }

    public ClearMode Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>A render texture to draw into in place of the screen.</summary>
    public Texture? Target { get; set; }

    public Rect PixelRect
    {
        get
        {
            var size = Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    public Vector3 ViewportToWorld(Vector3 point) =>
        Owner.Position + Owner.DirectionToWorld(new Vector3((point.XY - new Vector2(0.5f)) * ViewSize(point.Z), point.Z));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Owner.DirectionToLocal(point - Owner.Position);
        return new Vector3(local.XY / ViewSize(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3(ScreenToViewport(point.XY), point.Z));

    public Vector2 ScreenToViewport(Vector2 pixel) => (pixel - PixelRect.Min) / PixelRect.Size;

    public Vector3 WorldToScreen(Vector3 point)
    {
        var inView = WorldToViewport(point);
        return new Vector3(PixelRect.Min + inView.XY * PixelRect.Size, inView.Z);
    }

    public Ray RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(origin, (ScreenToWorld(new Vector3(pixel, Far)) - origin).Normalized);
    }

    protected override void Enabled() => World.Stage.Cameras.Add(this);

    protected override void Disabled() => World.Stage.Cameras.Remove(this);

    private Vector2 ViewSize(float distance)
    {
        var height = IsOrthographic ? ViewHeight : 2f * distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f);
        var pixels = PixelRect;
        return new Vector2(height * pixels.Width / pixels.Height, height);
    }
}
