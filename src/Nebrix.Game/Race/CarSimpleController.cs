namespace Nebrix.Game;

/// <summary>Flies a ship.</summary>
public sealed class CarSimpleController : Component
{
    public bool bTeleporting;
}
