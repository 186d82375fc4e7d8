using SkiaSharp;

namespace Nebrix.Engine;

/// <summary>A picture. Its pixels are made on first use, so a world that is never drawn never paints one.</summary>
public sealed class Texture
{
    /// <summary>A small file can claim a size that would take all the memory there is.</summary>
    private const long MostDecodedPixels = 64 << 20;

    private Lazy<SKBitmap> bitmap;
    private Action<SKCanvas>? drawing;
    private float density;

    private Texture(int width, int height, Func<SKBitmap>? make = null) =>
        (Width, Height, bitmap) = (width, height, new Lazy<SKBitmap>(make ?? (() => NewBitmap(width, height))));

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool Repeats { get; init; }

    /// <summary>Magnified as squares, not smoothly.</summary>
    public bool IsPixelated { get; set; }

    /// <summary>What the renderer shades it with, if it is baked.</summary>
    public Material? Recipe { get; private init; }

    public bool IsCube { get; private init; }
    public bool IsRenderTarget { get; private init; }

    /// <summary>Rises whenever the pixels change.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// Premultiplied RGBA with the top row first; v = 0 is the bottom row. Blank for what only the renderer fills.
    /// </summary>
    public SKBitmap Bitmap => bitmap.Value;

    /// <summary>Painted on a clear canvas, with y downward.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas> paint, bool repeats = false) => new(width, height, () =>
    {
        var pixels = NewBitmap(width, height);
        using var canvas = new SKCanvas(pixels);
        paint(canvas);
        return pixels;
    })
    { Repeats = repeats };

    /// <summary>Vector art, measured in its own units; <see cref="SetDensity"/> says how many pixels each one gets.</summary>
    public static Texture Drawn(int width, int height, Action<SKCanvas> draw)
    {
        var texture = new Texture(width, height) { drawing = draw };
        texture.SetDensity(1f);
        return texture;
    }

    public static Texture Blank(int width, int height) => new(width, height);

    /// <summary>For a <see cref="Camera.Target"/>.</summary>
    public static Texture RenderTarget(int width, int height) => new(width, height) { IsRenderTarget = true };

    /// <summary>Shaded once over vUv 0..1; the four channels are stored just as the shader returns them.</summary>
    public static Texture Baked(int width, int height, Material recipe, bool repeats = false) =>
        new(width, height) { Recipe = recipe, Repeats = repeats };

    /// <summary>A sky or a reflection, shaded once for every direction; the shader finds it in normalize(vLocal).</summary>
    public static Texture Cube(int size, Material recipe) => new(size, size) { Recipe = recipe, IsCube = true };

    /// <summary>Takes over premultiplied RGBA pixels.</summary>
    public static Texture Of(SKBitmap pixels) => new(pixels.Width, pixels.Height, () => pixels);

    /// <summary>The picture in a PNG or JPEG file's bytes; none when they hold no picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostDecodedPixels) return null;
        return SKBitmap.Decode(codec, Layout(codec.Info.Width, codec.Info.Height)) is { } pixels ? Of(pixels) : null;
    }

    /// <summary>
    /// A picture from outside, such as another player's, decoded straight to no more than <paramref name="largest"/> pixels
    /// on its longer side; none when the bytes hold no picture or claim an absurd size.
    /// </summary>
    public static Texture? DecodeWithin(byte[] file, int largest) =>
        ShrinkingDecoder.Decode(file, largest) is { } pixels ? Of(pixels) : null;

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>Has a <see cref="Drawn"/> texture drawn again with so many pixels to a unit. Others stay as they are.</summary>
    public void SetDensity(float pixelsPerUnit)
    {
        if (drawing is not null && density != pixelsPerUnit) Redraw(drawing, density = pixelsPerUnit);
    }

    /// <summary>Paints more onto its pixels, with y downward.</summary>
    public void PaintOver(Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(Bitmap);
        paint(canvas);
        Revision++;
    }

    /// <summary>Rows count from the bottom.</summary>
    public Color GetPixel(int x, int y)
    {
        var texel = Texel(x, y);
        var alpha = Math.Max((float)texel[3], 1f);
        return new Color(texel[0] / alpha, texel[1] / alpha, texel[2] / alpha, texel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var stored = color.Scaled(color.A).ToSkia();
        var texel = Texel(x, y);
        (texel[0], texel[1], texel[2], texel[3]) = (stored.Red, stored.Green, stored.Blue, stored.Alpha);
        Revision++;
    }

    /// <summary>Scales the picture in place, taking the nearest pixel unless it is to be <paramref name="smooth"/>.</summary>
    public void Resize(int width, int height, bool smooth = false)
    {
        var sampling = new SKSamplingOptions(smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);
        bitmap = new Lazy<SKBitmap>(Bitmap.Resize(Layout(width, height), sampling));
        (Width, Height) = (width, height);
        Revision++;
    }

    internal static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKBitmap NewBitmap(int width, int height)
    {
        var pixels = new SKBitmap(Layout(width, height));
        pixels.Erase(SKColors.Transparent);
        return pixels;
    }

    private void Redraw(Action<SKCanvas> draw, float scale)
    {
        Revision++;
        bitmap = new Lazy<SKBitmap>(() =>
        {
            var pixels = NewBitmap((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
            using var canvas = new SKCanvas(pixels);
            canvas.Scale((float)pixels.Width / Width, (float)pixels.Height / Height);
            draw(canvas);
            return pixels;
        });
    }

    private Span<byte> Texel(int x, int y) => Bitmap.GetPixelSpan().Slice((Height - 1 - y) * Bitmap.RowBytes + x * 4, 4);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
