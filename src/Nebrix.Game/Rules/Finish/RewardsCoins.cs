/*
 * AddToTarget raises the target, and Frame moves the shown number towards it at 150 a second, so
 * 75 Dravins take half a second. Other code waits on completed, which Frame works out again each
 * time.
 */
namespace Nebrix.Game;

/// <summary>A number of Dravins that counts up to its target, to the sound of coins.</summary>
public sealed class RewardsCoins : Component
{
    private const float speed = 150f;

    private static readonly Color GoldInk = Color.Bytes(238, 188, 68, 255);

    public TextMesh coinsTotal = null!;
    public int targetCoins;
    public float actualCoins;
    public bool completed;

    private bool finish;
    private bool gold;

    /// <summary>The gold skin doubles what a race pays.</summary>
    public static bool PaysDouble => RacerManager.Player.vehicle.Get<SkinSelector>().skinSelected == RGBProfiles.GoldSkin;

    private bool IsTotal => Owner.Name == "Rewards";

    public void AddToTarget(int value) => (targetCoins, completed) = (targetCoins + value, false);

    /// <summary>
    /// The flag stays set, so later additions are shown at once too.
    /// </summary>
    public void SetFinalValue() => finish = true;

    public void ResetActualCoins() => actualCoins = targetCoins = 0;

    protected override void Started()
    {
        gold = PaysDouble;
        if (gold && !IsTotal) coinsTotal.Color = GoldInk;
        ShowCoins();
    }

    protected override void Frame()
    {
        if (actualCoins < targetCoins)
        {
            actualCoins = finish ? targetCoins : MathF.Min(targetCoins, actualCoins + Clock.Delta * speed);
            ShowCoins();
            if (actualCoins < targetCoins) AudioManager.Instance.playLoopFX(EventsType.coins);
            else AudioManager.Instance.stopLoopFX(EventsType.coins);
        }
        completed = actualCoins >= targetCoins;
    }

    /// <summary>
    /// Stops the loop if the counter is hidden halfway through its count.
    /// </summary>
    protected override void Disabled() => World.Single<AudioManager>()?.stopLoopFX(EventsType.coins);

    /// <summary>
    /// The counters hold undoubled amounts and only the text doubles: with the gold skin, 40 reads
    /// "40 x 2" on a frame and "80" on the total.
    /// </summary>
    private void ShowCoins()
    {
        var shown = (int)actualCoins;
        coinsTotal.Text = !gold ? shown.ToText() : IsTotal ? (2 * shown).ToText() : $"{shown} x 2";
    }
}
