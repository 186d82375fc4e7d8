namespace Nebrix.Game;

/// <summary>One racer's state.</summary>
public sealed class Racer
{
    public SceneObject? vehicle;
}
