/*
 * Fills the constructor, competitor and top chests, and tells whether each still has something to
 * give. The claim methods for the competitor and top chests ask that first and open a chest of
 * tokens instead when the answer is no. The unlock methods pass their draws to Open, where helpers
 * unlock an item and queue it for the reveal. Fallbacks run from one kind of item to another and
 * end in a currency.
 */
using static Nebrix.Game.TierInfoConsultClass;

namespace Nebrix.Game;

// The three chests that the shop sells and the league awards.
public sealed partial class Cofres
{
    public const int ConstructorPrice = 3000, CompetitorPrice = 8000, TopPriceInTokens = 500;

    private const int ConstructorFinePieces = 2, ConstructorPlainPieces = 3, CompetitorItems = 2;
    private const int EmptyCompetitorTokens = 200, EmptyTopTokens = 350, DravinsForNoDecoration = 1500;
    private const string CompetitorEvent = "competidor", TopEvent = "nebrixo";

    /// <summary>What the top chest pays for its three pieces when the editor has no use for stock.</summary>
    private static readonly int[] DravinsForPieces = [1000, 2000, 3000];

    /// <summary>Whether a chest of the shop, named by its buy action, can still give the player something.</summary>
    public static bool IsWorthBuying(ActionCode chest) => chest switch
    {
        ActionCode.BuyConstructorChest => IsConstructorChestWorth(),
        ActionCode.BuyCompetitorChest => IsCompetitorChestWorth(),
        ActionCode.BuyTopChest => IsTopChestWorth(),
        _ => true,
    };

    /// <summary>Every piece is already the player's while the unlimited editor is held, which every player holds.</summary>
    public static bool IsConstructorChestWorth() => !Profile.statsInfo.infiniteEditor;

    /// <summary>Whether the competitor chest can still fill both its cards.</summary>
    public static bool IsCompetitorChestWorth()
    {
        // The lists counted below must be up to date, as an earlier chest may have emptied them.
        Profile.updateUnlockedItemsCofre();
        // Ships and skins count together: one of each is enough for two cards, but a single ship
        // with no skin is not.
        return !(Profile.areAllUnlockedCoinsShipsUnlocked() && Profile.areAllUnlockedCoinsSkinsUnlocked())
            && Profile.noUnlockedShipsDravins.Count + Profile.noUnlockedSkinsDravins.Count >= CompetitorItems;
    }

    public static bool IsTopChestWorth()
    {
        Profile.updateUnlockedItemsCofre();
        return Profile.isNebrixBoxWorth();
    }

    /// <summary>
    /// Asks nothing first, unlike the other two claims. With no new piece left, unlockTrackCofre
    /// adds to an owned one or pays Dravins.
    /// </summary>
    public void claimCofreConstructor() => unlockCofreConstructor();

    public void claimCofreCompetitor()
    {
        if (IsCompetitorChestWorth()) unlockCofreCompetidor();
        else unlockCofreCompetidorVacio();
    }

    public void claimCofreNebrixo()
    {
        if (IsTopChestWorth()) unlockCofreNebrixo();
        else unlockCofreNebrixoVacio();
    }

    public void unlockCofreConstructor() => Open(RevealMode.Constructor, "constructor", () =>
    {
        // These two draws start at Special and may climb to Mystic, while the three plain ones
        // stay in the tier they roll.
        for (var i = 0; i < ConstructorFinePieces; i++)
            unlockTrackCofre(Special, bUpgradeLevel: true, Mystic, bOnlyDravins: true);
        for (var i = 0; i < ConstructorPlainPieces; i++) unlockCofreConstructorBorR();
    });

    /// <summary>
    /// Special has no effect as the top tier here, because without bUpgradeLevel only the rolled
    /// tier is tried.
    /// </summary>
    public void unlockCofreConstructorBorR() =>
        unlockTrackCofre(Roll() < cofreConstructor.ProbBasic ? Basic : Rare, bUpgradeLevel: false, Special, bOnlyDravins: true);

