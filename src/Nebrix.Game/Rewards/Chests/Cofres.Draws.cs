using static Nebrix.Game.TierInfoConsultClass;

namespace Nebrix.Game;

// How an item is picked: from what the player lacks, tier by tier upwards.
public sealed partial class Cofres
{
    public const int NewPieceCount = 2;

    /// <summary>How many a piece draw adds to a piece that is already owned.</summary>
    public static int tracksPiecesAssign(string tier) => tier switch { Basic => 9, Rare => 6, Special => 4, _ => 2 };

    private int tracksPiecesAssignRecompensa(string tier) =>
        tier switch { Basic => World.Random.Range(4, 6), Rare => 3, Special => 2, _ => 1 };

    /// <summary>With no ship to give, it gives a skin.</summary>
    private void unlockNaveCofre(string tier, bool bUpgradeLevel, bool bOnlyCoins)
    {
        Profile.updateUnlockedItemsCofre();
        if (Draw(Profile.ChestShips.Locked, TiersWithRestart(tier, bUpgradeLevel), bOnlyCoins) is var (ship, found))
            GiveShip(ship, found);
        else unlockSkinCofre(Basic, bUpgradeLevel: true, bOnlyCoins);
    }

    private void unlockSkinCofre(string tier, bool bUpgradeLevel, bool bOnlyCoins)
    {
        Profile.updateUnlockedItemsCofre();
        if (Draw(Profile.ChestSkins.Locked, TiersWithRestart(tier, bUpgradeLevel), bOnlyCoins) is not var (entry, found)) return;

        var (ship, skin) = (entry[..2], entry[2..]);
        Profile.UnlockSkin(ship, TextForms.ParseInt(skin));
        crc.desbloqueables2[QueueItem(skin, RewardKind.Skin, found)] = ship;
    }

    /// <summary>With no new piece to give, it adds to an owned one of the last tier that it tried.</summary>
    private void unlockTrackCofre(string tier, bool bUpgradeLevel, string maxLevel, bool bOnlyDravins)
    {
        Profile.updateUnlockedItemsCofre();
        var tiers = Climb(tier, bUpgradeLevel ? maxLevel : tier);
        if (Draw(Profile.ChestPieces.Locked, tiers, bOnlyDravins) is var (piece, found))
        {
            unlockTrack(piece);
            addTrackPieces(piece, NewPieceCount);
            QueueItem(piece, RewardKind.NewPiece, found);
        }
        else if (Pick(Profile.ChestPieces.Owned.OfTier(tiers[^1])) is { } owned)
        {
            addTrackPieces(owned, tracksPiecesAssign(tiers[^1]));
            QueueItem(owned, RewardKind.MorePieces, tiers[^1]);
        }
        else GiveDravins(FullPurse.Dravins(World.Random));
    }

    private void TopUpBasicPiece()
    {
        if (Pick(Profile.unlockedTracksBasic) is not { } piece)
        {
            GiveDravins(FullPurse.Dravins(World.Random));
            return;
        }
        crc.tracksN = tracksPiecesAssignRecompensa(Profile.GetTierInfo(piece).tier);
        addTrackPieces(piece, crc.tracksN);
        Queue(piece + nCofreItem.ToText(), RewardKind.MorePieces, Basic);
    }

    private bool DrawColour()
    {
        if (Pick(Profile.noUnlockedRGBs) is not { } entry) return false;

        Profile.UnlockRGB(entry[..2], entry[2] - '0', entry[3] - '0');
        Queue(entry, RewardKind.Colour, Basic);
        return true;
    }

    private void GiveShip(string ship, string tier)
    {
        Profile.UnlockNave(ship);
        QueueItem(ship, RewardKind.Ship, tier);
    }

    private static void unlockTrack(string nameTrack) => Profile.UpdateTrackAvaliable(nameTrack, true);

    private static void addTrackPieces(string nameTrack, int num) => Profile.GetTrack(nameTrack).num += num;

    /// <summary>An item of the first of these tiers that has any.</summary>
    private (string Id, string Tier)? Draw(ItemList items, IEnumerable<string> tiers, bool dravinsOnly)
    {
        foreach (var tier in tiers)
            if (Pick(dravinsOnly ? items.DravinsOfTier(tier) : items.OfTier(tier)) is { } id) return (id, tier);
        return null;
    }

    /// <summary>A list's last entry is kept back until it is the only one.</summary>
    private string? Pick(List<string> items) => items.Count == 0 ? null : items[World.Random.Range(0, items.Count - 1)];

    private static string[] Climb(string from, string to) =>
        [.. Tiers.SkipWhile(tier => tier != from).TakeWhile(tier => tier != to), to];

    /// <summary>A draw that gets to the top starts again from the bottom, once.</summary>
    private static string[] TiersWithRestart(string from, bool climbs) =>
        climbs ? [.. Climb(from, Mystic), .. Tiers] : from == Mystic ? [Mystic, Basic] : [from];
}
