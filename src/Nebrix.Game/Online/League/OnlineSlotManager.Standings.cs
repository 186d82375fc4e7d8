/*
 * Loads the player's counters and rank for one side of the league, and fills that side's board. A
 * Side carries the endpoints, so LoadStanding, Rank and FillBoard serve runners and builders
 * alike. Each request starts in the reply to the one before: find the record, create it if
 * missing, store its counters in myrunner, ask for the rank, then show. The rank must be stored
 * before a board is filled, because it decides where the player's row goes.
 */
using Side = Nebrix.Game.LeagueRequests.Side;

namespace Nebrix.Game;

// The player's two records, as runner and as builder, and the two boards.
public sealed partial class OnlineSlotManager
{
    public const int BoardRows = 7;

    /// <summary>
    /// A mutable struct, kept in a field so that Rank can update it in place and take a ref to a
    /// rank; a property would hand out a copy.
    /// </summary>
    public OnlineLeagueUser myrunner;

    public void LoadRunnerPlayerInfo()
    {
        OnlineMessages.StartLoading();
        LoadStanding(LeagueRequests.Runners, () => GUI?.UpdatePlayerInfoRunner());
    }

    public void LoadBuilderPlayerInfo()
    {
        OnlineMessages.StartLoading();
        Ask(LeagueRequests.GetOwnCircuit.With(MyId), data =>
        {
            OnlineMessages.StopLoading();
            GoOn(data["circuit"].IsEmpty ? new OnlineCircuitSlot() : new OnlineCircuitSlot(data["circuit"]));
        }, reply =>
        {
            // Having no circuit is a normal state and goes on with a blank slot. A reply that
            // claims both success and error contradicts itself and sends the player to the menu.
            if (reply is { SaysError: true, Message: "no circuit" }) GoOn(new OnlineCircuitSlot());
            else if (reply is { SaysError: true, SaysSuccess: true }) LeaveLeague("Error?");
            else ShowError(reply);
        });

        void GoOn(OnlineCircuitSlot circuit)
        {
            myOnlineCircuit = circuit;
            ReloadOnlineUserBuilderStats();
        }
    }

    public void ReloadOnlineUserBuilderStats() => LoadStanding(LeagueRequests.Builders, () => GUI?.UpdateOptionsBuilder());

    public void GetRunnersLeaderboard() => Ask(LeagueRequests.Runners.Search.With(MyId), own =>
        Rank(LeagueRequests.Runners, own["score"], successLog: null, () => FillBoard(LeagueRequests.Runners, own["score"])));

    public void GetBuildersLeaderboards() => Ask(LeagueRequests.Builders.Search.With(MyId), own =>
    {
        OnlineMessages.StopLoading();
        OnlineMessages.StartLoading();
        Rank(LeagueRequests.Builders, own["score"], "getleaguebuilderposition2 ok", () =>
        {
            // The pattern also fails when GUI is null, so the board is still requested then, but
            // its rows reach no screen.
            if (GUI is { ShowsNoCircuit: true }) OnlineMessages.StopLoading();
            else FillBoard(LeagueRequests.Builders, own["score"]);
        });
    });

    /// <summary>The player's own row takes its place among the best, or else the last row.</summary>
    public void UpdateLeaderbordsBuilderRunner(Json player, List<Json> result, int topValue, bool runner)
    {
        var rank = runner ? myrunner.R_rank : myrunner.B_rank;
        // The player may already be listed; removing that row keeps them from appearing twice.
        if (result.FindLastIndex(entry => entry["idNebrixUser"].Text == MyId) is var listed and >= 0) result.RemoveAt(listed);
        // With topValue 7, rank 3 gives index 2, while rank 250 gives index 6, the last row, and
        // pushes a seventh rival to index 7, which Take drops. Rank 0 is clamped to index 0, and a
        // short list puts a low rank at its end.
        result.Insert(Math.Clamp(Math.Min(rank, topValue) - 1, 0, result.Count), player);
        foreach (var (index, entry) in result.Take(topValue).Index())
        {
            if (runner) GUI?.UpdateRunnerLeaderboardEntry(index + 1, entry, rank);
            else GUI?.UpdateBuilderLeaderboardEntry(index + 1, entry, rank);
        }
    }

    private void LeaveLeague(string reason)
    {
        Log.Error(reason);
        OnlineMessages.StopLoading();
        Scenes.changeScene(SceneName.Menu);
    }

    /// <summary>A player who has no record on that side gets an empty one.</summary>
    private void LoadStanding(Side side, Action show)
    {
        var search = side.Search with { ExpectedRefusal = $"{side.Name} not found" };
        var rankedLog = $"getleague{side.Name}position1 ok";
        Ask(search.With(MyId), data =>
        {
            // This "score" is the whole record; the points are the "score" field inside it, which
            // Rank reads.
            if (data["score"].IsEmpty) Create();
            else Rank(side, data["score"], rankedLog, Finish);
        }, reply =>
        {
            if (reply.Refusal == search.ExpectedRefusal) Create();
            else ShowError(reply);
        });

        // A new record starts from zeros, so it is ranked with NoStats instead of being searched
        // for again.
        void Create() => Ask(AsMe(side.Create), _ => Rank(side, OnlineLeagueUser.NoStats, rankedLog, Finish));

        void Finish()
        {
            show();
            OnlineMessages.StopLoading();
        }
    }

    private void FillBoard(Side side, Json ownRow) => Ask(side.Top.With(BoardRows.ToText()), top =>
    {
        var isRunner = side == LeagueRequests.Runners;
        UpdateLeaderbordsBuilderRunner(ownRow, top[side.Name + "s"].ReadEach(row => Counted(row, isRunner), BoardRows), BoardRows, isRunner);
        OnlineMessages.StopLoading();
    });

    /// <summary>A row of a board is shown only when its counters read as the player's own do.</summary>
    private static Json Counted(Json row, bool isRunner)
    {
        // Read only as a check: a missing id throws FormatException here, before the board looks
        // for the player's row by it.
        _ = row["idNebrixUser"].Text;
        var counters = new OnlineLeagueUser();
        if (isRunner) counters.UpdatePlayerRunnerStats(row);
        else counters.UpdatePlayerBuilderStats(row);
        return row;
    }

    /// <summary>Takes the player's counters in, and asks what position they are worth.</summary>
    private void Rank(Side side, Json stats, string? successLog, Action then)
    {
        var isRunner = side == LeagueRequests.Runners;
        if (isRunner) myrunner.UpdatePlayerRunnerStats(stats);
        else myrunner.UpdatePlayerBuilderStats(stats);

        Ask(side.Position.Logging(successLog).With(MyId, stats["score"].Int.ToText()), data =>
        {
            (isRunner ? ref myrunner.R_rank : ref myrunner.B_rank) = data["pos"].Int;
            then();
        });
    }
}
