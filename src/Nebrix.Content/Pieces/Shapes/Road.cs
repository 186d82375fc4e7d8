namespace Nebrix.Content;

/// <summary>The measures that all pieces share. Stored circuits hold only names, so the lattice must never change.</summary>
public static class Road
{
    public const float Tile = 50f;
    public const float Level = 25f;

    public const float Width = 40f;
    public const float HalfWidth = Width / 2f;

    /// <summary>From the surface down to the keel of the slab.</summary>
    public const float Depth = 3.2f;

    /// <summary>The room above the surface that a ship and the fences need.</summary>
    public const float Headroom = 8f;
}

/// <summary>A quarter circle ends on the lattice when its radius is an odd number of half tiles.</summary>
public static class Radius
{
    public const float Small = 75f;
    public const float Medium = 125f;
    public const float Large = 175f;
    public const float Huge = 275f;
}
