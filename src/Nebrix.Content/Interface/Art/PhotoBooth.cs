using SkiaSharp;

namespace Nebrix.Content;

/// <summary>Takes pictures of real models for the interface, one in each frame so that no screen waits for them.</summary>
public sealed class PhotoBooth : Component
{
    private const int Layer = 14;
    private const float FieldOfView = 22f;

    /// <summary>Each takes one picture and paints it onto its texture. A headless world runs none.</summary>
    public Queue<Action> Sittings { get; } = new();

    /// <summary>Photographs a subject from a viewpoint, without haze, and destroys it.</summary>
    /// <param name="backdrop">The sky, or a clear background.</param>
    public static SKBitmap Shoot(SceneObject subject, Viewpoint view, int width, int height, ClearMode backdrop = ClearMode.Color)
    {
        var stage = subject.World.Stage;
        subject.SetLayerOfTree(Layer);
        var tripod = new SceneObject("Booth Camera") { IsActive = false };
        tripod.SetPose(view.Eye, view.Rotation);
        var camera = tripod.Add(new Camera
        {
            FieldOfView = view.Lens,
            Near = 5f,
            Far = 9000f,
            LayerMask = 1 << Layer,
            Clear = backdrop,
            Background = Color.Clear,
        });

        var atmosphere = stage.Atmosphere;
        stage.Atmosphere = atmosphere with { HazeDistance = 0f };
        var picture = stage.Photograph(width, height, camera);
        stage.Atmosphere = atmosphere;

        subject.IsActive = false;
        subject.Destroy();
        tripod.Destroy();
        return picture.Bitmap;
    }

    /// <summary>The nearest viewpoint, looking that way, from which a picture of that shape holds all the points.</summary>
    public static Viewpoint Framing(IEnumerable<Vector3> points, Quaternion rotation, float aspect, float margin)
    {
        Vector3[] seen = [.. points.Select(point => rotation.Inverted * point)];
        var middle = Bounds.Around(seen).Centre;
        var slope = MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f) / margin;
        var depth = seen.Min(point =>
            point.Z - MathF.Max(MathF.Abs(point.X - middle.X) / aspect, MathF.Abs(point.Y - middle.Y)) / slope);
        return new Viewpoint(rotation * (middle with { Z = depth }), rotation, FieldOfView);
    }

    protected override void Frame()
    {
        if (World.Stage.IsDrawn && Sittings.TryDequeue(out var sitting)) sitting();
    }

    /// <param name="Lens">The vertical field of view.</param>
    public readonly record struct Viewpoint(Vector3 Eye, Quaternion Rotation, float Lens);
}
