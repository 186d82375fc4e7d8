namespace Nebrix.Game;

/// <summary>An object that one component names and another watches, without either knowing the other.</summary>
public sealed class DO_Transform
{
    public SceneObject? transform;
}
