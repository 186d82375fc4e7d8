namespace Nebrix.Game;

/// <summary>A ship's strengths as the ship menu shows them; 20 fills a bar.</summary>
public sealed class ShipBarsConfiguration : Component
{
    public int MaxSpeed, MaxSpeedTurbo;
    public int Acceleration, AccelerationTurbo;
    public int Maneuverability;
}
