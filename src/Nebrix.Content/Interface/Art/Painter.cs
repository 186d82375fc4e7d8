using SkiaSharp;

namespace Nebrix.Content;

/// <summary>
/// The strokes that the interface's art is made of. The origin is the picture's top left corner, and y runs down.
/// </summary>
public sealed record Painter(SKCanvas Canvas, SKRect Bounds, PictureState State)
{
    public float Width => Bounds.Width;
    public float Height => Bounds.Height;
    public bool IsSelected => State == PictureState.Selected;
    public bool IsInactive => State == PictureState.Inactive;

    public static SKPath Path(string svg) => SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Bad path: {svg}");

    public static SKPath Polygon(params SKPoint[] corners)
    {
        var path = new SKPath();
        path.AddPoly(corners);
        return path;
    }

    public static SKPath Box(float x, float y, float width, float height) =>
        Polygon(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height));

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    /// <summary>The interface's shape: the picture's bounds with two opposite corners cut off.</summary>
    public SKPath Plate(float cut, float inset = Theme.EdgeWidth / 2f)
    {
        var (left, top, right, bottom) = (inset, inset, Width - inset, Height - inset);
        return Polygon(
            new(left + cut, top), new(right, top), new(right, bottom - cut), new(right - cut, bottom), new(left, bottom),
            new(left, top + cut));
    }

    public void Fill(SKPath path, Color color) => Draw(path, color, _ => { });

    /// <summary>Shades from the top of the path to its bottom, or from its left to its right.</summary>
    public void Fill(SKPath path, Color from, Color to, bool across = false)
    {
        var box = path.TightBounds;
        var end = across ? new SKPoint(box.Right, box.Top) : new SKPoint(box.Left, box.Bottom);
        Shade(path, SKShader.CreateLinearGradient(box.Location, end, [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp));
    }

    /// <summary>A pool of light that fades out from a point, inside the path.</summary>
    public void Light(SKPath path, float x, float y, float radius, Color color) => Shade(path, SKShader.CreateRadialGradient(
        new SKPoint(x, y), radius, [color.ToSkia(), color.WithAlpha(color.A * 0.3f).ToSkia(), color.WithAlpha(0f).ToSkia()],
        SKShaderTileMode.Clamp));

    public void Stroke(SKPath path, Color color, float width = Theme.EdgeWidth) =>
        Draw(path, color, paint => Outline(paint, width));

    public void Line(float x1, float y1, float x2, float y2, Color color, float width = Theme.EdgeWidth) =>
        Stroke(Polygon(new(x1, y1), new(x2, y2)), color, width);

    /// <summary>A blurred outline. It needs about twice its spread of margin.</summary>
    public void Glow(SKPath path, Color color, float spread = 3.5f) => Draw(path, color, paint =>
    {
        Outline(paint, spread);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread);
    });

    /// <summary>An icon of that size about a point.</summary>
    public void Icon(Symbol symbol, float x, float y, float size, Color color)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x - size / 2f, y - size / 2f);
        Canvas.Scale(size / Symbol.Grid);
        symbol.Paint(this, color, Theme.IconStroke * MathF.Min(1f, MathF.Pow(32f / size, 0.4f)));
    }

    public void Icon(Symbol symbol, float size, Color color) => Icon(symbol, Bounds.MidX, Bounds.MidY, size, color);

    /// <summary>Paints only inside the path.</summary>
    public void Within(SKPath path, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.ClipPath(path, antialias: true);
        paint();
    }

    private static void Outline(SKPaint paint, float width) =>
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) =
            (SKPaintStyle.Stroke, width, SKStrokeJoin.Round, SKStrokeCap.Round);

    private void Shade(SKPath path, SKShader shader)
    {
        using (shader) Draw(path, Color.White, paint => (paint.Shader, paint.IsDither) = (shader, true));
    }

    private void Draw(SKPath path, Color color, Action<SKPaint> prepare)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        prepare(paint);
        Canvas.DrawPath(path, paint);
    }
}
