/*
 * Price record that updateUnlockedItemsCofre looks up in tierInfo and files with each item on the
 * chest shelves.
 */
namespace Nebrix.Game;

/// <summary>What an item costs, and how rare it is.</summary>
public sealed class TierInfoConsultClass
{
    public const string Dravins = "dravins", Tokens = "tokens";
    public const string Basic = "basic", Rare = "rare", Special = "special", Mystic = "mystic";

    /// <summary>
    /// HasNothingForDravins walks this list, so a tier left out of it would go unchecked.
    /// </summary>
    public static readonly IReadOnlyList<string> Tiers = [Basic, Rare, Special, Mystic];

    public string id = "", type = "", tier = "", profileType = "", priceType = "";
    public int price;

    public bool CostsDravins => priceType == Dravins;
}
