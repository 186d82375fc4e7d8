/*
 * Draws the main menu's art in code, as Picture recipes that paint when given a Painter. Painting
 * runs from back to front, so the order of calls decides what covers what. Tile and Emblem take
 * their colours from a tint, while Career builds one scene from Sky, Planet, Road and Ship, the
 * last of which ShipFromBehind uses too. Coordinates are pixels from the top left, with y down.
 */
namespace Nebrix.Content;

/// <summary>The pictures on the main menu's tiles.</summary>
internal static class MenuArt
{
    private const float Cut = 18f;

    /// <summary>A card with a floor grid running into the distance.</summary>
    public static Picture Tile(int width, int height, Color tint) => Pictures.Card(width, height, tint).With("floor", p =>
        p.Within(p.Plate(Cut, inset: 2f), () =>
        {
            var (horizon, ink) = (height * 0.6f, tint.WithAlpha(0.13f));
            for (var i = -7; i <= 7; i++) p.Line(width / 2f + i * 16f, horizon, width / 2f + i * 52f, height, ink, 1f);
            // The step grows with nearness: for a height of 184 the lines fall at 0, 7, 17.9, 34.7
            // and 60.7 below the horizon. Without the added 7, drop would stay at 0 and the loop
            // would not end.
            for (var drop = 0f; horizon + drop < height; drop = drop * 1.55f + 7f)
                p.Line(0f, horizon + drop, width, horizon + drop, ink, 1f);
        }));

    /// <summary>An icon in a lit ring.</summary>
    public static Picture Emblem(Symbol icon, Color tint, bool opaque = false) => new($"emblem {icon.Key} {tint}", 80, 80, p =>
    {
        var ring = Painter.Circle(40f, 40f, 38f);
        p.Glow(ring, opaque ? Theme.Night : tint.WithAlpha(0.8f), 4f);
        p.Fill(ring, Color.Lerp(Theme.Night, tint, 0.14f), Color.Lerp(Theme.Night, tint, 0.42f));
        p.Stroke(ring, tint, 2f);
        p.Icon(icon, 44f, Color.Lerp(tint, Color.White, 0.75f));
    })
    { Margin = 10 };

    /// <summary>A ship on a road that bends away towards a ringed planet.</summary>
    public static Picture Career(int width, int height) => new("career", width, height, p =>
    {
        var plate = p.Plate(Cut);
        p.Glow(plate, Theme.Main.WithAlpha(0.6f));
        // Clipping to the plate trims the road, which starts at x = -150. The road's ends at y =
        // 264 match the menu's card height, so a taller card would show it stopping short.
        p.Within(plate, () =>
        {
            Sky(p);
            Planet(p, 336f, 62f);
            Road(p);
            Ship(p, 168f, 128f);
        });
        p.Stroke(plate, Theme.Main, 2f);
    })
    { Margin = 8 };

    public static Picture ShipFromBehind => new("ship from behind", 160, 160, p => Ship(p, 80f, 80f, bank: 0f));

    private static void Sky(Painter p)
    {
        var all = Painter.Box(0f, 0f, p.Width, p.Height);
        p.Fill(all, Theme.Night, Theme.Dusk);
        p.Light(all, 90f, 30f, 240f, Theme.Violet.WithAlpha(0.6f));
        p.Light(all, 270f, 80f, 190f, Theme.Accent.WithAlpha(0.45f));
        var chance = new Chance(7);
        for (var i = 0; i < 90; i++)
            p.Fill(Painter.Circle(chance.Range(0f, p.Width), chance.Range(0f, p.Height), chance.Range(0.3f, 1.1f)),
                Theme.Text.WithAlpha(0.8f));
    }

    private static void Planet(Painter p, float x, float y)
    {
        // The whole ring is drawn first, the globe hides its middle, and then the near half is
        // drawn again in front. The clip's upper edge climbs 52 over 180, about 16 degrees, to
        // match the ring's tilt; change both together.
        var globe = Painter.Circle(x, y, 40f);
        using var ring = new SkiaSharp.SKPath();
        ring.AddOval(new(x - 76f, y - 14f, x + 76f, y + 14f));
        ring.Transform(SkiaSharp.SKMatrix.CreateRotationDegrees(-16f, x, y));
        p.Stroke(ring, Theme.Gold.WithAlpha(0.75f), 3f);
        p.Glow(globe, Theme.Main.WithAlpha(0.7f), 6f);
        p.Fill(globe, Color.Hex(0x4A1650));
        p.Light(globe, x - 24f, y - 20f, 92f, Color.Hex(0xFFB86B));
        p.Within(Painter.Polygon(new(x - 90f, y + 26f), new(x + 90f, y - 26f), new(x + 90f, y + 60f), new(x - 90f, y + 60f)),
            () => p.Stroke(ring, Theme.Gold.WithAlpha(0.9f), 3f));
    }

    private static void Road(Painter p)
    {
        const string LeftEdge = "M-150 264C0 150 90 96 262 76";
        const string RightEdge = "M268 76C200 100 260 170 440 264";
        // Dropping the M of RightEdge and putting L in its place joins both edges into one
        // outline, which Z closes along the bottom. Each edge keeps its own M so that it can also
        // be stroked alone below.
        p.Fill(Painter.Path($"{LeftEdge}L{RightEdge[1..]}Z"), Color.Hex(0x24479B), Theme.Night);
        foreach (var edge in (string[])[LeftEdge, RightEdge])
        {
            p.Glow(Painter.Path(edge), Theme.Accent, 4f);
            p.Stroke(Painter.Path(edge), Color.Lerp(Theme.Accent, Color.White, 0.5f), 2f);
        }
        p.Light(Painter.Box(0f, 0f, p.Width, p.Height), 264f, 76f, 36f, Color.White);
    }

    private static void Ship(Painter p, float x, float y, float bank = 9f)
    {
        // Undoes the shift and turn when the method ends, so later drawing is not moved. Shifting
        // before turning makes the ship bank about its own middle, not the canvas corner.
        using var restore = new SkiaSharp.SKAutoCanvasRestore(p.Canvas);
        p.Canvas.Translate(x, y);
        p.Canvas.RotateDegrees(bank);
        p.Fill(Painter.Path("M-40 4L-47-22-30 0ZM40 4L47-22 30 0Z"), Theme.Main);
        p.Fill(Painter.Path("M8-30L22-8 66 12 60 18 24 14H-24L-60 18-66 12-14-8Z"), Color.White, Theme.Steel.Scaled(0.8f));
        p.Fill(Painter.Path("M30-4L42 1 40 16 30 15ZM-26-3L-38 1-40 16-30 15Z"), Theme.Main);
        p.Fill(Painter.Path("M6-22L12-6 8 2H-6L-7-6Z"), Theme.Accent, Theme.Dusk);
        foreach (var side in (float[])[-16f, 16f])
        {
            // The flames start at -16 and 16 and end at -30 and 18, so they spread apart while
            // both drift left by 6.
            p.Fill(Painter.Polygon(new(side - 7f, 14f), new(side + 7f, 14f), new(side * 1.5f - 6f, 76f)), Theme.Accent,
                Theme.Accent.WithAlpha(0f));
            p.Fill(Painter.Circle(side, 13f, 8.5f), Theme.Dusk);
            p.Light(Painter.Circle(side, 13f, 26f), side, 13f, 26f, Theme.Accent);
            p.Fill(Painter.Circle(side, 13f, 5f), Color.White);
        }
    }
}
