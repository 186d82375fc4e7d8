namespace Nebrix.Game;

/// <summary>The states of a circuit, as slot files store them.</summary>
public static class CircuitState
{
    public const sbyte None = -1;

    /// <summary>It ends with the finish piece.</summary>
    public const sbyte Open = 0;

    /// <summary>Its last piece meets the start piece.</summary>
    public const sbyte Closed = 1;

    public const sbyte UnderConstruction = 2;
    public const sbyte Downloaded = 3;
    public const sbyte Scanned = 4;
}
