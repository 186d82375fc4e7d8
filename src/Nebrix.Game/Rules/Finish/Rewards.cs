namespace Nebrix.Game;

/// <summary>Shows a finish menu's reward frames one after another. Its object also has the counter of their total.</summary>
public sealed class Rewards : Component
{
    /// <summary>In the order in which they are shown; a menu that pays nothing has none.</summary>
    public readonly List<BonusFrame> framesRewards = [];

    public bool isEnded() => framesRewards.Count == 0 || framesRewards[^1].completed;

    public void EndAnimations()
    {
        StopRoutines();
        Get<RewardsCoins>().ResetActualCoins();
        foreach (var frame in framesRewards) frame.CompleteAnimation(Get<RewardsCoins>());
    }

    protected override void Started() => Run(ShowFrames());

    private Steps ShowFrames()
    {
        foreach (var (actual, frame) in framesRewards.Index())
        {
            // The medal comes first, and is given time; the daily share comes last, in silence.
            yield return Wait.For(actual == 0
                ? frame.Animate(1f, 0.75f, Get<RewardsCoins>(), playAudio: true, superMedal: true)
                : frame.Animate(0.15f, 0.5f, Get<RewardsCoins>(), playAudio: actual < framesRewards.Count - 1,
                    superMedal: false));
        }
    }
}
