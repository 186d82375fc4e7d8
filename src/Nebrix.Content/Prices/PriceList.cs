using System.Xml.Linq;
using static Nebrix.Game.TierInfoConsultClass;

namespace Nebrix.Content;

/// <summary>
/// What everything costs. A won race pays some hundreds of Dravins, so a refill is within reach after one race, a decoration
/// after two or three and a skin after half a dozen. Tokens are scarce; a top chest costs 500.
/// </summary>
public static class PriceList
{
    private const int FirstSkinOutsidePacks = 3, ShopColours = 4;

    /// <summary>In the order of their numbers. Only the last is not the player's from the start.</summary>
    private static readonly (string Name, Cost Ship, Cost LastSkin)[] Ships =
    [
        ("Saturn", InDravins(Basic, 1000), InDravins(Basic, 2500)),
        ("LynX", InDravins(Basic, 2000), InDravins(Basic, 3000)),
        ("Stoner", InDravins(Basic, 3000), InDravins(Basic, 3500)),
        ("Draco", InDravins(Rare, 4500), InDravins(Rare, 4500)),
        ("Volans", InDravins(Rare, 6000), InDravins(Rare, 5000)),
        ("Pegasus", InDravins(Rare, 7500), InTokens(Rare, 60)),
        ("Harpoon", InDravins(Special, 9000), InDravins(Special, 6500)),
        ("Corvus", InTokens(Special, 200), InTokens(Special, 90)),
        ("Mars", InTokens(Special, 250), InDravins(Mystic, 9000)),
        ("TurboSled", InTokens(Mystic, 350), InTokens(Mystic, 140)),
        ("VcnT2", InTokens(Mystic, 600), InTokens(Mystic, 180)),
    ];

    /// <summary>A piece takes the first row that its name contains. A refill is priced by the piece.</summary>
    private static readonly (string[] NameParts, Cost Unlock, int Refill)[] PieceKinds =
    [
        (["loop", "corkscrew", "360"], InTokens(Mystic, 40), 250),
        (["wall", "jump", "double", "hose", "x2", "Tunnel"], InDravins(Special, 2000), 150),
        (["t_e_", "180", "t_c_s_", "_b"], InDravins(Rare, 1000), 80),
        (["t_"], InDravins(Basic, 400), 30),
    ];

    public static void Register(ContentLibrary library)
    {
        var document = new Lazy<string>(Write);
        library.AddText("XML/tierInfo", () => document.Value);
    }

    private static string Write()
    {
        string[] products = ["K1", "K2", "K3", "K4", "K5", "K6", "T1", "T2", "T3", "T4", "T5", "T6", "TPN"];
        return new XElement("tierInfo",
            new XElement("tiers", ShipEntries(), PieceEntries(), SlotEntries(), SceneryEntries()),
            new XElement("onlinestoretiers", products.Select(id => new XElement("tierObj", new XAttribute("id", id)))))
            .ToString();
    }

    private static IEnumerable<XElement> ShipEntries()
    {
        foreach (var (name, ship, lastSkin) in Ships)
        {
            yield return Entry("nave", name, ship);
            for (var skin = 0; skin < UserInfoManager.SkinCount; skin++)
            {
                yield return Entry("skin", $"{name}{skin}",
                    skin < FirstSkinOutsidePacks ? InDravins(Basic, 750 * skin) : lastSkin);
                for (var colour = 0; colour < ShopColours; colour++)
                    yield return Entry("rgb", $"{name}{skin}{colour}", InDravins(Basic, 300 + 150 * skin));
            }
        }
    }

    private static IEnumerable<XElement> PieceEntries()
    {
        foreach (var piece in PieceTable.All.Select(piece => piece.Name))
        {
            var (_, unlock, refill) = PieceKinds.First(kind => kind.NameParts.Any(piece.Contains));
            yield return Entry("pieza", piece, unlock);
            yield return Entry("piezaN", "N" + piece, InDravins(unlock.Tier, refill));
        }
    }

    /// <summary>Every slot priced in Dravins comes free with the editor, so most are priced in tokens.</summary>
    private static IEnumerable<XElement> SlotEntries() => Enumerable.Range(0, UserInfoManager.SlotCount)
        .Select(slot => Entry("slot", $"slot{slot}", slot < 4 ? InDravins(Basic, 1000) : InTokens(Rare, 5 * (slot - 3))));

    private static IEnumerable<XElement> SceneryEntries()
    {
        yield return Entry("environment", "environment", InDravins(Special, 5000));
        for (var environment = 0; environment < UserInfoManager.EnvironmentCount; environment++)
            for (var decoration = 0; decoration < UserInfoManager.AssetCount - 1; decoration++)
                yield return Entry("environmentAsset", $"environmentAsset{environment}{decoration}",
                    InDravins(Tiers[Math.Min(decoration, Tiers.Count - 1)], 1000 + 250 * environment + 750 * decoration));
    }

    private static XElement Entry(string type, string id, Cost cost) => new("tierObj",
        new XAttribute("tier", cost.Tier), new XAttribute("type", type), new XAttribute("profileType", "default"),
        new XAttribute("id", id), new XAttribute("price", cost.Price), new XAttribute("priceType", cost.Currency));

    private static Cost InDravins(string tier, int price) => new(tier, price, Dravins);

    private static Cost InTokens(string tier, int price) => new(tier, price, Tokens);

    private sealed record Cost(string Tier, int Price, string Currency);
}
