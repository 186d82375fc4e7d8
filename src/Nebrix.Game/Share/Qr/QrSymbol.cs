using SkiaSharp;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;
using ZXing.QrCode.Internal;

namespace Nebrix.Game;

/// <summary>Turns texts into QR symbols, and finds them in pictures.</summary>
public static class QrSymbol
{
    private const int Size = 1024;
    private const int QuietModules = 5;

    /// <summary>
    /// A long circuit's card has three and a half pixels to a module. Measured in whole pixels that is a few per cent out,
    /// which is enough to miscount the rows.
    /// </summary>
    private static readonly float[] ModuleCorrections = [1f, 0.98f, 1.02f, 0.96f, 1.04f];

    /// <exception cref="FormatException">The text does not fit into a symbol.</exception>
    public static Texture Encode(string text)
    {
        var dots = DotsOf(text);
        return Texture.Painted(Size, Size, canvas =>
        {
            using var ink = new SKPaint { Color = SKColors.Black };
            var row = new BitArray(Size);
            canvas.Clear(SKColors.White);
            for (var y = 0; y < Size; y++)
            {
                dots.getRow(y, row);
                for (int from = row.getNextSet(0), to; from < Size; from = row.getNextSet(to))
                    canvas.DrawRect(from, y, (to = row.getNextUnset(from)) - from, 1, ink);
            }
        });
    }

    /// <summary>The text of a symbol in the picture; none when no symbol can be read.</summary>
    public static string? Decode(PixelBuffer picture, bool tryHarder)
    {
        var source =
            new RGBLuminanceSource(picture.ToGrey(), picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.Gray8);
        var hints = new Dictionary<DecodeHintType, object>();
        if (tryHarder) hints[DecodeHintType.TRY_HARDER] = true;
        if (new HybridBinarizer(source).BlackMatrix is not { } dots) return null;

        // Data can look like a corner mark, and which one is met first depends on the side that the search begins at.
        for (var side = 0; side < 4; side++, dots.rotate90())
        {
            foreach (var correction in ModuleCorrections)
            {
                var detector = new CorrectedDetector(dots, correction);
                if (detector.detect(hints) is { } symbol && new Decoder().decode(symbol.Bits, hints) is { } read)
                    return read.Text;
                if (!detector.HasFoundCorners) break;
            }
        }
        return null;
    }

    private static BitMatrix DotsOf(string text)
    {
        try
        {
            var options = new QrCodeEncodingOptions { Margin = QuietModules, CharacterSet = "UTF-8" };
            return new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, Size, Size, options.Hints);
        }
        catch (WriterException exception)
        {
            throw new System.FormatException(exception.Message, exception);
        }
    }

    private sealed class CorrectedDetector(BitMatrix dots, float correction) : Detector(dots)
    {
        public bool HasFoundCorners { get; private set; }

        protected override float calculateModuleSize(ResultPoint topLeft, ResultPoint topRight, ResultPoint bottomLeft)
        {
            HasFoundCorners = true;
            return correction * base.calculateModuleSize(topLeft, topRight, bottomLeft);
        }
    }
}
