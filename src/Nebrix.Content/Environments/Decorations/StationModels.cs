/*
 * Builds the metal scenery models that Landmarks sets around the board. Each model field hands
 * Model a shape, which draws on a Sculpt through nested transforms, and Model pairs that shape
 * with the metal shader. Module, Aerial and Panel draw the recurring parts in proportion to the
 * size they are given, so a model has only to make their ends meet. Static fields initialise from
 * top to bottom, so the colours stay above the models in case a shape is run at once.
 */
namespace Nebrix.Content;

/// <summary>The Space Base's scenery.</summary>
internal static class StationModels
{
    private static readonly Color Steel = Color.Hex(0xAEB8C8), Dark = Color.Hex(0x384254), Orange = Color.Hex(0xF07818);
    private static readonly Color Cells = Color.Hex(0x1C3C8C), Window = Color.Hex(0xA8E0FF, 0f), Beacon = Color.Hex(0xFF7A28, 0f);

    public static readonly SceneryModel Wheel = Model(model => model.At(default, new Vector3(14, 0, 10), () =>
    {
        model.Hoop(60f, 13f, 13f, 24, Steel, Dark, Window);
        // A module grows upwards from its foot, so starting this 80-long one at -40 centres the
        // hub and puts its top at 40, where the aerial stands.
        model.At(new Vector3(0, -40, 0), default, () => Module(model, 13f, 80f));
        model.Around(4, _ =>
        {
            model.Rod(new Vector3(0, 0, 10), new Vector3(0, 0, 56), 3f, Dark, sides: 6);
            model.Box(new Vector3(0, 0, 60), new Vector3(15, 17, 17), Orange);
        });
        Aerial(model, new Vector3(0, 40, 0), 36f);
        model.Mirrored(() => Panel(model, new Vector3(10, -30, 0), 36f));
    }));

    public static readonly SceneryModel Dish = Model(model =>
    {
        model.At(new Vector3(0, -70, 0), default, () => Module(model, 16f, 72f));
        model.Mirrored(() => Panel(model, new Vector3(14, -44, 0), 54f));
        model.At(new Vector3(0, 6, 0), new Vector3(-38, 25, 0), () =>
        {
            // The outline climbs the back of the bowl to the rim at height 24, then returns along
            // the inside to the axis, which gives the bowl its thickness.
            model.Lathe(16, (9f, -8f, Dark), (14f, 0f, Steel), (36f, 7f, Steel), (54f, 21f, Orange), (55f, 24f, Beacon),
                (53f, 24f, Orange), (49f, 21f, Steel), (34f, 11f, Steel), (16f, 5f, Dark), (0f, 4f, Dark));
            model.Around(3, _ => model.Rod(new Vector3(0, 14, 40), new Vector3(0, 52, 0), 1.1f, Dark));
            model.Lathe(6, (2f, 47f, Beacon), (4f, 52f, Orange), (2f, 59f, Orange));
        });
    });

    public static readonly SceneryModel Dock = Model(model =>
    {
        model.Lathe(12, (6f, -72f, Dark), (15f, -48f, Steel), (15f, -12f, Dark), (46f, -2f, Orange), (50f, 3f, Window),
            (50f, 6f, Steel), (44f, 13f, Steel), (17f, 20f, Dark), (11f, 46f, Orange), (22f, 52f, Window), (23f, 57f, Steel),
            (8f, 65f, Steel));
        Aerial(model, new Vector3(0, 65, 0), 28f);
        model.Around(4, _ =>
        {
            // The arm runs from 12 to 56 along z, so it begins inside the stem of radius 15 and
            // ends inside the pod, which reaches in to 51.
            model.Box(new Vector3(0, -32, 34), new Vector3(5, 5, 44), Dark);
            model.At(new Vector3(0, -54, 60), default, () => Module(model, 9f, 44f));
        });
    });

    public static readonly SceneryModel Satellite = Model(model => model.At(default, new Vector3(20, 30, 10), () =>
    {
        model.At(new Vector3(0, -9, 0), default, () => Module(model, 4.5f, 18f));
        model.Mirrored(() => Panel(model, new Vector3(4, 0, 0), 19f));
        Aerial(model, new Vector3(0, 9, 0), 10f);
    }));

    public static readonly SceneryModel Mast = Model(model =>
    {
        model.At(new Vector3(0, -24, 0), default, () => Module(model, 7f, 28f));
        model.Around(3, _ => model.Rod(new Vector3(0, 2, 5), new Vector3(0, 34, 0), 0.7f, Orange));
        model.At(new Vector3(0, -10, 0), default, () => model.Hoop(15f, 2.5f, 3f, 10, Steel, Dark, Beacon));
        Aerial(model, new Vector3(0, 30, 0), 16f);
    });

    public static readonly SceneryModel Cargo = Model(model => model.At(default, new Vector3(8, 35, -12), () =>
    {
        model.Box(default, new Vector3(3, 3, 40), Dark);
        model.Box(new Vector3(0, 0, 20), new Vector3(4, 4, 1.5f), Beacon);
        // Whole-number division gives columns at x -6 and 6 and rows at z -12, 0 and 12. Boxes 9
        // wide leave 3 between the columns, just the width of the beam.
        for (var i = 0; i < 6; i++)
            model.Box(new Vector3(i % 2 * 12 - 6, 0, i / 2 * 12 - 12), new Vector3(9, 10, 11), i % 3 == 0 ? Steel : Orange);
    }));

    private static SceneryModel Model(Action<Sculpt> shape) => new(SceneryShaders.Metal, shape);

    private static void Module(Sculpt model, float radius, float length) => model.Lathe(radius > 8f ? 12 : 6,
        (radius * 0.55f, 0f, Dark), (radius, length * 0.1f, Orange), (radius, length * 0.24f, Steel),
        (radius, length * 0.68f, Window), (radius, length * 0.73f, Steel), (radius, length * 0.88f, Dark),
        (radius * 0.5f, length, Dark));

    private static void Aerial(Sculpt model, Vector3 foot, float height)
    {
        model.Rod(foot, foot + Vector3.Up * height, height * 0.03f, Steel);
        model.Box(foot + Vector3.Up * height, new Vector3(height * 0.09f), Beacon);
    }

    /// <summary>
    /// Draws one wing along +x, and callers wrap it in Mirrored for the other. The tilt is about x,
    /// the boom's own axis, so it slants the cells without moving the boom. Cells 0.26 of the
    /// length wide, at 0.28, 0.57 and 0.86, leave gaps of 0.03 and stop at 0.99.
    /// </summary>
    private static void Panel(Sculpt model, Vector3 root, float length) => model.At(root, new Vector3(-50, 0, 0), () =>
    {
        model.Rod(default, Vector3.Right * length, length * 0.025f, Orange);
        for (var i = 0; i < 3; i++)
            model.Box(Vector3.Right * length * (0.28f + i * 0.29f), new Vector3(0.26f, 0.012f, 0.48f) * length, Cells);
    });
}
