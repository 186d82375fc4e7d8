namespace Nebrix.Game;

// What chests can still give. It is derived from the inventory and the prices, and is as fresh as its last rebuild.
public sealed partial class UserInfoManager
{
    private const int KindsWorthTopChest = 3;

    public ItemShelf ChestPieces { get; private set; } = new();
    public ItemShelf ChestShips { get; private set; } = new();
    public ItemShelf ChestSkins { get; private set; } = new();
    public ItemShelf ChestColours { get; private set; } = new();

    /// <summary>The pieces that no chest offers.</summary>
    public IReadOnlyList<string> dravikTracks => DeveloperPieces.Names;

    public void updateUnlockedItemsCofre()
    {
        resetUnlockedItemsCofre();
        foreach (var piece in tracksInfo.Values)
            if (tierInfo.TryGetValue(piece.id, out var price) && !dravikTracks.Contains(piece.id))
                ChestPieces.Add(piece.id, piece.avaliable, price);

        foreach (var (ship, name) in navesInfo.Values.Zip(naveNames))
        {
            // A chest that drew the campaign's prize would give a ship that stays locked in the hangar.
            if (ship.id != CampaignShip) ChestShips.Add(ship.id, ship.avaliable, tierInfo[name]);
            if (ship.avaliable) ListSkins(ship, name);
        }
    }

    public void resetUnlockedItemsCofre() => (ChestPieces, ChestShips, ChestSkins, ChestColours) = (new(), new(), new(), new());

    public bool areAllAvaliableTracksUnlocked() => noUnlockedTracks.Count == 0;

    public bool areAllAvaliableShipsUnlocked() => noUnlockedShips.Count == 0;

    public bool areAllAvaliableSkinsUnlocked() => noUnlockedSkins.Count == 0;

    public bool areAllAvaliableRGBsUnlocked() => noUnlockedRGBs.Count == 0;

    public bool areAllUnlockedCoinsShipsUnlocked() => HasNothingForDravins(ChestShips);

    public bool areAllUnlockedCoinsSkinsUnlocked() => HasNothingForDravins(ChestSkins);

    public bool areAllSlotsUnlocked() => slotsInfo.Values.All(slot => slot.avaliable);

    public bool areAllEnvironmentsUnlocked() => NextChestEnvironment is null;

    public bool areAllEnvironmentAssetsUnlocked() => !LockedChestAssets.Any();

    /// <summary>Whether the top chest still has enough different things to give.</summary>
    public bool isNebrixBoxWorth()
    {
        bool[] exhausted =
        [
            statsInfo.infiniteEditor || areAllAvaliableTracksUnlocked(), areAllAvaliableShipsUnlocked(),
            areAllAvaliableSkinsUnlocked(), areAllSlotsUnlocked(), areAllEnvironmentsUnlocked(),
            areAllEnvironmentAssetsUnlocked(),
        ];
        return exhausted.Count(isExhausted => !isExhausted) >= KindsWorthTopChest;
    }

    private static bool HasNothingForDravins(ItemShelf shelf) =>
        TierInfoConsultClass.Tiers.All(tier => shelf.Locked.DravinsOfTier(tier).Count == 0);

    /// <summary>The tournament's skin is never offered, and colours only for owned skins of the ship packs.</summary>
    private void ListSkins(NavesInfoClass ship, string shipName)
    {
        foreach (var record in ship.skins)
        {
            var skin = record.id[0] - '0';
            if (skin == TournamentSkin || !tierInfo.TryGetValue(shipName + record.id, out var price)) continue;

            if (record.id.Length == 1) ChestSkins.Add(ship.id + record.id, record.avaliable, price);
            else if (IsInPack(record) && ship.skins[skin].avaliable)
                ChestColours.Add(ship.id + record.id, record.avaliable, price);
        }
    }
}
