using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Nebrix.Backend;

// The field is the people who have set a time, among computer pilots whose times are spread around the packaged ghosts'.
// It is never built: a place is a count of those ahead, from the tenths of a second that the tallies keep, and rivals and
// the top of the ranking are read from the index of times, so each request costs the same whether ten or a million race.
internal sealed partial class Tournament
{
    private const int Rivals = 2;
    private const int LongestRanking = 100;

    /// <summary>The people read at once when rivals are looked for; most are taken, so the first page nearly always does.</summary>
    private const int RivalPage = 8;

    /// <summary>The last computer pilot's time, as a multiple of the slowest packaged ghost's.</summary>
    private const double TailEnd = 1.25;

    /// <summary>The share of the computer pilots who are at least as fast as the slowest packaged ghost.</summary>
    private const double AmongGhosts = 0.75;

    /// <summary>The same for every request of a round, and costly enough to work out once.</summary>
    private readonly ConcurrentDictionary<long, Entrant[]> computerFields = new();

    private const string OfPerson = """
        SELECT entries.rowid AS place, user_id, name, social_id, ship, skin, colour, time, ghost IS NOT NULL AS has_ghost
        FROM entries JOIN users ON id = user_id
        """;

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
        var own = field.Person(user)?.Place ?? Place.Last;
        var leader = field.Replayable(Place.First, ahead: false).Take(withLeader ? 1 : 0)
            .Where(entrant => GhostOf(round, entrant) is not null).ToList();
        var nearest = field.Replayable(own, ahead: true).Concat(field.Replayable(own, ahead: false))
            .Where(entrant => entrant.Id != user && !leader.Contains(entrant))
            .Where(entrant => GhostOf(round, entrant) is not null).Take(Rivals);
        return nearest.Select(field.Placed).OrderByDescending(entrant => entrant.Position).Concat(leader.Select(field.Placed))
            .ToList();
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

    /// <summary>In the order of the field: the fastest first, computer pilots before people on the same time.</summary>
    private Entrant[] ComputerEntrants(long round) => computerFields.GetOrAdd(round, _ =>
    {
        var ghosts = CircuitOf(round).Ghosts;
        return
        [
            .. ComputerPilots.ByForm($"tournament {round}").Index().Select(pilot =>
            {
                var (index, (id, name, socialId)) = pilot;
                var run = index < ghosts.Count ? ghosts[index] : UnrecordedRun($"{round} {id}", ghosts[0].Time, ghosts[^1].Time);
                return new Entrant(id, name, socialId, run, IsPerson: false, HasGhost: run.Xml is not null, Order: index);
            }).OrderBy(entrant => entrant.Place),
        ];
    });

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

    private Field FieldOf(long round) => new(this, database, round);

    /// <summary>The top of the field, and the player's own row when it lies further down.</summary>
    private object Ranking(Form form)
    {
        var (user, shown) = (accounts.Authenticate(form), form.Int("positions", 1, LongestRanking));
        var field = FieldOf(form.Int("tournament_id"));
        var rows = field.Top(shown).ToList();
        if (field.Person(user) is { } own && rows.All(entrant => entrant.Id != user)) rows.Add(field.Placed(own));
        return new { ranking = rows.Select(entrant => Describe(entrant, user)).ToList() };
    }

    private object RivalGhost(Form form)
    {
        var user = accounts.Authenticate(form);
        var field = FieldOf(Latest);
        var rival = field.Find(form.Text("ghost_id")) is { HasGhost: true } found ? found : throw new Refusal("no ghost");
        var ghost = Describe(field.Placed(rival), user);
        ghost["xml"] = GhostOf(Latest, rival) ?? throw new Refusal("no ghost");
        return new { ghost };
    }

