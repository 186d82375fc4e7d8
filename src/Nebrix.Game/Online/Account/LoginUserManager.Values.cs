/*
 * Fetches single values and XML price lists from the backend and stores them in fields here or in
 * the player's profile. Single values go through GetGlobal and lists through AskCatalogue; both
 * wait for the login first. getProductsInGame can be called repeatedly: it hands the missing lists
 * to AskAgainLater, which allows one request per code at a time and spaces out failed tries.
 * acceptedCatalogues, catalogueRetries and cataloguesAsked carry that state from call to call.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

// The values and price lists that the backend can change without a new build.
public sealed partial class LoginUserManager
{
    private const int HoursBetweenCatalogues = 2;

    private static readonly string[] InGameCatalogues =
    [
        "productsingamenaves", "productsingameskins", "productsingamepiezas", "productsingamepiezasrecarga",
        "productsingameslots", "productsingameenvironments",
    ];

    public string christmas_gift = "";
    public int tournamentPassN = 50;
    public int tournamentPassActivation = 6;

    /// <summary>The tournament has its rank bands.</summary>
    public bool rangosPremioSetted;

    public DateTime timeProductsInGameSetted;

    private readonly HashSet<string> acceptedCatalogues = [];

    /// <summary>A price list that has not arrived is asked again at later scene loads, but not at every one.</summary>
    private readonly Dictionary<string, Backoff> catalogueRetries = [];

    private readonly HashSet<string> cataloguesAsked = [];

    public Steps GetGlobal(string code) => WhenLoggedIn(() => Identify(AccountRequests.Value, code).Send(data =>
    {
        var value = data["global"]["value"];
        // The reply names its own code, so replies may arrive in any order and still reach the
        // right field.
        switch (data["global"]["code"].TextOr(""))
        {
            case "christmas_gift": christmas_gift = value.TextOr(""); break;
            case "maxenergyvideo": Profile.maxEnergyVideo = value.Int; break;
            case "energytoadd": Profile.energyToAdd = value.Int; break;
            // With infinite energy the guard fails and the server's number is dropped, leaving the
            // profile's own.
            case "numgalaxelwinsbox" when !Profile.statsInfo.infiniteEnergy: Profile.numGalaxelWinsBox = value.Int; break;
            case "tournamentpassn": tournamentPassN = value.Int; break;
        }
    }));

    /// <summary>Asks what the products of the promo codes hold.</summary>
    public void getProducts() => Run(AskCatalogue("products", xml =>
    {
        foreach (var product in ProductsIn(xml, "products", "ID numConsumables Discount"))
        {
            if (!Profile.tierInfoOnlineStore.TryGetValue(product.Text("ID"), out var entry)) continue;
            (entry.numConsumables, entry.discount, entry.serverSeted) =
                (product.Int("numConsumables"), product.Int("Discount"), true);
        }
    }));

    /// <summary>Asks for the price lists that have not arrived yet.</summary>
    public void getProductsInGame()
    {
        foreach (var code in InGameCatalogues.Except(acceptedCatalogues))
            AskAgainLater(code, () => AskCatalogue(code, xml => AcceptPrices(code, xml)), () => acceptedCatalogues.Contains(code));
        if (!rangosPremioSetted)
            AskAgainLater("rangos_premio", Get<WeekendTournamentManager>().GetGlobalRangosPremio, () => rangosPremioSetted);

        // A request sent above has just set this time, which ends the method here. Clearing comes
        // last, so the lists are asked for again at a later call, not in this one.
        if ((Clock.Now - timeProductsInGameSetted).Hours < HoursBetweenCatalogues) return;
        acceptedCatalogues.Clear();
        rangosPremioSetted = false;
    }

    /// <summary>
    /// A product that lacks one of the named attributes is left out whole, so callers can read them
    /// without checking. With "ID numConsumables Discount", a product without Discount is skipped.
    /// </summary>
    private static IEnumerable<XElement> ProductsIn(string xml, string list, string attributes) =>
        SafeXml.Parse(xml).Descendants(list).Elements("product")
            .Where(product => attributes.Split(' ').All(name => product.Attribute(name) is not null));

    private Steps AskCatalogue(string code, Action<string> accept) =>
        WhenLoggedIn(() => Identify(AccountRequests.Catalogue, code).Send(data => accept(data["global"]["value"].TextOr(""))));

    /// <summary>Sends unless the last try is still waiting for the login or its reply, or failed too short a while ago.</summary>
    private void AskAgainLater(string code, Func<Steps> ask, Func<bool> isAccepted)
    {
        if (!catalogueRetries.TryGetValue(code, out var retries)) catalogueRetries[code] = retries = new Backoff();
        // IsDue must be tested first: Add marks the code as being asked, and only Asking takes the
        // mark off, so marking without sending would block the code for good.
        if (!retries.IsDue || !cataloguesAsked.Add(code)) return;

        timeProductsInGameSetted = Clock.Now;
        Run(Asking());

        Steps Asking()
        {
            yield return Wait.For(ask());
            cataloguesAsked.Remove(code);
            // Judged by the stored result, not by whether a reply came: a price list that was not
            // sent for want of an identity counts as failed.
            if (isAccepted()) retries.Succeeded();
            else retries.Failed();
        }
    }

    private void AcceptPrices(string code, string xml)
    {
        // Marked before the prices are read, so a list without usable products also counts as
        // arrived.
        acceptedCatalogues.Add(code);
        Profile.UpdateOnlinePriceInGameServer(ProductsIn(xml, "productsingame", "ID Price priceType profileType tier type")
            .Select(product => new TierInfoConsultClass
            {
                id = product.Text("ID"),
                price = product.Int("Price"),
                priceType = product.Text("priceType"),
                profileType = product.Text("profileType"),
                tier = product.Text("tier"),
                type = product.Text("type"),
            }).ToList());
    }
}
