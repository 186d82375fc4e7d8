/*
 * Names the texts for choosing, buying and winning ships, skins and colours. Those for colours
 * stand near 470, away from the matching ones for ships and skins, so each kind needs its own name
 * and not a sum.
 */
namespace Nebrix.Game;

// The ship menu and its shop.
public static partial class Sentence
{
    public const int ShipKind = 79;
    public const int SkinKind = 80;
    public const int ColourKind = 472;
    public const int Free = 141;
    public const int SkinComesWithShip = 219;
    /// <summary>
    /// The skin's question is at 223, not 222, which is the editor's SaveQuestion.
    /// </summary>
    public const int BuyShipQuestion = 221;
    public const int BuySkinQuestion = 223;
    public const int BuyColourQuestion = 470;
    /// <summary>
    /// A skin depends on its ship, and a colour on its skin at 471.
    /// </summary>
    public const int SkinNeedsShip = 224;
    public const int ColourNeedsSkin = 471;
    public const int TournamentPrize = 498;
    public const int WinItInTournament = 499;
    public const int CampaignPrize = 530;
    public const int ChooseYourShip = 650;
    public const int ShipsTab = 651;
    public const int SkinsTab = 652;
    public const int TopSpeed = 653;
    public const int Acceleration = 654;
    public const int Handling = 655;
    public const int StartRace = 656;
    public const int GetIt = 657;
    public const int ChestForVideo = 658;
    public const int TooFewDravins = 659;
    public const int TooFewTokens = 660;
    public const int RecommendedShipsHint = 661;
    public const int DoubleDravins = 662;
    public const int WorksSkin = 663;
    public const int PearlSkin = 664;
    public const int GraphiteSkin = 665;
    public const int GoldSkin = 666;
    public const int ExclusiveSkin = 667;
}