    /// <summary>Where an entrant stands in the field: by time, then computer pilots first, then in the order of entry.</summary>
    private readonly record struct Place(double Time, bool IsPerson, long Order) : IComparable<Place>
    {
        /// <summary>Ahead of every entrant, and behind every one.</summary>
        public static readonly Place First = new(double.MinValue, false, long.MinValue), Last = new(double.MaxValue, true, long.MaxValue);

        public int CompareTo(Place other) => (Time, IsPerson, Order).CompareTo((other.Time, other.IsPerson, other.Order));
    }

    /// <param name="Order">A computer pilot's rank in the round, or the row of a person's entry.</param>
    private sealed record Entrant(string Id, string Name, string SocialId, Ghost Run, bool IsPerson, bool HasGhost, long Order,
        long Position = 0)
    {
        public Place Place => new(Run.Time, IsPerson, Order);
    }

    /// <summary>
    /// One round's field, as the index of times holds it. Times that an older server stored although no ship could fly them
    /// are left out: they are few, and read once a request.
    /// </summary>
    private sealed class Field
    {
        private readonly Tournament tournament;
        private readonly Database database;
        private readonly long round;
        private readonly Entrant[] computers;
        private readonly double shortest;
        private readonly double voidAfter = Catalogue.Game.VoidAfter;
        private readonly List<Place> unfit;

        public Field(Tournament tournament, Database database, long round)
        {
            (this.tournament, this.database, this.round) = (tournament, database, round);
            computers = tournament.ComputerEntrants(round);
            shortest = RunCheck.Shortest(Course.Of(tournament.CircuitOf(round).Xml), Laps);
            unfit = Unfit();
        }

        public long Count => computers.Length + (database.Number(
            $"SELECT sum(entrants) FROM tallies WHERE tournament = {round}") ?? 0) - unfit.Count;

        public Entrant Leader => Top(1).First();

        /// <summary>A person's entry with a time that counts.</summary>
        public Entrant? Person(string user) =>
            People($"WHERE tournament = {round} AND user_id = {user} AND time IS NOT NULL").Where(Fits).FirstOrDefault();

        public Entrant? Find(string id) => computers.FirstOrDefault(entrant => entrant.Id == id) ?? Person(id);

        public Entrant Placed(Entrant entrant) => entrant with { Position = PositionOf(entrant.Place) };

        /// <summary>The first of the field, each with its position.</summary>
        public IEnumerable<Entrant> Top(int count)
        {
            var people = People($"""
                WHERE tournament = {round} AND time >= {shortest} AND (ghost IS NOT NULL OR time >= {voidAfter})
                ORDER BY time, entries.rowid LIMIT {count}
                """);
            return Merged(computers, people, ahead: false).Take(count).Select((entrant, index) => entrant with
            {
                Position = index + 1,
            });
        }

        /// <summary>Those whose ghost may be raced, from a place onwards: towards the front, or towards the back.</summary>
        public IEnumerable<Entrant> Replayable(Place from, bool ahead)
        {
            var computersFrom = ahead
                ? computers.Reverse().Where(entrant => entrant.Place.CompareTo(from) < 0)
                : computers.Where(entrant => entrant.Place.CompareTo(from) > 0);
            return Merged(computersFrom.Where(entrant => entrant.HasGhost), ReplayablePeople(from, ahead), ahead);
        }

        private IEnumerable<Entrant> ReplayablePeople(Place from, bool ahead)
        {
            for (var page = new List<Entrant>(); ; from = page[^1].Place)
            {
                // People on a computer pilot's time come after it. The bound on the time alone keeps the read to the index's range.
                var (time, order) = (from.Time, from.IsPerson ? from.Order : long.MinValue);
                page = ahead
                    ? People($"""
                        WHERE tournament = {round} AND ghost IS NOT NULL AND time >= {shortest} AND time <= {time}
                            AND (time < {time} OR entries.rowid < {order})
                        ORDER BY time DESC, entries.rowid DESC LIMIT {RivalPage}
                        """)
                    : People($"""
                        WHERE tournament = {round} AND ghost IS NOT NULL AND time >= {shortest} AND time >= {time}
                            AND (time > {time} OR entries.rowid > {order})
                        ORDER BY time, entries.rowid LIMIT {RivalPage}
                        """);
                foreach (var entrant in page) yield return entrant;
                if (page.Count < RivalPage) yield break;
            }
        }

