/*
 * Moves a displayed number towards a balance that subclasses read from the player's profile. The
 * balance is read afresh each frame, so a change starts the count without any call. Call setInfo
 * to jump straight to the balance; it creates the text writer if needed, so it works before
 * Started.
 */
namespace Nebrix.Game;

/// <summary>A text that counts towards one of the player's balances, with the sound of coins.</summary>
public abstract class BalanceCounter : Component
{
    private const float Rate = 5f;

    public float actualNumber;

    private NumberText text = null!;

    protected static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;

    protected abstract int Balance { get; }

    /// <summary>Shows the balance without counting.</summary>
    public void setInfo() => (text ??= new NumberText(Get<TextMesh>())).Show(actualNumber = Balance);

    protected override void Started() => setInfo();

    protected override void Frame()
    {
        var next = Maths.Lerp(actualNumber, Balance, Clock.Delta * Rate);
        // Snaps to the balance once a step no longer changes the whole part: going from 195 to 200
        // with a factor of 0.1 gives 195.5, so 200 is shown.
        actualNumber = (int)next == (int)actualNumber ? Balance : next;
        if (MathF.Abs(actualNumber) != Balance) AudioManager.Instance.playFX(EventsType.coins);
        text.Show(actualNumber);
    }
}

public sealed class DravinsInfo : BalanceCounter
{
    protected override int Balance => Player.dravins;
}

public sealed class TokensInfo : BalanceCounter
{
    protected override int Balance => Player.tokens;
}
