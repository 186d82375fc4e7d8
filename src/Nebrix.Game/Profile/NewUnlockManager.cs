/*
 * Keeps a table of badges for each kind of unlockable: ships, skins, track pieces, slots,
 * environments, decorations and the two modes. A badge is set when the item is gained, cleared
 * when it is looked at, and read by the get methods. Created loads the keys whose range is fixed;
 * those of pieces, environments and decorations come in through the load methods. checkNewUnlocks
 * compares the tables with UserInfoManager, so it needs a filled profile.
 */
namespace Nebrix.Game;

/// <summary>Marks what the player has gained as new until it has been looked at. It must exist before the profile does.</summary>
[RunOrder(-90)]
public sealed class NewUnlockManager : Component
{
    /// <summary>
    /// Ships from 20 on have no badge: SetShip ignores them and getNewNaveUnlocked answers false.
    /// Skin keys rely on two digits for the ship and one for the skin, so MostShips can grow to 100
    /// and MostSkins to 10 before keys become ambiguous.
    /// </summary>
    private const int MostShips = 20, MostSkins = 8;
    private const string Editor = "Editor", Online = "Online";

    /// <summary>
    /// Indexed by ship id and without a leading zero, so ship 3 is "3" here but "03" in a skin key.
    /// </summary>
    private static readonly string[] ShipKeys = [.. Enumerable.Range(0, MostShips).Select(ship => ship.ToText())];

    private readonly BadgeTable naves = new("NewNave");
    private readonly BadgeTable skins = new("NewSkin");
    private readonly BadgeTable pistas = new("NewTrack");
    private readonly BadgeTable slots = new("NewSlot");
    private readonly BadgeTable environments = new("NewEnvironment");
    private readonly BadgeTable environmentAssets = new("NewEnvironmentAsset");
    private readonly BadgeTable modes = new("New");

    public static NewUnlockManager Instance => World.Current.Single<NewUnlockManager>()!;

    public bool bEditor => modes[Editor];
    public bool bOnline => modes[Online];

    public void newNaveUnlocked(int ship) => SetShip(ship, true);
    public void newNaveWatched(int ship) => SetShip(ship, false);
    public bool getNewNaveUnlocked(int ship) => ship is >= 0 and < MostShips && naves[ShipKeys[ship]];

    /// <param name="key">The two-digit ship id, the skin and, for a colour, that too: "031", "0312".</param>
    public void newSkinUnlocked(string key) => skins[key] = true;
    public void newSkinWatched(string key) => skins[key] = false;
    public bool getNewUnlockedSkin(string key) => skins[key];

    public void loadTrack(string piece) => pistas.Load(piece);
    public void trackWatched(string piece) => pistas[piece] = false;
    public bool getNewUnlockedTrack(string piece) => pistas[piece];

    public void unlockTrack(string piece)
    {
        pistas[piece] = true;
        // Goes on to the profile once the badge is set, which none of the other unlock methods
        // does, so UserInfoManager has to exist by then.
        UserInfoManager.Instance.checkUnlockedTracksEditor1();
    }

    public void loadSlot(string slot) => slots.Load(slot);
    public void unlockSlot(string slot) => slots[slot] = true;
    public void slotWatched(string slot) => slots[slot] = false;
    public bool getNewUnlockedSlot(string slot) => slots[slot];

    public void UnlockEditor() => modes[Editor] = true;
    public void WatchEditor() => modes[Editor] = false;
    public bool getEditor() => bEditor;

    public void UnlockOnline() => modes[Online] = true;
    public void WatchOnline() => modes[Online] = false;
    public bool getOnline() => bOnline;

    public void loadEnvironment(string id) => environments.Load(id);
    public void unlockEnvironment(string id) => environments[id] = true;
    public void environmentWatched(string id) => environments[id] = false;
    public bool getEnvironment(string id) => environments[id];

    /// <param name="key">The environment's digit and the decoration record's: "12".</param>
    public void loadEnvironmentAsset(string key) => environmentAssets.Load(key);
    public void unlockEnvironmentAsset(string key) => environmentAssets[key] = true;
    public void environmentAssetWatched(string key) => environmentAssets[key] = false;
    public bool getEnvironmentAsset(string key) => environmentAssets[key];

    /// <summary>Where the decoration picker opens: at the selected environment's last badge, or else at 0.</summary>
    /// <param name="decorations">How many the picker holds.</param>
    public int EnvironmentAssetSelectionPosStart(int decorations) => Enumerable.Range(0, decorations)
        .LastOrDefault(place => environmentAssets[$"{EnvironmentsManager.Instance.selectedEnvironmentID}{place}"]);

    /// <summary>Drops the badges of what the player does not own, which another profile may have left behind.</summary>
    public void checkNewUnlocks()
    {
        var profile = UserInfoManager.Instance;
        slots.ClearUnless(profile.GetSlotAvaliable);
        naves.ClearUnless(ship => profile.naveInfoExist(ship) && profile.GetNaveInfo(ship).avaliable);
        // Key "0312" splits into ship "03" and skin "12", and "031" into "03" and "1". A ship or
        // skin that is missing gives null, which fails the pattern and drops the badge just like
        // one that is not owned.
        skins.ClearUnless(key => profile.navesInfo.GetValueOrDefault(key[..2])?.FindSkin(key[2..]) is { avaliable: true });
        pistas.ClearUnless(piece => profile.tracksInfo.GetValueOrDefault(piece) is { avaliable: true });
        environments.ClearUnless(profile.GetEnvironmentAvaliable);
        // The first character is the environment and the rest a number that is passed on less one,
        // so "12" asks for environment "1" and position 1. An environment id of two digits would
        // be split wrongly.
        environmentAssets.ClearUnless(key => profile.GetEnvironmentAssetAvaliable(key[..1], TextForms.ParseInt(key[1..]) - 1));
        if (!profile.playerInfo.bUnlockEditor) WatchEditor();
        if (!profile.playerInfo.bUnlockOnline) WatchOnline();
    }

    protected override void Created()
    {
        Log.Info("&&&&&&&& STARTING UNLOCK MANAGER");
        Singleton.Keep(this);
        for (var ship = 0; ship < MostShips; ship++)
        {
            naves.Load(ShipKeys[ship]);
            for (var skin = 0; skin < MostSkins; skin++)
            {
                // Each skin gets a key of its own and one for each colour: ship 3 with skin 1
                // gives "031", then "0310", "0311" and so on.
                skins.Load($"{ship:00}{skin}");
                for (var colour = 0; colour < UserInfoManager.ColourCount; colour++) skins.Load($"{ship:00}{skin}{colour}");
            }
        }
        for (var slot = 0; slot < UserInfoManager.SlotCount; slot++) loadSlot(slot.ToText());
        modes.Load(Editor);
        modes.Load(Online);
    }

    private void SetShip(int ship, bool isNew)
    {
        if (ship is >= 0 and < MostShips) naves[ShipKeys[ship]] = isNew;
    }
}
