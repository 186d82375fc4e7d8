namespace Nebrix.Backend;

// A circuit that has expired or been replaced stays readable, because the match history still leads to it, but its ghost
// is deleted an hour later: nobody is offered it, and a match opened before it expired is over by then.
internal sealed partial class League
{
    private const string Liked = "liked";
    private const string GhostUnlocked = "ghost";
    private const long GhostKeptAfterExpiry = Hour;
    private const int GhostsForgottenPerRequest = 4;

    /// <summary>Counted once for each player and circuit in a round, as a mark of this kind followed by the round.</summary>
    private const string Downloaded = "downloaded in";

    /// <summary>From a row of the circuit's short columns: its text and its ghost are long, and read only where they are needed.</summary>
    private static Circuit ReadCircuit(Row row) => new(row.Number("id"), row.Text("user_id"), row.Text("social_id"),
        row.Seconds("ghost_time"), row.Number("uploaded"), row.Number("expires"), row.Number("played"), row.Number("defended"));

    /// <summary>Whether every runner's game can race a stored circuit; an older server kept some that none can.</summary>
    private bool IsRaceable(Row row) => database.Stored.IsRaceableCircuit(row.Text("xml"), $"League circuit {row.Number("id")}");

    /// <summary>Including any that no game could race, which only stop the builder from uploading another.</summary>
    private List<Circuit> StoredLiveCircuits(string builder) =>
        database.Rows($"""
            SELECT id, user_id, social_id, ghost_time, uploaded, expires, played, defended
            FROM circuits WHERE user_id = {builder} AND expires > {Now}
            """, ReadCircuit);

    private List<Circuit> LiveCircuits(string builder) => [
        .. database.Rows($"SELECT * FROM circuits WHERE user_id = {builder} AND expires > {Now}", RaceableCircuit)
            .OfType<Circuit>(),
    ];

    /// <summary>
    /// Those that runners are offered. An upload that stopped before its ghost leaves a circuit that nobody races, and its
    /// builder is not to believe it in the league.
    /// </summary>
    private IEnumerable<Circuit> RaceableCircuits(string builder) =>
        LiveCircuits(builder).Where(circuit => HasReadableGhost(circuit.Id));

    private Circuit CircuitOf(Form form, string builderField = "user_id", string nameField = "circuit_id") => database.Rows($"""
        SELECT * FROM circuits WHERE user_id = {form.Text(builderField)} AND name = {form.Text(nameField)}
        ORDER BY id DESC LIMIT 1
        """, RaceableCircuit).FirstOrDefault()
        ?? throw new Refusal("no circuit");

    private Circuit? RaceableCircuit(Row row) => IsRaceable(row) ? ReadCircuit(row) : null;

    private object Describe(Circuit circuit) => database.First($"SELECT * FROM circuits WHERE id = {circuit.Id}", row => new
    {
        idNebrixUser = circuit.Builder,
        idCircuit = row.Text("name"),
        xmlCircuit = row.Text("xml"),
        date = DateTimeOffset.FromUnixTimeSeconds(circuit.Uploaded).ToString("u"),
        numPlayed = circuit.Played,
        numWin = circuit.Defended,
        downloads = row.Number("downloads"),
        likes = row.Number("likes"),
        record = (float)row.Seconds("record"),
        worldRecord = (float)(IsPossibleLap(row.Seconds("world_record"), row.Text("xml"), $"The record of league circuit {circuit.Id}")
            ? row.Seconds("world_record")
            : row.Seconds("record")),
        facebookid = circuit.SocialId,
        nickname = row.Text("nickname"),
    })!;

    private void CreateCircuit(Form form, CheckedCircuit read)
    {
        var (builder, name) = (Player(form, "user_id"), form.Name("circuit_id"));
        if (read.Named != name) throw new Refusal("bad circuit_id");
        _ = form.Seconds("record");
        if (read.TooFast is { } tooFast) throw tooFast;
        if (StoredLiveCircuits(builder).Count > 0) throw new Refusal("circuit exists");
        var xml = form.Document("circuit_xml");

        database.Execute($"""
            INSERT INTO circuits (user_id, name, xml, record, world_record, nickname, social_id, uploaded, expires)
            VALUES ({builder}, {name}, {xml}, {form.Seconds("record")}, {form.Seconds("record")},
                    {form.Name("nickname")}, {form.Text("facebook_id")}, {Now}, {Now + options.League.Seconds})
            """);
    }