    public void unlockCofreCompetidor() => Open(RevealMode.Competitor, CompetitorEvent, () =>
    {
        // The first card goes for a ship whatever the odds, and turns into a skin when no ship is
        // left. Only the second card rolls between the two, and each card rolls its own tier.
        unlockNaveCofre(DrawTier(), bUpgradeLevel: true, bOnlyCoins: true);
        if (Roll() < cofreCompetidor.ProbShip) unlockNaveCofre(DrawTier(), bUpgradeLevel: true, bOnlyCoins: true);
        else unlockSkinCofre(DrawTier(), bUpgradeLevel: true, bOnlyCoins: true);

        // Without a card there would be no OK for the league's prizes to wait for.
        if (crc.desbloqueables.Count == 0) GiveTokens(EmptyCompetitorTokens);

        string DrawTier() => Roll() < cofreCompetidor.ProbRare ? Rare : Special;
    });

    /// <summary>
    /// Uses the same reveal mode and event as the full chest, so only the contents differ.
    /// </summary>
    public void unlockCofreCompetidorVacio() =>
        Open(RevealMode.Competitor, CompetitorEvent, () => GiveTokens(EmptyCompetitorTokens));

    public void unlockCofreNebrixo() => Open(RevealMode.Top, TopEvent, () =>
    {
        unlockNaveCofre(Roll() < cofreNebrixo.ProbSpecialShip ? Special : Mystic, bUpgradeLevel: true, bOnlyCoins: false);
        // One reward for each entry, so the length of the array also sets how many pieces are
        // drawn. With the unlimited editor the three add up to 6000 Dravins.
        foreach (var amount in DravinsForPieces)
        {
            if (Profile.statsInfo.infiniteEditor) GiveDravins(amount);
            else unlockTrackCofre(Special, bUpgradeLevel: true, Mystic, bOnlyDravins: false);
        }
        // The roll only sets which kind is tried first. The helpers unlock as they run, so the
        // short-circuit is what keeps the chest from giving both.
        var gavePlace = Roll() < cofreNebrixo.ProbSlot ? GiveSlots() || GiveEnvironment() : GiveEnvironment() || GiveSlots();
        if (!gavePlace)
        {
            // Dravins make up only for the first decoration. With one left, the second call gives
            // nothing and nothing is paid for it.
            if (!GiveDecoration()) GiveDravins(DravinsForNoDecoration);
            GiveDecoration();
        }
        // Paid on top of all the rest: a roll of 33 gives 6000, 34 gives 8000 and 67 gives 10000.
        GiveDravins(Roll() switch { <= 33 => 6000, <= 66 => 8000, _ => 10000 });
    });

    public void unlockCofreNebrixoVacio() => Open(RevealMode.Top, TopEvent, () => GiveTokens(EmptyTopTokens));

    /// <summary>Two, if there are that many left.</summary>
    private bool GiveSlots()
    {
        // This call already unlocks the first slot, so it cannot serve as a mere check. The result
        // stays true when there is no second one.
        if (!Profile.UnlockFirstSlotAvaliable()) return false;

        QueueItem(RewardKind.Slot, RewardKind.Slot);
        if (Profile.UnlockFirstSlotAvaliable()) QueueItem(RewardKind.Slot, RewardKind.Slot);
        return true;
    }

    private bool GiveEnvironment()
    {
        if (!Profile.UnlockFirstEnvironmentAvaliable()) return false;

        QueueItem(RewardKind.Environment, RewardKind.Environment);
        return true;
    }

    private bool GiveDecoration()
    {
        if (!Profile.UnlockFirstAssetAvaliable()) return false;

        // The numbers are read after the unlock and joined into one text: environment 2 and
        // decoration 5 give "2_5".
        Queue($"{Profile.NumEnvUnlockedGraphic}_{Profile.NumAssetUnlockedGraphic}", RewardKind.Decoration);
        return true;
    }
}
