namespace Nebrix.Game;

/// <summary>Set by a ship while the effect under this object should shake the device.</summary>
public sealed class EnableVibration : Component
{
    public bool enableVibration;
}
