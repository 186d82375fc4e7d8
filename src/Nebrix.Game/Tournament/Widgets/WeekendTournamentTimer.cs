namespace Nebrix.Game;

/// <summary>Counts down to the end of the tournament, or to the start of the next.</summary>
public sealed class WeekendTournamentTimer : Component
{
    public TextMesh days = null!, hours = null!, minutes = null!, seconds = null!;

    private int? shownSecond;

    /// <summary>-1, which is shown as dashes, when there is no time to count.</summary>
    public static int WholeSeconds(float? countdown) => countdown > 0f ? (int)countdown : -1;

    protected override void Frame()
    {
        int? second = WeekendTournamentManager.Instance.Countdown is { } countdown ? WholeSeconds(countdown) : null;
        if (second == shownSecond) return;

        shownSecond = second;
        if (second is { } left) Utilities.transformTimeDateFormat2Center(left, days, hours, minutes, seconds);
        else days.Text = hours.Text = minutes.Text = seconds.Text = "";
    }
}
