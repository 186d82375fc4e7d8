namespace Nebrix.Game;

/// <summary>The trap codes, as circuit files store them.</summary>
public static class TrapType
{
    public const int None = 0;
    public const int Walls = 1;
    public const int Columns = 2;
    public const int Mines = 3;
    public const int Rings = 4;

    /// <summary>No object: the piece's removable floor is taken out.</summary>
    public const int MissingFloor = 5;
}
