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

    public Steps GetGlobal(string code) => WhenLoggedIn(() => Identify(AccountRequests.Value, code).Send(data =>
    {
        var value = data["global"]["value"];
        switch (data["global"]["code"].TextOr(""))
        {
            case "christmas_gift": christmas_gift = value.TextOr(""); break;
            case "maxenergyvideo": Profile.maxEnergyVideo = value.Int; break;
            case "energytoadd": Profile.energyToAdd = value.Int; break;
            case "numgalaxelwinsbox" when !Profile.statsInfo.infiniteEnergy: Profile.numGalaxelWinsBox = value.Int; break;
            case "tournamentpassn": tournamentPassN = value.Int; break;
        }
    }));

    /// <summary>Asks what the products of the promo codes hold.</summary>
    public void getProducts() => AskCatalogue("products", xml =>
    {
        foreach (var product in ProductsIn(xml, "products", "ID numConsumables Discount"))
        {
            if (!Profile.tierInfoOnlineStore.TryGetValue(product.Text("ID"), out var entry)) continue;
            (entry.numConsumables, entry.discount, entry.serverSeted) =
                (product.Int("numConsumables"), product.Int("Discount"), true);
        }
    });

    /// <summary>Asks for the price lists that have not arrived yet.</summary>
    public void getProductsInGame()
    {
        var missing = InGameCatalogues.Except(acceptedCatalogues).ToList();
        if (missing.Count > 0 || !rangosPremioSetted) timeProductsInGameSetted = Clock.Now;
        foreach (var code in missing) AskCatalogue(code, xml => AcceptPrices(code, xml));
        if (!rangosPremioSetted) Run(Get<WeekendTournamentManager>().GetGlobalRangosPremio());

        if ((Clock.Now - timeProductsInGameSetted).Hours < HoursBetweenCatalogues) return;
        acceptedCatalogues.Clear();
        rangosPremioSetted = false;
    }

    private static IEnumerable<XElement> ProductsIn(string xml, string list, string attributes) =>
        SafeXml.Parse(xml).Descendants(list).Elements("product")
            .Where(product => attributes.Split(' ').All(name => product.Attribute(name) is not null));

    private void AskCatalogue(string code, Action<string> accept) =>
        Run(WhenLoggedIn(() => Identify(AccountRequests.Catalogue, code)
            .Send(data => accept(data["global"]["value"].TextOr("")))));

    private void AcceptPrices(string code, string xml)
    {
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
