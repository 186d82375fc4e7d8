/*
 * Checks that Texture.DecodeWithin turns a picture file into a texture whose longer side is at
 * most a given length, even when the file is small and its pixels are many. PictureBomb.Png builds
 * the test files from a colour function, a PngKind and, for cut-off files, a number of rows.
 * Sizes, averaged colours, a JPEG, missing rows, spoilt bytes and refused input are covered in
 * turn. DecodeWithin answers null for what it refuses, so the tests that expect a picture assert
 * it with "!". GetPixel counts rows from the bottom while PictureBomb counts them from the top,
 * which decides the coordinates used below.
 */
using SkiaSharp;

namespace Nebrix.Tests;

public sealed class ShrunkPictureTests
{
    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);
    private static readonly (byte, byte, byte, byte) Black = (0, 0, 0, 255);
    private static readonly (byte, byte, byte, byte) Blue = (0, 0, 255, 255);

    /// <summary>Sixteen colours, as many as a 4-bit palette holds: black, see-through and half see-through among them.</summary>
    private static readonly (byte, byte, byte, byte)[] Mixed =
    [
        (0, 0, 0, 255), (255, 255, 255, 255), (250, 20, 30, 255), (20, 240, 60, 255), (30, 40, 230, 255), (128, 128, 128, 255),
        (200, 100, 0, 128), (0, 0, 0, 0), (90, 200, 170, 64), (255, 255, 0, 200), (64, 0, 128, 255), (10, 10, 10, 255),
        (180, 180, 255, 30), (255, 128, 128, 255), (0, 255, 255, 1), (140, 70, 35, 255),
    ];

    public static TheoryData<PngKind> Kinds => new(PngKind.All);

    /// <summary>
    /// The longer side becomes the largest and the other keeps the ratio: 1200 by 4000 at 130 gives
    /// 1200 * 130 / 4000 = 39. The last case is already smaller than 512 and keeps its size, since
    /// pictures are never enlarged here.
    /// </summary>
    [Theory]
    [InlineData(8000, 8000, 512, 512, 512)]
    [InlineData(8000, 2000, 512, 512, 128)]
    [InlineData(1200, 4000, 130, 39, 130)]
    [InlineData(300, 200, 512, 300, 200)]
    public void A_picture_is_decoded_to_fit_the_largest_side_it_is_shown_at(
        int width, int height, int largest, int shownWidth, int shownHeight)
    {
        var picture = Texture.DecodeWithin(PictureBomb.Png(width, height, _ => Blue), largest)!;

        Assert.Equal((shownWidth, shownHeight), (picture.Width, picture.Height));
        Assert.Equal(new Color(0f, 0f, 1f), picture.GetPixel(shownWidth / 2, shownHeight / 2));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_png_of_any_kind_too_large_to_decode_whole_shrinks_to_the_mean_of_its_pixels(PngKind kind)
    {
        // Five by five decoded pixels to each shown one, in a pattern that falls unevenly on the passes of an interlaced one.
        const int Side = 2560, Shown = 512, Block = Side / Shown;
        // The pattern repeats after 13 columns and 11 rows, neither of which divides into blocks
        // of five, so neighbouring blocks have different means and a shift by one pixel would
        // show.
        var file = PictureBomb.Png(Side, Side, (x, y) => Mixed[(x % 13 + y % 11 * 3) % Mixed.Length], kind);
        // Skia's own full decode is the reference. It is premultiplied, so the means are taken of
        // colours already weighted by their alpha, and a see-through pixel adds no colour.
        using var whole = SKBitmap.Decode(file, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));

        var picture = Texture.DecodeWithin(file, Shown)!;

        Assert.Equal((Shown, Shown), (picture.Width, picture.Height));
        var decoded = whole.GetPixelSpan();
        var shown = picture.Bitmap.GetPixelSpan();
        var worst = 0;
        for (var y = 0; y < Shown; y++)
            for (var x = 0; x < Shown; x++)
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    // Sums one channel over the 25 decoded pixels behind this shown one. Rows are
                    // stepped by RowBytes, as a bitmap's rows may be longer than its pixels need.
                    for (var down = 0; down < Block; down++)
                        for (var across = 0; across < Block; across++)
                            sum += decoded[(y * Block + down) * whole.RowBytes + (x * Block + across) * 4 + channel];
                    // Adding half the divisor rounds to the nearest whole number: a sum of 312
                    // gives 324 / 25 = 12, and 313 gives 325 / 25 = 13.
                    var mean = (sum + Block * Block / 2) / (Block * Block);
                    worst = Math.Max(worst, Math.Abs(mean - shown[y * picture.Bitmap.RowBytes + x * 4 + channel]));
                }
        // One step of 255 is allowed for rounding, and the worst channel of the whole picture has
        // to keep to it.
        Assert.InRange(worst, 0, 1);
    }

    [Fact]
    public void A_bomb_is_averaged_row_by_row_rather_than_sampled()
    {
        // Stripes one row high above, blue below: sampling every sixteenth row would show only white or only black.
        var bomb = PictureBomb.Png(8000, 8000, y => y >= 4000 ? Blue : y % 2 == 0 ? White : Black);
        // The file stays under 300,000 bytes although its pixels would fill 256,000,000 at four
        // bytes each, so the file's length says nothing about the memory a full decode takes.
        Assert.InRange(bomb.Length, 1, 300_000);

        var picture = Texture.DecodeWithin(bomb, 512)!;

        // Row 400 from the bottom is row 111 from the top, near row 1,734 of the file and so among
        // the stripes. About 15.6 rows fall on it, half white and half black, for a red near 0.5.
        // Row 100 lies near file row 6,400, in the blue.
        Assert.InRange(picture.GetPixel(100, 400).R, 0.4f, 0.6f);
        Assert.Equal(new Color(0f, 0f, 1f), picture.GetPixel(100, 100));
    }

    [Fact]
    public void A_large_jpeg_shrinks_as_it_decodes_and_keeps_its_colours()
    {
        using var drawn = new SKBitmap(1100, 900);
        drawn.Erase(SKColors.Red);
        using var file = drawn.Encode(SKEncodedImageFormat.Jpeg, 90);

        var picture = Texture.DecodeWithin(file.ToArray(), 512)!;

        // 900 * 512 / 1100 is 418.9, rounded to 419. Red is compared within a range below because
        // JPEG does not keep colours exactly.
        Assert.Equal((512, 419), (picture.Width, picture.Height));
        Assert.InRange(picture.GetPixel(256, 200).R, 0.9f, 1f);
    }

    [Fact]
    public void A_cut_off_picture_still_shows_the_rows_that_came()
    {
        // Half of the rows are sent. Row 400 from the bottom lies near row 870 of the file, well
        // within the 2,000 that came.
        var picture = Texture.DecodeWithin(PictureBomb.Png(4000, 4000, _ => Blue, rowsSent: 2000), 512)!;

        Assert.Equal((512, 512), (picture.Width, picture.Height));
        Assert.Equal(new Color(0f, 0f, 1f), picture.GetPixel(100, 400));
    }

    [Theory]
    [InlineData(1, "RGBA")]
    [InlineData(2, "RGBA")]
    [InlineData(3, "RGBA")]
    [InlineData(4, "interlaced palette")]
    [InlineData(5, "interlaced 16-bit RGB")]
    [InlineData(6, "1-bit grey")]
    public void A_bomb_spoilt_in_its_pixels_decodes_to_something_or_nothing_but_never_throws(int seed, string kind)
    {
        // Single fails the test if a name in the cases matches no kind or more than one.
        var bomb = PictureBomb.Png(5000, 5000, y => y % 3 == 0 ? White : Blue, kind: PngKind.All.Single(one => one.Name == kind));
        var random = new Random(seed);
        // A PNG opens with 8 bytes of signature, 25 of header chunk and 8 for the next chunk's
        // length and type, so starting at 41 leaves the size readable. The XOR value is never
        // zero, so a hit changes its byte, and the seed makes the damage the same in each run.
        for (var i = 0; i < 20; i++) bomb[random.Next(41, bomb.Length)] ^= (byte)random.Next(1, 256);

        var picture = Texture.DecodeWithin(bomb, 512);

        Assert.True(picture is null || (picture.Width, picture.Height) == (512, 512));
    }

    /// <summary>
    /// 20000 by 10 is only 200,000 pixels and is refused for its side, while 9000 by 9000 is 81
    /// million, above the 64 million of the 8000 by 8000 picture accepted earlier. A width of 0
    /// selects the text that is no picture.
    /// </summary>
    [Theory]
    [InlineData(20000, 10)]
    [InlineData(9000, 9000)]
    [InlineData(0, 0)]
    public void Absurd_sizes_and_junk_are_refused_before_any_decoding(int width, int height)
    {
        var file = width == 0 ? "<html>Not found</html>"u8.ToArray() : PictureBomb.Png(width, height, _ => Blue, rowsSent: 1);

        Assert.Null(Texture.DecodeWithin(file, 512));
    }
}
