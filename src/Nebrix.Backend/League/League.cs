namespace Nebrix.Backend;

/// <summary>
/// The league: every player uploads one circuit as a builder, and races the others' as a runner. A request that changes a
/// record acts for the player whom it names first, and carries that player's token right after the id, as the account's
/// requests do; one that only reads carries none.
/// </summary>
internal sealed partial class League(Database database, Accounts accounts, Seeds seeds, ServerOptions options)
{
    private const string OfMe = "user_id token";
    private const string OfCircuit = "user_id circuit_id";
    private const string OfMineAndCircuit = "me_id user_id circuit_id";
    private const string AsMeOfCircuit = "me_id token user_id circuit_id";

    private long Now => options.Now;
    private long Round => options.League.RoundAt(Now);

    /// <summary>From one reading of the clock, so that a round that ends meanwhile never makes it negative.</summary>
    private object TimeToEnd(long now) => new { seconds = options.League.End(options.League.RoundAt(now)) - now };

    public void Map(Routes routes)
    {
        Do("update_user_profile", "user_id token facebookid pictureurl facebookname facebookfirstname nickname", SaveProfile);
        Ask("get_user_profile", "user_id", Profile);
        Ask("get_time_to_end_league", "", _ => TimeToEnd(Now));

        Upload("create_league_circuit", "user_id token circuit_id circuit_xml record facebook_id nickname",
            new Document("circuit_xml", "circuit"), JudgeCircuit, CreateCircuit);
        Upload("create_league_ghost", "user_id token circuit_id ghost_xml", new Document("ghost_xml", "ghost"),
            form => Flown(database.Stored.CheckGhost(form.Document("ghost_xml")), () => CircuitOf(form).Id), AttachGhost);
        Do("delete_my_circuit", OfMe, RetireCircuit);
        Do("update_league_circuit_nickname", "user_id token circuit_id nickname", RenameBuilder);
        Do("update_league_circuit_facebook_id", "user_id token circuit_id facebook_id", RebindBuilder);
        Ask("search_league_circuits", OfCircuit, form =>
            new { circuits = LiveCircuits(form.Text("user_id")).Select(Describe).ToList() });
        Ask("get_league_circuit_player", "user_id", form =>
            new { circuit = RaceableCircuits(form.Text("user_id")).Select(Describe).FirstOrDefault() });
        Ask("get_league_circuit", OfCircuit, form => new { circuit = Describe(CircuitOf(form)) });
        Ask("get_circuit_ghost", OfCircuit, GhostOf);
        Ask("get_time_to_end_league_circuit", OfCircuit, form =>
            new { seconds = Math.Clamp(CircuitOf(form).Expires - Now, 1, int.MaxValue) });
        Do("download_league_circuit", AsMeOfCircuit, Download);
        Do("like_league_circuit", AsMeOfCircuit, Like);
        Ask("get_circuit_liked", OfMineAndCircuit, form => CountMarks(form, Liked));
        Do("unlock_league_ghost", AsMeOfCircuit, form => Mark(form, GhostUnlocked));
        Ask("get_league_ghost_unlocked", OfMineAndCircuit, form => CountMarks(form, GhostUnlocked));

        Ask("search_rivals_won", "user_id", CircuitsWon);
        Ask("join_friend_match", "num", OfferFriends);
        Ask("join_any_match", "num", OfferAnybody);
        Do("check_matches", OfMe, form => ForfeitOpenMatch(Player(form, "user_id")));
        Do("create_match", "user_id token circuit_name rival_name", CreateMatch);
        Claim("win_match", "me_id token user_id score record circuit_id ghost_xml", new Document("ghost_xml", "ghost"),
            ReadWin, WinMatch);
        Do("lose_match", "me_id token user_id record circuit_id", LoseMatch);
        Ask("get_league_rivals", "me_id pag", History);

        foreach (var (side, isBuilder) in ((string, bool)[])[("runner", false), ("builder", true)])
        {
            Ask($"search_{side}_score", "user_id", form => new { score = StandingOf(Player(form, "user_id"), isBuilder) });
            Do($"create_{side}_score", OfMe, form => AddScore(Round, isBuilder, Player(form, "user_id"), default));
            Ask($"get_league_{side}_position", "user_id score", form =>
                new { pos = PositionOf(Player(form, "user_id"), isBuilder) });
            Ask($"get_top_league_{side}s_score", "num", form =>
                new Dictionary<string, object> { [side + "s"] = Top(form, isBuilder) });
        }
        // Asking for the prizes ends the claims of the last offer, so it acts as a claim does.
        Act("get_player_league_prize", OfMe, WaitingPrizes);
        Do("claim_player_prize", "user_id token builder", ClaimPrize);

        void Ask(string verb, string hashed, Func<Form, object?> answer) =>
            routes.Query("/gm/" + verb, hashed, answer, before: CatchUpWhenDue);

        // For the player whom the request names first: nothing is done unless the token that follows is theirs.
        void Act(string verb, string hashed, Func<Form, object?> answer)
        {
            var player = ActingField(hashed);
            routes.Post("/gm/" + verb, hashed, form =>
            {
                CatchUp();
                accounts.Authenticate(form, player);
                return answer(form);
            });
        }

        void Do(string verb, string hashed, Action<Form> act) => Act(verb, hashed, form =>
        {
            act(form);
            return null;
        });

        void Upload<T>(string verb, string hashed, Document document, Func<Form, T> read, Action<Form, T> act) =>
            Claim(verb, hashed, document, read, (form, read) =>
            {
                act(form, read);
                return null;
            });

        // The document is read before the database is taken.
        void Claim<T>(string verb, string hashed, Document document, Func<Form, T> read, Func<Form, T, object?> answer)
        {
            var player = ActingField(hashed);
            routes.Post("/gm/" + verb, hashed, document, read, (form, read) =>
            {
                CatchUp();
                ForgetExpiredGhosts();
                accounts.Authenticate(form, player);
                return answer(form, read);
            });
        }
    }

