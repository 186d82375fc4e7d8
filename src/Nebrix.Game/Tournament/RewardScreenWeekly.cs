namespace Nebrix.Game;

/// <summary>Hands out the tournament's prizes.</summary>
public sealed class RewardScreenWeekly : Component
{
    public bool bEnd;
}
