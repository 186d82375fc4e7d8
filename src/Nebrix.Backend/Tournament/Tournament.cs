namespace Nebrix.Backend;

/// <summary>The weekend tournament: a few tries on one circuit, ranked by the best time. Its id is its round.</summary>
internal sealed partial class Tournament(Database database, Accounts accounts, Seeds seeds, ServerOptions options)
{
    private const int FreeTries = 3;
    internal const int Laps = 2;
    private const int MostBoughtAtOnce = 100;
    private const string OfTournament = "user_id token tournament_id";

    /// <summary>
    /// The runs of ended rounds whose ghosts each entry of the running round deletes: more than it can store, so that the
    /// file never holds much more than one round's ghosts, and few enough to keep the entry's transaction short.
    /// </summary>
    private const int GhostsForgottenPerEntry = 4;

    private enum LeaderGhost { Locked, Unlocked, Outdated }

    private Schedule Schedule => options.Tournament;
    private long Now => options.Now;
    private long Latest => Schedule.RoundAt(Now);

    /// <summary>Whether the latest round at this moment is still being raced. A request reads the clock once, so
    /// that a round ending while it is answered is told as under way or as ended, never as both.</summary>
    private bool IsRunningAt(long now) => now < Schedule.End(Schedule.RoundAt(now));

    public void Map(Routes routes)
    {
        routes.Query("/api/tournament/info2", "user_id token", Info);
        routes.Query("/api/tournament/ranking_player2", $"{OfTournament} positions", Ranking);
        routes.Post("/api/tournament/try2", $"{OfTournament} ghosts_number extra_ghost_position", Try);
        routes.Post("/api/tournament/send2", $"{OfTournament} xml invalid", new Document("xml", "ghost"), ReadRun, StoreRun);
        routes.Post("/api/tournament/buy_extra2", $"{OfTournament} number_tries ghost", BuyExtra);
        routes.Post("/api/tournament/check_prize2", OfTournament, CollectPrize);
        routes.Query("/api/circuit/get2", "user_id token circuit_id", Circuit);
        routes.Query("/api/ghost/get2", "user_id token ghost_id real", RivalGhost);
    }

    private SeedCircuit CircuitOf(long round) =>
        seeds.Tournament.Count > 0 ? seeds.Tournament[(int)(round % seeds.Tournament.Count)] : throw new Refusal("no tournament");

    private object Info(Form form)
    {
        var user = accounts.Authenticate(form);
        var info = new Dictionary<string, object>();
        if (seeds.Tournament.Count == 0) return info;

        var now = Now;
        var latest = Schedule.RoundAt(now);
        if (IsRunningAt(now)) info["current_tournament"] = Describe(latest, user, now);
        info["previous_tournament"] = Describe(PreviousFor(user, now), user, now);
        info["next_tournament"] = new
        {
            id = $"{latest + 1}",
            seconds_to_start = Schedule.Start(latest + 1) - now,
            circuit_name = CircuitOf(latest + 1).Name,
        };
        return info;
    }

    /// <summary>The game collects only the previous tournament's prize, so one with a prize waiting stays that.</summary>
    private long PreviousFor(string user, long now)
    {
        var latest = Schedule.RoundAt(now);
        var lastEnded = IsRunningAt(now) ? latest - 1 : latest;
        var waiting = database.Rows($"""
            SELECT tournament FROM entries
            WHERE user_id = {user} AND tournament <= {lastEnded} AND time IS NOT NULL AND NOT prize_collected
            """, row => row.Number("tournament"));
        return waiting.DefaultIfEmpty(lastEnded).Min();
    }

    private Dictionary<string, object> Describe(long round, string user, long now)
    {
        var field = FieldOf(round);
        var description = new Dictionary<string, object>
        {
            ["id"] = $"{round}",
            ["circuit_name"] = CircuitOf(round).Name,
            ["participants"] = field.Count,
            ["player"] = DescribePlayer(round, user, field),
        };
        if (now >= Schedule.End(round)) description["seconds_since_end"] = now - Schedule.End(round);
        else (description["seconds_since_start"], description["seconds_to_end"]) = (now - Schedule.Start(round),
            Schedule.End(round) - now);
        return description;
    }

    private Dictionary<string, object> DescribePlayer(long round, string user, Field field)
    {
        var entry = EntryOf(round, user);
        var own = field.Person(user);
        var player = own is null ? [] : Describe(field.Placed(own), user);
        player["remaining_tries"] = entry.Tries;
        player["extra_status"] = (int)LeaderGhostOf(entry, field);
        if (own is not null) player["prize_collected"] = entry.HasCollectedPrize ? 1 : 0;
        return player;
    }

    private static LeaderGhost LeaderGhostOf(Entry entry, Field field) =>
        entry.BoughtLeader == "" ? LeaderGhost.Locked
        : entry.BoughtLeader == field.Leader.Id ? LeaderGhost.Unlocked
        : LeaderGhost.Outdated;

