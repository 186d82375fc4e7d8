namespace Nebrix.Game;

/// <summary>Lists the parts of a decoration that is made of several.</summary>
public sealed class AssetsGroup : Component
{
    public List<SceneObject> group = [];
}
