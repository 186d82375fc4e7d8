using SkiaSharp;

namespace Nebrix.Tools;

/// <summary>Writes pictures to disk.</summary>
public static class Pictures
{
    /// <summary>JPEG for a name that ends in ".jpg", otherwise PNG.</summary>
    public static void Save(this SKBitmap picture, string path)
    {
        using var encoded = picture.Encode(path.EndsWith(".jpg") ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
        AtomicFile.WriteBytes(path, encoded.AsSpan());
    }
}
