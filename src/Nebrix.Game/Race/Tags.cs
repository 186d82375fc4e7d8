namespace Nebrix.Game;

/// <summary>What a ray or a contact can tell objects apart by.</summary>
public static class Tags
{
    public const string Road = "Tracks";
    public const string Fence = "Vallas";
}
