/*
 * Renders one camera's view onto a surface. Draw aims the shared view, has the draw list sort what
 * the camera sees, and then works through that list; small plain meshes and sketched visuals
 * gather in the batch, while other meshes are drawn at once after a flush. The list, the batch and
 * the text painter hold the same View object, so aiming it once, before the list is collected,
 * serves them all.
 */
using System.Runtime.InteropServices;

namespace Nebrix.Desktop;

/// <summary>
/// Draws what one camera sees: shadows, solids, the sky where they left room, flares, then all that is see-through.
/// </summary>
internal sealed class CameraPass : IDisposable
{
    /// <summary>
    /// The sky's depth after the divide: behind the solids, yet not on the far plane itself, where
    /// rounding could clip it.
    /// </summary>
    private const float JustInsideFar = 0.999999f;

    private readonly Gpu gpu;
    private readonly View view = new();
    private readonly View skyView = new();
    private readonly DrawList list;
    private readonly Batch batch;
    private readonly TextPainter text;
    private readonly ShadowMap shadows;
    private readonly List<Vertex> corners = [];
    private readonly Material glare = new(Glows.Star with { IgnoresHaze = true });

    private readonly Material sky = new(new Shader("Sky", """
        uniform samplerCube _MainTex;
        vec4 shade() { return vec4(textureLod(_MainTex, vLocal, 0.0).rgb, 1.0); }
        """)
    { IsTwoSided = true });

    public CameraPass(Gpu gpu)
    {
        this.gpu = gpu;
        list = new DrawList(gpu, view);
        batch = new Batch(gpu, view);
        text = new TextPainter(gpu, view, batch);
        shadows = new ShadowMap(gpu);
    }

    public void Draw(Camera camera, Surface surface, float blend)
    {
        var stage = camera.World.Stage;
        view.Aim(camera, surface, blend);
        list.Collect(camera);
        batch.Variant = new ShaderVariant(stage.Quality.Level);

        var hasShadows = stage.Quality.Shadows && view.Light is { CastsShadows: true } && !camera.IsOrthographic
            && list.Solids.Count > 0;
        if (hasShadows) shadows.Draw(view, list.Solids);

        // Stays null when the atmosphere has no sky, and the background colour is then passed to
        // Clear instead.
        sky.Texture = camera.Clear == ClearMode.Sky ? stage.Atmosphere.Sky : null;
        gpu.DrawOn(surface, view.Pixels);
        gpu.TestsDepth = list.Solids.Count > 0;
        gpu.Clear(camera.Clear == ClearMode.DepthOnly || sky.Texture is not null ? null : camera.Background, gpu.TestsDepth);

        foreach (ref var item in CollectionsMarshal.AsSpan(list.Solids)) Draw(item, hasShadows);
        // Solids still in the batch must have left their depth before the sky fills the gaps.
        batch.Flush();
        if (sky.Texture is not null) DrawSky(camera);
        if (camera is { Clear: ClearMode.Sky, IsOrthographic: false }) DrawFlares(camera);
        foreach (ref var item in CollectionsMarshal.AsSpan(list.SeeThrough)) Draw(item, hasShadows);
        batch.Flush();
    }

    public void Dispose()
    {
        batch.Dispose();
        text.Dispose();
        shadows.Dispose();
    }

    private void Draw(in DrawItem item, bool hasShadows)
    {
        switch (item.Visual)
        {
            case MeshVisual { Mesh: { } mesh, SharedMaterial: { } material } visual when Batch.Takes(mesh, material):
                batch.Add(mesh, item.Matrix, visual.UvRect, material);
                break;
            case MeshVisual { Mesh: { } mesh, SharedMaterial: { } material } visual:
                // Whatever was gathered comes earlier in the list, so it is drawn before this
                // mesh.
                batch.Flush();
                var variant = batch.Variant with { Shadows = hasShadows && visual.ReceivesShadows };
                gpu.Use(material, variant, view, item.IsMirrored).SetPlacement(item.Matrix, visual.UvRect);
                gpu.Draw(mesh);
                break;
            case TextMesh label:
                text.Paint(label, item.Matrix);
                break;
            case SketchedVisual sketched:
                Draw(sketched, sketched.SharedMaterial ?? sketched.DefaultMaterial);
                break;
        }
    }

    private void Draw(SketchedVisual visual, Material material)
    {
        corners.Clear();
        visual.Sketch(view.Viewpoint, corners);

        // An empty quad has the shader compiled now, and not at the first spark.
        if (!gpu.HasUsed(material.Shader)) SketchedVisual.AddQuad(corners, default, default, default, default);
        if (corners.Count > 0) batch.AddQuads(CollectionsMarshal.AsSpan(corners), material);
    }

    private void DrawSky(Camera camera)
    {
        // A field of view of 60 degrees gives a zoom of 1 / tan 30 = 1.73; at 1920 x 1080 the
        // sideways axis is then scaled by 1080 / 1920 to 0.97, which widens the view to the
        // picture's shape.
        var (eye, zoom) = (view.Viewpoint, 1f / MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2f));
        var across = eye.Right * zoom * view.Pixels.Height / view.Pixels.Width;
        skyView.Project(CubeFaces.FromCentre(across, eye.Up * zoom, eye.Forward, JustInsideFar));
        gpu.Use(sky, ShaderVariant.Raw, skyView).SetPlacement(Matrix4x4.Identity, Rect.Unit);
        gpu.Gl.DepthMask(false);
        gpu.Draw(CubeFaces.Box);
    }

    private void DrawFlares(Camera camera)
    {
        var (eye, distance) = (view.Viewpoint, camera.Far * 0.9f);
        foreach (var light in camera.World.Stage.Lights)
        {
            // The light lies against its own forward direction, so this is the cosine between the
            // view and the way to the light: 1 is dead ahead. Below 0.3, some 73 degrees off, the
            // flare is skipped, which also keeps the division by ahead away from zero.
            var ahead = -Vector3.Dot(light.Owner.Forward, eye.Forward);
            if (light.Flare is not { } flare || ahead < 0.3f) continue;

            corners.Clear();
            // Dividing by ahead puts each flare on one plane across the view: at 0.5 it lies twice
            // the distance along its ray, hence still 0.9 of Far deep and inside the far plane.
            var (centre, radius) = (eye.Eye - light.Owner.Forward * distance / ahead, flare.Size * view.Height * distance / 2f);
            SketchedVisual.AddQuad(corners, centre, eye.Right * radius * 1.6f, eye.Up * radius, flare.Color);
            batch.AddQuads(CollectionsMarshal.AsSpan(corners), glare);
        }
    }
}
