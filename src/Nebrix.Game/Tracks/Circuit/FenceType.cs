namespace Nebrix.Game;

/// <summary>The fence codes, as circuit files store them.</summary>
public static class FenceType
{
    public const int Rail = 1;
    public const int Barrier = 2;

    /// <summary>The barrier with a glass canopy on it.</summary>
    public const int Canopy = 3;

    public const int None = 4;
}
