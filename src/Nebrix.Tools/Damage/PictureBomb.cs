using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// A PNG that is small to send and huge to decode: rows of one colour each, which compress about a thousand to one. It is
/// written a row at a time, so making an 8000 x 8000 one takes no more memory than a row.
/// </summary>
public static class PictureBomb
{
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(start =>
    {
        var crc = (uint)start;
        for (var bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        return crc;
    }).ToArray();

    /// <summary>The first column and row of each pass of an interlaced picture, and the steps between them.</summary>
    private static readonly (int X, int Y, int StepX, int StepY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <param name="rowColour">Red, green, blue and alpha of each row, straight rather than premultiplied.</param>
    /// <param name="rowsSent">Fewer than <paramref name="height"/> make a file that is cut off; an interlaced one counts the
    /// rows of every pass.</param>
    /// <param name="kind">Plain RGBA, eight bits a channel, unless given.</param>
    public static byte[] Png(int width, int height, Func<int, (byte R, byte G, byte B, byte A)> rowColour, int? rowsSent = null,
        PngKind? kind = null) => Write(width, height, (_, y) => rowColour(y), rowsSent, kind ?? PngKind.Rgba, isByRow: true);

    /// <summary>A picture whose every pixel may differ, which only a small one can afford.</summary>
    public static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> colour, PngKind kind) =>
        Write(width, height, colour, null, kind, isByRow: false);

    private static byte[] Write(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> colour, int? rowsSent,
        PngKind kind, bool isByRow)
    {
        var palette = new List<(byte R, byte G, byte B, byte A)>();
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + kind.RowBytes(width)];
            var left = rowsSent ?? int.MaxValue;
            foreach (var (firstX, firstY, stepX, stepY) in kind.IsInterlaced ? Passes : [(0, 0, 1, 1)])
            {
                var across = (width - firstX + stepX - 1) / stepX;
                (byte, byte, byte, byte)? written = null;
                for (var y = firstY; y < height && across > 0 && left-- > 0; y += stepY)
                {
                    var line = row.AsSpan(0, 1 + kind.RowBytes(across));
                    if (!isByRow || colour(0, y) != written)
                    {
                        line.Clear();
                        var samples = isByRow ? kind.Samples((written = colour(0, y)).Value, palette) : null;
                        for (var x = 0; x < across; x++)
                            kind.Put(line[1..], x, samples ?? kind.Samples(colour(firstX + x * stepX, y), palette));
                    }
                    zlib.Write(line);
                }
            }
        }
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (kind.Depth, kind.Type, (byte)(kind.IsInterlaced ? 1 : 0));
        Chunk(file, "IHDR", header);
        if (kind.Type == PngKind.Palette)
        {
            Chunk(file, "PLTE", [.. palette.SelectMany(entry => new[] { entry.R, entry.G, entry.B })]);
            if (palette.Any(entry => entry.A < 255)) Chunk(file, "tRNS", [.. palette.Select(entry => entry.A)]);
        }
        if (kind.HasBlackKey)
            Chunk(file, "tRNS", [.. kind.Samples((0, 0, 0, 255), palette).SelectMany(value => new[] { (byte)(value >> 8), (byte)value })]);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = typed.Aggregate(0xFFFFFFFFu, (sum, next) => CrcTable[(sum ^ next) & 0xFF] ^ (sum >> 8)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }
}
