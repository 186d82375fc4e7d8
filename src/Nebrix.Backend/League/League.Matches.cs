using System.Text.Json;

namespace Nebrix.Backend;

// A match is open from its creation until a result is reported; "won" is null meanwhile.
internal sealed partial class League
{
    private const int LargestOffer = 10;
    private const int HistoryPageSize = 4;
    private const double GivenUp = 999999;
    private const int WinPoints = 100;
    private const int PointsPerSecond = 10;

    /// <summary>The record and the lap's total are one single-precision time, each written in the game's own form.</summary>
    private const double SameTime = 1e-4;

    /// <summary>The kinds of mark that a runner's results leave on a circuit, each followed by the round.</summary>
    private const string Faced = "raced in", Beaten = "beaten in";

    /// <summary>The draws of one offer: enough to fill it when some of the circuits drawn are the player's own or beaten.</summary>
    private const int MostDraws = 3 * LargestOffer;

    /// <summary>The circuits read from a drawn id onwards, of which the first not yet drawn is taken.</summary>
    private const int DrawnAtOnce = 16;

    private int offersMade;

    private object CircuitsWon(Form form) => new
    {
        rivals = database.Rows(
            $"SELECT DISTINCT circuit_id FROM matches WHERE user_id = {form.Text("user_id")} AND won AND round = {Round}",
            row => new { idCircuit2 = row.Number("circuit_id") }),
    };

    /// <summary>The first id of each list is the caller's own league id.</summary>
    private object OfferFriends(Form form)
    {
        var ids = form.Ids("facebook_ids").Quoted;
        var friends = JsonSerializer.Serialize(ids.Skip(1).Where(id => id != ""));
        return Offer(form, shuffle => database.Rows($"""
                SELECT id, is_seed, user_id, social_id FROM circuits
                WHERE social_id IN (SELECT value FROM json_each({friends})) AND ghost <> '' AND expires > {Now}
                """, ReadOffered)
            .Where(circuit => circuit.Builder != ids[0])
            .OrderBy(circuit => (circuit.IsSeed ? 1 : 0) + ComputerPilots.Luck($"offer {shuffle} {circuit.Id}")));
    }

    private object OfferAnybody(Form form)
    {
        var excluded = form.Ids("exclude_id_users").Quoted;
        return Offer(form, shuffle => DrawnCircuits(shuffle).Where(circuit => !excluded.Contains(circuit.Builder)));
    }

    /// <summary>Each new offer is shuffled afresh.</summary>
    /// <param name="candidates">
    /// In the order of the offer, as the index of offered circuits holds them, so that only those offered are read whole.
    /// </param>
    private object Offer(Form form, Func<int, IEnumerable<Offered>> candidates)
    {
        var beaten = form.Ids("exclude_id_circuits").Plain;
        var circuits = candidates(Interlocked.Increment(ref offersMade)).Where(candidate => !beaten.Contains(candidate.Id))
            .SelectMany(candidate => database.Rows($"SELECT * FROM circuits WHERE id = {candidate.Id}", RaceableCircuit))
            .OfType<Circuit>().Where(circuit => HasReadableGhost(circuit.Id))
            .Take(form.Int("num", max: LargestOffer));
        return new { circuits = circuits.Select(Describe).ToList() };
    }

