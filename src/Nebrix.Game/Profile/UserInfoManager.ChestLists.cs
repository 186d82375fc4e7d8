/*
 * Gives named views of the four chest shelves, split by owned or locked, by tier and by price in
 * dravins. Each getter reads the current shelf, and updateUnlockedItemsCofre replaces all four, so
 * a list kept from before a rebuild no longer follows the inventory. Run that method before
 * reading here; until then the shelves are new and hold nothing.
 */
using static Nebrix.Game.TierInfoConsultClass;

namespace Nebrix.Game;

// The chest catalogue's lists, by name.
public sealed partial class UserInfoManager
{
    /// <summary>
    /// Pieces without a price and those in dravikTracks are on neither the owned nor the locked
    /// lists.
    /// </summary>
    public List<string> unlockedTracks => ChestPieces.Owned.All;
    public List<string> unlockedTracksBasic => ChestPieces.Owned.OfTier(Basic);
    public List<string> unlockedTracksRare => ChestPieces.Owned.OfTier(Rare);
    public List<string> unlockedTracksSpecial => ChestPieces.Owned.OfTier(Special);
    public List<string> unlockedTracksMystic => ChestPieces.Owned.OfTier(Mystic);
    /// <summary>
    /// areAllAvaliableTracksUnlocked takes an empty list here as everything owned, which is also
    /// its answer before the first rebuild.
    /// </summary>
    public List<string> noUnlockedTracks => ChestPieces.Locked.All;
    public List<string> noUnlockedTracksBasic => ChestPieces.Locked.OfTier(Basic);
    public List<string> noUnlockedTracksRare => ChestPieces.Locked.OfTier(Rare);
    public List<string> noUnlockedTracksSpecial => ChestPieces.Locked.OfTier(Special);
    public List<string> noUnlockedTracksMystic => ChestPieces.Locked.OfTier(Mystic);
    public List<string> noUnlockedTracksBasicDravins => ChestPieces.Locked.DravinsOfTier(Basic);
    public List<string> noUnlockedTracksRareDravins => ChestPieces.Locked.DravinsOfTier(Rare);
    public List<string> noUnlockedTracksSpecialDravins => ChestPieces.Locked.DravinsOfTier(Special);
    public List<string> noUnlockedTracksMysticDravins => ChestPieces.Locked.DravinsOfTier(Mystic);

    /// <summary>
    /// The campaign's prize ship is in none of the ship lists, even when owned.
    /// </summary>
    public List<string> unlockedShips => ChestShips.Owned.All;
    public List<string> unlockedShipsDravins => ChestShips.Owned.Dravins;
    public List<string> noUnlockedShips => ChestShips.Locked.All;
    public List<string> noUnlockedShipsDravins => ChestShips.Locked.Dravins;
    public List<string> noUnlockedShipsBasic => ChestShips.Locked.OfTier(Basic);
    public List<string> noUnlockedShipsRare => ChestShips.Locked.OfTier(Rare);
    public List<string> noUnlockedShipsSpecial => ChestShips.Locked.OfTier(Special);
    public List<string> noUnlockedShipsMystic => ChestShips.Locked.OfTier(Mystic);
    /// <summary>
    /// areAllUnlockedCoinsShipsUnlocked reads the same four lists from the shelf and is true when
    /// all are empty.
    /// </summary>
    public List<string> noUnlockedShipsBasicDravins => ChestShips.Locked.DravinsOfTier(Basic);
    public List<string> noUnlockedShipsRareDravins => ChestShips.Locked.DravinsOfTier(Rare);
    public List<string> noUnlockedShipsSpecialDravins => ChestShips.Locked.DravinsOfTier(Special);
    public List<string> noUnlockedShipsMysticDravins => ChestShips.Locked.DravinsOfTier(Mystic);

    /// <summary>
    /// Ids join ship and skin, so skin 2 of ship 01 is 012. Only owned ships contribute, so a
    /// locked ship's skins are not listed as locked either.
    /// </summary>
    public List<string> unlockedSkins => ChestSkins.Owned.All;
    public List<string> unlockedSkinsDravins => ChestSkins.Owned.Dravins;
    public List<string> noUnlockedSkins => ChestSkins.Locked.All;
    public List<string> noUnlockedSkinsDravins => ChestSkins.Locked.Dravins;
    public List<string> noUnlockedSkinsBasic => ChestSkins.Locked.OfTier(Basic);
    public List<string> noUnlockedSkinsRare => ChestSkins.Locked.OfTier(Rare);
    public List<string> noUnlockedSkinsSpecial => ChestSkins.Locked.OfTier(Special);
    public List<string> noUnlockedSkinsMystic => ChestSkins.Locked.OfTier(Mystic);
    public List<string> noUnlockedSkinsBasicDravins => ChestSkins.Locked.DravinsOfTier(Basic);
    public List<string> noUnlockedSkinsRareDravins => ChestSkins.Locked.DravinsOfTier(Rare);
    public List<string> noUnlockedSkinsSpecialDravins => ChestSkins.Locked.DravinsOfTier(Special);
    public List<string> noUnlockedSkinsMysticDravins => ChestSkins.Locked.DravinsOfTier(Mystic);

    /// <summary>
    /// A colour is listed only when its ship and its skin are owned and the skin is in a pack.
    /// </summary>
    public List<string> unlockedRGBs => ChestColours.Owned.All;
    public List<string> noUnlockedRGBs => ChestColours.Locked.All;
}
