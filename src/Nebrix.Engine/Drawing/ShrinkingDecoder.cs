using SkiaSharp;

namespace Nebrix.Engine;

/// <summary>
/// Decodes a picture from outside straight to the size at which it is shown. A file of a few hundred kilobytes can say it is
/// 8000 pixels square, and decoded whole it would take 256 MB; read a row at a time and averaged, it takes two rows.
/// </summary>
internal static class ShrinkingDecoder
{
    /// <summary>A row of this many pixels is still small; a longer side is no picture anyone would show.</summary>
    private const int LongestSide = 16384;

    /// <summary>Each of them is still read, which takes time even off the main thread.</summary>
    private const long MostPixels = 64 << 20;

    /// <summary>What a picture that cannot be read a row at a time may take whole before it is scaled.</summary>
    private const long MostWholePixels = 2048 * 2048;

    private static readonly Lock WholeDecoding = new();

    public static SKBitmap? Decode(byte[] file, int largest)
    {
        var layout = Texture.Layout(1, 1);
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is <= 0 or > LongestSide || height is <= 0 or > LongestSide || (long)width * height > MostPixels) return null;
        var scale = Math.Min(1f, (float)largest / Math.Max(width, height));
        var shown = layout.WithSize(Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

        // Some formats shrink by themselves as they decode: JPEG by eighths, WebP to any size.
        var native = layout.WithSize(codec.GetScaledDimensions(scale));
        if (native.Size == shown.Size) return SKBitmap.Decode(codec, shown);

        if (native.Width * (long)native.Height <= MostWholePixels)
        {
            // One at a time, so that a screen of such pictures does not hold them all whole at once.
            lock (WholeDecoding)
            {
                using var whole = SKBitmap.Decode(codec, native);
                return whole?.Resize(shown, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            }
        }
        using var rows = PngRows.Open(file);
        return rows is null ? null : Averaged(rows, shown);
    }

    /// <summary>Each shown pixel is the mean of the decoded ones that fall in it.</summary>
    private static SKBitmap Averaged(PngRows rows, SKImageInfo shown)
    {
        var columnOf = new int[rows.Width];
        for (var x = 0; x < rows.Width; x++) columnOf[x] = (int)((long)x * shown.Width / rows.Width);
        var sums = new long[shown.Width * 4];
        var counts = new long[shown.Width];
        var texels = new byte[rows.Width * 4];

        var result = new SKBitmap(shown);
        var pixels = result.GetPixelSpan();
        var source = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            var end = (int)((long)(y + 1) * rows.Height / shown.Height);
            for (; source < end; source++)
            {
                // A cut-off file leaves the rest of its rows blank, which are still counted.
                rows.Read(texels);
                for (var x = 0; x < rows.Width; x++)
                {
                    var column = columnOf[x];
                    for (var channel = 0; channel < 4; channel++) sums[column * 4 + channel] += texels[x * 4 + channel];
                    counts[column]++;
                }
            }
            var line = pixels.Slice(y * result.RowBytes, shown.Width * 4);
            for (var x = 0; x < shown.Width; x++)
                for (var channel = 0; channel < 4; channel++)
                    line[x * 4 + channel] = (byte)((sums[x * 4 + channel] + counts[x] / 2) / Math.Max(1, counts[x]));
            Array.Clear(sums);
            Array.Clear(counts);
        }
        return result;
    }
}
