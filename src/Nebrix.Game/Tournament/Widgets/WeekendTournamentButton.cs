namespace Nebrix.Game;

/// <summary>The main menu's tile. Between tournaments it only looks switched off: a prize may be waiting.</summary>
public sealed class WeekendTournamentButton : TimedTile
{
    public TextMesh days = null!;
    public ButtonScriptQuad weekendButton = null!;
    public SceneObject notification = null!, prizeNotification = null!;

    private int? shownSecond;

    protected override void Frame()
    {
        var client = WeekendTournamentManager.Instance;
        bEnabled = client.currentTournament is not null;
        ShowState(Sentence.WeekendTournament, Sentence.NextTournament);
        weekendButton.isInactive = !bEnabled;
        notification.IsActive = client.currentTournament is { player.participate: false } && !IsUnderWelcome;
        prizeNotification.IsActive = client.IsPrizeWaiting;

        var second = WeekendTournamentTimer.WholeSeconds(client.Countdown);
        if (second != shownSecond)
            Utilities.transformTimeDateFormat2((shownSecond = second).Value, days, hours, minutes, seconds);
    }
}
