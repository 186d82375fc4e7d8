namespace Nebrix.Game;

/// <summary>
/// The survival modes' two countdowns on a HUD: the small counter in its corner, and the panel with the big digits.
/// </summary>
public sealed class SurvivalDisplay
{
    /// <summary>With less time than this, the countdown is urgent.</summary>
    public const float CriticalSeconds = 10f;

    private readonly PlayerHud hud;
    private readonly TextMesh counter, seconds, hundredths, separator;

    public SurvivalDisplay(PlayerHud hud, string counterName, float initial)
    {
        this.hud = hud;
        counter = hud.Root.Child("Right/CountDown").Child(0).Child(counterName).Get<TextMesh>();
        (seconds, hundredths, separator) = (OnPanel("TimeLap"), OnPanel("TimeLap2"), OnPanel("Separacion"));
        counter.Text = initial.ToText();

        TextMesh OnPanel(string name) => hud.timeLap.Child(0).Child(name).Get<TextMesh>();
    }

    public Racer Racer => hud.Racer;

    /// <summary>The panel carries only this text from now on.</summary>
    public void UseForWarning(string warning) =>
        (seconds.Owner.IsActive, hundredths.Owner.IsActive, separator.Text) = (false, false, warning);

    public void ShowCounter(float left) => counter.Text = Digits.Of((int)left);

    public void ShowDigits(float left) =>
        (seconds.Text, hundredths.Text) = (Digits.Two((int)left % 60), Digits.Two((int)(left * 100f) % 100));

    /// <summary>A panel that is no longer kept up hides by itself a second later.</summary>
    public void ShowPanel(bool isShown, Color colour)
    {
        (hud.timeLap.IsActive, hud.timeLap.Get<TimerAlive>().timer) = (isShown, 1f);
        seconds.Color = hundredths.Color = separator.Color = colour;
    }
}

/// <summary>Sounds once for each second of a countdown.</summary>
public sealed class SecondTicker
{
    private int prevSec = -1;

    public void Tick(float left, EventsType? sound)
    {
        if ((int)left != prevSec && sound is { } tick) AudioManager.Instance.playFX(tick);
        prevSec = (int)left;
    }
}
