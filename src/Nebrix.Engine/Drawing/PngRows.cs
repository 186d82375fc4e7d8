using System.Buffers.Binary;
using System.IO.Compression;

namespace Nebrix.Engine;

/// <summary>
/// Reads a plain PNG (eight bits a channel, not interlaced) a row at a time, which the picture library cannot do here. A
/// picture too large to decode whole is read this way, keeping only two rows.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream packed;
    private readonly int channels;
    private byte[] previous, current;

    private PngRows(int width, int height, int channels, Stream data)
    {
        (Width, Height, this.channels) = (width, height, channels);
        (previous, current) = (new byte[width * channels], new byte[width * channels]);
        packed = new ZLibStream(data, CompressionMode.Decompress);
    }

    public int Width { get; }
    public int Height { get; }

    /// <returns>None unless it is a PNG of grey, grey and alpha, RGB or RGBA, eight bits a channel and not interlaced.</returns>
    public static PngRows? Open(byte[] file)
    {
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        var header = file.AsSpan(16, 13);
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        int? channels = header[9] switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => null };
        if (width <= 0 || height <= 0 || header[8] != 8 || channels is null || header[12] != 0) return null;

        // The pixels may be spread over many chunks; a file that is cut off keeps what came.
        var data = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0) break;
            var type = file.AsSpan(at + 4, 4);
            var body = file.AsSpan(at + 8, (int)Math.Min(length, file.Length - at - 8L));
            if (type.SequenceEqual("IDAT"u8)) data.Write(body);
            if (type.SequenceEqual("IEND"u8) || body.Length < length) break;
            at += 12 + length;
        }
        data.Position = 0;
        return new PngRows(width, height, channels.Value, data);
    }

    /// <summary>The next row, as premultiplied RGBA.</summary>
    /// <returns>False once the file runs out; the row is then left blank.</returns>
    public bool Read(Span<byte> rgba)
    {
        (previous, current) = (current, previous);
        try
        {
            var filter = packed.ReadByte();
            packed.ReadExactly(current);
            if (filter is < 0 or > 4) throw new InvalidDataException();
            Unfilter(filter);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            rgba.Clear();
            return false;
        }
        for (var x = 0; x < Width; x++)
        {
            var pixel = current.AsSpan(x * channels, channels);
            var (grey, alpha) = (pixel[0], channels is 2 or 4 ? pixel[channels - 1] : (byte)255);
            var (r, g, b) = channels >= 3 ? (pixel[0], pixel[1], pixel[2]) : (grey, grey, grey);
            (rgba[x * 4], rgba[x * 4 + 1], rgba[x * 4 + 2], rgba[x * 4 + 3]) =
                (Premultiplied(r, alpha), Premultiplied(g, alpha), Premultiplied(b, alpha), alpha);
        }
        return true;
    }

    public void Dispose() => packed.Dispose();

    private static byte Premultiplied(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    private void Unfilter(int filter)
    {
        for (var i = 0; i < current.Length; i++)
        {
            int left = i >= channels ? current[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
            current[i] += filter switch
            {
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, corner),
                _ => 0,
            };
        }
    }

    private static byte Paeth(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return (byte)(toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner);
    }
}