    /// <summary>
    /// People's live circuits in a random order, each found from a random id onwards, and then the computer pilots', shuffled. A
    /// circuit that follows a gap in the ids is drawn a little more often: circuits are uploaded throughout a round, and
    /// those of ended rounds have left the index with their ghosts.
    /// </summary>
    private IEnumerable<Offered> DrawnCircuits(int shuffle)
    {
        var (lowest, highest) = (
            database.Number($"SELECT min(id) FROM circuits WHERE is_seed = 0 AND ghost <> ''"),
            database.Number($"SELECT max(id) FROM circuits WHERE is_seed = 0 AND ghost <> ''"));
        var drawn = new HashSet<long>();
        for (var draw = 0; lowest is { } low && highest is { } high && draw < MostDraws; draw++)
        {
            var luck = ComputerPilots.Luck($"draw {shuffle} {draw}");
            var from = low + (long)(luck * (high - low + 1));
            var onwards = database.Rows($"""
                SELECT id, is_seed, user_id, social_id FROM circuits WHERE is_seed = 0 AND ghost <> '' AND id >= {from} AND expires > {Now}
                ORDER BY id LIMIT {DrawnAtOnce}
                """, ReadOffered);
            var round = database.Rows($"""
                SELECT id, is_seed, user_id, social_id FROM circuits WHERE is_seed = 0 AND ghost <> '' AND id < {from} AND expires > {Now}
                ORDER BY id LIMIT {DrawnAtOnce}
                """, ReadOffered);
            var next = onwards.Concat(round).FirstOrDefault(circuit => !drawn.Contains(circuit.Id));
            if (next is null && onwards.Count + round.Count < 2 * DrawnAtOnce) break;
            if (next is null || !drawn.Add(next.Id)) continue;
            yield return next;
        }
        var seeds = database.Rows($"""
            SELECT id, is_seed, user_id, social_id FROM circuits WHERE is_seed = 1 AND ghost <> '' AND expires > {Now}
            """, ReadOffered);
        foreach (var seed in seeds.OrderBy(seed => ComputerPilots.Luck($"offer {shuffle} {seed.Id}"))) yield return seed;
    }

    private void CreateMatch(Form form)
    {
        var (runner, circuit) = (Player(form, "user_id"), CircuitOf(form, "rival_name", "circuit_name"));
        if (circuit.Builder == runner || circuit.GhostTime == 0 || !KeepsGhost(circuit.Id))
            throw new Refusal("circuit cannot be raced");

        ForfeitOpenMatch(runner);
        database.Execute($"INSERT INTO matches (user_id, circuit_id, round) VALUES ({runner}, {circuit.Id}, {Round})");
    }

    /// <summary>
    /// A win is judged by the lap that it carries, as a builder's ghost is, and that lap's time is the record. The lap must be
    /// the runner's own.
    /// </summary>
    private object WinMatch(Form form, CheckedWin win)
    {
        var (flown, lap) = (win.Flown, win.Flown.Ghost);
        var (runner, time, claimed) = (Player(form, "me_id"), form.Seconds("record"), form.Int("score"));
        // A win is checked against the circuit's ghost, so none is taken once the ghost is gone.
        if (OpenMatch(runner) is not { } circuit || circuit.Builder != form.Text("user_id") || !KeepsGhost(circuit.Id))
            throw new Refusal("no match");
        if (time > circuit.GhostTime) throw new Refusal("the ghost was faster");
        // What the read step found holds only for the circuit that it found, which a match opened since may have changed.
        var read = win.Lapped is { } lapped && lapped.Circuit == circuit.Id ? lapped : Lap(flown, circuit.Id, time, runner);
        if (read.TooFast is { } tooFast) throw tooFast;
        if (Math.Abs(lap.Time - time) > SameTime) throw new Refusal("the lap is not the record");
        FlyableGhost(flown, circuit.Id);
        RequireOwnLap(read, runner);

        var earned = Math.Min(claimed, Math.Ceiling((circuit.GhostTime - time) * PointsPerSecond) + WinPoints);
        var difficulty = (double)circuit.Defended / (circuit.Played + 1) + 1;

        // The history leads back to a circuit that has been beaten, so a second win earns only what it adds to the first.
        var before = database.Number(
            $"SELECT sum(points) FROM matches WHERE user_id = {runner} AND circuit_id = {circuit.Id} AND round = {Round}") ?? 0;
        var points = Math.Max((long)(earned * difficulty) - before, 0);
        CloseMatch(runner, circuit, time, won: true, points);
        database.Execute($"UPDATE circuits SET world_record = min(world_record, {time}) WHERE id = {circuit.Id}");
        KeepLap(read.Trace!, circuit, runner);
        return new { score = points };
    }

