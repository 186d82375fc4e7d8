namespace Nebrix.Game;

/// <summary>The names of the children of a piece's template.</summary>
public static class PiecePart
{
    public const string Entry = "ini";
    public const string Exit = "fin";

    /// <summary>Where the next piece's trigger stands, when the exit is no place to start from.</summary>
    public const string Respawn = "respawn";

    public const string Rail = "v_1";
    public const string Barrier = "v_2";
    public const string Canopy = "v_3";
    public const string PostJoint = "t_1";
    public const string ArchJoint = "t_2";
    public const string Traps = "Traps";
    public const string RemovableFloor = "ex_g";
    public const string RearCap = "tapa";
}
