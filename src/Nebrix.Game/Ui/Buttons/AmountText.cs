namespace Nebrix.Game;

/// <summary>On a button that makes a batch of pieces larger or smaller.</summary>
public sealed class AmountText : Component
{
    public int amount = 1;

    /// <summary>1 for larger, -1 for smaller.</summary>
    public int sign = 1;

    public TextMesh amountText = null!;
}
