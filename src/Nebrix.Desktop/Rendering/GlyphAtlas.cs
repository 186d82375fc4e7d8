/*
 * Rasterises single glyphs with Skia on first request and copies them into one single-channel
 * texture, remembering where each went. Find answers from the dictionary or goes through Add,
 * which draws the glyph, has MakeRoom choose a place and uploads the pixels there. A reset reuses
 * the places of earlier glyphs, so a Cell obtained before it no longer points at its own glyph.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Nebrix.Desktop;

/// <summary>Glyphs rasterised at the sizes in use, packed in rows. When it is full it starts again.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>A glyph is kept at this many offsets within a pixel, so that letters stand evenly spaced.</summary>
    public const int Phases = 3;

    private const int Side = 2048;
    private const int Margin = 2;

    private readonly Dictionary<(Glyph, float, int), Cell> cells = [];
    private readonly Action beforeReset;
    private int x, y, rowHeight;

    public GlyphAtlas(GL gl, Action beforeReset)
    {
        this.beforeReset = beforeReset;
        Texture = new GpuTexture(gl, Side, Side, format: InternalFormat.R8);
        // Green, blue and alpha read the red channel, so a shader that samples the texture gets
        // the coverage in all four components.
        foreach (var channel in (TextureParameterName[])
            [TextureParameterName.TextureSwizzleG, TextureParameterName.TextureSwizzleB, TextureParameterName.TextureSwizzleA])
            Texture.Set(channel, GLEnum.Red);
    }

    public GpuTexture Texture { get; }

    /// <summary>
    /// Add may clear the dictionary on the way, but the new cell is stored only after it returns
    /// and so survives the reset.
    /// </summary>
    public Cell Find(Glyph glyph, float pixelSize, int phase) =>
        cells.TryGetValue((glyph, pixelSize, phase), out var cell)
            ? cell
            : cells[(glyph, pixelSize, phase)] = Add(glyph, pixelSize, phase);

    public void Dispose() => Texture.Dispose();

    private Cell Add(Glyph glyph, float pixelSize, int phase)
    {
        using var font = new SKFont(glyph.Face, pixelSize)
        {
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Embolden = glyph.IsEmboldened,
        };
        font.MeasureText([glyph.Index], out var ink);
        var box = SKRectI.Ceiling(ink, outwards: true);
        // The margin takes up the shift of the phase. Ink from 0.3 to 7.6 gives a box from 0 to 8,
        // then from -2 to 10.
        box.Inflate(Margin, Margin);

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White };
        using var run = new SKTextBlobBuilder();
        run.AddRun([glyph.Index], font);
        using var blob = run.Build();
        canvas.Clear();
        canvas.DrawText(blob, (float)phase / Phases - box.Left, -box.Top, paint);

        // This may move x and y, so it has to come before they are read.
        MakeRoom(box.Width, box.Height);
        Texture.Fill(bitmap.GetPixelSpan(), x, y, box.Width, box.Height, PixelFormat.Red);
        // The bitmap is uploaded top row first, so v starts at the glyph's lower edge and runs
        // backwards.
        var uv = new Rect((float)x / Side, (float)(y + box.Height) / Side, (float)box.Width / Side, (float)-box.Height / Side);
        x += box.Width;
        return new Cell(new Rect(box.Left, -box.Bottom, box.Width, box.Height), uv);
    }

    private void MakeRoom(int width, int height)
    {
        if (x + width > Side) (x, y, rowHeight) = (0, y + rowHeight, 0);
        if (y + height > Side)
        {
            // Called while the old glyphs are still in the texture, the last moment at which their
            // cells are valid.
            beforeReset();
            cells.Clear();
            (x, y, rowHeight) = (0, 0, 0);
        }
        rowHeight = Math.Max(rowHeight, height);
    }

    /// <param name="Pixels">From the glyph's origin, with y upward.</param>
    public readonly record struct Cell(Rect Pixels, Rect Uv);
}
