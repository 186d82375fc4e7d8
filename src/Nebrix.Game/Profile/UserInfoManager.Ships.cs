namespace Nebrix.Game;

// Ships, their skins and the skins' colours. A ship's id may be given with one digit.
public sealed partial class UserInfoManager
{
    private const int TournamentSkin = 4;

    /// <summary>The campaign's prize, which flies only once the campaign is complete, whoever holds it.</summary>
    private const string CampaignShip = "10";

    public static string ShipId(int number) => PadShipId(number.ToText());

    public NavesInfoClass GetNaveInfo(string id) => navesInfo[PadShipId(id)];

    public bool naveInfoExist(string id) => FindShip(id) is not null;

    public void UpdateNave(string id, bool avaliable, string[] skinIds, bool[] skinAvailable)
    {
        if (FindShip(id) is not { } ship) navesInfo.Add(PadShipId(id), ship = new NavesInfoClass { id = PadShipId(id) });
        ship.avaliable = avaliable;
        ship.skins = [.. skinIds.Zip(skinAvailable, (skin, owned) => new SkinInfoClass { id = skin, avaliable = owned })];
        MarkChanged();
    }

    public void UnlockNave(string id)
    {
        MarkChanged();
        if (FindShip(id) is not { } ship) return;

        if (!ship.avaliable) Badges.newNaveUnlocked(TextForms.ParseInt(ship.id));
        ship.avaliable = true;
        WithdrawOffer(ship);
    }

    /// <summary>A skin comes with its first colour.</summary>
    public void UnlockSkin(string id, int skin)
    {
        MarkChanged();
        if (FindShip(id) is not { } ship) return;

        OwnSkin(ship, ship.skins[skin]);
        UnlockRGB(id, skin, 0);
        WithdrawOffer(ship, skin);
    }

    /// <summary>Sets the badge even when the colour was already owned.</summary>
    public void UnlockRGB(string id, int skin, int colour)
    {
        MarkChanged();
        if (FindShip(id) is not { } ship || ship.FindSkin($"{skin}{colour}") is not { } record) return;

        Badges.newSkinUnlocked(ship.id + record.id);
        record.avaliable = true;
    }

    /// <summary>The key of the colour that a tournament's skin prize gives for that ship: "0741".</summary>
    public string getTournamentSkin(string id)
    {
        string[] furtherColours = ["41", "42", "43"];
        var next = FindShip(id) is { } ship && ship.skins[TournamentSkin].avaliable
            ? furtherColours.FirstOrDefault(colour => ship.FindSkin(colour) is { avaliable: false })
            : null;
        return PadShipId(id) + (next ?? "40");
    }

    private static string PadShipId(string id) => id.PadLeft(2, '0');

    private NavesInfoClass? FindShip(string id) => navesInfo.GetValueOrDefault(PadShipId(id));

    private static void OwnSkin(NavesInfoClass ship, SkinInfoClass record)
    {
        if (!record.avaliable) Badges.newSkinUnlocked(ship.id + record.id);
        record.avaliable = true;
    }

    /// <summary>Hides the shop's button if it is offering what has just become the player's.</summary>
    private void WithdrawOffer(NavesInfoClass ship, int? skin = null)
    {
        if (!World.Scenes.Active.Is(SceneName.ShipMenu)) return;

        var shop = NaveSelectionManager.Instance;
        if (ShipId(shop.naveSelectedInt) == ship.id && (skin is null || shop.naveSelectedSkin[shop.naveSelectedInt] == skin))
            World.Scenes.Find("GetItButton")?.IsActive = false;
    }
}