    private object Try(Form form)
    {
        var (round, user) = Enter(form);
        var entry = EntryOf(round, user);
        if (entry.Tries <= 0) throw new Refusal("no tries left");

        database.Execute($"UPDATE entries SET tries = tries - 1, has_raced = 1 WHERE tournament = {round} AND user_id = {user}");
        var withLeader = form.Has("extra_ghost_position") && entry.BoughtLeader != "";
        // The rivals' ghosts are long, and each is looked at before it is offered.
        return new ReadAfterwards(() => new
        {
            circuit = new { id = CircuitOf(round).Id, name = CircuitOf(round).Name, laps = Laps },
            ghosts = RivalsFor(user, round, withLeader).Select(rival => Describe(rival, user)).ToList(),
        });
    }

    /// <returns>None for a run that the rivals' games could not replay, or that no ship could have flown.</returns>
    private Ghost? ReadRun(Form form)
    {
        try
        {
            var run = database.Stored.CheckGhost(form.Document("xml"), isVoid: form.Text("invalid") == "1");
            return database.Stored.CheckRun(run, CircuitOf(form.Int("tournament_id")).Xml, Laps);
        }
        catch (Refusal refusal) when (refusal.Message == "bad ghost")
        {
            return null;
        }
    }

    /// <summary>A run that cannot be replayed is not stored, and the game is told so as it is of a slower one.</summary>
    private object StoreRun(Form form, Ghost? run)
    {
        var (round, user) = Enter(form);
        if (!EntryOf(round, user).HasRaced) throw new Refusal("no try taken");
        if (run is null) return new { stored = "0" };

        database.Execute($"""
            UPDATE entries SET time = {run.Time}, ship = {run.Ship}, skin = {run.Skin}, colour = {run.Colour}, ghost = {run.Xml}
            WHERE tournament = {round} AND user_id = {user} AND (time IS NULL OR time > {run.Time})
            """);
        return new { stored = "1", current_tournament = new { player = DescribePlayer(round, user, FieldOf(round)) } };
    }

    /// <summary>The game takes the payment; the server cannot check it.</summary>
    private void BuyExtra(Form form)
    {
        var (round, user) = Enter(form);
        var (tries, leader) = form.Has("ghost") ? (0, FieldOf(round).Leader.Id) : (form.Int("number_tries", 1, MostBoughtAtOnce),
            null);
        database.Execute($"""
            UPDATE entries SET tries = tries + {tries}, bought_leader = coalesce({leader}, bought_leader)
            WHERE tournament = {round} AND user_id = {user}
            """);
    }

    private object CollectPrize(Form form)
    {
        var (user, round) = (accounts.Authenticate(form), form.Int("tournament_id"));
        var isDue = Now >= Schedule.End(round) && database.Execute($"""
            UPDATE entries SET prize_collected = 1
            WHERE tournament = {round} AND user_id = {user} AND time IS NOT NULL AND NOT prize_collected
            """) > 0;
        return new { give_prize = isDue ? "1" : "0" };
    }

    private object Circuit(Form form)
    {
        accounts.Authenticate(form);
        var circuit = seeds.Tournament.FirstOrDefault(seed =>
            seed.Id == form.Text("circuit_id")) ?? throw new Refusal("no circuit");
        return new { circuit = new { xml = circuit.Xml, assets = circuit.Decorations } };
    }

    /// <summary>Checks that the request is for the running tournament, and gives a newcomer the free tries.</summary>
    private (long Round, string User) Enter(Form form)
    {
        var (user, round, now) = (accounts.Authenticate(form), form.Int("tournament_id"), Now);
        if (round != Schedule.RoundAt(now) || !IsRunningAt(now)) throw new Refusal("tournament ended");

        database.Execute($"INSERT OR IGNORE INTO entries (tournament, user_id, tries) VALUES ({round}, {user}, {FreeTries})");
        ForgetGhostsBefore(round);
        return (round, user);
    }

    /// <summary>
    /// Only the running round's tries race ghosts and download them, so an ended round's are kept until the next one begins,
    /// for the tries and downloads still on their way when it ends. Its results keep their times.
    /// </summary>
    private void ForgetGhostsBefore(long round) => database.Execute($"""
        UPDATE entries SET ghost = '' WHERE rowid IN (
            SELECT rowid FROM entries WHERE tournament < {round} AND ghost <> '' LIMIT {GhostsForgottenPerEntry})
        """);

    private Entry EntryOf(long round, string user) => database.First(
        $"SELECT tries, has_raced, bought_leader, prize_collected FROM entries WHERE tournament = {round} AND user_id = {user}",
        row => new Entry(row.Number("tries"), row.Number("has_raced") == 1, row.Text("bought_leader"),
            row.Number("prize_collected") == 1))
        ?? new Entry(FreeTries, HasRaced: false, BoughtLeader: "", HasCollectedPrize: false);

    private sealed record Entry(long Tries, bool HasRaced, string BoughtLeader, bool HasCollectedPrize);
}
