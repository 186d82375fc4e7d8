namespace Nebrix.Game;

/// <summary>A number that one component writes and another reads, without either knowing the other.</summary>
public sealed class DO_Float
{
    public float value;
}
