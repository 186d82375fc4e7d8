namespace Nebrix.Game;

/// <summary>Counts down to the end of the league's round, and asks the backend again whenever it has no time to show.</summary>
public sealed class TimerLeague : Component
{
    private const decimal Unknown = -1m;

    public decimal timeToEndLeague = Unknown;
    public TextMesh days = null!, hours = null!, minutes = null!, seconds = null!;

    private Routine? asking;
    private decimal? shown;

    protected override void Frame()
    {
        timeToEndLeague -= (decimal)Clock.Delta;
        if (timeToEndLeague <= 0m)
        {
            timeToEndLeague = Unknown;
            if (asking is not { IsDone: false } && LoginUserManager.Instance.loggedIn) asking = Run(AskTimeLeft());
        }
        var whole = decimal.Floor(timeToEndLeague);
        if (whole != shown) Utilities.transformTimeDateFormat2((shown = whole).Value, days, hours, minutes, seconds);
    }

    private Steps AskTimeLeft() => LeagueRequests.RoundTimeLeft.With().Send(data => timeToEndLeague = data["seconds"].Long);
}
