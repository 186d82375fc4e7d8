namespace Nebrix.Game;

/// <summary>A ship in a skin and a colour, and what the profile says about each of the three.</summary>
public readonly record struct ShipChoice(int Ship, int Skin = 0, int Colour = 0)
{
    public const int TournamentShip = (int)Naves.TurboSled, CampaignShip = (int)Naves.VcnT2;
    public const int Skins = 5, ExclusiveSkin = 4;

    /// <summary>The colours that the ship menu shows.</summary>
    public const int Colours = 4;

    // The buttons ask for these every frame.
    private static readonly string[] ShipIds = Keys(UserInfoManager.ShipCount, ship => $"{ship:00}");
    private static readonly string[] ColourIds = Keys(Skins * Colours, i => $"{i / Colours}{i % Colours}");
    private static readonly string[] SkinKeys = Keys(ShipIds.Length * Skins, i => $"{ShipIds[i / Skins]}{i % Skins}");
    private static readonly string[] ColourKeys = Keys(SkinKeys.Length * Colours, i => $"{SkinKeys[i / Colours]}{i % Colours}");

    public string Name => ((Naves)Ship).ToString();

    public string ShipId => ShipIds[Ship];

    /// <summary>The key of the skin's badge.</summary>
    public string SkinKey => SkinKeys[Ship * Skins + Skin];

    public string ColourKey => ColourKeys[(Ship * Skins + Skin) * Colours + Colour];

    public bool OwnsShip => Record.avaliable;

    public bool OwnsSkin => Record.skins[Skin].avaliable;

    public bool OwnsColour => Record.FindSkin(ColourIds[Skin * Colours + Colour]) is { avaliable: true };

    public bool OwnsAll => OwnsShip && OwnsSkin && OwnsColour;

    /// <summary>The first colour comes with the skin, and is never news by itself.</summary>
    public bool IsColourNew => Colour != 0 && NewUnlockManager.Instance.getNewUnlockedSkin(ColourKey);

    /// <summary>The skin itself. Its new colours show on their own swatches, under it.</summary>
    public bool IsSkinNew => NewUnlockManager.Instance.getNewUnlockedSkin(SkinKey);

    /// <summary>Any skin of the ship: what its card in the ships' shelf points to.</summary>
    public bool IsAnySkinNew
    {
        get
        {
            for (var skin = 0; skin < Skins; skin++)
                if ((this with { Skin = skin }).IsSkinNew) return true;
            return false;
        }
    }

    /// <summary>Any skin of the ship or any of their colours: what the skins' tab holds.</summary>
    public bool IsAnyLookNew
    {
        get
        {
            for (var skin = 0; skin < Skins; skin++)
                for (var colour = 1; colour < Colours; colour++)
                    if ((this with { Skin = skin, Colour = colour }).IsColourNew) return true;
            return IsAnySkinNew;
        }
    }

    private NavesInfoClass Record => UserInfoManager.Instance.GetNaveInfo(ShipId);

    private static string[] Keys(int count, Func<int, string> key) => [.. Enumerable.Range(0, count).Select(key)];
}
