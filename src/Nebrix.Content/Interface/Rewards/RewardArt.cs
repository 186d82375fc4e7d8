/*
 * Paints the rays, sparks, heaps, crests and tier cards of the reward screens in code. Each
 * picture joins a key and a size to a callback that draws it with a Painter. Glint is the star
 * that Spark, Heap and Crest share, while DimUnlessSelected wraps the callback of another picture
 * instead of drawing its own.
 */
using static Nebrix.Content.Painter;

namespace Nebrix.Content;

/// <summary>The pictures of prizes, and of the light round them.</summary>
internal static class RewardArt
{
    /// <summary>
    /// Keep it even: wide and narrow rays take turns, and with an odd count two wide ones would
    /// meet where the circle closes.
    /// </summary>
    private const int RayCount = 14;

    /// <summary>Where the pieces of a heap lie and how large they are, from back to front, in shares of its size.</summary>
    private static readonly (float X, float Y, float Size)[] Heaped =
        [(0.3f, 0.36f, 0.3f), (0.72f, 0.4f, 0.33f), (0.18f, 0.64f, 0.34f), (0.83f, 0.68f, 0.3f), (0.5f, 0.58f, 0.62f)];

    /// <summary>White, to be tinted.</summary>
    public static Picture Rays => new("rays", 512, 512, p =>
    {
        const float Middle = 256f;
        p.Light(Circle(Middle, Middle, Middle), Middle, Middle, Middle * 0.8f, Color.White.WithAlpha(0.55f));
        for (var ray = 0; ray < RayCount; ray++)
        {
            var spread = ray % 2 == 0 ? 34f : 16f;
            p.Light(Polygon(new(Middle, Middle), new(Middle - spread, 0f), new(Middle + spread, 0f)), Middle, Middle, Middle,
                Color.White.WithAlpha(0.6f));
            // Each ray is drawn straight up and the canvas is turned beneath it; after 14 turns it
            // is back where it began.
            p.Canvas.RotateDegrees(360f / RayCount, Middle, Middle);
        }
    });

    public static Picture Spark => new("spark", 32, 32, p => Glint(p, 16f, 16f, 16f));

    public static Picture Heap(Symbol currency, int size) => new($"heap {currency.Key}", size, size, p =>
    {
        // The currency must have an enamel colour, since a symbol without one fails here.
        p.Light(Box(0f, 0f, size, size), size / 2f, size / 2f, size / 2f, currency.Enamel!.Value.WithAlpha(0.7f));
        foreach (var (x, y, share) in Heaped)
        {
            // A soft shadow, drawn before its piece and slightly lower, sets the piece off from
            // those behind it. It comes before the canvas is moved, as it is measured in the
            // picture's own units.
            p.Light(Box(0f, 0f, size, size), x * size, (y + 0.02f) * size, share * size * 0.62f, Theme.Night);
            using var restore = new SkiaSharp.SKAutoCanvasRestore(p.Canvas);
            p.Canvas.Translate(x * size, y * size);
            // Pieces lean away from the middle: about -16 degrees at x = 0.18, and none at 0.5.
            p.Canvas.RotateDegrees((x - 0.5f) * 50f);
            p.Canvas.Scale(share * size / Symbol.Grid);
            p.Icon(currency, 0f, 0f, Symbol.Grid, Color.White);
        }
        Glint(p, size * 0.66f, size * 0.38f, size * 0.1f);
        Glint(p, size * 0.14f, size * 0.42f, size * 0.06f);
    });

    /// <summary>An icon in a lit hexagon.</summary>
    public static Picture Crest(Symbol icon, Color tint) => new($"crest {icon.Key} {tint}", 200, 200, p =>
    {
        var shield = Path("M100 14L175 57V143L100 186 25 143V57Z");
        p.Glow(shield, tint, 6f);
        p.Fill(shield, Color.Lerp(Theme.Night, tint, 0.12f), Color.Lerp(Theme.Night, tint, 0.5f));
        p.Stroke(shield, tint, 3f);
        p.Stroke(Path("M100 25L165 62V138L100 175 35 138V62Z"), tint.WithAlpha(0.35f), 1f);
        p.Icon(icon, 92f, Color.Lerp(tint, Color.White, 0.8f));
        Glint(p, 175f, 57f, 20f);
    });

    /// <summary>A tier's card, with a band for its kind, a lit stage, and one star for each step of its rank.</summary>
    public static Picture Card(int width, int height, Color tint, int rank) => new($"tier card {tint}", width, height, p =>
    {
        var plate = p.Plate(28f);
        p.Glow(plate, tint, 7f);
        p.Fill(plate, Theme.Dusk, Theme.Night);
        p.Light(plate, width / 2f, 190f, 230f, tint.WithAlpha(0.5f));
        p.Within(plate, () =>
        {
            p.Fill(Box(0f, 0f, width, 60f), Color.Lerp(tint, Color.White, 0.35f), tint.Scaled(0.85f));
            // This box runs past the foot of the card, and Within cuts it to the rounded plate.
            p.Fill(Box(0f, 316f, width, height), Theme.Night.WithAlpha(0.75f));
            p.Light(Box(0f, 315f, width, 2f), width / 2f, 316f, width * 0.7f, tint);
        });
        p.Stroke(plate, Color.Lerp(tint, Color.White, 0.3f), 3f);
        // The row is centred whatever the rank: four stars stand at -36, -12, 12 and 36 from the
        // middle, and a single one at 0.
        for (var star = 0; star < rank; star++)
            p.Icon(Icons.FullStar, width / 2f + (star - (rank - 1) / 2f) * 24f, height - 22f, 18f, tint);
    })
    { Margin = 18 };

    /// <summary>
    /// Gives a picture 35% opacity until it is selected. The key is changed so that the dimmed
    /// picture is not taken for the plain one.
    /// </summary>
    public static Picture DimUnlessSelected(Picture picture) => picture with
    {
        Key = picture.Key + " dimmed",
        HasStates = true,
        Paint = p =>
        {
            // The picture is painted into a layer that is faded as a whole; fading its shapes one
            // by one would let them show through each other.
            using var veil = new SkiaSharp.SKPaint { Color = Color.White.WithAlpha(p.IsSelected ? 1f : 0.35f).ToSkia() };
            p.Canvas.SaveLayer(veil);
            picture.Paint(p);
            p.Canvas.Restore();
        },
    };

    private static void Glint(Painter p, float x, float y, float reach)
    {
        var waist = reach * 0.13f;
        p.Light(Circle(x, y, reach), x, y, reach, Color.White.WithAlpha(0.6f));
        p.Fill(Polygon(new(x, y - reach), new(x + waist, y - waist), new(x + reach, y), new(x + waist, y + waist),
            new(x, y + reach), new(x - waist, y + waist), new(x - reach, y), new(x - waist, y - waist)), Color.White);
    }
}
