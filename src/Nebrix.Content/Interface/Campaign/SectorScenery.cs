/*
 * Furnishes the space behind each sector of the campaign map. Each public method fills the object
 * it is given with one world from Planets, then adds props and, except in IceDock, a belt of small
 * pieces round it. AddBelt places its pieces through AddProp, so a piece turns about itself while
 * the whole belt circles the planet. Positions and radii are in the units of the given object.
 */
namespace Nebrix.Content;

/// <summary>What stands behind each sector's constellation: a world, and things from the circuits raced there.</summary>
internal static class SectorScenery
{
    public static void RingedGiant(SceneObject place)
    {
        // Add returns the planet's tilted frame, which the rings need as their parent to match its
        // tilt and size.
        Planets.AddRings(Planets.Add(place, 3.3f, Planets.Giant), Color.Hex(0xC8A8FF));
        AddProp(place, CrystalModels.Cluster, new(-5.6f, 2.2f, -2f), 0.014f);
        AddBelt(place, 6.4f, 7, 0.012f, CrystalModels.Shard, CrystalModels.Geode);
    }

    public static void HomeStation(SceneObject place)
    {
        Planets.Add(place, 3.9f, Planets.Ocean);
        AddProp(place, StationModels.Wheel, new(3.9f, 2.6f, -3.6f), 0.026f);
        AddBelt(place, 5.6f, 5, 0.016f, StationModels.Satellite, StationModels.Cargo);
    }

    public static void IceDock(SceneObject place)
    {
        Planets.Add(place, 3.2f, Planets.Ice);
        AddProp(place, StationModels.Dock, new(-4.2f, 1.8f, -3f), 0.028f);
        AddProp(place, StationModels.Dish, new(5f, 1.6f, -1f), 0.018f);
    }

    public static void AmberBelt(SceneObject place)
    {
        Planets.Add(place, 3.5f, Planets.Desert);
        AddProp(place, RockModels.Henge, new(4.6f, 2.4f, -3f), 0.018f);
        // The models take turns along the belt, so the 22 pieces are 11 of each kind.
        AddBelt(place, 5.5f, 22, 0.014f, RockModels.Rubble, RockModels.Boulder);
    }

    public static void RuneWorld(SceneObject place)
    {
        Planets.Add(place, 3.7f, Planets.Runes);
        AddProp(place, RockModels.Portal, new(-4.9f, 2f, -2.6f), 0.02f);
        AddBelt(place, 5.6f, 10, 0.016f, RockModels.Monolith, RockModels.Boulder);
    }

    public static void VectorCore(SceneObject place)
    {
        Planets.AddRings(Planets.Add(place, 3.4f, Planets.Grid), Color.Hex(0x20DCFF));
        AddBelt(place, 6.6f, 9, 0.02f, WireModels.Diamond, WireModels.Ring);
    }

    private static void AddProp(SceneObject parent, SceneryModel model, Vector3 position, float scale)
    {
        var prop = parent.AddChild("Prop", position);
        prop.LocalScale = new Vector3(scale);
        prop.Add(model.NewVisual());
        prop.Add(new Tumble { DegreesPerSecond = Vector3.Up * 5f });
    }

    /// <summary>
    /// At least one model is needed when the count is above zero, because the index is taken modulo
    /// their number. A count of zero leaves an empty belt.
    /// </summary>
    private static void AddBelt(SceneObject place, float radius, int count, float scale, params SceneryModel[] models)
    {
        var (orbit, chance) = (place.AddChild("Orbit"), new Chance(count));
        orbit.LocalAngles = new Vector3(4f, 0f, -14f);
        // The belt is a child of the tilted orbit, so its turn about the vertical becomes a turn
        // within the tilted plane. A full round takes 180 seconds.
        var belt = orbit.AddChild("Belt").Add(new Tumble { DegreesPerSecond = Vector3.Up * 2f }).Owner;
        for (var i = 0; i < count; i++)
        {
            // Pieces start at even angles, 72 degrees apart for a count of 5, and a random shift
            // then breaks up the even ring.
            var position = Rotations.Euler(0f, 360f * i / count, 0f) * Vector3.Forward * radius + chance.InSphere() * 0.6f;
            // With a scale of 0.016 the pieces come out between about 0.0096 and 0.0192.
            AddProp(belt, models[i % models.Length], position, scale * chance.Range(0.6f, 1.2f));
        }
    }
}
