namespace Nebrix.Game;

/// <summary>The names by which the parts of a ship are found.</summary>
public static class ShipParts
{
    /// <summary>Followed by a ship's name, the path of its template.</summary>
    public const string Folder = "Naves/";

    public const string Sound = "EngineSound006";
    public const string NameLabel = "PlayerName";

    /// <summary>Followed by the ship's name; the model's first child.</summary>
    public const string FlamePrefix = "Propulsor";

    /// <summary>After the ship's name; the model's child that holds its meshes.</summary>
    public const string MeshesSuffix = "_Lods";

    public static readonly IReadOnlyList<string> Springs = ["Susp0", "Susp1", "Susp2", "Susp3", "Susp4"];

    /// <summary>The child that is seen, and that leans into turns.</summary>
    public static SceneObject ModelOf(SceneObject ship) => ship.Child(Template.NameOf(ship));

    public static SceneObject FlameOf(SceneObject ship) => ModelOf(ship).Child(FlamePrefix + Template.NameOf(ship));

    /// <summary>Whether a ship hovers over an object.</summary>
    public static bool IsRoad(SceneObject surface) => surface.Tag is Tags.Road or Tags.UltraGravity or Tags.Ice;
}