    /// <summary>A circuit is read, and its builder's time judged on it, beside other requests.</summary>
    private CheckedCircuit JudgeCircuit(Form form)
    {
        var xml = form.Document("circuit_xml");
        var named = database.Stored.CheckCircuit(xml);
        try
        {
            RequirePossibleLap(form.Seconds("record"), xml, "bad circuit");
            return new CheckedCircuit(named, TooFast: null);
        }
        catch (Refusal refusal)
        {
            // A record that is no time at all is refused by the answer, in its turn.
            return new CheckedCircuit(named, refusal.Message == "bad circuit" ? refusal : null);
        }
    }

    /// <param name="Named">The name that the circuit gives itself.</param>
    /// <param name="TooFast">Why no ship could fly the builder's time on it, if none could.</param>
    private sealed record CheckedCircuit(string Named, Refusal? TooFast);

    private void AttachGhost(Form form, CheckedGhost flown)
    {
        var circuit = CircuitOf(form).Id;
        var ghost = FlyableGhost(flown, circuit);
        var changed = database.Execute($"""
            UPDATE circuits SET ghost = {ghost.Xml}, ghost_time = {ghost.Time}
            WHERE id = {circuit} AND ghost IS NULL
            """);
        if (changed == 0) throw new Refusal("ghost exists");
    }

    private object GhostOf(Form form)
    {
        var id = CircuitOf(form).Id;
        return HasReadableGhost(id, out var xmlGhost) ? new { ghost = new { xmlGhost } } : throw new Refusal("no ghost");
    }

    /// <summary>
    /// False for a circuit without a ghost, or with one that an older server stored although no game can replay it or no ship
    /// could have flown it. Only the
    /// few circuits that a reply names are read, since a ghost can be long.
    /// </summary>
    private bool HasReadableGhost(long circuit, out string ghost)
    {
        ghost = database.Text($"SELECT ghost FROM circuits WHERE id = {circuit}") ?? "";
        return ghost != "" && database.Stored.IsReadableGhost(ghost, $"The ghost of league circuit {circuit}")
            && IsFlyableGhost(ghost, circuit);
    }

    private bool HasReadableGhost(long circuit) => HasReadableGhost(circuit, out _);

    /// <summary>Whether its ghost is still kept, whatever it holds.</summary>
    private bool KeepsGhost(long circuit) => database.Number($"SELECT count(*) FROM circuits WHERE id = {circuit} AND ghost <> ''") > 0;

    /// <summary>A few at each request, so that none waits for a whole round's ghosts to go.</summary>
    private void ForgetExpiredGhosts() => database.Execute($"""
        UPDATE circuits SET ghost = '' WHERE id IN (
            SELECT id FROM circuits WHERE expires <= {Now - GhostKeptAfterExpiry} AND ghost <> '' LIMIT {GhostsForgottenPerRequest})
        """);

    private void RetireCircuit(Form form) =>
        database.Execute($"UPDATE circuits SET expires = {Now} WHERE user_id = {Player(form, "user_id")} AND expires > {Now}");

    private void RenameBuilder(Form form) =>
        database.Execute($"UPDATE circuits SET nickname = {form.Name("nickname")} WHERE user_id = {Player(form, "user_id")}");

    private void RebindBuilder(Form form) =>
        database.Execute($"UPDATE circuits SET social_id = {form.Text("facebook_id")} WHERE user_id = {Player(form, "user_id")}");

    /// <summary>A builder's own like, and a second one, are taken and change no count.</summary>
    private void Like(Form form)
    {
        if (Mark(form, Liked) && IsAnotherPlayers(CircuitOf(form), form)) Credit(CircuitOf(form), Round, new Tally { Likes = 1 });
    }

    /// <summary>A player may copy a circuit again, or their own, but it counts once a round, and never for its builder.</summary>
    private void Download(Form form)
    {
        if (IsAnotherPlayers(CircuitOf(form), form) && Mark(form, $"{Downloaded} {Round}"))
            Credit(CircuitOf(form), Round, new Tally { Downloads = 1 });
    }

    private static bool IsAnotherPlayers(Circuit circuit, Form form) => circuit.Builder != form.Text("me_id");

    /// <returns>False when this player had already left that mark.</returns>
    private bool Mark(Form form, string kind) => MarkOnce(Player(form, "me_id"), CircuitOf(form), kind);

    private bool MarkOnce(string player, Circuit circuit, string kind) =>
        database.Execute($"INSERT OR IGNORE INTO marks VALUES ({player}, {circuit.Id}, {kind})") > 0;

    private object CountMarks(Form form, string kind) => new
    {
        number = database.Number($"""
            SELECT count(*) FROM marks
            WHERE user_id = {form.Text("me_id")} AND circuit_id = {CircuitOf(form).Id} AND kind = {kind}
            """),
    };

    /// <param name="Defended">The matches in which the runner failed to beat the ghost.</param>
    private sealed record Circuit(
        long Id, string Builder, string SocialId, double GhostTime, long Uploaded, long Expires, long Played, long Defended);
}
