namespace Nebrix.Game;

// The prizes of rounds that have ended are shown one by one, each followed by its chests.
public sealed partial class OnlineSlotManager
{
    public readonly Queue<OnlinePrize> prizes = [];

    /// <summary>The chests that have been won and not yet opened.</summary>
    public readonly Queue<Action> prizeActionsQueue = [];

    public void getPlayerRewards() => Ask(AsMe(LeagueRequests.GetPrizes), data =>
    {
        var waiting = data["winners"].ReadEachOrNone(OnlinePrize.Read, OnlinePrize.Sides);
        prizes.Clear();
        prizeActionsQueue.Clear();
        waiting.ForEach(prizes.Enqueue);
        ShowPrizes();
    }, reply =>
    {
        if (!reply.Body.IsObject || reply.SaysSuccess != reply.SaysError) ShowError(reply);
    });

    public void ShowPrizes()
    {
        if (GUI is not null && prizes.TryDequeue(out var prize)) GUI.ShowPrize(prize);
    }

    public void openCofres()
    {
        if (prizeActionsQueue.TryDequeue(out var open)) open();
    }

    /// <summary>
    /// After a chest: the backend counts a prize as claimed, so all its chests must open before the next is shown.
    /// </summary>
    public void ContinuePrizes()
    {
        if (prizeActionsQueue.Count > 0) openCofres();
        else ShowPrizes();
    }

    public void ClaimPrize(OnlinePrize prize, SceneObject closePrize) =>
        AskAndWait(AsMe(LeagueRequests.ClaimPrize, prize.builder ? "true" : "false"), _ =>
        {
            prize.Grant(prizeActionsQueue);
            Log.Info($"{(prize.builder ? "Builder" : "Runner")} {prize.position}");
            closePrize.IsActive = false;
            openCofres();
        });
}
