/*
 * Keeps the id of the selected environment apart from its loaded definition, and applies that
 * definition to the stage, the scene's light and the board. Selecting changes only the id, so
 * LoadEnvironmentSelected must follow before anything that reads Definition, which throws when
 * nothing is loaded. For a circuit, setEnvironmentScene runs the whole sequence and, under
 * restrictions, places a landmark and strewn decorations through AssetsManager. The strewn ones
 * are then shown or hidden according to which board cells are free.
 */
namespace Nebrix.Game;

/// <summary>Knows the selected environment and dresses scenes with it.</summary>
public sealed class EnvironmentsManager : Component
{
    public const string Folder = "Environments/";
    public const string LightName = "Directional light";

    /// <summary>As an environment or a main decoration, stands for none.</summary>
    public const int None = -1;

    private const float HangarIntensity = 1.2f;
    private const int StrewingStep = 75;
    private const int StrewingLevels = 5;
    private static readonly Vector3 HangarLightDirection = new(35f, 80f, -4f);

    public readonly int numEnvironments = Enum.GetValues<Environments>().Length;
    public Environment? EnvironmentSelected;
    public int selectedEnvironmentID = None;
    public int previousSelectedEnvironmentID = None;
    /// <summary>
    /// An index into the environment's main_asset list, not an environment id.
    /// </summary>
    public int selectedEnvironmentAsset = None;

    public static EnvironmentsManager Instance => World.Current.Single<EnvironmentsManager>()!;

    private Environment Definition =>
        EnvironmentSelected ?? throw new InvalidOperationException($"Environment {selectedEnvironmentID} has no definition.");

    private Light? SceneLight => World.Scenes.Find(LightName)?.Find<Light>();

    /// <summary>None for an id that no environment has.</summary>
    public static Environment? DefinitionOf(int id) =>
        World.Current.Resources.Find<SceneObject>(Folder + (Environments)id)?.Get<Environment>();

    /// <summary>Does not load its definition.</summary>
    public void selectEnvironment(int id) => (previousSelectedEnvironmentID, selectedEnvironmentID) = (selectedEnvironmentID, id);

    /// <summary>Selects an environment, and gives the scene its sky, light and landmarks.</summary>
    public void Enter(Environments environment)
    {
        selectEnvironment((int)environment);
        LoadEnvironmentSelected();
        setSkybox();
        setLights();
        setFlare();
    }

    public void selectEnvironmentAsset(int index) => selectedEnvironmentAsset = index;

    public int getSelectedIDEnvironment() => selectedEnvironmentID;

    public int getSelectedIDEnvironmentAsset() => selectedEnvironmentAsset;

    public int GetNumEnvironments() => numEnvironments;

    public void LoadEnvironmentSelected() => EnvironmentSelected = DefinitionOf(selectedEnvironmentID);

    /// <summary>
    /// Null for None even while a definition is still loaded from an earlier selection.
    /// </summary>
    public Environment? getEnvironment() => selectedEnvironmentID == None ? null : EnvironmentSelected;

    /// <summary>
    /// The stage's ambient light is carried over, because Illuminate sets it from
    /// ambientLightColor; the with expression leaves the definition's own skybox unchanged.
    /// </summary>
    public void setSkybox() => World.Stage.Atmosphere = Definition.skybox with { Ambient = World.Stage.Atmosphere.Ambient };

    public void setLights() => Illuminate(Definition.lightDirection, Definition.lightIntensity);

    /// <summary>
    /// Only direction and intensity are fixed here; the colours still come from the loaded
    /// definition.
    /// </summary>
    public void setLightsHangar() => Illuminate(HangarLightDirection, HangarIntensity);

    public void setFlare() => Definition.Flare?.Copy();

    public void setLightDirection(Vector3 direction, float intensity, Light light) =>
        (light.Owner.Angles, light.Intensity) = (direction, intensity);

    public void setLightDirection(Light light)
    {
        if (getEnvironment() is { } environment) setLightDirection(environment.lightDirection, environment.lightIntensity, light);
    }

    /// <summary>
    /// Dresses the scene of a circuit. Levels bring their own decorations; players' circuits get the environment's.
    /// </summary>
    public void setEnvironmentScene()
    {
        if (selectedEnvironmentID == None)
        {
            Log.Error("NO DEBERIA ENTRAR AQUI NUNCA");
            return;
        }

        // Must come first, since the calls below read the definition of the id selected now.
        LoadEnvironmentSelected();
        setSkybox();
        setLights();
        setFlare();
        Definition.SetTurboIceColor();
        if (!SceneManager.Instance.WithRestrictions()) return;

        // An index outside the list, None included, gives no landmark. It is placed before the
        // strewn decorations so that it is first in environmentAssets, where validateExtAssets
        // skips it, and so that its cells are already taken when they are tested.
        if (Definition.main_asset.ElementAtOrDefault(selectedEnvironmentAsset) is { } landmark)
            Place(landmark, TracksManager.Instance.getBoardCenterPosition(), takesCells: true);
        addSecEnvironments(Definition.extra_assets);
    }

    public void addSecEnvironments(List<SceneObject> templates)
    {
        if (templates.Count == 0) return;

        var board = TracksManager.Instance.tablero;
        var tile = board.tile_size;
        // One decoration per 75 units of board length, with the templates used in rotation. With
        // tiles of 10, a width of 20 and a height of 30, i runs from 0 to 3. For i = 1, x is about
        // 154 and snaps to 155, y is three levels up, and z snaps from 75 to 70.
        for (var i = 0; i * StrewingStep < tile * board._height; i++)
        {
            var x = (MathF.Cos(i) * board._width + board._width) * tile / 2f;
            // The level steps down 4, 3, 2, 1, 0 and then starts again at 4.
            var y = (StrewingLevels - 1 - i % StrewingLevels) * board.tile_up;
            var z = i * StrewingStep;
            // These take no cells, so they never block a track piece; they are hidden instead when
            // their cells are used.
            Place(templates[i % templates.Count], new Vector3(x - x % tile + tile / 2f, y, z - z % tile), takesCells: false);
        }
        validateExtAssets();
    }

    /// <summary>
    /// Hides the decorations whose cells are taken and shows the others. The first, normally the main one, always
    /// stays.
    /// </summary>
    public void validateExtAssets()
    {
        var assets = AssetsManager.Instance;
        // The landmark marked its own cells as used when it was placed, so this test would hide
        // it.
        foreach (var decoration in assets.environmentAssets.Skip(1)) decoration.IsActive = assets.isValidAssetonBoard(decoration);
    }

    protected override void Created()
    {
        Singleton.Keep(this);
        // Starts on the last environment, id 7 of eight; set directly, so the previous id stays
        // None.
        selectedEnvironmentID = numEnvironments - 1;
        LoadEnvironmentSelected();
    }

    private static void Place(SceneObject template, Vector3 position, bool takesCells)
    {
        // AssetsManager reads position and rotation from the object it is given, so the template
        // itself is moved to serve as the pose. Its name must be a key of the decoration
        // catalogue.
        template.Position = position;
        AssetsManager.Instance.addEnvironmentAsset(template.Name, template, setused: takesCells, special: true);
    }

    private void Illuminate(Vector3 direction, float intensity)
    {
        World.Stage.Atmosphere = World.Stage.Atmosphere with { Ambient = Definition.ambientLightColor };
        // Without a light of that name in the scene, only the ambient colour changes.
        if (SceneLight is not { } light) return;

        light.Color = Definition.directionalLightColor;
        setLightDirection(direction, intensity, light);
    }
}
