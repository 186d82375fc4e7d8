/*
 * Turns the text of a progress document into typed values without applying them. The constructor
 * parses the text through RootOf, goes through the sections in turn and leaves the results in
 * get-only properties for a caller to apply. Ships and skins are looked up in the knownShips
 * passed in, and an unknown one throws, as does a malformed flag, so such a document is rejected
 * as a whole. SaveFileInfo uses RootOf and IsOwned for its own short summary. ProgressWriter
 * writes the matching format, so names have to agree on both sides.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>A progress document, read in full without touching the profile. What it leaves out is null or empty here.</summary>
internal sealed class ProgressDocument
{
    /// <summary>
    /// A feature whose flag is false adds its grant to DueGrants: packNaves="false" gives
    /// ShipPack1, while "true" adds nothing. Features not named here are skipped unread. The flag
    /// of unlimitedEnergy is still parsed, so a malformed one rejects the document.
    /// </summary>
    private static readonly Dictionary<XName, Grants> Features = new()
    {
        ["unlimitedEditor"] = Grants.Editor,
        ["packNaves"] = Grants.ShipPack1,
        ["unlimitedEnergy"] = Grants.None,
        ["packNaves2"] = Grants.ShipPack2,
    };

    /// <param name="knownShips">A document can only change ships and skins that the game has.</param>
    /// <param name="defaultMedals">For documents from before the daily medals were part of them.</param>
    /// <exception cref="Exception">One that <see cref="SafeXml.IsBadDocument"/> recognises.</exception>
    public ProgressDocument(string text, IReadOnlyDictionary<string, NavesInfoClass> knownShips, int defaultMedals)
    {
        var root = RootOf(text);
        IEnumerable<XElement> Items(string section, string item) => root.Elements(section).Elements(item);

        // If an element comes more than once the last one wins, here as for the player and the
        // promos. A missing version attribute leaves Version as it was.
        foreach (var section in root.Elements("xmlVersionInfo"))
        {
            var version = section.Element("xmlVersion") ?? throw new FormatException("It has no <xmlVersion>.");
            Version = version.Attribute("version")?.Value ?? Version;
            if (version.Attribute("externalToInternalAvailable") is { } flag) MayMigrate = Flag(version, flag.Name.LocalName);
        }
        foreach (var player in Items("playerInfo", "player")) Player = ReadPlayer(player, defaultMedals);
        foreach (var feature in root.Elements("statsInfo").Elements())
            if (Features.TryGetValue(feature.Name, out var grant) && !Flag(feature, feature.Name.LocalName)) DueGrants |= grant;

        foreach (var promo in Items("promoInfo", "facebookPromo"))
            SocialPromo = (promo.Text("lastPromoKey"), promo.Text("lastNotification"));
        foreach (var promo in Items("promoInfo", "crossPromo")) CrossPromo = promo.Text("lastPromoKey");
        // More lenient than Flag: a missing attribute, or anything but "true" in some casing,
        // means false. Without a rateApp element HasRated stays null.
        foreach (var rating in Items("promoInfo", "rateApp"))
            HasRated = rating.Attribute("ratedApp")?.Value.ToUpperInvariant() == "TRUE";

        // Spreading into a list runs the queries here, so a bad item throws inside the constructor
        // and not later, when a caller walks the list.
        Levels = [.. Items("levelsInfo", "level").Select(ReadLevel)];
        Pieces = [.. Items("tracksInfo", "track").Select(ReadPiece)];
        Slots = [.. Items("slotsInfo", "slot")
            .Select(slot => new SlotsInfoClass { id = slot.Int("id"), avaliable = IsOwned(slot) })];
        Environments = [.. Items("environmentsInfo", "environment").Select(ReadEnvironment)];
        foreach (var ship in Items("navesInfo", "nave"))
            ReadShip(ship, knownShips.GetValueOrDefault(ship.Text("id")) ?? throw Unknown(ship));
    }

    public string? Version { get; }
    public bool? MayMigrate { get; }
    public PlayerInfoClass? Player { get; }
    public Grants DueGrants { get; }
    public (string Key, string LastShown)? SocialPromo { get; }
    public string? CrossPromo { get; }
    public bool? HasRated { get; }
    public List<LevelsInfoClass> Levels { get; }
    public List<TracksInfoClass> Pieces { get; }
    public List<SlotsInfoClass> Slots { get; }
    public List<EnvironmentsInfoClass> Environments { get; }
    /// <summary>
    /// Ship and Skin are the caller's own objects from knownShips. The ownership read is kept
    /// beside them and not written to them, so a throw halfway through leaves them unchanged.
    /// </summary>
    public List<(NavesInfoClass Ship, bool Owned)> Ships { get; } = [];
    public List<(SkinInfoClass Skin, bool Owned)> Skins { get; } = [];

    /// <summary>
    /// The root and its player section are both called playerInfo. Descendants goes in document
    /// order, so the first hit is the outer one, which holds the sections.
    /// </summary>
    public static XElement RootOf(string text) =>
        SafeXml.Parse(text, UserInfoManager.ProgressLimits).Descendants("playerInfo").FirstOrDefault() ?? throw new FormatException("It has no <playerInfo>.");

    /// <summary>
    /// Attribute names differ from the fields in places, such as numDailyAward and
    /// numGoldGalaxelWins, and have to match those in ProgressWriter.writePlayer. Energy outside 0
    /// to FullEnergy is pulled to the nearer end.
    /// </summary>
    private static PlayerInfoClass ReadPlayer(XElement player, int defaultMedals) => new()
    {
        name = player.Text("name"),
        dravins = player.Int("dravins"),
        tokens = player.Int("tokens"),
        exp = player.Int("exp"),
        level = player.Int("level"),
        numDailyAwards = player.Int("numDailyAward"),
        dateLastDailyAward = player.Text("dateDailyAward"),
        superDailyAward = Flag(player, "superDailyAward"),
        dateLastEnergy = player.Text("dateEnergy"),
        energy = Math.Clamp(player.Int("energy"), 0, UserInfoManager.FullEnergy),
        bUnlockEditor = Flag(player, "bUnlockEditor"),
        bUnlockDaily = Flag(player, "bUnlockDaily"),
        bUnlockWeekly = Flag(player, "bUnlockWeekly"),
        bUnlockOnline = Flag(player, "bUnlockOnline"),
        bTutorial1 = Flag(player, "bTutorial1"),
        bTutorial2 = Flag(player, "bTutorial2"),
        bTutorialEditor = Flag(player, "bTutorialEditor"),
        musicVolume = player.Int("musicVolume"),
        sfxVolume = player.Int("sfxVolume"),
        mute = Flag(player, "mute"),
        muteSFX = Flag(player, "muteSFX"),
        levelSelected = player.Int("levelSelected"),
        environmentSelected = player.Int("environmentSelected"),
        numGalaxelWins = player.Int("numGoldGalaxelWins"),
        numDailyMedals = player.Attribute("dailyMedals") is null ? defaultMedals : player.Int("dailyMedals"),
    };

    /// <summary>
    /// Earlier installs wrote the times with their locale's decimal comma. Before the race's time was kept, "record" held the
    /// best lap and there was no "lap": that lap is still the one to beat, and the race's time is not known.
    /// </summary>
    private static LevelsInfoClass ReadLevel(XElement level)
    {
        float Time(string name) => TextForms.ParseFloat(level.Text(name).Replace(',', '.'));

        // Without "lap", a record of "12,5" gives a lapRecord of 12.5 and a timeRecord of None;
        // with it, each attribute fills its own field.
        var isOld = level.Attribute("lap") is null;
        return new LevelsInfoClass
        {
            id = level.Text("id"),
            pos = level.Int("pos"),
            timeRecord = isOld ? LevelsInfoClass.None : Time("record"),
            lapRecord = Time(isOld ? "record" : "lap"),
        };
    }

    private static TracksInfoClass ReadPiece(XElement piece) =>
        new() { id = piece.Text("id"), avaliable = IsOwned(piece), num = piece.Int("num") };

    private static EnvironmentsInfoClass ReadEnvironment(XElement environment) => new()
    {
        id = environment.Int("id"),
        avaliable = IsOwned(environment),
        assets = [.. environment.Elements("asset")
            .Select(asset => new AssetsInfoClass { id = asset.Int("id"), avaliable = IsOwned(asset) })],
    };

    private void ReadShip(XElement element, NavesInfoClass ship)
    {
        Ships.Add((ship, IsOwned(element)));
        foreach (var skin in element.Elements("skin"))
            Skins.Add((ship.FindSkin(skin.Text("id")) ?? throw Unknown(skin), IsOwned(skin)));
    }

    private static FormatException Unknown(XElement item) => new($"There is no {item.Name} \"{item.Text("id")}\".");

    public static bool IsOwned(XElement item) => Flag(item, "avaliable");

    /// <summary>
    /// bool.Parse ignores case, so the "True" that ProgressWriter produces is accepted; other text,
    /// such as "1", throws a FormatException.
    /// </summary>
    private static bool Flag(XElement element, string attribute) => bool.Parse(element.Text(attribute));
}
