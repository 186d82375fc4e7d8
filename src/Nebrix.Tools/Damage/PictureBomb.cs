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

    /// <param name="rowColour">Red, green, blue and alpha of each row, straight rather than premultiplied.</param>
    /// <param name="rowsSent">Fewer than <paramref name="height"/> make a file that is cut off.</param>
    public static byte[] Png(int width, int height, Func<int, (byte R, byte G, byte B, byte A)> rowColour, int? rowsSent = null)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            (byte, byte, byte, byte)? written = null;
            for (var y = 0; y < (rowsSent ?? height); y++)
            {
                var colour = rowColour(y);
                if (colour != written)
                {
                    var (r, g, b, a) = (written = colour).Value;
                    for (var x = 0; x < width; x++) (row[1 + x * 4], row[2 + x * 4], row[3 + x * 4], row[4 + x * 4]) = (r, g, b, a);
                }
                zlib.Write(row);
            }
        }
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
