namespace Nebrix.Game;

/// <summary>An entry of the decoration catalogue.</summary>
/// <param name="tiles">The cells it covers, counted from its own.</param>
public sealed record Asset(string name, List<Vector3> tiles)
{
    public const string Folder = "Environment/";

    public string resourcesPath => Folder + name;

    public string getName() => name;

    public List<Vector3> getTiles() => tiles;

    public SceneObject? getObj() => World.Current.Resources.Find<SceneObject>(resourcesPath);
}