        /// <summary>1 for the leader: those ahead are counted from the tallies, and within the place's own tenth.</summary>
        private long PositionOf(Place place)
        {
            var (time, order) = (place.Time, place.IsPerson ? place.Order : 0);
            var people = database.Number($"""
                SELECT (SELECT coalesce(sum(entrants), 0) FROM tallies
                        WHERE tournament = {round} AND tenth < CAST({time} * 10 AS INTEGER))
                     + (SELECT count(*) FROM entries
                        WHERE tournament = {round} AND time >= (CAST({time} * 10 AS INTEGER) - 1) / 10.0 AND time < {time}
                            AND CAST(time * 10 AS INTEGER) = CAST({time} * 10 AS INTEGER))
                     + (SELECT count(*) FROM entries WHERE tournament = {round} AND time = {time} AND rowid < {order})
                """) ?? 0;
            return 1 + computers.Count(entrant => entrant.Place.CompareTo(place) < 0) + people
                - unfit.Count(other => other.CompareTo(place) < 0);
        }

        /// <summary>Too short for any ship, or a void run over before the game voids any: none of an honest server's.</summary>
        private List<Place> Unfit() => database.Rows($"""
            SELECT entries.rowid AS place, user_id, time, ghost IS NOT NULL AS has_ghost FROM entries
            WHERE tournament = {round} AND time < {shortest}
            UNION ALL
            SELECT entries.rowid, user_id, time, 0 FROM entries
            WHERE tournament = {round} AND ghost IS NULL AND time >= {shortest} AND time < {voidAfter}
            """, row => (Fits: Fits(row.Text("user_id"), row.Seconds("time"), row.Number("has_ghost") == 1),
                Place: new Place(row.Seconds("time"), IsPerson: true, row.Number("place"))))
            .Where(row => !row.Fits).Select(row => row.Place).ToList();

        /// <summary>Tells, once a run, of each time that no ship could fly.</summary>
        private bool Fits(Entrant person) => Fits(person.Id, person.Run.Time, person.HasGhost);

        private bool Fits(string user, double time, bool hasGhost) => database.Stored.IsPossibleTime(time,
            tournament.CircuitOf(round).Xml, Laps, $"The time of user {user} in tournament {round}", isVoid: !hasGhost);

        /// <summary>People by a condition on their entries, which follows the join with their accounts.</summary>
        private List<Entrant> People(FormattableString condition) => database.Rows(
            FormattableStringFactory.Create(OfPerson + "\n" + condition.Format, condition.GetArguments()), row => new Entrant(
                row.Text("user_id"), row.Text("name"), row.Text("social_id"),
                new Ghost(row.Text("ship"), (int)row.Number("skin"), (int)row.Number("colour"), row.Seconds("time"), Xml: null),
                IsPerson: true, HasGhost: row.Number("has_ghost") == 1, Order: row.Number("place")));

        /// <summary>Two runs of the field in its order, or against it, as one.</summary>
        private static IEnumerable<Entrant> Merged(IEnumerable<Entrant> computers, IEnumerable<Entrant> people, bool ahead)
        {
            using var computer = computers.GetEnumerator();
            using var person = people.GetEnumerator();
            var (hasComputer, hasPerson) = (computer.MoveNext(), person.MoveNext());
            while (hasComputer || hasPerson)
            {
                if (hasComputer && (!hasPerson || computer.Current.Place.CompareTo(person.Current.Place) < 0 != ahead))
                {
                    yield return computer.Current;
                    hasComputer = computer.MoveNext();
                }
                else
                {
                    yield return person.Current;
                    hasPerson = person.MoveNext();
                }
            }
        }
    }
}
