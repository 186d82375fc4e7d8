using SkiaSharp;

namespace Nebrix.Backend;

/// <summary>A pilot's picture: a helmet in colours that follow from the id.</summary>
internal static class Avatar
{
    private const int Size = 128;

    public static byte[] Paint(string id)
    {
        var hue = (float)ComputerPilots.Luck($"hue {id}") * 360f;
        var visor = SKColor.FromHsl((hue + 150f) % 360f, 100f, 60f);
        var isDark = ComputerPilots.Luck($"shell {id}") < 0.4;
        var stripe = 5f + 14f * (float)ComputerPilots.Luck($"stripe {id}");

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        Fill(surface, "M0 0H128V128H0Z", SKColor.FromHsl(hue, 70f, 42f), SKColor.FromHsl(hue, 70f, 10f));
        Fill(surface, "M8 128Q14 104 46 98H82Q114 104 120 128Z", SKColor.FromHsl(hue, 30f, 30f), SKColor.FromHsl(hue, 30f, 8f));
        Fill(surface, "M64 16C90 16 101 36 101 60L94 92L72 108H56L34 92L27 60C27 36 38 16 64 16Z",
            SKColor.FromHsl(hue, 20f, isDark ? 34f : 97f), SKColor.FromHsl(hue, 25f, isDark ? 10f : 58f));
        Fill(surface, FormattableString.Invariant($"M{64 - stripe / 2} 17h{stripe}l-2 29h{4 - stripe}Z"), visor,
            SKColor.FromHsl(hue, 90f, 50f));
        Fill(surface, "M33 50Q64 42 95 50L91 73L72 84H56L37 73Z", visor, SKColor.FromHsl(visor.Hue, 90f, 14f));
        Fill(surface, "M39 54Q52 50 62 50L48 70L41 68Z", SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));

        using var picture = surface.Snapshot();
        using var encoded = picture.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    private static void Fill(SKSurface surface, string outline, SKColor top, SKColor bottom)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, path.Bounds.Top), new SKPoint(0, path.Bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.DrawPath(path, paint);
    }
}
