namespace Nebrix.Game;

/// <summary>The environments by id. Players may pick the first four for their circuits.</summary>
public enum Environments { Nebula, Space_Base, Mystic_Asteroid, Vector_Area, Ships_Selector, Kubes, Neutro, WeeklyLoadingScreen }

/// <summary>The definition of a world to race in: its sky, light, materials and decorations.</summary>
public sealed class Environment : Component
{
    public string name = "";

    /// <summary>The sky and the haze; its ambient light is replaced by <see cref="ambientLightColor"/>.</summary>
    public Atmosphere skybox = new();

    public Texture? reflection;
    public Color ambientLightColor;
    public Color directionalLightColor;
    public float lightIntensity;

    /// <summary>Euler angles.</summary>
    public Vector3 lightDirection;

    public SceneObject? Flare;

    /// <summary>A player's circuit has one of these at the centre of the board.</summary>
    public List<SceneObject> main_asset = [];

    /// <summary>Strewn over the board in turn.</summary>
    public List<SceneObject> extra_assets = [];

    public List<Material> tracks_materials = [];
    public List<Material> fence_materials = [];
    public Color turboIce_Color;
    public Material? turboIceMaterial;

    public string getName() => name;

    public Atmosphere getSkybox() => skybox;

    public Texture? getReflection() => reflection;

    public SceneObject getMainAsset(int index) => main_asset[index];

    public List<SceneObject> getExtAssets() => extra_assets;

    public Color GetTurboIceColor() => turboIce_Color;

    public void SetTurboIceColor() => turboIceMaterial?.Set(SkinSelector.TintParameter, turboIce_Color);
}
