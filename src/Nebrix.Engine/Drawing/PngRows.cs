using System.Buffers.Binary;
using System.IO.Compression;

namespace Nebrix.Engine;

/// <summary>
/// Reads a PNG of any kind (grey, grey and alpha, RGB, RGBA or a palette, one to sixteen bits a channel, interlaced or not) a
/// row at a time, keeping only two rows. A picture too large to decode whole is read this way.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Each pass of an interlaced picture: its first column and row, and the steps between them.</summary>
    private static readonly Pass[] Interlaced =
        [new(0, 0, 8, 8), new(4, 0, 8, 8), new(0, 4, 4, 8), new(2, 0, 4, 4), new(0, 2, 2, 4), new(1, 0, 2, 2), new(0, 1, 1, 2)];

    private static readonly Pass[] Plain = [new(0, 0, 1, 1)];

    private readonly ZLibStream packed;
    private readonly Pass[] passes;
    private readonly int depth, kind, channels, bytesPerPixel;
    private readonly byte[] palette;
    private readonly int? keyGrey;
    private readonly (int R, int G, int B)? keyColour;
    private byte[] previous, current;
    private int pass, row = -1;

    private PngRows(Header header, byte[] palette, byte[]? transparency, Stream data)
    {
        (Width, Height, depth, kind) = (header.Width, header.Height, header.Depth, header.Kind);
        passes = header.IsInterlaced ? Interlaced : Plain;
        channels = kind switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        bytesPerPixel = Math.Max(1, channels * depth / 8);
        this.palette = palette;
        if (transparency is { Length: >= 2 } && kind == 0) keyGrey = BinaryPrimitives.ReadUInt16BigEndian(transparency);
        if (transparency is { Length: >= 6 } && kind == 2)
            keyColour = (BinaryPrimitives.ReadUInt16BigEndian(transparency), BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2)),
                BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4)));
        (previous, current) = (new byte[RowBytes(Width)], new byte[RowBytes(Width)]);
        packed = new ZLibStream(data, CompressionMode.Decompress);
    }

    public int Width { get; }
    public int Height { get; }

    /// <returns>The size that a PNG's header gives, or none for another kind of file.</returns>
    public static (int Width, int Height)? SizeOf(byte[] file) => file.Length >= 33 && file.AsSpan(0, 8).SequenceEqual(Signature)
        ? (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)))
        : null;

    /// <returns>None unless it is a PNG whose kind and depth go together, and which has a palette if it needs one.</returns>
    public static PngRows? Open(byte[] file)
    {
        if (SizeOf(file) is null) return null;
        var header = Header.Of(file.AsSpan(16, 13));
        if (!header.IsSound) return null;

        // The pixels may be spread over many chunks; a file that is cut off keeps what came.
        var data = new List<Range>();
        byte[]? colours = null, transparency = null;
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0) break;
            var type = file.AsSpan(at + 4, 4);
            var body = file.AsSpan(at + 8, (int)Math.Min(length, file.Length - at - 8L));
            if (type.SequenceEqual("IDAT"u8)) data.Add(new Range(at + 8, at + 8 + body.Length));
            if (type.SequenceEqual("PLTE"u8)) colours ??= body.ToArray();
            if (type.SequenceEqual("tRNS"u8)) transparency ??= body.ToArray();
            if (type.SequenceEqual("IEND"u8) || body.Length < length) break;
            at += 12 + length;
        }
        if (header.Kind == 3 && colours is not { Length: >= 3 }) return null;
        return new PngRows(header, Palette(colours, transparency), transparency, new PixelChunks(file, data));
    }

    /// <summary>The next row of one pass, as premultiplied RGBA, and where its pixels lie in the picture.</summary>
    /// <returns>False once the last row has been read or the file runs out.</returns>
    public bool Read(Span<byte> rgba, out RowPlace place)
    {
        place = default;
        if (!NextRow(out var shape)) return false;
        var width = shape.Width(Width);
        (previous, current) = (current, previous);
        var line = current.AsSpan(0, RowBytes(width));
        try
        {
            var filter = packed.ReadByte();
            packed.ReadExactly(line);
            if (filter is < 0 or > 4) throw new InvalidDataException();
            Unfilter(filter, line, previous.AsSpan(0, line.Length));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            pass = passes.Length;
            return false;
        }
        for (var x = 0; x < width; x++) Colour(x, rgba.Slice(x * 4, 4));
        place = new RowPlace(shape.FirstRow + row * shape.RowStep, shape.FirstColumn, shape.ColumnStep, width);
        return true;
    }

    public void Dispose() => packed.Dispose();

    /// <summary>Moves to the next row, past passes that an image this small leaves empty.</summary>
    private bool NextRow(out Pass shape)
    {
        for (; pass < passes.Length; pass++, row = -1)
        {
            shape = passes[pass];
            if (shape.Width(Width) == 0 || ++row >= shape.Height(Height)) continue;
            // Each pass is filtered as if it were a picture of its own.
            if (row == 0) Array.Clear(current);
            return true;
        }
        shape = default;
        return false;
    }

    private int RowBytes(int width) => (int)(((long)width * channels * depth + 7) / 8);

    private void Colour(int x, Span<byte> rgba)
    {
        switch (kind)
        {
            case 3:
                palette.AsSpan(Sample(x) * 4, 4).CopyTo(rgba);
                return;
            case 0 or 4:
                var grey = Sample(x * channels);
                var greyAlpha = kind == 4 ? Eight(Sample(x * 2 + 1)) : grey == keyGrey ? (byte)0 : (byte)255;
                Premultiply(rgba, Eight(grey), Eight(grey), Eight(grey), greyAlpha);
                return;
            default:
                var (r, g, b) = (Sample(x * channels), Sample(x * channels + 1), Sample(x * channels + 2));
                var alpha = kind == 6 ? Eight(Sample(x * 4 + 3)) : (r, g, b) == keyColour ? (byte)0 : (byte)255;
                Premultiply(rgba, Eight(r), Eight(g), Eight(b), alpha);
                return;
        }
    }

    /// <summary>The <paramref name="index"/>th value of the row, at the picture's depth.</summary>
    private int Sample(int index) => depth switch
    {
        16 => current[index * 2] << 8 | current[index * 2 + 1],
        8 => current[index],
        _ => current[index * depth / 8] >> (8 - depth - index * depth % 8) & ((1 << depth) - 1),
    };

    private byte Eight(int sample) => depth switch
    {
        16 => (byte)((sample * 255 + 32767) / 65535),
        8 => (byte)sample,
        _ => (byte)(sample * 255 / ((1 << depth) - 1)),
    };

    private static void Premultiply(Span<byte> rgba, byte r, byte g, byte b, byte alpha) =>
        (rgba[0], rgba[1], rgba[2], rgba[3]) = (Premultiplied(r, alpha), Premultiplied(g, alpha), Premultiplied(b, alpha), alpha);

    private static byte Premultiplied(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    /// <summary>All 256 entries as premultiplied RGBA; those that the file leaves out are opaque black.</summary>
    private static byte[] Palette(byte[]? colours, byte[]? transparency)
    {
        var entries = new byte[256 * 4];
        for (var i = 0; i < 256; i++)
        {
            var has = colours is not null && i * 3 + 2 < colours.Length;
            var alpha = transparency is not null && i < transparency.Length ? transparency[i] : (byte)255;
            if (has) Premultiply(entries.AsSpan(i * 4, 4), colours![i * 3], colours[i * 3 + 1], colours[i * 3 + 2], alpha);
            else entries[i * 4 + 3] = 255;
        }
        return entries;
    }

    private void Unfilter(int filter, Span<byte> line, ReadOnlySpan<byte> above)
    {
        var step = bytesPerPixel;
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= step ? line[i - step] : 0, up = above[i], corner = i >= step ? above[i - step] : 0;
            line[i] += filter switch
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

    private readonly record struct Header(int Width, int Height, int Depth, int Kind, int Lacing)
    {
        public static Header Of(ReadOnlySpan<byte> bytes) => new(BinaryPrimitives.ReadInt32BigEndian(bytes),
            BinaryPrimitives.ReadInt32BigEndian(bytes[4..]), bytes[8], bytes[9], bytes[12]);

        public bool IsInterlaced => Lacing == 1;

        /// <summary>Grey takes any depth, a palette up to eight bits, and the rest eight or sixteen.</summary>
        public bool IsSound => Width > 0 && Height > 0 && Lacing is 0 or 1 && (Kind, Depth) switch
        {
            (0, 1 or 2 or 4 or 8 or 16) or (3, 1 or 2 or 4 or 8) or (2 or 4 or 6, 8 or 16) => true,
            _ => false,
        };
    }

    private readonly record struct Pass(int FirstColumn, int FirstRow, int ColumnStep, int RowStep)
    {
        public int Width(int whole) => (whole - FirstColumn + ColumnStep - 1) / ColumnStep;

        public int Height(int whole) => (whole - FirstRow + RowStep - 1) / RowStep;
    }
}

/// <summary>Where the pixels of a row that was read lie: the picture's row, the first column, and the step to the next.</summary>
internal readonly record struct RowPlace(int Y, int FirstX, int Step, int Count);
