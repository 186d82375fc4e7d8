/*
 * Shapes the crystal scenery. Each model holds a recipe that SceneryModel runs only when its mesh
 * is first asked for. Spike and Gem turn the crystals, and nested At and Around frames place them.
 * The rock under them comes from RockModels.Lump but is drawn by the crystal shader, since a model
 * has one shader for all its faces.
 */
namespace Nebrix.Content;

/// <summary>The Nebula's scenery.</summary>
internal static class CrystalModels
{
    /// <summary>
    /// The crystal shader adds its glow by 1 - alpha, so these shine in full.
    /// </summary>
    private static readonly Color Violet = Color.Hex(0x9A50FF, 0f), Teal = Color.Hex(0x24D8E8, 0f),
        Rose = Color.Hex(0xFF62C8, 0f);
    private static readonly Color Stone = Color.Hex(0x3A3460);

    public static readonly SceneryModel Cluster = Model(model =>
    {
        RockModels.Lump(model, new Vector3(0, -28, 0), new Vector3(46, 30, 46), Stone, seed: 3);
        Spike(model, new Vector3(0, -20, 0), new Vector3(4, 0, 3), 15f, 112f, Violet);
        // Lean, height and girth run on different cycles: i = 0 leans 24 and is 72 high, i = 1
        // leans 37 at 60, i = 2 leans 50 at 48, and i = 3 leans 24 again but is thicker and
        // violet.
        model.Around(6, i => Spike(model, new Vector3(0, -22, 14), new Vector3(24 + i % 3 * 13, 0, 0), 8f + i % 2 * 2f,
            72f - i % 3 * 12f, i % 2 == 0 ? Teal : Violet));
        model.Around(3, i => Spike(model, new Vector3(0, -40, 10), new Vector3(155, 0, 0), 7f, 32f + i * 7f, Rose));
    });

    public static readonly SceneryModel Orrery = Model(model =>
    {
        Gem(model, 26f, 52f, Rose);
        model.At(default, new Vector3(22, 0, 10), () => model.Hoop(48f, 4f, 7f, 20, Stone, Teal, Teal));
        model.At(default, new Vector3(-24, 0, -16), () =>
        {
            model.Hoop(64f, 4f, 6f, 24, Stone, Violet, Violet);
            // Placed within the ring's own tilted frame, and at its radius of 64, so the gems stay
            // on the ring if the tilt changes.
            model.Around(5, _ => model.At(new Vector3(0, 0, 64), default, () => Gem(model, 7f, 17f, Teal)));
        });
    });

    public static readonly SceneryModel Crown = Model(model =>
    {
        model.At(new Vector3(0, -34, 0), default, () => model.Hoop(42f, 16f, 14f, 12, Stone, Rose, Teal));
        model.Around(8, i => Spike(model, new Vector3(0, -32, 42), new Vector3(13, 0, 0), 8f, i % 2 == 0 ? 100f : 62f,
            i % 2 == 0 ? Teal : Violet));
        model.At(new Vector3(0, 8, 0), default, () => Gem(model, 16f, 36f, Rose));
    });

    public static readonly SceneryModel Shard = Model(model =>
    {
        model.At(default, new Vector3(10, 0, 12), () => Gem(model, 9f, 34f, Teal));
        model.At(new Vector3(14, -10, 5), new Vector3(-8, 0, -20), () => Gem(model, 4f, 14f, Violet));
    });

    public static readonly SceneryModel Geode = Model(model =>
    {
        RockModels.Lump(model, new Vector3(0, -8, 0), new Vector3(15, 11, 15), Stone, seed: 8, sides: 6);
        model.Around(3, i =>
            Spike(model, new Vector3(0, -6, 3), new Vector3(10 + i * 14, 0, 0), 5.5f - i, 42f - i * 10f, i == 1 ? Rose : Violet));
    });

    private static SceneryModel Model(Action<Sculpt> shape) => new(SceneryShaders.Crystal, shape);

    /// <summary>
    /// It leans about its foot. Its widest ring is at 74% of its height: radius 15 and height 112
    /// give 9 at the foot, 15 at about 83, and a point at 112.
    /// </summary>
    private static void Spike(Sculpt model, Vector3 foot, Vector3 lean, float radius, float height, Color color) =>
        model.At(foot, lean, () =>
            model.Lathe(5, (radius * 0.6f, 0f, color), (radius, height * 0.74f, color), (0f, height, color)));

    /// <summary>
    /// Reach is half the height: the gem comes to a point at both -reach and reach, and is widest
    /// above its middle.
    /// </summary>
    private static void Gem(Sculpt model, float radius, float reach, Color color) =>
        model.Lathe(6, (0f, -reach, color), (radius * 0.85f, -reach * 0.25f, color), (radius, reach * 0.35f, color),
            (0f, reach, color));
}
