/*
 * Answers the game's requests for single values by code, the promotions feed and the oldest
 * version allowed. Map sends a code to ValueFor, which finds it among the version codes, then in
 * Unhashed, then in Catalogues, and refuses it otherwise. The two dictionaries are built once from
 * the tables above them, while notices are read again for each request that needs them, so the
 * operator's edits show without a restart.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>The values, catalogues and announcements that can change without a new build of the game.</summary>
internal sealed class ServerValues(Database database, Accounts accounts, ServerOptions options)
{
    private const int NoVersionInReview = -1;
    private const string TournamentPassTries = "12";
    /// <summary>
    /// 86400, in seconds because it is compared with a difference of options.Now.
    /// </summary>
    private static readonly long FeedDelay = (long)TimeSpan.FromDays(1).TotalSeconds;

    private static readonly (string Id, int Amount)[] Products =
    [
        ("T1", 20), ("T2", 50), ("T3", 100), ("T4", 150), ("T5", 250), ("T6", 400),
        ("K1", 500), ("K2", 1000), ("K3", 2000), ("K4", 3500), ("K5", 5000), ("K6", 8000),
    ];

    /// <summary>Sized for a field of some 120 pilots.</summary>
    private static readonly (int LastPosition, int Dravins, int Tokens)[] RankBands =
        [(5, 5000, 200), (15, 3000, 100), (35, 2000, 70), (65, 1000, 40), (100, 800, 20), (0, 400, 10)];

    /// <summary>
    /// Codes listed here are answered without a hash, so adding one also lifts that check. Static
    /// fields are set in the order they are written, so RankBands must stay above this one and
    /// Products above Catalogues. The first band becomes a rango with ID R1, fin 5, dravins 5000
    /// and tokens 200.
    /// </summary>
    private static readonly Dictionary<string, string> Unhashed = new()
    {
        ["christmas_gift"] = "turbo_sled",
        ["maxenergyvideo"] = "2",
        ["energytoadd"] = "2",
        ["numgalaxelwinsbox"] = "3",
        ["tournamentpassn"] = TournamentPassTries,
        ["tournamentpassactivation"] = "6",
        ["rangos_premio"] = new XElement("rangos", RankBands.Select((band, index) => Element("rango",
            ("ID", $"R{index + 1}"), ("fin", band.LastPosition), ("dravins", band.Dravins), ("tokens", band.Tokens)))).ToString(),
    };

    /// <summary>An empty catalogue leaves the game's own prices as they are.</summary>
    private static readonly Dictionary<string, string> Catalogues = new(
        "naves skins piezas piezasrecarga slots environments".Split(' ')
            .Select(kind => KeyValuePair.Create("productsingame" + kind, "<productsingame />")))
    {
        // Joins the empty catalogues as the one with content; T1 becomes a product with
        // numConsumables 20 and Discount 0.
        ["products"] = new XElement("products", Products.Select(product =>
            Element("product", ("ID", product.Id), ("numConsumables", product.Amount), ("Discount", 0)))).ToString(),
    };

    public void Map(Routes routes)
    {
        // Whether a hash is needed depends on the code asked for, so the route leaves the check to
        // ValueFor.
        routes.PostUnhashed("/api/get_global", form =>
            new { global = new { code = form.Text("code"), value = ValueFor(form, routes) } });
        routes.Plain("GET", "/api/get_promotions/", Feed);
        foreach (var system in (string[])["Android", "iOS"])
            routes.Plain("POST", $"/Nebrix/getInfo{system}.php", _ =>
                new { versionObligatoria = Notices.Read(options).ObligatoryVersion });
    }

    private static XElement Element(string name, params (string Name, object Value)[] attributes) =>
        new(name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));

    private string ValueFor(Form form, Routes routes)
    {
        var code = form.Text("code");
        if (!Unhashed.ContainsKey(code)) routes.CheckHash(form, "code");
        // Answered before Authenticate, so the game can learn the version without an account; the
        // hash has been checked by then, as neither code is in Unhashed.
        if (code is "globalversionandroid" or "globalversionios") return VersionRecord(Notices.Read(options));

        // Called only for its refusal of a wrong token; the values are the same for every user.
        accounts.Authenticate(form);
        return Unhashed.GetValueOrDefault(code) ?? Catalogues.GetValueOrDefault(code) ?? throw new Refusal("unknown code");
    }

    /// <summary>
    /// The result is JSON text that travels as a string in the reply's value, just as the
    /// catalogues travel as XML text.
    /// </summary>
    private string VersionRecord(Notices notices) => JsonSerializer.Serialize(new
    {
        inReview = NoVersionInReview,
        version = notices.Version,
        porcentajeAnuncios = 0,
        sistemaAnuncios = "",
        sistemaVideos = options.VideoProvider,
        anuncios = notices.CrossPromotions,
    });

    private object Feed(string origin)
    {
        // An empty list in the notices counts as announced and silences the built-in entry; only a
        // missing or null one goes on. The clock below therefore starts with the first feed asked
        // for while nothing is announced.
        if (Notices.Read(options).Promotions is { } announced) return announced;

        // A new player has enough to take in; the gift waits for their second day.
        database.Execute($"INSERT OR IGNORE INTO moments VALUES ('first feed', {options.Now})");
        // One moment serves the whole database, and OR IGNORE keeps its first time. The first
        // request sees a difference of 0 and gets an empty feed; from 86400 seconds on, the entry
        // goes out.
        if (options.Now - database.Number($"SELECT at FROM moments WHERE name = 'first feed'") < FeedDelay)
            return Array.Empty<object>();

        // The text takes its code from PromoCodes, so what it promises is also what Redeem
        // accepts.
        return new[]
        {
            new
            {
                title = "Welcome back",
                always_show = 0,
                header_image = $"{origin}/pictures/dravik/picture",
                main_text = $"Welcome back, pilot! The promo code {PromoCodes.GiftChest} opens a gift chest.",
                footer_text = "Enter it under Options.",
            },
        };
    }
}
