using SkiaSharp;

namespace Nebrix.Engine;

/// <summary>
/// Decodes a picture from outside straight to the size at which it is shown. A file of a few hundred kilobytes can say it is
/// 8000 pixels square, and decoded whole it would take 256 MB; read a row at a time and averaged, it takes two rows and a sum
/// for each pixel shown.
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
        // Left to the library, a large PNG would be held once more and decoded whole.
        if (PngRows.SizeOf(file) is var (across, down) && (long)across * down > MostWholePixels)
        {
            if (!IsShowable(across, down)) return null;
            using var rows = PngRows.Open(file);
            return rows is null ? null : Averaged(rows, Shown(across, down, largest));
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (!IsShowable(width, height)) return null;
        var shown = Shown(width, height, largest);

        // Some formats shrink by themselves as they decode: JPEG by eighths, WebP to any size.
        var native = shown.WithSize(codec.GetScaledDimensions(Math.Min(1f, (float)largest / Math.Max(width, height))));
        if (native.Size == shown.Size) return SKBitmap.Decode(codec, shown);
        if (native.Width * (long)native.Height > MostWholePixels) return null;

        // One at a time, so that a screen of such pictures does not hold them all whole at once.
        lock (WholeDecoding)
        {
            using var whole = SKBitmap.Decode(codec, native);
            return whole?.Resize(shown, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
    }

    private static bool IsShowable(int width, int height) =>
        width is > 0 and <= LongestSide && height is > 0 and <= LongestSide && (long)width * height <= MostPixels;

    private static SKImageInfo Shown(int width, int height, int largest)
    {
        var scale = Math.Min(1f, (float)largest / Math.Max(width, height));
        return Texture.Layout(Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    /// <summary>
    /// Each shown pixel is the mean of the decoded ones that fall in it. An interlaced picture comes in passes that each
    /// cover all of it, so the sums are kept for every shown pixel, which is as small as the picture is shown.
    /// </summary>
    private static SKBitmap Averaged(PngRows rows, SKImageInfo shown)
    {
        var columnOf = Spread(rows.Width, shown.Width, out var columnsIn);
        var rowOf = Spread(rows.Height, shown.Height, out var rowsIn);
        var sums = new long[shown.Width * shown.Height * 4];
        var texels = new byte[rows.Width * 4];

        // A cut-off file leaves the rest of its pixels blank, which are still counted.
        while (rows.Read(texels, out var place))
        {
            var line = rowOf[place.Y] * shown.Width;
            for (var i = 0; i < place.Count; i++)
            {
                var at = (line + columnOf[place.FirstX + i * place.Step]) * 4;
                for (var channel = 0; channel < 4; channel++) sums[at + channel] += texels[i * 4 + channel];
            }
        }

        var result = new SKBitmap(shown);
        var pixels = result.GetPixelSpan();
        for (var y = 0; y < shown.Height; y++)
        {
            var line = pixels.Slice(y * result.RowBytes, shown.Width * 4);
            for (var x = 0; x < shown.Width; x++)
            {
                var (count, at) = (Math.Max(1L, (long)columnsIn[x] * rowsIn[y]), (y * shown.Width + x) * 4);
                for (var channel = 0; channel < 4; channel++) line[x * 4 + channel] = (byte)((sums[at + channel] + count / 2) / count);
            }
        }
        return result;
    }

    /// <returns>The shown column (or row) that each decoded one falls in.</returns>
    /// <param name="counts">How many decoded ones fall in each shown one.</param>
    private static int[] Spread(int decoded, int shown, out int[] counts)
    {
        var into = new int[decoded];
        counts = new int[shown];
        for (var i = 0; i < decoded; i++) counts[into[i] = (int)((long)i * shown / decoded)]++;
        return into;
    }
}
