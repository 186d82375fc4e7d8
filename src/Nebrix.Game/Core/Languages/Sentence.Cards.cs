/*
 * Names the texts on reward cards, for their titles, their explanations and the kinds of prize.
 * The numbers are scattered over the sentence list, and the spacing differs from one kind of prize
 * to the next, so a rule that finds one kind's text by rarity does not fit them all.
 */
namespace Nebrix.Game;

// The cards that reveal a reward.
public static partial class Sentence
{
    public const int TokensName = 3;
    public const int DravinsName = 4;
    public const int HangarChestTitle = 200;
    public const int EditorCard = 213;
    public const int LeagueCard = 214;
    public const int EnvironmentCard = 257;
    public const int ForTheEditorCard = 351;
    public const int NewItemCard = 353;
    public const int SlotCard = 362;
    public const int CurrencyCard = 375;
    public const int UnlockTitle = 382;
    public const int NewModeTitle = 417;
    public const int EditorCardText = 418;
    public const int LeagueCardText = 419;
    public const int WeekendCardText = 420;
    public const int DailyCardText = 421;
    public const int ColourCard = 473;
    /// <summary>
    /// Ships and skins alternate: each rarity adds 2, and a skin is one above its ship, as 354 and
    /// 355.
    /// </summary>
    public const int BasicShip = 354;
    public const int RareShip = 356;
    public const int SpecialShip = 358;
    public const int MysticShip = 360;
    public const int BasicSkin = 355;
    public const int RareSkin = 357;
    public const int SpecialSkin = 359;
    public const int MysticSkin = 361;
    /// <summary>
    /// Decorations have no partner between them, so here each rarity adds 1.
    /// </summary>
    public const int BasicDecoration = 363;
    public const int RareDecoration = 364;
    public const int SpecialDecoration = 365;
    public const int MysticDecoration = 366;
    /// <summary>
    /// Pieces go up by 2 again, from 367 to 373.
    /// </summary>
    public const int BasicPiece = 367;
    public const int RarePiece = 369;
    public const int SpecialPiece = 371;
    public const int MysticPiece = 373;
}
