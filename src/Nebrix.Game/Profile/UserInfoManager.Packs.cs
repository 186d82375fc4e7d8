namespace Nebrix.Game;

/// <summary>The features whose contents a profile is given once.</summary>
[Flags]
internal enum Grants { None = 0, Editor = 1, ShipPack1 = 2, ShipPack2 = 4, All = Editor | ShipPack1 | ShipPack2 }

// What the unlimited editor and the two ship packs hold.
public sealed partial class UserInfoManager
{
    private const int ShipsPerPack = 5, SkinsPerPack = 3, ColoursPerPack = 4, TokenSlotsPerPack = 2;

    private Grants dueGrants;

    public void UnlockAllTracks()
    {
        foreach (var piece in tracksInfo.Keys) UpdateTrackAvaliable(piece, true);
    }

    /// <summary>Opens every slot priced in Dravins and two more. Each run opens another two, so it must run once.</summary>
    public void UnlockSlotsPack1()
    {
        var locked = WinnableSlots.Where(slot => !slot.avaliable).Select(slot => slot.id.ToText())
            .ToLookup(slot => tierInfo.GetValueOrDefault("slot" + slot) is { CostsDravins: true });
        foreach (var slot in locked[true].Concat(locked[false].Take(TokenSlotsPerPack))) UnlockSlot(slot);
    }

    public void unlockShipsPack1()
    {
        UnlockShipPack(0);
        statsInfo.packNaves = true;
    }

    public void unlockShipsPack2()
    {
        UnlockShipPack(1);
        statsInfo.packNaves2 = true;
    }

    public bool navesFromPackUnlocked() => statsInfo.packNaves || OwnsShipPack(0);

    public bool navesFromPackUnlocked2() => statsInfo.packNaves2 || OwnsShipPack(1);

    private void ApplyDueGrants()
    {
        if (dueGrants.HasFlag(Grants.Editor))
        {
            UnlockAllTracks();
            UnlockSlotsPack1();
        }
        if (dueGrants.HasFlag(Grants.ShipPack1)) unlockShipsPack1();
        if (dueGrants.HasFlag(Grants.ShipPack2)) unlockShipsPack2();
        dueGrants = Grants.None;
    }

    private IEnumerable<NavesInfoClass> ShipsOfPack(int pack) => navesInfo.Values.Skip(pack * ShipsPerPack).Take(ShipsPerPack);

    private bool OwnsShipPack(int pack) =>
        ShipsOfPack(pack).All(ship => ship.avaliable && ship.skins.Take(SkinsPerPack).All(skin => skin.avaliable));

    private void UnlockShipPack(int pack)
    {
        foreach (var ship in ShipsOfPack(pack))
        {
            UnlockNave(ship.id);
            foreach (var record in ship.skins.Where(IsInPack)) OwnSkin(ship, record);
        }
        updateUnlockedItemsCofre();
    }

    /// <summary>One of the first three skins, or one of their first four colours.</summary>
    private static bool IsInPack(SkinInfoClass record) =>
        record.id[0] - '0' < SkinsPerPack && (record.id.Length == 1 || record.id[1] - '0' < ColoursPerPack);
}
