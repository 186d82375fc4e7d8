/*
 * Collects vertices in world space on the CPU and sends them to the GPU as one mesh. Add and
 * AddQuads call Begin, which flushes what has gathered whenever the look changes, so the order of
 * drawing is kept. Whoever draws something outside the batch must call Flush before it, and once
 * more at the end.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Shader = Nebrix.Engine.Shader;
using Texture = Nebrix.Engine.Texture;

namespace Nebrix.Desktop;

/// <summary>Gathers neighbouring quads, glyphs and particles that look alike into one draw.</summary>
internal sealed class Batch(Gpu gpu, View view) : IDisposable
{
    private const int LargestMesh = 128;

    private readonly GpuMesh buffer = new(gpu.Gl);
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Material plain = new(Shader.Unlit);
    private Look look;

    /// <summary>
    /// Read only in Flush, so it holds for all that is gathered by then; set it while the batch is
    /// empty.
    /// </summary>
    public ShaderVariant Variant { get; set; }

    /// <summary>Its colour can move into the vertices, so objects with their own copies of it still share a draw.</summary>
    public static bool IsPlain(Shader shader) => (object)shader.Source == Shader.Unlit.Source && shader.IsTwoSided;

    /// <summary>
    /// Plain shaders are two-sided, so a mirrored matrix, which turns the winding round, needs no
    /// special care here.
    /// </summary>
    public static bool Takes(Mesh mesh, Material material) => IsPlain(material.Shader) && mesh.Vertices.Length <= LargestMesh;

    public void Add(Mesh mesh, in Matrix4x4 matrix, Rect uv, Material material)
    {
        var tint = Begin(material);
        // The indices go first, while vertices.Count is still this mesh's offset: with 4 vertices
        // gathered, index 2 becomes 6.
        foreach (var index in mesh.Indices) indices.Add(vertices.Count + index);
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertices.Add(new Vertex(Vector3.Transform(vertex.Position, matrix), default, uv.Min + vertex.Uv * uv.Size,
                vertex.Color * tint));
    }

    /// <param name="glyphs">Takes the place of the material's texture.</param>
    public void AddQuads(ReadOnlySpan<Vertex> corners, Material material, GpuTexture? glyphs = null)
    {
        var tint = Begin(material, glyphs);
        // Corners come in fours, in order round the quad; with 8 vertices gathered, the next quad
        // gets 8, 9, 10 and 8, 10, 11.
        for (int first = vertices.Count, end = first + corners.Length; first < end; first += 4)
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        foreach (var corner in corners) vertices.Add(corner with { Color = corner.Color * tint });
    }

    public void Flush()
    {
        if (indices.Count == 0) return;
        (plain.Shader, plain.Texture) = (look.Shader, look.Texture);
        gpu.Use(look.Material ?? plain, Variant, view).SetPlacement(Matrix4x4.Identity, Rect.Unit);
        look.Glyphs?.Bind(GpuProgram.FirstMaterialUnit);
        buffer.Fill(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices), BufferUsageARB.StreamDraw).Draw();
        vertices.Clear();
        indices.Clear();
    }

    public void Dispose() => buffer.Dispose();

    private Color Begin(Material material, GpuTexture? glyphs = null)
    {
        var isPlain = IsPlain(material.Shader);
        // Plain materials leave Material null, so a red and a blue copy with the same shader and
        // texture have equal looks and share a draw, their colours going into the vertices.
        var wanted = new Look(material.Shader, isPlain ? null : material, glyphs is null ? material.Texture : null, glyphs);
        if (wanted != look) Flush();
        look = wanted;
        return isPlain ? material.Color : Color.White;
    }

    private readonly record struct Look(Shader Shader, Material? Material, Texture? Texture, GpuTexture? Glyphs);
}
