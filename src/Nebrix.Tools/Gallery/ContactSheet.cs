/*
 * Draws the pictures as a grid of equal cells on one black sheet, in the order given, and saves it
 * to the path.
 */
using SkiaSharp;

namespace Nebrix.Tools;

/// <summary>Lays pictures out in a grid, each over its name.</summary>
internal static class ContactSheet
{
    private const int Width = 2400;
    private const int CaptionHeight = 22;

    public static void Write(IReadOnlyList<string> files, string path)
    {
        // With no pictures nothing is written, so a sheet already at the path stays as it was.
        if (files.Count == 0) return;

        // 28 files give the root of 22.4, about 4.7, so 5 columns, and the rows round up to 6.
        var columns = (int)Math.Ceiling(Math.Sqrt(files.Count * 0.8));
        var original = SKBitmap.DecodeBounds(files[0]);
        var cellWidth = Math.Min(Width / columns, original.Width);
        // The first picture sets the shape of the cells, and one of other proportions is stretched
        // to fit. Multiplying before the whole-number division keeps the ratio from being cut to
        // an integer.
        var cell = new SKSizeI(cellWidth, cellWidth * original.Height / original.Width + CaptionHeight);

        using var sheet = new SKBitmap(cell.Width * columns, cell.Height * ((files.Count + columns - 1) / columns));
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Path.Combine(GameContent.Library.DataFolder, "fonts", "Play-Regular.ttf"));
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);

        for (var i = 0; i < files.Count; i++)
        {
            var place = SKRect.Create(i % columns * cell.Width, i / columns * cell.Height, cell.Width - 2,
                cell.Height - CaptionHeight);
            using var picture = SKImage.FromEncodedData(files[i]);
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(Path.GetFileNameWithoutExtension(files[i]), place.MidX, place.Bottom + 16, SKTextAlign.Center, font,
                ink);
        }
        sheet.Save(path);
    }
}
