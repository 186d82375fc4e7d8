using SkiaSharp;

namespace Nebrix.Engine;

/// <summary>A picture. Its pixels are made on first use, so a world that is never drawn never paints one.</summary>
public sealed class Texture
{
    private readonly Lazy<SKBitmap> bitmap;

    private Texture(int width, int height, Func<SKBitmap> make) => (Width, Height, bitmap) = (width, height, new Lazy<SKBitmap>(make));

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; init; }

    /// <summary>Premultiplied RGBA with the top row first; v = 0 is the bottom row.</summary>
    public SKBitmap Bitmap => bitmap.Value;

    /// <summary>Painted on a clear canvas, with y downward.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas> paint, bool repeats = false) => new(width, height, () =>
    {
        var pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        return pixels;
    })
    { Repeats = repeats };
}
