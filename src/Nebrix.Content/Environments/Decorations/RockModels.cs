/*
 * Shapes the stone scenery from two main parts: rough bodies and rune-cut standing stones. Lump
 * and Island each give an outline of rings to Roughened, which jitters the points by a seed and
 * skins them, while Stele turns a slab and lays glowing rods on its faces. The models set these
 * parts in nested frames, and CrystalModels borrows Lump for its own rock. The recipes run when a
 * mesh is first asked for.
 */
namespace Nebrix.Content;

/// <summary>The Mystic Asteroid's scenery.</summary>
internal static class RockModels
{
    private static readonly Color Earth = Color.Hex(0x7A624C), Slate = Color.Hex(0x3A4648);
    private static readonly Color Rune = Color.Hex(0x48FF8C, 0f), Amber = Color.Hex(0xFFB038, 0f);

    // The ends of each stroke on a grid two wide and four high.
    private static readonly int[][] Runes =
    [
        [0, 4, 2, 4, 2, 4, 1, 2, 1, 2, 0, 4, 1, 2, 1, 0, 0, 0, 2, 0],
        [0, 0, 0, 4, 0, 4, 2, 4, 2, 4, 2, 1, 2, 1, 1, 1, 1, 1, 1, 3],
        [1, 0, 0, 2, 0, 2, 1, 4, 1, 4, 2, 2, 1, 2, 2, 0], [0, 0, 2, 0, 2, 0, 2, 2, 2, 2, 0, 2, 0, 2, 0, 0, 1, 2, 1, 4],
    ];

    public static readonly SceneryModel Henge = Model(model =>
    {
        Island(model, 62f, -14f, seed: 5);
        // The stones stand 2 below the island's top, so that their feet are sunk in it. Heights
        // alternate between 48 and 64.
        model.Around(6, i =>
            model.At(new Vector3(0, -16, 42), new Vector3(4, 0, 0), () => Stele(model, 8f, 48f + i % 2 * 16f, i)));
        model.At(new Vector3(0, -11, 0), default, () => model.Hoop(24f, 2f, 2f, 12, Rune, Rune, Rune));
        model.Lathe(4, (0f, 6f, Rune), (10f, 30f, Rune), (0f, 54f, Rune));
    });

    public static readonly SceneryModel Obelisk = Model(model =>
    {
        Island(model, 44f, -36f, seed: 11);
        model.At(new Vector3(0, -38, 0), default, () => Stele(model, 17f, 112f, 1));
        model.Lathe(4, (0f, 80f, Amber), (8f, 88f, Amber), (0f, 99f, Amber));
        model.At(new Vector3(0, 18, 0), new Vector3(14, 0, 8), () =>
        {
            model.Hoop(52f, 1f, 1f, 24, Rune, Rune, Rune);
            model.Around(7, i => Lump(model, new Vector3(0, 0, 52), new Vector3(6f + i % 3 * 2.5f), Earth, i, sides: 6));
        });
    });

    public static readonly SceneryModel Portal = Model(model =>
    {
        Island(model, 50f, -34f, seed: 2);
        // The quarter turn stands the rings upright. The stones inside take another, which points
        // them outward from the ring like rays.
        model.At(new Vector3(0, 18, 0), new Vector3(90, 0, 0), () =>
        {
            model.Hoop(48f, 16f, 18f, 12, Slate, Rune, Slate);
            model.Around(6, i => model.At(new Vector3(0, 0, 52), new Vector3(90, 0, 0), () => Stele(model, 12f, 20f, i)));
            model.Hoop(27f, 1.2f, 1.2f, 20, Amber, Amber, Amber);
            model.Lathe(6, (0f, -9f, Amber), (12f, 0f, Amber), (0f, 9f, Amber));
        });
    });

    public static readonly SceneryModel Boulder = Model(model =>
    {
        Lump(model, default, new Vector3(20, 16, 18), Earth, seed: 21);
        model.At(default, new Vector3(18, 0, 12), () => model.Hoop(23f, 0.7f, 0.7f, 12, Rune, Rune, Rune));
    });

    public static readonly SceneryModel Monolith = Model(model =>
    {
        Island(model, 18f, -8f, seed: 7, sides: 6);
        model.At(new Vector3(0, -9, 0), new Vector3(3, 20, 4), () => Stele(model, 7f, 44f, 0));
    });

