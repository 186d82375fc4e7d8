namespace Nebrix.Backend;

// The field is the people who have set a time, among computer pilots whose times are spread around the packaged ghosts'.
internal sealed partial class Tournament
{
    private const int Rivals = 2;
    private const int LongestRanking = 100;

    /// <summary>The last computer pilot's time, as a multiple of the slowest packaged ghost's.</summary>
    private const double TailEnd = 1.25;

    /// <summary>The share of the computer pilots who are at least as fast as the slowest packaged ghost.</summary>
    private const double AmongGhosts = 0.75;

    private static Dictionary<string, object> Describe(Entrant entrant, string asker) => new()
    {
        ["position"] = entrant.Position,
        ["pilot_name"] = entrant.Name,
        ["facebook_id"] = entrant.SocialId,
        ["ship"] = entrant.Run.Ship,
        ["skin"] = entrant.Run.Skin,
        ["rgb"] = entrant.Run.Colour,
        ["time"] = (float)entrant.Run.Time,
        ["local_player"] = entrant.Id == asker ? "1" : "0",
        ["ghost_id"] = entrant.Id,
        ["real"] = entrant.IsPerson ? "1" : "0",
    };

    /// <summary>The two nearest ahead of the player, or else the nearest behind; a newcomer meets the slowest.</summary>
    private IEnumerable<Entrant> RivalsFor(string user, long round, bool withLeader)
    {
        var field = FieldOf(round);
        var own = field.Find(entrant => entrant.Id == user)?.Position ?? field.Count + 1;
        var replayable = field.Where(entrant => entrant.HasGhost);
        var leader = replayable.Take(withLeader ? 1 : 0).Where(entrant => GhostOf(round, entrant) is not null).ToList();
        var nearest = replayable.Except(leader).Where(entrant => entrant.Id != user)
            .OrderBy(entrant => entrant.Position > own).ThenBy(entrant => Math.Abs(entrant.Position - own))
            .Where(entrant => GhostOf(round, entrant) is not null).Take(Rivals);
        return nearest.OrderByDescending(entrant => entrant.Position).Concat(leader);
    }

    /// <summary>None for a run that an older server stored although it cannot be replayed.</summary>
    private string? GhostOf(long round, Entrant entrant)
    {
        if (entrant.Run.Xml is { } packaged) return packaged;

        var ghost = database.Text($"SELECT ghost FROM entries WHERE tournament = {round} AND user_id = {entrant.Id}");
        var record = $"The run of user {entrant.Id} in tournament {round}";
        return ghost is not null && database.Stored.IsReadableGhost(ghost, record)
            && database.Stored.IsFlyableRun(ghost, CircuitOf(round).Xml, Laps, record)
            ? ghost
            : null;
    }

    private List<Entrant> FieldOf(long round) =>
    [
        .. ComputerEntrants(round).Concat(People(round)).OrderBy(entrant => entrant.Run.Time)
            .Select((entrant, index) => entrant with { Position = index + 1 }),
    ];

    /// <summary>But for those whose time, stored by an older server, no ship could fly.</summary>
    private IEnumerable<Entrant> People(long round) => database.Rows($"""
        SELECT user_id, name, social_id, ship, skin, colour, time, ghost IS NOT NULL AS has_ghost
        FROM entries JOIN users ON id = user_id WHERE tournament = {round} AND time IS NOT NULL ORDER BY entries.rowid
        """, row => new Entrant(row.Text("user_id"), row.Text("name"), row.Text("social_id"),
        new Ghost(row.Text("ship"), (int)row.Number("skin"), (int)row.Number("colour"), row.Seconds("time"), Xml: null),
        IsPerson: true, HasGhost: row.Number("has_ghost") == 1))
        .Where(entrant => database.Stored.IsPossibleTime(entrant.Run.Time, CircuitOf(round).Xml, Laps,
            $"The time of user {entrant.Id} in tournament {round}", isVoid: !entrant.HasGhost));

    private IEnumerable<Entrant> ComputerEntrants(long round)
    {
        var ghosts = CircuitOf(round).Ghosts;
        foreach (var (index, pilot) in ComputerPilots.ByForm($"tournament {round}").Index())
        {
            var run = index < ghosts.Count ? ghosts[index] : UnrecordedRun($"{round} {pilot.Id}", ghosts[0].Time,
                ghosts[^1].Time);
            yield return new Entrant(pilot.Id, pilot.Name, pilot.SocialId, run, IsPerson: false, HasGhost: run.Xml is not null);
        }
    }

    private static Ghost UnrecordedRun(string occasion, double fastest, double slowest)
    {
        int Pick(string what, int count) => (int)(ComputerPilots.Luck($"{what} {occasion}") * count);

        // The root thins the field out towards the top.
        var luck = ComputerPilots.Luck($"time {occasion}");
        var time = luck < AmongGhosts
            ? double.Lerp(fastest, slowest, Math.Sqrt(luck / AmongGhosts))
            : slowest * double.Lerp(1, TailEnd, (luck - AmongGhosts) / (1 - AmongGhosts));
        return new Ghost(Documents.Ships[Pick("ship", Documents.Ships.Length)], Pick("skin", 3), Pick("colour", 4), time,
            Xml: null);
    }

    /// <summary>The top of the field, and the player's own row when it lies further down.</summary>
    private object Ranking(Form form)
    {
        var (user, shown) = (accounts.Authenticate(form), form.Int("positions", 1, LongestRanking));
        var rows = FieldOf(form.Int("tournament_id")).Where(entrant => entrant.Position <= shown || entrant.Id == user);
        return new { ranking = rows.Select(entrant => Describe(entrant, user)).ToList() };
    }

    private object RivalGhost(Form form)
    {
        var user = accounts.Authenticate(form);
        var rival = FieldOf(Latest).Find(entrant =>
            entrant.HasGhost && entrant.Id == form.Text("ghost_id")) ?? throw new Refusal("no ghost");
        var ghost = Describe(rival, user);
        ghost["xml"] = GhostOf(Latest, rival) ?? throw new Refusal("no ghost");
        return new { ghost };
    }

    private sealed record Entrant(string Id, string Name, string SocialId, Ghost Run, bool IsPerson, bool HasGhost,
        int Position = 0);
}
