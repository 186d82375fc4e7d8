/*
 * Names the texts for opening, buying and describing chests and for the videos offered with them.
 * The reasons a chest stays shut stand apart at 348 to 350, while the shop and video texts run on
 * from 760.
 */
namespace Nebrix.Game;

// Chests, their shop, and rewarded videos.
public static partial class Sentence
{
    public const int ChestHasNothingLeft = 348;
    public const int ChestNeedsDravins = 349;
    public const int ChestNeedsTokens = 350;
    public const int NextGift = 513;
    public const int Chests = 760;
    public const int RewardChest = 761;
    public const int ConstructorChest = 762;
    public const int CompetitorChest = 763;
    public const int TopChest = 764;
    public const int GiftChestHolds = 765;
    /// <summary>
    /// Four above the chest's name: 762 and 766, and likewise for the competitor and top chests.
    /// </summary>
    public const int ConstructorChestHolds = 766;
    public const int CompetitorChestHolds = 767;
    public const int TopChestHolds = 768;
    public const int RewardChestOffer = 769;
    public const int WatchVideo = 770;
    public const int NoThanks = 771;
    public const int SkipVideo = 772;
    public const int WatchToTheEnd = 773;
    public const int NoVideo = 774;
    public const int VideoFollows = 775;
}