    /// <summary>
    /// A request that only reads catches up in a write of its own, and forgets a few expired circuits' ghosts, only when an
    /// hour or a round has begun since the last time: the computer pilots act once an hour, so that nearly every one takes
    /// nothing from the writer.
    /// </summary>
    private void CatchUpWhenDue()
    {
        var due = new Hourly(Now / Hour * Hour, Round);
        if (caughtUp == due) return;
        database.Write(() =>
        {
            CatchUp();
            ForgetExpiredGhosts();
            return due;
        });
        caughtUp = due;
    }

    /// <summary>What the league last caught up with, as one value that requests read and replace whole.</summary>
    private Hourly? caughtUp;

    private sealed record Hourly(long Hour, long Round);

    private static string ActingField(string hashed) => hashed.Split(' ') is [var player, "token", ..]
        ? player
        : throw new InvalidOperationException($"No token follows the player's id in \"{hashed}\".");

    /// <summary>An account that a request names; one that acts for it has already shown its token.</summary>
    private string Player(Form form, string field) =>
        database.Text($"SELECT id FROM users WHERE id = {form.Text(field)}") ?? throw new Refusal("User not found");

    private void SaveProfile(Form form)
    {
        var picture = Uri.TryCreate(form.Text("pictureurl"), UriKind.Absolute,
            out var address) && address.Scheme is "http" or "https"
            ? form.Text("pictureurl")
            : "";
        database.Execute($"""
            REPLACE INTO profiles
            VALUES ({Player(form, "user_id")}, {form.Name("nickname")}, {form.Text("facebookid")}, {picture})
            """);
    }

    private object Profile(Form form) => new
    {
        profile = ComputerPilots.Find(form.Text("user_id")) is { } pilot
            ? new { nickname = pilot.Name, facebookid = pilot.SocialId, pictureurl = PictureOf(pilot, form) }
            : database.First($"SELECT * FROM profiles WHERE user_id = {form.Text("user_id")}",
                row =>
                    new { nickname = row.Text("nickname"), facebookid = row.Text("social_id"), pictureurl = row.Text("picture") })
              ?? throw new Refusal("profile not found"),
    };

    private static string PictureOf(ComputerPilot pilot, Form form) =>
        $"{form.Origin}/pictures/{(pilot.SocialId == "" ? pilot.Id : pilot.SocialId)}/picture";
}
