/*
 * Asks once, at the start, how many seconds the player's circuit has left, and then counts them
 * down frame by frame. The reply sets the time and bUpdate together; until then, or if the request
 * fails, Frame does nothing.
 */
namespace Nebrix.Game;

/// <summary>Counts down the life of the player's league circuit, and goes back to the league when it is over.</summary>
public sealed class TimerLeagueCircuit : Component
{
    public decimal timeToEndLeagueCircuit = -1m;
    public TextMesh days = null!, hours = null!, minutes = null!, seconds = null!;
    public bool bUpdate;

    private decimal? shown;

    protected override void Started()
    {
        var league = OnlineSlotManager.Instance;
        if (league.myOnlineCircuit.circuitname is not { } circuit || !LoginUserManager.Instance.loggedIn) return;

        Log.Info($"user_id: {LeagueFunctionsManager.myID}");
        Log.Info($"circuit_id: {circuit}");
        Run(LeagueRequests.CircuitTimeLeft.With(LeagueFunctionsManager.myID, circuit).Send(
            data => (timeToEndLeagueCircuit, bUpdate) = (data["seconds"].Int, true),
            reply =>
            {
                // A success whose data cannot be read also ends here, with neither of the two set,
                // and opens no message.
                if ((reply.TransportError ?? reply.Refusal) is not null) league.OnlineMessages.StartConnectionError();
            }));
    }

    protected override void Frame()
    {
        if (!bUpdate) return;

        timeToEndLeagueCircuit -= (decimal)Clock.Delta;
        if (timeToEndLeagueCircuit <= 0m)
        {
            (timeToEndLeagueCircuit, bUpdate) = (-1m, false);
            // With bUpdate already lowered, later frames do not ask for the change again.
            SceneManager.Instance.changeScene(SceneName.League);
        }
        // The texts are rewritten only when the whole second changes: 59.98 and 59.02 both give
        // 59.
        var whole = decimal.Floor(timeToEndLeagueCircuit);
        if (whole != shown) Utilities.transformTimeDateFormat2Center((shown = whole).Value, days, hours, minutes, seconds);
    }
}
