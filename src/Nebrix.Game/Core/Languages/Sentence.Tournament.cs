/*
 * Names the numbers of the tournament's texts: its leaders and ghosts, the tries, the prizes, and
 * the runs that are kept to be sent later. They are looked up through LanguageManager.getText, and
 * the numbers have to agree with the language tables.
 */
namespace Nebrix.Game;

// The weekend tournament.
public static partial class Sentence
{
    public const int GetMoreTries = 166;
    public const int UseATry = 304;
    public const int LeaderGhost = 326;
    public const int FreePlace = 477;
    public const int UnlockNewLeader = 478;
    public const int UnlockLeader = 479;
    public const int WeekendTournament = 488;
    public const int LeaderGhostJoins = 503;
    public const int NextTournament = 511;
    /// <summary>
    /// 870 to 888 is an unbroken run; the lower numbers above it are scattered, so nothing may be
    /// derived from their distance to each other.
    /// </summary>
    public const int TournamentEndsIn = 870;
    public const int YourStanding = 871;
    public const int TournamentBest = 872;
    public const int PrizeTable = 873;
    public const int YourPrize = 874;
    public const int TournamentColour = 875;
    public const int NewLeader = 876;
    public const int JoinNextTournament = 877;
    public const int NoTriesLeft = 878;
    public const int MoreTriesQuestion = 879;
    public const int RaceTime = 880;
    public const int TournamentOver = 881;
    public const int TournamentResults = 882;
    public const int TriesLeft = 883;
    public const int RunKept = 884;
    public const int SendRunAgain = 885;
    public const int SendRunLater = 886;
    public const int KeptRunTooLate = 887;
    public const int RunStillKept = 888;
}
