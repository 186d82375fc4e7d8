namespace Nebrix.Tools;

/// <summary>
/// How a <see cref="PictureBomb"/> stores its pixels. Grey kinds keep the red of each colour, a depth below eight bits keeps
/// its top bits, and sixteen bits keep it in their top byte with a little noise below, which a decoder must round away.
/// </summary>
/// <param name="HasBlackKey">Black is see-through, as a picture without an alpha channel can say.</param>
public sealed record PngKind(string Name, byte Type, byte Depth, bool IsInterlaced = false, bool HasBlackKey = false)
{
    public const byte Grey = 0, Colour = 2, Palette = 3, GreyAlpha = 4, ColourAlpha = 6;

    public static readonly PngKind Rgba = new("RGBA", ColourAlpha, 8);

    /// <summary>Every kind that a player's picture may come in.</summary>
    public static readonly PngKind[] All =
    [
        Rgba, new("RGB", Colour, 8), new("RGB, black see-through", Colour, 8, HasBlackKey: true),
        new("palette", Palette, 8), new("4-bit palette", Palette, 4), new("grey", Grey, 8), new("1-bit grey", Grey, 1),
        new("grey and alpha", GreyAlpha, 8), new("16-bit grey, black see-through", Grey, 16, HasBlackKey: true),
        new("16-bit RGB", Colour, 16), new("16-bit RGBA", ColourAlpha, 16), new("16-bit grey and alpha", GreyAlpha, 16),
        new("interlaced RGBA", ColourAlpha, 8, IsInterlaced: true), new("interlaced palette", Palette, 8, IsInterlaced: true),
        new("interlaced 16-bit RGB", Colour, 16, IsInterlaced: true), new("interlaced 2-bit grey", Grey, 2, IsInterlaced: true),
    ];

    /// <summary>The kinds that the hostile tool sends as bombs, one game each.</summary>
    public static readonly PngKind[] Bombs = [.. All.Where(kind => kind.Name is "RGBA" or "palette" or "grey" or "grey and alpha"
        or "16-bit RGB" or "16-bit RGBA" or "interlaced RGBA" or "interlaced 16-bit RGB")];

    private int Channels => Type switch { Grey or Palette => 1, GreyAlpha => 2, Colour => 3, _ => 4 };

    public int RowBytes(int width) => (int)(((long)width * Channels * Depth + 7) / 8);

    /// <summary>What the file holds for a colour: its channels at this depth, or its place in the palette.</summary>
    /// <param name="palette">The colours so far, which a palette kind adds to.</param>
    public int[] Samples((byte R, byte G, byte B, byte A) colour, List<(byte R, byte G, byte B, byte A)> palette)
    {
        if (Type != Palette)
        {
            byte[] channels = Type switch
            {
                Grey => [colour.R],
                GreyAlpha => [colour.R, colour.A],
                Colour => [colour.R, colour.G, colour.B],
                _ => [colour.R, colour.G, colour.B, colour.A],
            };
            return [.. channels.Select(channel => Depth switch { 16 => channel << 8 | channel ^ 0x5A, 8 => channel, _ => channel >> (8 - Depth) })];
        }
        if (!palette.Contains(colour))
        {
            if (palette.Count == 1 << Depth) throw new ArgumentException($"A {Name} holds only {1 << Depth} colours.");
            palette.Add(colour);
        }
        return [palette.IndexOf(colour)];
    }

    /// <summary>Writes the <paramref name="x"/>th pixel of a cleared row.</summary>
    public void Put(Span<byte> row, int x, int[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var (at, value) = (x * samples.Length + i, samples[i]);
            if (Depth == 16) (row[at * 2], row[at * 2 + 1]) = ((byte)(value >> 8), (byte)value);
            else if (Depth == 8) row[at] = (byte)value;
            else row[at * Depth / 8] |= (byte)(value << (8 - Depth - at * Depth % 8));
        }
    }

    public override string ToString() => Name;
}
