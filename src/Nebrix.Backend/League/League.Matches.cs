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
        return Offer(form, circuit =>
            circuit.Builder != ids[0] && circuit.SocialId != "" && ids.Skip(1).Contains(circuit.SocialId));
    }

    private object OfferAnybody(Form form)
    {
        var excluded = form.Ids("exclude_id_users").Quoted;
        return Offer(form, circuit => !excluded.Contains(circuit.Builder));
    }

    /// <summary>People's circuits come before the computer pilots', and each new offer is shuffled afresh.</summary>
    private object Offer(Form form, Func<Circuit, bool> suits)
    {
        var (beaten, shuffle) = (form.Ids("exclude_id_circuits").Plain, Interlocked.Increment(ref offersMade) - 1);
        var circuits = database
            .Rows($"SELECT * FROM circuits WHERE expires > {Now} AND ghost IS NOT NULL", row =>
                (IsSeed: row.Number("is_seed"), Circuit: ReadCircuit(row), IsRaceable: IsRaceable(row)))
            .Where(row => row.IsRaceable && suits(row.Circuit) && !beaten.Contains(row.Circuit.Id))
            .OrderBy(row => row.IsSeed + ComputerPilots.Luck($"offer {shuffle} {row.Circuit.Id}"))
            .Where(row => HasReadableGhost(row.Circuit.Id))
            .Take(form.Int("num", max: LargestOffer));
        return new { circuits = circuits.Select(row => Describe(row.Circuit)).ToList() };
    }

    private void CreateMatch(Form form)
    {
        var (runner, circuit) = (Player(form, "user_id"), CircuitOf(form, "rival_name", "circuit_name"));
        if (circuit.Builder == runner || circuit.GhostTime == 0) throw new Refusal("circuit cannot be raced");

        ForfeitOpenMatch(runner);
        database.Execute($"INSERT INTO matches (user_id, circuit_id, round) VALUES ({runner}, {circuit.Id}, {Round})");
    }

    /// <summary>
    /// A win is judged by the lap that it carries, as a builder's ghost is, and that lap's time is the record. The lap must be
    /// the runner's own.
    /// </summary>
    private object WinMatch(Form form, CheckedGhost flown)
    {
        var lap = flown.Ghost;
        var (runner, time, claimed) = (Player(form, "me_id"), form.Seconds("record"), form.Int("score"));
        if (OpenMatch(runner) is not { } circuit || circuit.Builder != form.Text("user_id")) throw new Refusal("no match");
        if (time > circuit.GhostTime) throw new Refusal("the ghost was faster");
        RequirePossibleLap(time, CircuitText(circuit.Id), "no ship flies so fast");
        if (Math.Abs(lap.Time - time) > SameTime) throw new Refusal("the lap is not the record");
        FlyableGhost(flown, circuit.Id);
        var trace = LapTrace.Of(lap.Take!);
        RequireOwnLap(trace, circuit, runner);

        var earned = Math.Min(claimed, Math.Ceiling((circuit.GhostTime - time) * PointsPerSecond) + WinPoints);
        var difficulty = (double)circuit.Defended / (circuit.Played + 1) + 1;

        // The history leads back to a circuit that has been beaten, so a second win earns only what it adds to the first.
        var before = database.Number(
            $"SELECT sum(points) FROM matches WHERE user_id = {runner} AND circuit_id = {circuit.Id} AND round = {Round}") ?? 0;
        var points = Math.Max((long)(earned * difficulty) - before, 0);
        CloseMatch(runner, circuit, time, won: true, points);
        database.Execute($"UPDATE circuits SET world_record = min(world_record, {time}) WHERE id = {circuit.Id}");
        KeepLap(trace, circuit, runner);
        return new { score = points };
    }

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
        SELECT circuits.* FROM matches JOIN circuits ON circuits.id = circuit_id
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
}
