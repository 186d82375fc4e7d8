namespace Nebrix.Game;

/// <summary>
/// The main menu's tile. Between tournaments it only looks switched off: a prize may be waiting. Without an account, which a
/// server that would open none has said why, it knows of no tournament, and says so in place of a time.
/// </summary>
public sealed class WeekendTournamentButton : TimedTile
{
    public TextMesh days = null!;
    public ButtonScriptQuad weekendButton = null!;
    public SceneObject notification = null!, prizeNotification = null!, noAccount = null!;

    private int? shownSecond;

    protected override void Frame()
    {
        var client = WeekendTournamentManager.Instance;
        var account = LoginUserManager.Instance;
        var hasNoAccount = account.signUpRefused && !account.loggedIn;
        bEnabled = client.currentTournament is not null || hasNoAccount;
        ShowState(Sentence.WeekendTournament, Sentence.NextTournament);
        (Timer.Owner.IsActive, noAccount.IsActive) = (!hasNoAccount, hasNoAccount);
        weekendButton.isInactive = !bEnabled;
        notification.IsActive = client.currentTournament is { player.participate: false } && !IsUnderWelcome;
        prizeNotification.IsActive = client.IsPrizeWaiting;

        var second = WeekendTournamentTimer.WholeSeconds(client.Countdown);
        if (second != shownSecond)
            Utilities.transformTimeDateFormat2((shownSecond = second).Value, days, hours, minutes, seconds);
    }
}
