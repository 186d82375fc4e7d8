namespace Nebrix.Desktop;

/// <summary>Turns text into quads of glyphs rasterised for the pixels that they will cover.</summary>
internal sealed class TextPainter(Gpu gpu, View view, Batch batch) : IDisposable
{
    private const float SmallestSize = 3f;
    private const float LargestSnappedSize = 96f;
    private const float LargestSize = 256f;
    private const float SizesPerOctave = 4f;
    private static readonly Vector2 ShadowOffset = new(0.04f, -0.06f);

    private readonly GlyphAtlas atlas = new(gpu.Gl, batch.Flush);
    private readonly Material ink = new(Shader.Unlit);

    public void Paint(TextMesh text, in Matrix4x4 matrix)
    {
        var (color, material) = (text.Color, text.SharedMaterial ?? ink);
        if (text.Shadow.A > 0f) Paint(text, matrix, material, text.Shadow.WithAlpha(text.Shadow.A * color.A), ShadowOffset);
        Paint(text, matrix, material, color, Vector2.Zero);
    }

    public void Dispose() => atlas.Dispose();

    private void Paint(TextMesh text, in Matrix4x4 matrix, Material material, Color color, Vector2 offsetInEms)
    {
        var (layout, eye) = (text.Layout, view.Viewpoint);
        var (right, up, density) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), view.PixelsPerUnit(matrix.Translation));
        var exactSize = layout.Size * up.Length() * density;
        if (!(exactSize >= SmallestSize)) return;

        // Upright text lies exactly on the screen's pixels. Anything else is sampled from one of a few larger sizes.
        var snaps = view.IsOrthographic && exactSize <= LargestSnappedSize
            && (right - eye.Right * up.Length()).Length() + (up - eye.Up * up.Length()).Length() < 0.002f * up.Length();
        var size = snaps
            ? MathF.Round(exactSize * 2f) / 2f
            : MathF.Min(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(exactSize) * SizesPerOctave) / SizesPerOctave), LargestSize);
        (right, up) = snaps ? (eye.Right / density, eye.Up / density) : (right * layout.Size / size, up * layout.Size / size);

        foreach (var (glyph, place) in layout.Glyphs)
        {
            var origin = Vector3.Transform(new Vector3(place + offsetInEms * layout.Size, 0f), matrix);
            var phase = snaps ? Snap(ref origin, density) : 0;
            var cell = atlas.Find(glyph, size, phase);
            batch.AddQuads([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], material, atlas.Texture);

            Vertex Corner(float u, float v)
            {
                var (pixel, uv) =
                    (cell.Pixels.Min + cell.Pixels.Size * new Vector2(u, v), cell.Uv.Min + cell.Uv.Size * new Vector2(u, v));
                return new Vertex(origin + right * pixel.X + up * pixel.Y, default, uv, color);
            }
        }
    }

    /// <summary>Moves a point onto a pixel's corner, and tells what was left over across.</summary>
    private int Snap(ref Vector3 point, float density)
    {
        var eye = view.Viewpoint;
        var pixel = new Vector2(Vector3.Dot(point - eye.Eye, eye.Right), Vector3.Dot(point - eye.Eye, eye.Up)) * density
            + view.Pixels.Size / 2f;
        var across = pixel.X - MathF.Floor(pixel.X);

        // Base lines often fall on half a pixel; the bias keeps rounding noise from splitting a line.
        point += (eye.Up * (MathF.Floor(pixel.Y + 0.47f) - pixel.Y) - eye.Right * across) / density;
        return Math.Min((int)(across * GlyphAtlas.Phases), GlyphAtlas.Phases - 1);
    }
}
