namespace Nebrix.Game;

/// <summary>A copy of a picture's premultiplied RGBA bytes, which any thread may read.</summary>
public sealed record PixelBuffer(byte[] Bytes, int Width, int Height)
{
    public static PixelBuffer Of(Texture picture) => new(picture.Bitmap.Bytes, picture.Width, picture.Height);

    public void WhitenFrom(int column)
    {
        for (var row = 0; row < Height; row++) Bytes.AsSpan((row * Width + column) * 4, (Width - column) * 4).Fill(byte.MaxValue);
    }

    /// <summary>One byte a pixel, as if the picture lay on white paper.</summary>
    public byte[] ToGrey()
    {
        var grey = new byte[Width * Height];
        for (int i = 0, at = 0; i < grey.Length; i++, at += 4)
            grey[i] = (byte)((Bytes[at] + 2 * Bytes[at + 1] + Bytes[at + 2]) / 4 + byte.MaxValue - Bytes[at + 3]);
        return grey;
    }
}
