/*
 * Holds one reward and brings it on screen, either step by step through Animate or at once through
 * CompleteAnimation. Both add the amount to the frame's own counter and to the shared total, and
 * end by setting completed, which Rewards reads on the last frame. SetValues must run first, as it
 * supplies the counter and the medal.
 */
namespace Nebrix.Game;

/// <summary>One line of a finish menu's rewards: what it was for, whether it was earned, and its Dravins.</summary>
public sealed class BonusFrame : Component
{
    public bool completed;
    public bool win;
    public int coinsValue;

    private RewardsCoins coins = null!;
    private ButtonScriptQuad medal = null!;

    private SceneObject CoinPanel => coins.Owner.Ancestor(2);

    public void SetValues(TextMesh coinLabel, ButtonScriptQuad button, bool achieved, int amount)
    {
        (coins, medal, win, coinsValue) = (coinLabel.Get<RewardsCoins>(), button, achieved, amount);
        medal.isSelected = medal.Owner.IsActive = CoinPanel.IsActive = false;
    }

    /// <summary>Appears after the first wait, and counts up after the second.</summary>
    public Steps Animate(float timeini, float time, RewardsCoins total, bool playAudio, bool superMedal)
    {
        yield return Wait.Seconds(timeini);
        if (win && playAudio) AudioManager.Instance.playFX(superMedal ? EventsType.superMedal : EventsType.medal);
        Show();

        yield return Wait.Seconds(time);
        total.AddToTarget(coinsValue);
        coins.AddToTarget(coinsValue);

        // AddToTarget has just cleared this flag, so even an amount of 0 waits for the counter's
        // next frame.
        yield return Wait.Until(() => coins.completed);
        completed = true;
    }

    public void CompleteAnimation(RewardsCoins total)
    {
        Show();
        // Drops what Animate may already have added. The shared total is reset once, by Rewards,
        // before the first frame.
        coins.ResetActualCoins();
        foreach (var counter in (RewardsCoins[])[total, coins])
        {
            counter.AddToTarget(coinsValue);
            counter.SetFinalValue();
        }
        completed = true;
    }

    private void Show()
    {
        medal.Owner.IsActive = win;
        CoinPanel.IsActive = Owner.IsActive = true;
        Get<ButtonScriptQuad>().alpha = coinsValue > 0 ? 1f : 0.55f;
    }
}
