/*
 * Builds the larger surfaces, such as panels, buttons, tabs and list rows, as Picture records
 * whose delegates paint them later. Most outlines come from Painter.Plate, and the private helpers
 * Surface and Lit give the plain and the glowing look that controls share. Painting runs from back
 * to front: glow, fill, then edge, since later strokes cover earlier ones. A picture with
 * HasStates is painted three times, so its delegate must give a sensible result for every state,
 * and its margin must hold its glow.
 */
namespace Nebrix.Content;

/// <summary>The art of the kit's surfaces. A screen that needs its own makes a <see cref="Picture"/> the same way.</summary>
public static partial class Pictures
{
    /// <summary>
    /// Painter.Glow needs about twice its spread, so its default of 3.5 takes 7 of these 8 units.
    /// DrawCell clips whatever goes beyond.
    /// </summary>
    private const int GlowRoom = 8;
    /// <summary>
    /// Panel and Window both use this, so that the window's clip follows the panel's outline.
    /// </summary>
    private const float PanelCut = 18f;

    public static Picture Panel(int width, int height, Color? edge = null, float opacity = 0.85f) =>
        new($"panel {edge} {opacity}", width, height, p =>
        {
            // Low panels get a smaller cut, so the corners don't meet: a height of 40 gives 10,
            // and 72 or more gives the full 18.
            var (tint, cut) = (edge ?? Theme.Accent, MathF.Min(PanelCut, height / 4f));
            var plate = p.Plate(cut, inset: 1.5f);
            p.Fill(plate, Color.Lerp(Theme.Surface, Theme.Dusk, 0.7f).WithAlpha(opacity),
                Theme.Surface.Scaled(0.8f).WithAlpha(opacity));
            p.Stroke(plate, tint.WithAlpha(0.4f));
            // Brightens the top left corner along the plate's own edge, hence the 1.5 that matches
            // its inset. With a cut of 18 it runs from (1.5, 36) up to 19.5, across to (19.5, 1.5)
            // and on to x = 54. Invariant formatting keeps decimal commas out of the path data.
            p.Stroke(Painter.Path(FormattableString.Invariant($"M1.5 {cut * 2f}V{cut + 1.5f}L{cut + 1.5f} 1.5H{cut * 3f}")), tint,
                2.5f);
            // Typed as FormattableString so that the numbers stay unformatted until Invariant gets
            // them; var would make a string in the current culture. The lower case commands are
            // relative steps: down to the cut, along it, then left by two cuts.
            FormattableString corner = $"M{width - 1.5f} {height - cut * 2f}v{cut - 1.5f}l{-cut} {cut}h{-cut * 2f}";
            p.Stroke(Painter.Path(FormattableString.Invariant(corner)), tint.WithAlpha(0.7f), 2.5f);
        })
        { Margin = 2 };

    /// <summary>A panel with a lit band along its top for a title.</summary>
    public static Picture Window(int width, int height, int band, Color? edge = null) =>
        Panel(width, height, edge, opacity: 0.985f).With($"band {band}", p => p.Within(p.Plate(PanelCut, inset: 2f), () =>
        {
            var tint = edge ?? Theme.Accent;
            // The light's centre is on the band's lower edge, so the band is brightest at its foot
            // and fades upwards and to the sides.
            p.Light(Painter.Box(0, 0, width, band), width / 2f, band, width * 0.55f, tint.WithAlpha(0.2f));
            // A box only 1.5 tall turns the same pool of light into a line. Its ends are at 0.5 /
            // 0.6 of the radius, where about a tenth of the strength is left.
            p.Light(Painter.Box(0, band - 1, width, 1.5f), width / 2f, band, width * 0.6f, tint);
        }));

