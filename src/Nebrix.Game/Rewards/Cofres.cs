namespace Nebrix.Game;

/// <summary>Opens chests.</summary>
public sealed class Cofres : Component
{
    public void unlockCofreRecompensa(bool activate) { }
}
