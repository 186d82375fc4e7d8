/*
 * Paints the logo in a fixed space of 720 by 200 units, which one scale fits to the width asked
 * for. The streak goes first, then the canvas is shifted and skewed, and each letter is drawn at
 * the origin before the canvas moves on by its advance. These transforms stay on the canvas until
 * Picture.Texture restores it.
 */
using SkiaSharp;

namespace Nebrix.Content;

// The game's logo: six slanted letters over a streak.
public static partial class Pictures
{
    private const float LogoWidth = 720f;
    private const float LogoHeight = 200f;

    private static readonly (string Outline, float Advance)[] LogoLetters =
    [
        ("M0 80V0H22L72 50V0H92V80H70L20 30V80Z", 104f),
        ("M0 80V14L14 0H86V17H20V31H74V48H20V63H86V80Z", 98f),
        ("M0 0H74L88 14V32L80 40L88 48V66L74 80H0ZM20 17V31H64L68 27V21L64 17ZM20 48V63H64L68 59V52L64 48Z", 100f),
        ("M0 0H74L88 14V40L74 53L92 80H68L51 54H20V80H0ZM20 17V37H63L68 32V22L63 17Z", 102f),
        ("M0 0H20V80H0Z", 30f),
        ("M0 0H26L49 27L72 0H98L62 40L98 80H72L49 53L26 80H0L36 40Z", 98f),
    ];

    /// <summary>
    /// Halving, truncating and doubling keeps the height even: a width of 500 gives 138.9, which
    /// becomes 138.
    /// </summary>
    public static Picture Logo(int width) => new("logo", width, (int)(width * LogoHeight / LogoWidth / 2f) * 2, p =>
    {
        p.Canvas.Scale(width / LogoWidth);
        var streak = Painter.Path("M40 158L640 150 634 160Z");
        p.Glow(streak, Theme.Accent, 5f);
        p.Fill(streak, Theme.Accent.WithAlpha(0.2f), Theme.Accent, across: true);
        p.Fill(Painter.Path("M648 150H668L662 160H642ZM676 150H686L680 160H670Z"), Theme.Main);

        p.Canvas.Translate(104f, 54f);
        p.Canvas.Skew(-0.25f, 0f);
        foreach (var (outline, advance) in LogoLetters)
        {
            using var letter = Painter.Path(outline);
            // Even-odd filling leaves the inner contours as holes, whichever way they wind.
            letter.FillType = SKPathFillType.EvenOdd;
            var tint = outline == LogoLetters[^1].Outline ? Theme.Main : Theme.Accent;
            p.Glow(letter, tint.WithAlpha(0.65f), 9f);
            p.Stroke(letter, Theme.Night.WithAlpha(0.85f), 5f);
            // Covers the inner half of the 5 unit stroke, leaving a dark rim of 2.5.
            p.Fill(letter, Color.White, Color.Lerp(Color.White, tint, 0.75f));
            p.Within(letter, () =>
                p.Fill(Painter.Box(0f, 42f, advance, 38f), tint.Scaled(0.72f), Color.Lerp(tint, Color.White, 0.5f)));
            p.Canvas.Translate(advance, 0f);
        }
    });
}
