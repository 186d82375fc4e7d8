namespace Nebrix.Game;

/// <summary>Counts down to the end of the league's round, and asks the backend again whenever it has no time to show.</summary>
public sealed class TimerLeague : Component
{
    private const decimal Unknown = -1m;

    public decimal timeToEndLeague = Unknown;
    public TextMesh days = null!, hours = null!, minutes = null!, seconds = null!;

    private readonly Backoff retries = new();
    private Routine? asking;
    private decimal? shown;

    protected override void Frame()
    {
        timeToEndLeague -= (decimal)Clock.Delta;
        if (timeToEndLeague <= 0m)
        {
            timeToEndLeague = Unknown;
            if (asking is not { IsDone: false } && retries.IsDue && LoginUserManager.Instance.loggedIn)
                asking = Run(AskTimeLeft());
        }
        var whole = decimal.Floor(timeToEndLeague);
        if (whole != shown) Utilities.transformTimeDateFormat2((shown = whole).Value, days, hours, minutes, seconds);
    }

    /// <summary>A round that has already ended is no answer either: the widget would ask again at once.</summary>
    private Steps AskTimeLeft() => LeagueRequests.RoundTimeLeft.With().Send(data =>
    {
        timeToEndLeague = data["seconds"].Long;
        if (timeToEndLeague > 0m) retries.Succeeded();
        else retries.Failed();
    }, _ => retries.Failed());
}
