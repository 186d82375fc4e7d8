namespace Nebrix.Game;

/// <summary>A time on the HUD: minutes, seconds and hundredths, or dashes for none.</summary>
public sealed class RecordTimer : Component
{
    public float time = Racer.NoLap;
    public TextMesh minutesGO = null!, secondsGO = null!, microGO = null!;

    public void SetTime(float t)
    {
        var (minutes, seconds, hundredths) = Utilities.Split(time = t);
        (minutesGO.Text, secondsGO.Text, microGO.Text) = t == Racer.NoLap
            ? ("- :", "- :", "-")
            : (Digits.TwoWithColon(minutes), Digits.TwoWithColon(seconds), Digits.Two(hundredths));
    }

    protected override void Created() => SetTime(time);
}
