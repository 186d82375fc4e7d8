/*
 * Draws the chests as vector pictures from a tint, a trim colour and an emblem. The paths are
 * written on a grid of 240 by 200, which Sized scales to the width asked for. PaintLid and
 * PaintBox share that grid, so the separate lid and box pictures fit when laid on each other, and
 * Closed paints both into one. Hull, Light, Metal and Lamp derive the shades from the two colours,
 * so a new kind needs no new paths.
 */
using static Nebrix.Content.Painter;

namespace Nebrix.Content;

/// <summary>A kind of chest as it is drawn. Its box and its lid are pictures of one size, which lie on each other.</summary>
internal sealed record ChestArt(int Name, Color Tint, Color Trim, Symbol Emblem)
{
    public static readonly ChestArt Gift = new(Sentence.GiftChest, Theme.Gem, Theme.Silver, Icons.Gift);
    public static readonly ChestArt Reward = new(Sentence.RewardChest, Theme.Accent, Theme.Silver, Icons.FullStar);
    public static readonly ChestArt Constructor = new(Sentence.ConstructorChest, Theme.Blue, Theme.Bronze, Icons.Wrench);
    public static readonly ChestArt Competitor = new(Sentence.CompetitorChest, Theme.Violet, Theme.Silver, Icons.Ship);
    public static readonly ChestArt Top = new(Sentence.TopChest, Theme.Main, Theme.Gold, Icons.Crown);

    /// <summary>The units that the paths are written in.</summary>
    private const float GridWidth = 240f, GridHeight = 200f;

    private Color Light => Color.Lerp(Tint, Color.White, 0.6f);

    public Picture Box(int width) => Sized("box", width, PaintBox);

    public Picture Lid(int width) => Sized("lid", width, PaintLid);

    /// <summary>Shut, in a pool of its own light.</summary>
    public Picture Closed(int width) => Sized("closed", width, p =>
    {
        // The light goes first to lie behind the chest. The box comes after the lid because its
        // boss and upper rim reach up over the lid's lower edge.
        p.Light(Circle(120f, 100f, 100f), 120f, 100f, 100f, Tint.WithAlpha(0.8f));
        PaintLid(p);
        PaintBox(p);
    });

    /// <summary>
    /// The height follows from the grid: a width of 192 gives 160, and 56 gives 46, as the fraction
    /// is cut off. The picture's name holds the part and the sentence number but no colours, so two
    /// kinds with the same Name would also share picture names.
    /// </summary>
    private Picture Sized(string part, int width, Action<Painter> paint) =>
        new($"chest {part} {Name}", width, (int)(width * GridHeight / GridWidth), p =>
        {
            p.Canvas.Scale(width / GridWidth);
            paint(p);
        });

    /// <summary>
    /// Brightness 0 gives the night colour, and 1 gives dusk mixed with three quarters of the tint.
    /// </summary>
    private Color Hull(float brightness) => Color.Lerp(Theme.Night, Color.Lerp(Theme.Dusk, Tint, 0.75f), brightness);

    private void PaintLid(Painter p)
    {
        p.Fill(Path("M14 66L46 28H194L226 66Z"), Color.Lerp(Hull(1f), Color.White, 0.25f), Hull(0.85f));
        p.Fill(Path("M14 66H226V96H14Z"), Hull(0.7f), Hull(0.35f));
        p.Fill(Path("M88 35H152L158 58H82Z"), Hull(0.45f), Hull(0.65f));
        Lamp(p, "M96 46.5H144");
        p.Stroke(Path("M14 96V66L46 28H194L226 66V96ZM14 66H226"), Light.WithAlpha(0.7f));
        // Only the left strap is written out; the right one is its mirror image.
        Mirrored(p, () =>
        {
            Metal(p, "M38 66L62 25H79L62 66Z", 1.1f);
            Metal(p, "M38 66H62V97H38Z", 0.85f);
            p.Fill(Circle(50f, 81f, 3.5f), Trim.Scaled(0.35f));
        });
    }

    private void PaintBox(Painter p)
    {
        var box = Path("M20 98H220V166L204 184H36L20 166Z");
        p.Fill(box, Hull(0.6f), Hull(0.2f));
        p.Fill(Path("M70 112H170V162L162 171H78L70 162Z"), Hull(0.1f), Hull(0.35f));
        p.Stroke(box, Light.WithAlpha(0.55f));
        Mirrored(p, () =>
        {
            Metal(p, "M38 98H62V178L68 190H32L38 178Z", 0.9f);
            Lamp(p, "M50 120V162M80 150l9 9H104");
        });
        // The rim is painted after the corner posts, which begin at 98, and so covers their tops
        // down to 105.
        Metal(p, "M12 94H228V105H12Z", 0.8f);
        Lamp(p, "M16 94H224");

        // The boss rises to 66, well above the box's own top at 98, to lap over the lid like a
        // lock. Its glow is painted first, then the metal, then the smaller inset that carries the
        // emblem.
        var boss = Path("M120 68L149 85V119L120 136 91 119V85Z");
        p.Glow(boss, Tint, 6f);
        Metal(p, "M120 66L151 84V120L120 138 89 120V84Z", 1f);
        p.Fill(Path("M120 73L145 87.5V116.5L120 131 95 116.5V87.5Z"), Hull(0.15f), Hull(0.8f));
        p.Icon(Emblem, 120f, 102f, 32f, Color.White);
    }

    /// <summary>
    /// The fill runs from lightened trim to a little over half its strength, and brightness scales
    /// both ends. The bright outline is left unscaled.
    /// </summary>
    private void Metal(Painter p, string outline, float brightness)
    {
        var part = Path(outline);
        p.Fill(part, Color.Lerp(Trim, Color.White, 0.3f).Scaled(brightness), Trim.Scaled(0.55f * brightness));
        p.Stroke(part, Color.Lerp(Trim, Color.White, 0.6f).WithAlpha(0.7f), 1f);
    }

    /// <summary>
    /// The glow must come before the stroke, or it would veil the bright core of the line.
    /// </summary>
    private void Lamp(Painter p, string course)
    {
        p.Glow(Path(course), Tint, 4.5f);
        p.Stroke(Path(course), Light, 3f);
    }

    /// <summary>
    /// Paints once as written and once flipped about the middle of the grid, so that x becomes 240
    /// - x and a strap from 38 to 62 also appears from 178 to 202. The canvas is restored on
    /// return, so later painting is not flipped. The action runs twice and should do nothing but
    /// paint.
    /// </summary>
    private static void Mirrored(Painter p, Action paint)
    {
        paint();
        using var restore = new SkiaSharp.SKAutoCanvasRestore(p.Canvas);
        p.Canvas.Scale(-1f, 1f, GridWidth / 2f, 0f);
        paint();
    }
}
