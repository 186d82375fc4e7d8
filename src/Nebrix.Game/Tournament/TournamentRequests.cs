/*
 * Lists the endpoints that the manager sends through LUM.Identify, each a path with its field
 * names parted by spaces. Values are passed in the order of those names, so a changed field list
 * needs the same change where the request is built. Tries share one path and purchases another,
 * told apart by their fields.
 */
namespace Nebrix.Game;

/// <summary>The requests of the tournament. Each begins with the user's id and token.</summary>
internal static class TournamentRequests
{
    private const string _TOURNAMENTPARTICIPATE = "/api/tournament/try2";
    private const string _BUYGHOSTPLAYER = "/api/tournament/buy_extra2";

    /// <summary>The spinner takes every click, so no request may keep it up for ever.</summary>
    private const float Timeout = 20f;

    public static readonly Endpoint Info = Row("/api/tournament/info2", "");
    public static readonly Endpoint Ranking = Row("/api/tournament/ranking_player2", "tournament_id positions");
    public static readonly Endpoint Try = Row(_TOURNAMENTPARTICIPATE, "tournament_id ghosts_number");
    /// <summary>
    /// Chosen while firstGhostLock is unlocked; "2" then fills ghosts_number and "1"
    /// extra_ghost_position.
    /// </summary>
    public static readonly Endpoint TryWithLeader =
        Row(_TOURNAMENTPARTICIPATE, "tournament_id ghosts_number extra_ghost_position");
    public static readonly Endpoint Circuit = Row("/api/circuit/get2", "circuit_id");
    public static readonly Endpoint Ghost = Row("/api/ghost/get2", "ghost_id real");
    /// <summary>
    /// The last field is inverted: a valid run sends "0".
    /// </summary>
    public static readonly Endpoint SendGhost = Row("/api/tournament/send2", "tournament_id xml invalid");
    public static readonly Endpoint BuyTries = Row(_BUYGHOSTPLAYER, "tournament_id number_tries");
    public static readonly Endpoint BuyLeaderGhost = Row(_BUYGHOSTPLAYER, "tournament_id ghost");
    public static readonly Endpoint CheckPrize = Row("/api/tournament/check_prize2", "tournament_id");

    /// <summary>
    /// Callers pass only the values that follow user_id and token.
    /// </summary>
    private static Endpoint Row(string path, string fields) => new(path, "user_id token " + fields) { TimeoutSeconds = Timeout };
}
