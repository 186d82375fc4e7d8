/*
 * Names the texts of the league's pages, matches, prizes and circuit uploads. Apart from the final
 * position and the reward, they fill 814 to 862 without a gap, directly after the social network's
 * last text at 813. A new text therefore cannot be squeezed in between without moving others in
 * the sentence lists.
 */
namespace Nebrix.Game;

// The online league.
public static partial class Sentence
{
    public const int FinalPosition = 109;
    public const int LeagueReward = 313;
    public const int LeagueRivals = 814;
    /// <summary>
    /// Pilot comes before creator here and in the later pairs, 837 and 838, 858 and 859, 861 and
    /// 862.
    /// </summary>
    public const int LeaguePilots = 815;
    public const int LeagueCreators = 816;
    public const int MatchHistory = 817;
    public const int LeaguePrizes = 818;
    public const int LeagueRanking = 819;
    public const int OtherRivals = 820;
    public const int MyLeagueCircuit = 821;
    public const int UploadACircuit = 822;
    public const int RoundEndsIn = 823;
    public const int LeagueWins = 824;
    public const int LeagueMatches = 825;
    public const int LeagueDefended = 826;
    public const int LeagueLikes = 827;
    public const int LeagueDownloads = 828;
    /// <summary>
    /// The grades rise by 1 from easy at 829 to very hard at 832. A fifth step would land on
    /// NoLeagueCircuit at 833.
    /// </summary>
    public const int GradeEasy = 829;
    public const int GradeNormal = 830;
    public const int GradeHard = 831;
    public const int GradeVeryHard = 832;
    public const int NoLeagueCircuit = 833;
    public const int MatchWon = 834;
    public const int MatchLost = 835;
    public const int ClaimLeaguePrize = 836;
    public const int PilotPrize = 837;
    public const int CreatorPrize = 838;
    public const int WorldRecord = 839;
    public const int RivalCircuit = 840;
    public const int SeeGhost = 841;
    public const int SeeGhostQuestion = 842;
    public const int DownloadQuestion = 843;
    public const int DownloadIt = 844;
    /// <summary>
    /// The offer and the state after it are neighbours, 845 before the like and 846 once it is
    /// given.
    /// </summary>
    public const int LikeIt = 845;
    public const int LikedIt = 846;
    public const int RecordGhost = 847;
    public const int GhostNeeded = 848;
    public const int UploadIt = 849;
    public const int ReadyToUpload = 850;
    public const int ReplaceIt = 851;
    public const int ReplaceLeagueCircuit = 852;
    public const int CircuitEndsIn = 853;
    public const int NoRivalsLeft = 854;
    public const int NoMatchesYet = 855;
    public const int FourSlots = 856;
    public const int RevengeWithGhost = 857;
    public const int PilotRank = 858;
    public const int CreatorRank = 859;
    public const int ChallengeRival = 860;
    public const int AboutPilots = 861;
    public const int AboutCreators = 862;
}
