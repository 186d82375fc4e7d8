/*
 * Describes the league's requests as addresses under /gm/ with the names of their form fields;
 * sending them and reading the replies is left to the callers. Row builds the endpoints, and a
 * with expression adds what a few need, such as a timeout or an expected refusal. Values are
 * matched to the names by position, so reordering a form here means reordering the arguments at
 * its callers too. The standings of runners and builders share one shape, Side, whose name is
 * worked into the addresses.
 */
namespace Nebrix.Game;

/// <summary>
/// The requests of the league. Those that change the server's records begin with the player's own id and token, in that order,
/// as the account's do; those that only read carry no token.
/// </summary>
internal static class LeagueRequests
{
    /// <summary>
    /// In the forms with me_id, that is the player who asks, and user_id is the builder of the
    /// circuit: OnlineSlotManager passes idCreatorUser there.
    /// </summary>
    private const string OfUser = "user_id", OfCircuit = "user_id circuit_id", OfMeAndCircuit = "me_id user_id circuit_id";
    /// <summary>
    /// The token comes second, so the builder's id is the third value in AsMeOfCircuit but the
    /// second in OfMeAndCircuit.
    /// </summary>
    private const string AsUser = "user_id token", AsMeOfCircuit = "me_id token user_id circuit_id";

    /// <summary>A finished race has no other way out, so its result cannot wait for ever.</summary>
    private const float ResultTimeout = 20f;

    // The profile
    public static readonly Endpoint UpdateProfile = Row("update_user_profile",
        "user_id token facebookid pictureurl facebookname facebookfirstname nickname", "_SETUSERPROFILE ok");
    public static readonly Endpoint GetProfile = Row("get_user_profile", OfUser, "_GETUSERPROFILE ok");
    public static readonly Endpoint RenameBuilder = Row("update_league_circuit_nickname",
        "user_id token circuit_id nickname", "UPDATE CIRCUIT NAME OK ---------------------");
    public static readonly Endpoint RebindBuilder = Row("update_league_circuit_facebook_id",
        "user_id token circuit_id facebook_id", "UPDATE CIRCUIT FB OK ---------------------");

    // Matches
    public static readonly Endpoint CheckMatches = Row("check_matches", AsUser, "CheckMatches ok");
    public static readonly Endpoint CircuitsWon = Row("search_rivals_won", OfUser);
    public static readonly Endpoint OfferFriends =
        Row("join_friend_match", "num facebook_ids exclude_id_circuits", "joinfriendmatch ok") with { HashOver = "num" };
    public static readonly Endpoint OfferAnybody =
        Row("join_any_match", "num exclude_id_users exclude_id_circuits", "joinanymatch ok") with { HashOver = "num" };
    public static readonly Endpoint CreateMatch =
        Row("create_match", "user_id token circuit_name rival_name", "CreateMatch ok") with { ReplyLog = "create match" };
    public static readonly Endpoint WinMatch =
        Row("win_match", "me_id token user_id score record circuit_id ghost_xml") with { TimeoutSeconds = ResultTimeout };
    /// <summary>
    /// The form of WinMatch without score and ghost_xml. The later values move up: circuit_id is
    /// the sixth value of a win but the fifth of a defeat, so the two argument lists cannot be
    /// shared.
    /// </summary>
    public static readonly Endpoint LoseMatch =
        Row("lose_match", "me_id token user_id record circuit_id") with { TimeoutSeconds = ResultTimeout };
    public static readonly Endpoint History = Row("get_league_rivals", "me_id pag", "getleaguerivals ok");

    // Another builder's circuit
    public static readonly Endpoint GetCircuit = Row("get_league_circuit", OfCircuit, "getleaguecircuit ok");
    /// <summary>
    /// Carries the token although it sounds like a plain read: a download is counted, and
    /// DownloadCircuit adds one to the circuit's downloads when it succeeds.
    /// </summary>
    public static readonly Endpoint Download = Row("download_league_circuit", AsMeOfCircuit, "DownloadLeagueCircuit ok");
    public static readonly Endpoint IsLiked = Row("get_circuit_liked", OfMeAndCircuit, "GetCircuitLiked ok");
    public static readonly Endpoint Like = Row("like_league_circuit", AsMeOfCircuit, "likeleaguecircuit ok");
    /// <summary>
    /// The form does not say who is asking, so whether this player has unlocked the ghost is a
    /// separate question, put with IsGhostUnlocked.
    /// </summary>
    public static readonly Endpoint GetGhost = Row("get_circuit_ghost", OfCircuit, "GetCircuitGhost ok");
    public static readonly Endpoint IsGhostUnlocked =
        Row("get_league_ghost_unlocked", OfMeAndCircuit, "getleagueghostunlocked ok");
    public static readonly Endpoint UnlockGhost = Row("unlock_league_ghost", AsMeOfCircuit);

    // The player's own
    public static readonly Endpoint GetOwnCircuit =
        Row("get_league_circuit_player", OfUser, "getleaguecircuitplayer ok") with { ExpectedRefusal = "no circuit" };
    public static readonly Endpoint SearchCircuits = Row("search_league_circuits", OfCircuit);
    public static readonly Endpoint DeleteCircuit = Row("delete_my_circuit", AsUser, "DeleteMyCircuit ok");
    public static readonly Endpoint CreateCircuit = Row("create_league_circuit",
        "user_id token circuit_id circuit_xml record facebook_id nickname", "Created league circuit");
    /// <summary>
    /// CreateCircuit's form has no field for the ghost, which travels in this request under its
    /// circuit_id.
    /// </summary>
    public static readonly Endpoint CreateGhost =
        Row("create_league_ghost", "user_id token circuit_id ghost_xml", "_CREATELEAGUEGHOST ok");
    public static readonly Endpoint CircuitTimeLeft = Row("get_time_to_end_league_circuit", OfCircuit, "getleaguecircuit ok");

    // The round
    public static readonly Side Runners = new("runner"), Builders = new("builder");
    public static readonly Endpoint RoundTimeLeft = Row("get_time_to_end_league", "");
    public static readonly Endpoint GetPrizes = Row("get_player_league_prize", AsUser);
    public static readonly Endpoint ClaimPrize =
        Row("claim_player_prize", "user_id token builder", "ClaimPlayerPrize ok") with { ReplyLog = "parseprize" };

    /// <summary>
    /// The verb goes in without a slash: win_match becomes /gm/win_match.
    /// </summary>
    private static Endpoint Row(string verb, string fields, string? log = null) =>
        new("/gm/" + verb, fields) { SuccessLog = log };

    /// <summary>The runners' and the builders' standings are asked for alike.</summary>
    public sealed record Side(string Name)
    {
        /// <summary>
        /// For Runners this gives /gm/search_runner_score, and Top gives
        /// /gm/get_top_league_runners_score with a plural s. The endpoints are built once, when the
        /// Side is constructed, so a with expression that changed Name would keep the old
        /// addresses.
        /// </summary>
        public Endpoint Search { get; } = Row($"search_{Name}_score", OfUser);
        public Endpoint Create { get; } = Row($"create_{Name}_score", AsUser);
        public Endpoint Position { get; } = Row($"get_league_{Name}_position", "user_id score");
        public Endpoint Top { get; } = Row($"get_top_league_{Name}s_score", "num", $"gettopleague{Name}sscore ok");
    }
}
