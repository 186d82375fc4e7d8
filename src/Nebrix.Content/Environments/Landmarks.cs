/*
 * Places the scenery that surrounds a race, through one public method for each environment that
 * has any. Those methods choose models and counts, and leave the layout to Ring, for giants past
 * the edge, and Drift, for small tumbling things above and below. Both end in Place, which draws a
 * random turn from the caller's Chance, so adding or reordering draws shifts whatever is placed
 * after them.
 */
namespace Nebrix.Content;

/// <summary>What stands round, under and over the board in every race, clear of anywhere a road can be built.</summary>
internal static class Landmarks
{
    private static readonly Vector3 BoardCentre = new(1000f, 50f, 1000f);

    public static void Crystals(SceneObject parent)
    {
        Ring(parent, 8, 4f, CrystalModels.Cluster, CrystalModels.Shard, CrystalModels.Crown, CrystalModels.Geode);
        Drift(parent, 44, CrystalModels.Shard, CrystalModels.Geode, CrystalModels.Shard);
    }

    public static void Stations(SceneObject parent)
    {
        Ring(parent, 6, 4.2f, StationModels.Wheel, StationModels.Dock, StationModels.Dish);
        Drift(parent, 24, StationModels.Satellite, StationModels.Cargo, StationModels.Mast);
    }

    public static void Asteroids(SceneObject parent)
    {
        Ring(parent, 8, 4.5f, RockModels.Obelisk, RockModels.Rubble, RockModels.Monolith, RockModels.Boulder);
        Drift(parent, 44, RockModels.Rubble, RockModels.Boulder, RockModels.Rubble, RockModels.Monolith);
    }

    public static void WireMountains(SceneObject parent)
    {
        const int Count = 14;
        var chance = new Chance(3);
        for (var i = 0; i < Count; i++)
        {
            // Half a step round, so that none hides the sun.
            var foot = BoardCentre + Heading((i + 0.5f) / Count) * chance.Range(1650f, 1900f) - Vector3.Up * 330f;
            Place(parent, WireModels.Mountain, foot, chance.Range(7f, 11f), chance);
        }
        Drift(parent, 22, WireModels.Diamond, WireModels.Ring);
    }

    public static void CubeField(SceneObject parent)
    {
        const int Patches = 5;
        for (var i = 0; i < Patches * Patches; i++)
        {
            // Whole-number division makes both offsets run from -2 to 2, which centres the grid on
            // the board: i 0 is one corner, 12 the middle and 24 the opposite corner.
            var offset = new Vector3(i % Patches - Patches / 2, 0f, i / Patches - Patches / 2) * KubeModels.FieldSide;
            var patch = parent.AddChild("Patch", BoardCentre + offset - Vector3.Up * 270f);
            // Quarter turns keep the square patches edge to edge. The angles run 0, 270, 180, 90,
            // 0 along a row, and neighbours in either direction always differ, which hides the
            // repetition.
            patch.LocalAngles = Vector3.Up * (i * 7 % 4 * 90f);
            patch.Add(KubeModels.Field.NewVisual());
        }
        Ring(parent, 10, 7f, KubeModels.Stack);
        Drift(parent, 20, KubeModels.Stack);
    }

    /// <summary>Giants beyond the board's edge.</summary>
    private static void Ring(SceneObject parent, int count, float scale, params SceneryModel[] models)
    {
        var chance = new Chance(count);
        for (var i = 0; i < count; i++)
        {
            var heading = Heading((i + 0.3f) / count);
            // Dividing by the larger component puts the giants on a square and not a circle, so
            // they clear the corners too: 1450 from the centre straight ahead, about 2050 on a
            // diagonal.
            var pastTheEdge = 1450f / MathF.Max(MathF.Abs(heading.X), MathF.Abs(heading.Z));
            var position = BoardCentre + heading * pastTheEdge + Vector3.Up * chance.Range(-40f, 240f);
            Place(parent, models[i % models.Length], position, scale * chance.Range(0.85f, 1.15f), chance);
        }
    }

    /// <summary>Slowly tumbling things below and above the circuit, which show how fast and how high it runs.</summary>
    private static void Drift(SceneObject parent, int count, params SceneryModel[] models)
    {
        const float GoldenTurn = 0.618034f;
        var chance = new Chance(count);
        for (var i = 0; i < count; i++)
        {
            // Every third item goes above the circuit. With three models the same i % 3 picks the
            // model, so Stations has its satellites above and its cargo and masts below.
            var height = i % 3 == 0 ? chance.Range(360f, 460f) : chance.Range(-280f, -190f);
            // The square root spreads the items evenly over the disc instead of crowding the
            // middle, and the golden turn keeps successive ones from lining up. For 44 items the
            // radius grows from about 139 to 1293.
            var position = BoardCentre + Heading(i * GoldenTurn) * MathF.Sqrt((i + 0.5f) / count) * 1300f + Vector3.Up * height;
            var tumble = Place(parent, models[i % models.Length], position, chance.Range(1.2f, 2.4f), chance).Add<Tumble>();
            tumble.DegreesPerSecond = chance.InSphere() * 7f;
        }
    }

    /// <summary>
    /// Takes whole turns, with 0 along +z and 0.25 along +x, the same sense as the sun's angle in
    /// EnvironmentLook.
    /// </summary>
    private static Vector3 Heading(float turns) => new(MathF.Sin(turns * MathF.Tau), 0f, MathF.Cos(turns * MathF.Tau));

    private static SceneObject Place(SceneObject parent, SceneryModel model, Vector3 position, float scale, Chance chance)
    {
        var landmark = parent.AddChild("Landmark", position);
        (landmark.LocalScale, landmark.LocalAngles) = (new Vector3(scale), Vector3.Up * chance.Range(0f, 360f));
        landmark.Add(model.NewVisual());
        return landmark;
    }
}