    /// <summary>A sunken area inside a panel: a text box, a value, a portrait.</summary>
    public static Picture Well(int width, int height) => new("well", width, height, p =>
    {
        var plate = p.Plate(CutOf(height));
        p.Fill(plate, Theme.Night.WithAlpha(0.72f));
        p.Stroke(plate, Theme.Accent.WithAlpha(0.25f), 1f);
    })
    { Margin = 2 };

    public static Picture Button(int width, int height, Emphasis emphasis = Emphasis.Normal) =>
        new($"button {emphasis}", width, height, p =>
    {
        // The shorter side sets the cut, so a narrow, tall button keeps its shape too.
        var plate = p.Plate(CutOf(Math.Min(width, height)));
        var tint = emphasis == Emphasis.Danger ? Theme.Bad : Theme.Accent;
        // The order of these cases matters. Inactive wins over every emphasis, and Main is tested
        // before IsSelected, so a main button looks the same whether selected or not.
        if (p.IsInactive)
            Surface(p, plate, emphasis == Emphasis.Main ? Theme.Steel.Scaled(0.7f) : Theme.Surface, Theme.Quiet.WithAlpha(0.3f));
        else if (emphasis == Emphasis.Main)
        {
            p.Glow(plate, Theme.Main.WithAlpha(0.7f));
            p.Fill(plate, Color.Lerp(Theme.Main, Color.White, 0.3f), Theme.Main * new Color(1f, 0.85f, 0.4f));
            p.Stroke(plate, Color.Lerp(Theme.Main, Color.White, 0.65f));
        }
        else if (p.IsSelected) Lit(p, plate, tint);
        else if (emphasis == Emphasis.Quiet) Surface(p, plate, Theme.Surface.WithAlpha(0.7f), tint.WithAlpha(0.25f));
        else Surface(p, plate, Color.Lerp(Theme.Raised, tint, emphasis == Emphasis.Danger ? 0.2f : 0f), tint.WithAlpha(0.6f));
    })
        { Margin = GlowRoom, HasStates = true };

    public static Picture Tab(int width, int height) => new("tab", width, height, p =>
    {
        // Only the top left corner is cut, unlike a Plate, so the bar along the foot can span the
        // full width.
        var plate = Painter.Polygon(new(10, 0), new(width, 0), new(width, height), new(0, height), new(0, 10));
        p.Fill(plate, Theme.Surface);
        if (p.IsSelected) p.Fill(plate, Theme.Accent.WithAlpha(0.06f), Theme.Accent.WithAlpha(0.42f));
        // The bar grows upwards from the foot: at a height of 40 it starts at 39, or at 37 when
        // selected.
        var bar = Painter.Box(0, height - (p.IsSelected ? 3 : 1), width, p.IsSelected ? 3 : 1);
        if (p.IsSelected) p.Glow(bar, Theme.Accent.WithAlpha(0.6f));
        p.Fill(bar, Theme.Accent.WithAlpha(p.IsSelected ? 1f : 0.4f));
    })
    { Margin = GlowRoom, HasStates = true };

    /// <summary>A tile with its colour rising from the foot; lit when selected, drained when inactive.</summary>
    public static Picture Card(int width, int height, Color tint) => new($"card {tint}", width, height, p =>
    {
        // The cut is a fifth of the shorter side, up to 18: a 60 unit tile gets 12, and 90 or more
        // gets the limit.
        var (plate, color) =
            (p.Plate(MathF.Min(PanelCut, Math.Min(width, height) / 5f)), p.IsInactive ? Theme.Quiet.Scaled(0.6f) : tint);
        if (p.IsSelected) p.Glow(plate, color);
        p.Fill(plate, Theme.Surface.WithAlpha(0.9f));
        // Centred on the middle of the foot and as wide in radius as the longer side; the path
        // keeps it inside the tile.
        p.Light(plate, width / 2f, height, Math.Max(width, height), color.WithAlpha(p.IsSelected ? 0.6f : 0.34f));
        p.Stroke(plate, color.WithAlpha(p.IsSelected ? 1f : 0.6f), p.IsSelected ? 2.5f : Theme.EdgeWidth);
    })
    { Margin = GlowRoom, HasStates = true };

