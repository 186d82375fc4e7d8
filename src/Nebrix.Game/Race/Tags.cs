namespace Nebrix.Game;

/// <summary>What a ray or a contact can tell objects apart by.</summary>
public static class Tags
{
    public const string Road = "Tracks";
    public const string Ice = "Ice";
    public const string UltraGravity = "UltraGravity";
    public const string Fence = "Vallas";
    public const string Obstacle = "Obstacle";
    public const string Racer = "Racer";
    public const string Turbo = "TriggerTurbo";
}