    /// <summary>
    /// A win's flight and lap are judged in its read step, beside other requests, against the circuit of the runner's open
    /// match; only the laps that other wins kept meanwhile are left for the answer.
    /// </summary>
    private CheckedWin ReadWin(Form form)
    {
        var flown = Flown(database.Stored.CheckGhost(form.Document("ghost_xml")),
            () => OpenMatch(Player(form, "me_id"))?.Id ?? throw new Refusal("no match"));
        if (flown.Circuit is not { } circuit) return new CheckedWin(flown, Lapped: null);
        try
        {
            return new CheckedWin(flown, database.Read(() => Lap(flown, circuit, form.Seconds("record"), form.Text("me_id"))));
        }
        catch (Refusal)
        {
            // A record that is no time at all is refused by the answer, as it always was.
            return new CheckedWin(flown, Lapped: null);
        }
    }

    /// <param name="Lapped">What was found of its lap, unless the runner had no open match when it was read.</param>
    private sealed record CheckedWin(CheckedGhost Flown, LapJudged? Lapped);

    /// <summary>Giving up a match that has already ended is no error: the game does it on every restart.</summary>
    private void LoseMatch(Form form)
    {
        var runner = Player(form, "me_id");
        if (OpenMatch(runner) is { } circuit) CloseMatch(runner, circuit, form.Seconds("record"), won: false, points: 0);
    }

    private void ForfeitOpenMatch(string runner)
    {
        if (OpenMatch(runner) is { } circuit) CloseMatch(runner, circuit, GivenUp, won: false, points: 0);
    }

    private Circuit? OpenMatch(string runner) => database.First($"""
        SELECT circuits.id, circuits.user_id, social_id, ghost_time, uploaded, expires, played, defended
        FROM matches JOIN circuits ON circuits.id = circuit_id
        WHERE matches.user_id = {runner} AND won IS NULL
        """, ReadCircuit);

    /// <summary>
    /// A runner's first result on a circuit in a round is what counts for the circuit and its builder, and a runner's wins are
    /// the circuits beaten, so that losing on purpose, or winning again, inflates no count. Every match counts as played.
    /// </summary>
    private void CloseMatch(string runner, Circuit circuit, double time, bool won, long points)
    {
        database.Execute($"""
            UPDATE matches SET won = {won}, time = {time}, points = {points}, round = {Round}
            WHERE user_id = {runner} AND won IS NULL
            """);
        var isFirstWin = won && MarkOnce(runner, circuit, $"{Beaten} {Round}");
        AddScore(Round, isBuilder: false, runner, new Tally { Played = 1, Wins = isFirstWin ? 1 : 0, Score = points });
        if (MarkOnce(runner, circuit, $"{Faced} {Round}")) Credit(circuit, Round, new Tally { Played = 1, Wins = won ? 0 : 1 });
    }

    private static Offered ReadOffered(Row row) =>
        new(row.Number("id"), row.Number("is_seed") == 1, row.Text("user_id"), row.Text("social_id"));

    private object History(Form form) => new
    {
        ret = database.Rows($"""
            SELECT matches.id, name, circuits.user_id AS rival, time, won, points, xml
            FROM matches JOIN circuits ON circuits.id = circuit_id
            WHERE matches.user_id = {form.Text("me_id")} AND won IS NOT NULL
            ORDER BY matches.id DESC LIMIT {HistoryPageSize} OFFSET {(long)form.Int("pag") * HistoryPageSize}
            """, row => IsPossibleLap(row.Seconds("time"), row.Text("xml"), $"League match {row.Number("id")}") ? new
        {
            idCircuit = row.Text("name"),
            idRival = row.Text("rival"),
            record = (float)row.Seconds("time"),
            win = row.Number("won") == 1 ? "true" : "false",
            points = row.Number("points"),
        } : null).OfType<object>(),
    };

    /// <summary>A circuit on offer, as the index of offered circuits holds it.</summary>
    private sealed record Offered(long Id, bool IsSeed, string Builder, string SocialId);
}