    /// <summary>One line of a list; selected marks the player's own.</summary>
    public static Picture Row(int width, int height) => new("row", width, height, p =>
    {
        var plate = p.Plate(8f);
        var fill =
            p.IsSelected ? Color.Lerp(Theme.Raised, Theme.Accent, 0.4f) : Theme.Raised.WithAlpha(p.IsInactive ? 0.25f : 0.62f);
        // The right end keeps 0.55 of the left end's alpha, so a normal row goes from 0.62 to
        // about 0.34.
        p.Fill(plate, fill, fill.WithAlpha(fill.A * 0.55f), across: true);
        p.Stroke(plate, Theme.Accent.WithAlpha(p.IsSelected ? 0.9f : 0.16f), 1f);
    })
    { Margin = 2, HasStates = true };

    /// <summary>A band that fades out at both ends, for a message over the race.</summary>
    public static Picture Ribbon(int width, int height, Color tint) => new($"ribbon {tint}", width, height, p =>
    {
        foreach (var (y, thickness, color) in new[] { (0f, height, Theme.Night.WithAlpha(0.85f)), (0f, 2, tint),
            (height - 2f, 2, tint) })
        {
            p.Fill(Painter.Box(0, y, width / 4, thickness), color.WithAlpha(0f), color, across: true);
            // Takes what the two whole-number quarters leave, so the pieces meet without a gap:
            // 202 splits into 50, 102 and 50.
            p.Fill(Painter.Box(width / 4, y, width - width / 4 * 2, thickness), color);
            p.Fill(Painter.Box(width - width / 4, y, width / 4, thickness), color, color.WithAlpha(0f), across: true);
        }
    });

    /// <summary>A slanted slab of one colour: a badge, the fill of a bar.</summary>
    public static Picture Slab(int width, int height, Color color) => new($"slab {color}", width, height, p =>
        p.Fill(p.Plate(height / 3f, inset: 0f), Color.Lerp(color, Color.White.WithAlpha(color.A), 0.25f), color));

    /// <summary>
    /// Clear replaces pixels instead of blending, and it fills the whole clip. With no margin, that
    /// clip is exactly the picture.
    /// </summary>
    public static Picture Flat(int width, int height, Color color) =>
        new($"flat {color}", width, height, p => p.Canvas.Clear(color.ToSkia()));

    /// <summary>A soft round light, to set something off from what is behind it.</summary>
    public static Picture Halo(int size, Color color) =>
        new($"halo {color}", size, size, p => p.Light(Painter.Box(0, 0, size, size), size / 2f, size / 2f, size / 2f, color));

    /// <summary>
    /// A quarter of the height, up to 12: 32 gives 8, and from 48 on the cut stays at 12.
    /// </summary>
    private static float CutOf(int height) => MathF.Min(12f, height / 4f);

    /// <summary>
    /// The plain look: a fill that darkens towards the foot, with its edge drawn last so that the
    /// fill can't cover it.
    /// </summary>
    private static void Surface(Painter p, SkiaSharp.SKPath plate, Color fill, Color edge)
    {
        p.Fill(plate, fill, fill.Scaled(0.58f));
        p.Stroke(plate, edge);
    }

    /// <summary>
    /// The selected look. The glow goes first, so the fill hides most of its inner half, and the
    /// tint grows towards the foot, where Surface darkens.
    /// </summary>
    private static void Lit(Painter p, SkiaSharp.SKPath plate, Color tint)
    {
        p.Glow(plate, tint.WithAlpha(0.8f));
        p.Fill(plate, Color.Lerp(Theme.Dusk, tint, 0.32f), Color.Lerp(Theme.Dusk, tint, 0.58f));
        p.Stroke(plate, tint, 2f);
    }
}
