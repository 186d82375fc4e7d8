/*
 * Turns the rows of EnvironmentTable and DecorationTable into templates in the content library.
 * Register bakes a sky and a reflection for each row, then adds a delegate that passes them to
 * Definition, which assembles the environment's settings, road and fence materials and
 * decorations. Surroundings supplies the sun and the landmarks as one object. DecorationList
 * writes the decorations' tiles out as XML.
 */
using System.Xml.Linq;

namespace Nebrix.Content;

/// <summary>Registers the environments and their decorations.</summary>
public static class EnvironmentContent
{
    private const float HazeDistance = 1500f;

    /// <summary>The tiles that each decoration covers.</summary>
    public static string DecorationList => new XElement("objects",
        DecorationTable.All.Select(decoration => Entry(decoration.Name, decoration.Tiles)),
        Entry(JumpHint.Name, [])).ToString();

    public static void Register(ContentLibrary library)
    {
        foreach (var look in EnvironmentTable.All)
        {
            var sky = SkyGlsl.Bake(look.Name, look.SkySource, look.ToSun);
            var reflection = Reflections.Bake(look);
            // The baking is done once, outside the delegate, which only captures the results.
            // Definition loads decorations by path, so the delegate must not run until the loop
            // below has registered them.
            library.AddTemplate(EnvironmentsManager.Folder + look.Id, () => Definition(look, sky, reflection));
        }

        foreach (var decoration in DecorationTable.All) library.AddTemplate(decoration.Path, decoration.Build);
        foreach (var shader in SceneryShaders.Fadeable) library.Add(shader.Name, () => shader);
    }

    /// <summary>
    /// XElement expands the sequence into child elements, and an empty one, as for the jump hint,
    /// leaves an obj with only its name. XAttribute writes the numbers the same way in every
    /// culture.
    /// </summary>
    private static XElement Entry(string name, IEnumerable<Vector3> tiles) => new("obj", new XAttribute("name", name),
        tiles.Select(tile =>
            new XElement("tile", new XAttribute("x", tile.X), new XAttribute("y", tile.Y), new XAttribute("z", tile.Z))));

    private static SceneObject Definition(EnvironmentLook look, Texture sky, Texture reflection)
    {
        // A lookup returns an empty sequence for a missing key, so an environment without main or
        // extra decorations gets an empty list and no exception.
        var decorations = DecorationTable.All.Where(decoration => decoration.Home == look.Id)
            .ToLookup(decoration => decoration.IsMain);
        var definition = new SceneObject(look.Id.ToString());
        var environment = definition.Add(new Game.Environment
        {
            name = look.Name,
            skybox = new Atmosphere { Sky = sky, Ambient = look.Ambient, HazeColor = look.Haze, HazeDistance = HazeDistance },
            reflection = reflection,
            ambientLightColor = look.Ambient,
            directionalLightColor = look.Sunlight,
            lightIntensity = 1f,
            lightDirection = look.LightAngles,
            Flare = Surroundings(look),
            main_asset = [.. decorations[true].Select(decoration => Template.Load(decoration.Path))],
            extra_assets = [.. decorations[false].Select(decoration => Template.Load(decoration.Path))],
            tracks_materials = [.. look.Roads.Select(road => RoadShaders.RoadMaterial(road, look))],
            fence_materials = [.. look.Roads.Select(RoadShaders.FenceMaterial)],
            turboIce_Color = Color.Lerp(look.Accents.Main, Color.White, 0.55f),
            turboIceMaterial = PieceMaterials.Ice,
        });
        // Surroundings never returns null, so Flare is set by now. RoadTint waits a frame before
        // it reads the roads' tint and passes it to the field and the fences.
        if (look.Id == Environments.Kubes)
        {
            List<Material> followers = [KubeModels.Field.Material, .. environment.fence_materials];
            environment.Flare!.Add(new RoadTint { Roads = environment.tracks_materials, Followers = followers });
        }
        return definition;
    }

    /// <summary>
    /// The sun's glare, and the landmarks with it: it is the one object that every scene of an environment is given.
    /// </summary>
    private static SceneObject Surroundings(EnvironmentLook look)
    {
        var surroundings = new SceneObject("Flare");
        var sun = surroundings.AddChild("Sun");
        // The glare uses the sun's true height, while LightAngles raises the scene's light to at
        // least 32 degrees. For Mystic Asteroid the glare stands at 12 and the light comes from
        // 32.
        sun.LocalRotation = Rotations.Look(-look.ToSun);
        sun.Add(new Light
        {
            Intensity = 0f,
            Flare = look.GlareSize > 0f ? new Flare(look.Sunlight.WithAlpha(0.7f), look.GlareSize) : null
        });
        look.Landmarks?.Invoke(surroundings);
        return surroundings;
    }
}
