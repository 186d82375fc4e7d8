using System.Xml.Linq;

namespace Nebrix.Backend;

// Uploaded progress, which the game may load again. The game reads the first <playerInfo> and its sections by name,
// skipping what it does not know, and refuses the whole document for one value that it cannot read.
internal static partial class Documents
{
    private const string OfProgress = "progress";
    private const int ShipRecords = 11;
    private const string Owned = "avaliable";
    private const string MayMigrate = "externalToInternalAvailable";

    private static readonly string[] PlayerTexts = ["name", "dateDailyAward", "dateEnergy"];

    private static readonly string[] PlayerNumbers =
    [
        "dravins", "tokens", "exp", "level", "numDailyAward", "energy", "musicVolume", "sfxVolume", "levelSelected",
        "environmentSelected", "numGoldGalaxelWins",
    ];

    private static readonly string[] PlayerFlags =
    [
        "superDailyAward", "bUnlockEditor", "bUnlockDaily", "bUnlockWeekly", "bUnlockOnline", "bTutorial1", "bTutorial2",
        "bTutorialEditor", "mute", "muteSFX",
    ];

    private static readonly string[] Features = ["unlimitedEditor", "packNaves", "unlimitedEnergy", "packNaves2"];

    /// <summary>The ships of a profile are "00" to "10".</summary>
    private static readonly HashSet<string> ShipIds = [.. Enumerable.Range(0, ShipRecords).Select(ship => $"{ship:00}")];

    /// <summary>Each ship has the skins "0" to "4", and each skin the colours "00" to "45".</summary>
    private static readonly HashSet<string> SkinIds =
    [
        .. Enumerable.Range(0, SkinCount).Select(skin => $"{skin}"),
        .. Enumerable.Range(0, SkinCount)
            .SelectMany(skin => Enumerable.Range(0, ColourCount).Select(colour => $"{skin}{colour}")),
    ];

    /// <returns>The document, which the game can load.</returns>
    public static string ReadProgress(string xml)
    {
        var root = Parse(xml, OfProgress).DescendantsAndSelf("playerInfo").FirstOrDefault();
        Require(root is not null, OfProgress, "it has no <playerInfo>");
        IEnumerable<XElement> Items(string section, string item) => root!.Elements(section).Elements(item);

        foreach (var section in root!.Elements("xmlVersionInfo"))
        {
            var version = section.Element("xmlVersion");
            Require(version is not null, OfProgress, "it has no <xmlVersion>");
            if (version!.Attribute(MayMigrate) is not null) Check(version, flags: [MayMigrate]);
        }
        foreach (var player in Items("playerInfo", "player"))
        {
            Check(player, PlayerTexts, PlayerNumbers, PlayerFlags);
            if (player.Attribute("dailyMedals") is not null) Check(player, numbers: ["dailyMedals"]);
        }
        foreach (var feature in root.Elements("statsInfo").Elements())
        {
            if (Features.Contains(feature.Name.ToString())) Check(feature, flags: [feature.Name.LocalName]);
        }

        foreach (var promo in Items("promoInfo", "facebookPromo")) Check(promo, texts: ["lastPromoKey", "lastNotification"]);
        foreach (var promo in Items("promoInfo", "crossPromo")) Check(promo, texts: ["lastPromoKey"]);

        foreach (var level in Items("levelsInfo", "level"))
        {
            Check(level, texts: ["id", "record"], numbers: ["pos"]);
            // Earlier installs wrote the times with their locale's decimal comma, and kept no lap beside the race's time.
            foreach (var time in level.Attributes().Where(attribute => attribute.Name.LocalName is "record" or "lap"))
                Require(IsFloat(time.Value.Replace(',', '.'), out _), OfProgress, "a time is unreadable");
        }
        foreach (var piece in Items("tracksInfo", "track")) Check(piece, texts: ["id"], numbers: ["num"], flags: [Owned]);
        foreach (var slot in Items("slotsInfo", "slot")) Check(slot, numbers: ["id"], flags: [Owned]);
        foreach (var environment in Items("environmentsInfo", "environment"))
        {
            foreach (var item in environment.Elements("asset").Prepend(environment)) Check(item, numbers: ["id"], flags: [Owned]);
        }
        foreach (var ship in Items("navesInfo", "nave"))
        {
            Check(ship, texts: ["id"], flags: [Owned]);
            Require(ShipIds.Contains(ship.Attribute("id")!.Value), OfProgress, "one of its ships is unknown");
            foreach (var skin in ship.Elements("skin"))
            {
                Check(skin, texts: ["id"], flags: [Owned]);
                Require(SkinIds.Contains(skin.Attribute("id")!.Value), OfProgress, "one of its skins is unknown");
            }
        }
        return xml;
    }

    /// <summary>
    /// Refuses an element that lacks one of the attributes, or whose numbers are not whole or whose flags are not "True" or
    /// "False" in any case, with blanks around, as the game reads them.
    /// </summary>
    private static void Check(XElement element, string[]? texts = null, string[]? numbers = null, string[]? flags = null)
    {
        foreach (var name in texts ?? []) Text(element, name, OfProgress);
        foreach (var name in numbers ?? []) Int(element, name, OfProgress);
        foreach (var name in flags ?? [])
        {
            if (!bool.TryParse(Text(element, name, OfProgress), out _)) throw Bad(element, name, OfProgress);
        }
    }
}
