/*
 * Tracks which circuit slots, environments and decorations are owned, in records keyed by the text
 * of their number. The Update methods write ownership exactly as given, while the Unlock methods
 * only turn a locked record into an owned one and set its badge at that moment. The UnlockFirst
 * methods pick the first locked candidate in dictionary order, hand it to the matching Unlock
 * method and return false when none is left. Environments read from a save go through
 * SetEnvironment directly, so they skip the unlock badge.
 */
namespace Nebrix.Game;

// Circuit slots, environments and decorations. The screens' decoration n is record n + 1.
public sealed partial class UserInfoManager
{
    /// <summary>Only the social network's login opens this slot.</summary>
    private const int SocialSlot = 1;

    /// <summary>Chests give only the first three environments, and the first three decoration records of each.</summary>
    private const int ChestReach = 3;

    /// <summary>The environment and the decoration record that the unlock screen is to show.</summary>
    public int NumEnvUnlockedGraphic, NumAssetUnlockedGraphic;

    private IEnumerable<SlotsInfoClass> WinnableSlots => slotsInfo.Values.Where(slot => slot.id != SocialSlot);

    private EnvironmentsInfoClass? NextChestEnvironment =>
        environmentsInfo.Values.Take(ChestReach).FirstOrDefault(environment => !environment.avaliable);

    /// <summary>
    /// Decorations of a locked environment are passed over until it is owned. In the base inventory
    /// environment 0 and record 0 are owned, so the first result is (0, 1).
    /// </summary>
    private IEnumerable<(int Environment, int Record)> LockedChestAssets =>
        from environment in environmentsInfo.Values.Take(ChestReach)
        where environment.avaliable
        from asset in environment.assets.Take(ChestReach).Index()
        where !asset.Item.avaliable
        select (environment.id, asset.Index);

    public bool GetSlotAvaliable(string id) => slotsInfo.GetValueOrDefault(id) is { avaliable: true };

    public void UpdateSlot(string id, bool available)
    {
        // An existing record is kept and only its flag changes below; no badge is set on this
        // path.
        slotsInfo.TryAdd(id, new SlotsInfoClass { id = TextForms.ParseInt(id) });
        slotsInfo[id].avaliable = available;
        MarkChanged();
    }

    public void UnlockSlot(string id)
    {
        MarkChanged();
        // The pattern rejects both an unknown slot and one already owned, so a repeated unlock
        // sets no second badge.
        if (slotsInfo.GetValueOrDefault(id) is not { avaliable: false } slot) return;

        Badges.unlockSlot(id);
        slot.avaliable = true;
    }

    public void UnlockFacebookSlot() => UnlockSlot(SocialSlot.ToText());

    public bool UnlockFirstSlotAvaliable()
    {
        if (WinnableSlots.FirstOrDefault(slot => !slot.avaliable) is not { } next) return false;

        UnlockSlot(next.id.ToText());
        return true;
    }

    public bool GetEnvironmentAvaliable(string id) => environmentsInfo.GetValueOrDefault(id) is { avaliable: true };

    public bool GetEnvironmentAssetAvaliable(string id, int decoration) => FindAsset(id, decoration) is { avaliable: true };

    public void UpdateEnvironment(string id, bool avaliable, string[] decoIds, bool[] decoAvailable)
    {
        // This has to look at the old record before SetEnvironment replaces it. An id not seen
        // before gives null here and gets no unlock badge.
        if (avaliable && environmentsInfo.GetValueOrDefault(id) is { avaliable: false }) Badges.unlockEnvironment(id);
        SetEnvironment(new EnvironmentsInfoClass
        {
            id = TextForms.ParseInt(id),
            avaliable = avaliable,
            assets = [.. decoIds.Select(TextForms.ParseInt)
                .Zip(decoAvailable, (asset, owned) => new AssetsInfoClass { id = asset, avaliable = owned })],
        });
    }

    public void UnlockEnvironment(string id)
    {
        MarkChanged();
        if (environmentsInfo.GetValueOrDefault(id) is not { avaliable: false } environment) return;

        Badges.unlockEnvironment(id);
        environment.avaliable = true;
    }

    public void UnlockEnvironmentAsset(string id, int decoration)
    {
        MarkChanged();
        if (FindAsset(id, decoration) is not { avaliable: false } asset) return;

        // The badge key joins the environment and the record's own id, not the screens' number:
        // decoration 0 of environment 0 gives "01".
        Badges.unlockEnvironmentAsset($"{id}{asset.id}");
        asset.avaliable = true;
    }

    public bool UnlockFirstEnvironmentAvaliable()
    {
        if (NextChestEnvironment is not { } next) return false;

        UnlockEnvironment(next.id.ToText());
        NumEnvUnlockedGraphic = next.id;
        return true;
    }

    public bool UnlockFirstAssetAvaliable()
    {
        // The query runs afresh here and again for First, so the pair must be stored before the
        // unlock removes it from the results.
        if (!LockedChestAssets.Any()) return false;

        (NumEnvUnlockedGraphic, NumAssetUnlockedGraphic) = LockedChestAssets.First();
        // The query yields a record index but the method takes the screens' number: record 1 is
        // passed as 0, and FindAsset adds the one back.
        UnlockEnvironmentAsset(NumEnvUnlockedGraphic.ToText(), NumAssetUnlockedGraphic - 1);
        return true;
    }

    /// <summary>
    /// Gives null for an unknown environment or a number past the end, which the callers treat as
    /// not available or nothing to unlock.
    /// </summary>
    private AssetsInfoClass? FindAsset(string id, int decoration) =>
        environmentsInfo.GetValueOrDefault(id)?.assets.ElementAtOrDefault(decoration + 1);

    /// <summary>Sets no badge: an environment that is read back from a save is not new.</summary>
    private void SetEnvironment(EnvironmentsInfoClass environment)
    {
        var id = environment.id.ToText();
        // Only a first registration reports to the badges; a later call swaps the record and keeps
        // its place in the order that chests follow.
        if (!environmentsInfo.ContainsKey(id))
        {
            foreach (var asset in environment.assets) Badges.loadEnvironmentAsset($"{id}{asset.id}");
            Badges.loadEnvironment(id);
        }
        environmentsInfo[id] = environment;
        MarkChanged();
    }
}
