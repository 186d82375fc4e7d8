using Silk.NET.OpenGL;
using Shader = Nebrix.Engine.Shader;

namespace Nebrix.Desktop;

/// <summary>The shadows of the casters nearest to the camera, as the light sees them.</summary>
internal sealed class ShadowMap(Gpu gpu) : IDisposable
{
    private const int Side = 1024;

    /// <summary>How far the map reaches, in sizes of the nearest caster.</summary>
    private const float Reach = 2.2f;

    private readonly Material depthOnly = new(new Shader("Depth", "vec4 shade() { return vec4(0.0); }"));
    private readonly View lightView = new();
    private GpuTexture? texture;
    private Surface? surface;

    /// <summary>Fills the map and tells the view how to read it.</summary>
    public void Draw(View view, List<DrawItem> solids)
    {
        gpu.DrawOn(surface ??= CreateSurface());
        gpu.Clear(null, depth: true);
        gpu.TestsDepth = true;

        // Solids come nearest first.
        var nearest = solids.Find(static item => item.Visual is MeshVisual { CastsShadows: true }).Visual as MeshVisual;
        var bounds = nearest?.Bounds ?? new Bounds(Vector3.Zero, Vector3.One);
        var radius = nearest?.Mesh is { } mesh ? (mesh.Bounds.Size * nearest.Owner.Scale).Length() * Reach : 1f;
        var up = MathF.Abs(view.ToLight.Y) > 0.99f ? Vector3.Forward : Vector3.Up;
        lightView.Project(Matrix4x4.CreateLookToLeftHanded(bounds.Centre, -view.ToLight, up)
            * Matrix4x4.CreateScale(1f / radius));
        view.ToShadowMap = lightView.ViewProjection;

        foreach (var item in solids)
        {
            if (item.Visual is not MeshVisual { CastsShadows: true, Mesh: { } caster }) continue;

            // Back faces only, so that lit surfaces never shadow themselves.
            gpu.Use(depthOnly, ShaderVariant.Raw, lightView, isMirrored: !item.IsMirrored).SetPlacement(item.Matrix, Rect.Unit);
            gpu.Draw(caster);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        texture?.Dispose();
    }

    private Surface CreateSurface()
    {
        texture = new GpuTexture(gpu.Gl, Side, Side, format: InternalFormat.DepthComponent24);
        texture.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        texture.Bind(GpuProgram.ShadowUnit);
        return new Surface(gpu.Gl, texture, hasDepth: false, role: FramebufferAttachment.DepthAttachment);
    }
}