    public static readonly SceneryModel Rubble = Model(model =>
    {
        Lump(model, default, new Vector3(15, 19, 14), Earth, seed: 30, sides: 7);
        Lump(model, new Vector3(17, 14, 8), new Vector3(6), Earth, seed: 31, sides: 5);
        Lump(model, new Vector3(-15, -16, -9), new Vector3(8, 6, 7), Slate, seed: 32, sides: 5);
    });

    /// <summary>A rough ball with these half sizes.</summary>
    public static void Lump(Sculpt model, Vector3 centre, Vector3 reach, Color color, int seed, int sides = 9)
    {
        // Nine sides give 5 bands and so 6 rings. SinCos yields the sine first, which serves as
        // the ring's radius, and the cosine as its height, so the rings run from the top pole to
        // the bottom one.
        var bands = sides / 2 + 1;
        var outline = Enumerable.Range(0, bands + 1).Select(i => MathF.SinCos(MathF.PI * i / bands));
        Roughened(model, centre, reach, color, seed, sides, outline);
    }

    private static SceneryModel Model(Action<Sculpt> shape) => new(SceneryShaders.Rock, shape);

    /// <summary>
    /// The outline is in shares of the radius, from the top down, with its rim at the given top:
    /// radius 62 and top -14 put the lowest point at -14 - 1.1 * 62 = -82.2.
    /// </summary>
    private static void Island(Sculpt model, float radius, float top, int seed, int sides = 11) =>
        Roughened(model, new Vector3(0, top, 0), new Vector3(radius), Earth, seed, sides,
            [(0f, 0.02f), (0.85f, 0f), (1f, -0.16f), (0.72f, -0.45f), (0.36f, -0.72f), (0f, -1.1f)]);

    private static void Roughened(
        Sculpt model, Vector3 centre, Vector3 reach, Color color, int seed, int sides,
        IEnumerable<(float Radius, float Y)> outline)
    {
        // Points draw from chance in ring order, so a change to the sides or the outline reshapes
        // the whole body, even with the same seed.
        var chance = new Chance(seed);
        // Rings of no radius are left unjittered: their points must coincide, or the uncapped skin
        // would gape at the poles. The shade steps through 0.85, 0.93, 1.01 and 1.09; band 1, side
        // 2 gives 13 % 4 = 1, and so 0.93.
        model.Skin(
            [.. outline.Select(ring => Sculpt.Circle(sides, ring.Radius, ring.Y)
                .Select(point => centre + (point + chance.InSphere() * (ring.Radius > 0.01f ? 0.17f : 0f)) * reach).ToArray())],
            (band, side) => color.Scaled(0.85f + (band * 7 + side * 3) % 4 * 0.08f), isCapped: false);
    }

    /// <summary>A standing stone with a column of runes on its front and back.</summary>
    private static void Stele(Sculpt model, float halfWidth, float height, int firstRune)
    {
        const float Flatness = 0.6f;
        // A square's corners lie the root of two times farther out than its sides, so this puts
        // the faces at halfWidth before the flattening.
        var corner = halfWidth * MathF.Sqrt(2f);
        model.Within(Matrix4x4.CreateScale(1f, 1f, Flatness), () =>
            model.Lathe(4, (corner, 0f, Slate), (corner, height - halfWidth * 0.6f, Slate), (corner * 0.45f, height, Slate)));

        var step = halfWidth * 0.32f;
        // Each rune takes 5.5 steps of height, and rows stop short of the top. Half width 8 and
        // height 48 give a step of 2.56 and three rows; the portal's stones, 12 by 20, are too
        // short for any.
        for (var row = 0; (row + 1) * step * 5.5f < height - step * 1.5f; row++)
        {
            // Every rune's length must be a multiple of four, two ends of x and y to a stroke, or
            // the last chunk would be too short to index.
            foreach (var stroke in Runes[(firstRune + row) % Runes.Length].Chunk(4))
                model.Around(2, _ =>
                    model.Rod(Point(stroke[0], stroke[1]), Point(stroke[2], stroke[3]), step * 0.24f, Rune, sides: 3));

            // The depth repeats the slab's flattening, because the rods are drawn outside that
            // scaled frame; the two must change together, or the runes would sink into the stone
            // or float off it.
            Vector3 Point(int x, int y) => new((x - 1) * step * 1.3f, (row * 5.5f + 1.8f + y) * step, halfWidth * Flatness);
        }
    }
}
