/*
 * Builds small pictures by pairing a key and a size with a paint delegate, which runs only when
 * the texture is first drawn. Delegates that vary by state ask the Painter which cell they are in.
 * Whatever a delegate captures must also be in the key, or two different pictures would share one
 * texture; Picture.Texture adds the width and height itself. Surface, Lit, Well and GlowRoom come
 * from the class's other half.
 */
namespace Nebrix.Content;

// The small things: icons, switches, knobs, medals.
public static partial class Pictures
{
    public static Picture Switch { get; } = new("switch", 72, 36, p =>
    {
        var plate = p.Plate(9f);
        if (p.IsSelected) Lit(p, plate, Theme.Accent);
        else Surface(p, plate, Theme.Night.WithAlpha(0.8f), Theme.Quiet.WithAlpha(0.5f));
        // The knob is 28 wide, so 39 puts its right side at 67, as far from the plate's edge as 5
        // is on the left.
        var x = p.IsSelected ? 39f : 5f;
        var knob = Painter.Polygon(new(x + 7, 5), new(x + 28, 5), new(x + 28, 24), new(x + 21, 31), new(x, 31), new(x, 12));
        if (p.IsSelected)
        {
            // A spread of 2.5 reaches about 5, which is just the gap between knob and plate edge.
            p.Glow(knob, Theme.Text.WithAlpha(0.7f), spread: 2.5f);
            p.Fill(knob, Theme.Text, Color.Lerp(Theme.Text, Theme.Accent, 0.45f));
        }
        // Off, the knob is a dark socket: a pale one would read as a switch that is lit.
        else Surface(p, knob, Theme.Raised, Theme.Quiet.WithAlpha(0.8f));
    })
    { Margin = GlowRoom, HasStates = true };

    public static Picture Knob { get; } = new("knob", 18, 32, p =>
    {
        var plate = p.Plate(6f);
        p.Glow(plate, Theme.Accent);
        p.Fill(plate, Theme.Text, Color.Lerp(Theme.Text, Theme.Accent, 0.5f));
    })
    { Margin = GlowRoom };

    /// <summary>
    /// The inset takes 3 from each side, so the height must exceed 6. At 12, the groove is 6 tall
    /// with a cut of 2.
    /// </summary>
    public static Picture Track(int width, int height) => Well(width, height).With("groove", p =>
        p.Fill(p.Plate(height / 3f - 2f, inset: 3f), Theme.Quiet.WithAlpha(0.22f)));

    public static Picture KeyCap(int width, bool onPad) => new($"key {onPad}", width, 30, p =>
    {
        var (cap, radius) = (new SkiaSharp.SKPath(), onPad ? 14f : 5f);
        cap.AddRoundRect(new(0.5f, 0.5f, width - 0.5f, 29.5f), radius, radius);
        Surface(p, cap, onPad ? Theme.Surface : Theme.Raised, (onPad ? Theme.Accent : Theme.Quiet).WithAlpha(0.55f));
    })
    { Margin = 2 };

    public static Picture Icon(Symbol symbol, int size, Color color) =>
        new($"icon {symbol.Key} {color}", size, size, p => p.Icon(symbol, size, color)) { Margin = 2 };

    /// <summary>A surface with an icon on it, at that distance from its left edge or else in the middle.</summary>
    public static Picture Marked(this Picture surface, Symbol symbol, float size, Color color, float? x = null) =>
        surface.With($"{symbol.Key} {size} {color} {x}", p =>
            p.Icon(symbol, x ?? p.Width / 2f, p.Height / 2f, size, p.IsInactive ? color.WithAlpha(0.45f) : color));

    /// <summary>A medal: its metal when selected, an empty socket otherwise.</summary>
    public static Picture Medal(int size, Color metal, Symbol symbol) => new($"medal {metal} {symbol.Key}", size, size, p =>
    {
        // Corner 0 has sine 0 and cosine 1, so it lies at the bottom and the hexagon stands on a
        // point. For size 60 and share 0.96 it is (30, 58.8).
        SkiaSharp.SKPath Hexagon(float share) =>
            Painter.Polygon([.. Enumerable.Range(0, 6).Select(corner => new SkiaSharp.SKPoint(
            size / 2f * (1f + share * MathF.Sin(corner * MathF.PI / 3f)),
                size / 2f * (1f + share * MathF.Cos(corner * MathF.PI / 3f))))]);

        // Normal and inactive both end here, so those two cells look alike.
        if (!p.IsSelected)
        {
            Surface(p, Hexagon(0.96f), Theme.Night.WithAlpha(0.7f), metal.WithAlpha(0.35f));
            p.Icon(symbol, size * 0.48f, metal.WithAlpha(0.2f));
            return;
        }
        p.Glow(Hexagon(0.96f), metal.WithAlpha(0.7f));
        p.Fill(Hexagon(1f), Color.Lerp(metal, Color.White, 0.6f), metal.Scaled(0.62f));
        // Shaded dark to light, against the rim's light to dark, which makes the face look
        // bevelled.
        p.Fill(Hexagon(0.78f), metal.Scaled(0.7f), metal);
        p.Icon(symbol, size * 0.48f, Color.Lerp(metal, Color.White, 0.85f));
    })
    { Margin = GlowRoom, HasStates = true };

    /// <summary>An arc that fades towards its tail.</summary>
    public static Picture Spinner(int size) => new("spinner", size, size, p =>
    {
        const int Segments = 12;
        var middle = size / 2f;
        for (var i = 0; i < Segments; i++)
        {
            // Spoke 0 points up and later ones go clockwise, each 30 degrees on and a twelfth more
            // opaque, so spoke 11 is the bright head.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Segments);
            p.Line(middle * (1f + sin * 0.58f), middle * (1f - cos * 0.58f), middle * (1f + sin * 0.9f),
                middle * (1f - cos * 0.9f),
                Theme.Accent.WithAlpha((i + 1f) / Segments), size / 14f);
        }
    })
    { Margin = 2 };
}
