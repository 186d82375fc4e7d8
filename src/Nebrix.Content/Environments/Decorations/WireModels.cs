/*
 * Builds the neon scenery of the Vector Area, pairing each shape with the wire shader through
 * Model. Most solids are outlines of radius, height and colour turned into a few flat sides, while
 * Mountain is skinned over rings of points. The outlines are computed from an index, so a count
 * and its step have to change together.
 */
namespace Nebrix.Content;

/// <summary>The Vector Area's scenery: dark solids whose every edge is a line of light.</summary>
internal static class WireModels
{
    private static readonly Color Magenta = Color.Hex(0xFF28D0), Cyan = Color.Hex(0x20DCFF), Sun = Color.Hex(0xFFD040, 0f);

    public static readonly SceneryModel Pyramid = Model(model =>
    {
        model.Lathe(4, [.. Enumerable.Range(0, 6).Select(i => (92f - i * 13f, -45f + i * 15f, Magenta))]);
        model.Lathe(4, (0f, 36f, Sun), (20f, 46f, Sun), (0f, 72f, Sun));
        model.Lathe(4, (0f, -80f, Cyan), (40f, -66f, Cyan), (80f, -52f, Cyan));
    });

    public static readonly SceneryModel Globe = Model(model => model.At(default, new Vector3(16, 0, 14), () =>
    {
        model.Lathe(14, [.. Enumerable.Range(0, 9).Select(i => MathF.SinCos(MathF.PI * i / 8f)).Select(turn =>
            (turn.Sin * 46f, turn.Cos * 46f, Cyan))]);
        model.Hoop(64f, 12f, 2.5f, 20, Magenta, Sun, Sun);
    }));

    public static readonly SceneryModel Towers = Model(model =>
    {
        model.Lathe(6, (0f, -76f, Magenta), (66f, -46f, Sun), (66f, -44f, Magenta));
        Tower(model, 17f, 7, Cyan);
        // Storeys come out as 2, 4, 2, 4, 2 for i from 0 to 4, so the low towers are magenta and
        // the high ones cyan.
        model.Around(5, i =>
            model.At(new Vector3(0, 0, 38), default, () => Tower(model, 13f, 2 + i * 2 % 4, i % 2 == 0 ? Magenta : Cyan)));
    });

    public static readonly SceneryModel Diamond = Model(model =>
        model.Lathe(4, (0f, -28f, Cyan), (9f, -15f, Cyan), (18f, -1f, Sun), (18f, 1f, Cyan), (9f, 15f, Cyan), (0f, 28f, Cyan)));

    public static readonly SceneryModel Ring = Model(model =>
        model.At(default, new Vector3(75, 30, 0), () => model.Hoop(18f, 6f, 7f, 6, Magenta, Sun, Magenta)));

    /// <summary>Its foot is at the origin.</summary>
    public static readonly SceneryModel Mountain = Model(model =>
    {
        var chance = new Chance(4);
        // Six rings shrink from radius 50 to 0 while rising from 0 to 50, which leaves five bands,
        // hence the division by 4. The last ring is not shaken, so its points stay together as one
        // peak.
        model.Skin(
            [.. Enumerable.Range(0, 6).Select(i => Sculpt.Circle(12, MathF.Pow(1f - i / 5f, 1.4f) * 50f, i * 10f)
                .Select(point => point + chance.InSphere() * (i == 5 ? 0f : 5f)).ToArray())],
            (band, _) => Color.Lerp(Magenta, Cyan, band / 4f));
    });

    private static SceneryModel Model(Action<Sculpt> shape) => new(SceneryShaders.Wire, shape);

    /// <summary>
    /// The walls start at -44, the top of the base in Towers, and the tip is 14 above the last
    /// ring: 7 storeys end at 75 and the tip at 89.
    /// </summary>
    private static void Tower(Sculpt model, float radius, int storeys, Color color) =>
        model.Lathe(4, [.. Enumerable.Range(0, storeys + 1).Select(i => (radius, -44f + i * 17f, i == storeys ? Sun : color)),
            (0f, storeys * 17f - 30f, Sun)]);
}
