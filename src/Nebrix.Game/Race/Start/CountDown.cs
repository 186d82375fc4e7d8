namespace Nebrix.Game;

/// <summary>Gives the go at the end of the countdown. It is authored disabled, and enabled as the countdown begins.</summary>
public sealed class CountDown : Component
{
    /// <summary>Seconds from the first number to the go, and to the end of its display.</summary>
    public const float GoAt = 3f, GoneAt = 4f;

    public Steps WaitForTimeAndDestroy(float timeStart, float waitTime)
    {
        yield return Wait.Seconds(timeStart);
        GameRulesManager.Instance.rules?.StartGame();
        yield return Wait.Seconds(waitTime - timeStart);
        Owner.Destroy();
    }

    protected override void Started()
    {
        if (!GameRulesManager.HasStarted) Run(WaitForTimeAndDestroy(GoAt, GoneAt));
    }
}
