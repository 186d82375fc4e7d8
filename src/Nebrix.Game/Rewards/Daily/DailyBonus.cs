namespace Nebrix.Game;

/// <summary>The daily login bonus.</summary>
public sealed class DailyBonus : Component
{
    public void checkDailyRewards() { }

    public Steps showDailysDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        checkDailyRewards();
    }
}
