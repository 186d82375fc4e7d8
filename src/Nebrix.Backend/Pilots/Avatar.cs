/*
 * Paints a 128 by 128 PNG portrait for an id. Paint either takes the studio's mark or derives a
 * helmet's colours and stripe from the id, then passes the drawing as a callback to Encoded, which
 * owns the surface and returns the bytes. Both drawings begin with Backdrop, since it covers the
 * whole canvas; Helmet then layers its shapes with Fill and Edge. No state is kept, and the same
 * id gives the same values each time.
 */
using SkiaSharp;

namespace Nebrix.Backend;

/// <summary>A pilot's picture: a helmet in colours that follow from the id, lit from above against a glowing backdrop.</summary>
internal static class Avatar
{
    /// <summary>
    /// The helmet's outlines are written in pixels of this size, so changing it means redrawing
    /// them too.
    /// </summary>
    private const int Size = 128;
    private const string Shell = "M64 16C90 16 101 36 101 60L94 92L72 108H56L34 92L27 60C27 36 38 16 64 16Z";
    private const string Visor = "M33 50Q64 42 95 50L91 73L72 84H56L37 73Z";
    private const string Shoulders = "M8 128Q14 104 46 98H82Q114 104 120 128Z";

    // The studio's mark, on a grid of 24.
    private const string StudioHexagon = "M12 1.5l9 5.2v10.6l-9 5.2-9-5.2V6.7Z", StudioChevron = "M8.2 7h4.6L18 12l-5.2 5H8.2l5.2-5Z";

    public static byte[] Paint(string id)
    {
        if (id == ComputerPilots.Studio.Id) return Encoded(StudioMark);

        // Each trait hashes its own prefix with the id, so the traits vary independently;
        // rewording a prefix would change the pilots' pictures.
        var hue = (float)ComputerPilots.Luck($"hue {id}") * 360f;
        var visor = SKColor.FromHsl((hue + 150f) % 360f, 100f, 60f);
        var isDark = ComputerPilots.Luck($"shell {id}") < 0.4;
        // From 5 up to 19 wide. The stripe's lower end is 4 narrower, so the minimum of 5 keeps it
        // at least 1 wide.
        var stripe = 5f + 14f * (float)ComputerPilots.Luck($"stripe {id}");

        return Encoded(canvas => Helmet(canvas, hue, visor, isDark, stripe));
    }

    private static void Helmet(SKCanvas canvas, float hue, SKColor visor, bool isDark, float stripe)
    {
        Backdrop(canvas, hue);
        Fill(canvas, Shoulders, SKColor.FromHsl(hue, 30f, 30f), SKColor.FromHsl(hue, 30f, 8f));
        // The shoulders' outline without its closing Z, which leaves the bottom side unstroked;
        // keep the two in step.
        Edge(canvas, "M8 128Q14 104 46 98H82Q114 104 120 128", SKColor.FromHsl(hue, 60f, 62f).WithAlpha(150));
        Fill(canvas, Shell, SKColor.FromHsl(hue, 20f, isDark ? 34f : 97f), SKColor.FromHsl(hue, 25f, isDark ? 10f : 58f));
        // Invariant formatting matters because a path reads a decimal comma as a separator. A
        // stripe of 5 runs from 61.5 to 66.5 at the top and from 63.5 to 64.5 at the bottom.
        Fill(canvas, FormattableString.Invariant($"M{64 - stripe / 2} 17h{stripe}l-2 29h{4 - stripe}Z"), visor,
            SKColor.FromHsl(hue, 90f, 50f));
        Edge(canvas, Shell, SKColor.FromHsl(hue, 70f, isDark ? 70f : 99f).WithAlpha(isDark ? (byte)170 : (byte)110));
        Fill(canvas, Visor, visor, SKColor.FromHsl(visor.Hue, 90f, 14f));
        Edge(canvas, Visor, SKColor.FromHsl(visor.Hue, 100f, 82f).WithAlpha(200));
        Fill(canvas, "M39 54Q52 50 62 50L48 70L41 68Z", SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
    }

    /// <summary>What the studio signs its news with: its mark, glowing on the night.</summary>
    private static void StudioMark(SKCanvas canvas)
    {
        var cyan = new SKColor(0x27, 0xE0, 0xFF);
        Backdrop(canvas, cyan.Hue);
        // Follows the backdrop, which needs unscaled coordinates. The grid of 24 becomes 96 pixels
        // with a margin of 16 on each side, and stroke widths grow fourfold too.
        canvas.Translate(16f, 16f);
        canvas.Scale(4f);
        using var hexagon = SKPath.ParseSvgPathData(StudioHexagon);
        using var chevron = SKPath.ParseSvgPathData(StudioChevron);
        using var glow = new SKPaint
        {
            Color = cyan.WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f),
        };
        using var line = new SKPaint { Color = cyan, Style = SKPaintStyle.Stroke, StrokeWidth = 0.9f, IsAntialias = true };
        using var fill = new SKPaint { Color = cyan, IsAntialias = true };
        canvas.DrawPath(hexagon, glow);
        canvas.DrawPath(hexagon, line);
        canvas.DrawPath(chevron, fill);
    }

    private static byte[] Encoded(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        paint(surface.Canvas);
        using var picture = surface.Snapshot();
        using var encoded = picture.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the native objects are disposed.
        return encoded.ToArray();
    }

    /// <summary>Deep at the edges and lit behind the helmet, with a few faint lines of light across it.</summary>
    private static void Backdrop(SKCanvas canvas, float hue)
    {
        // The radius is 96 around (64, 51.2), and the lower corners lie about 100 away, so
        // clamping gives them the darkest colour.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(Size / 2f, Size * 0.4f), Size * 0.75f,
            [SKColor.FromHsl(hue, 75f, 40f), SKColor.FromHsl(hue, 70f, 18f), SKColor.FromHsl(hue, 60f, 6f)], [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow };
        canvas.DrawRect(0, 0, Size, Size, paint);

        using var line = new SKPaint { Color = SKColor.FromHsl(hue, 90f, 75f).WithAlpha(36), StrokeWidth = 1.5f, IsAntialias = true };
        // Starts one width to the left because each line climbs rightwards at 45 degrees; starting
        // at 0 would leave the upper left half bare.
        for (var x = -Size; x < Size; x += 22) canvas.DrawLine(x, Size, x + Size, 0, line);
    }

    private static void Fill(SKCanvas canvas, string outline, SKColor top, SKColor bottom)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        // The gradient spans the shape's own bounds, so top and bottom colours fall on its real
        // extremes whatever its height.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, path.Bounds.Top), new SKPoint(0, path.Bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A thin bright line along the upper part of a shape, as if lit from above.</summary>
    private static void Edge(SKCanvas canvas, string outline, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, path.Bounds.Top), new SKPoint(0, path.Bounds.Bottom),
            [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        canvas.DrawPath(path, paint);
    }
}
