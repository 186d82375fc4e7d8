/*
 * Loads the packaged price table, lets backend data overwrite its entries and pays out redeemed
 * codes. Started calls loadTierXML before ApplyDueGrants, because the slots pack looks up prices
 * by id. A code that cannot be paid at once is held in the settings, and ReleaseHeldGrants retries
 * it on each frame until its product in tierInfoOnlineStore has an amount. RefreshServerPrices
 * runs on scene loads while the component is enabled and sends the price requests.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

// The packaged prices, the backend's changes to them, and the products that promo codes grant.
public sealed partial class UserInfoManager
{
    private const string PriceDocument = "XML/tierInfo";
    private const string HeldGrantsKey = "HeldGrants";
    private const string TournamentPass = "TPN";
    private const int HoursBetweenPriceRequests = 2;

    private static readonly HashSet<string> ScenesWithPrices =
    [
        SceneName.Slots, SceneName.SlotView, SceneName.Editor, SceneName.EnvironmentSelection, SceneName.ShipMenu, SceneName.Race,
        SceneName.Menu, SceneName.AssetSelection, SceneName.League, SceneName.LeagueSlotView, SceneName.DailyChallenge,
        SceneName.Tournament,
    ];

    /// <summary>
    /// Once this has entries, loadUserInfoData applies due grants immediately instead of leaving
    /// them to Started.
    /// </summary>
    public readonly OrderedDictionary<string, TierInfoConsultClass> tierInfo = [];
    public readonly Dictionary<string, TierInfoConsultClassBase> tierInfoOnlineStore = [];

    /// <summary>The ships' price ids, by ship number.</summary>
    public readonly List<string> naveNames = [];

    /// <summary>
    /// Set when the store request is sent, not when an answer arrives.
    /// </summary>
    public bool pricesServerSetted;
    public DateTime timePricesSetted;

    /// <summary>Redeemed codes whose amounts are not known yet. The backend has spent them, so they outlast a restart.</summary>
    private List<string> HeldGrants =>
        field ??= [.. Settings.GetString(HeldGrantsKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public TierInfoConsultClass GetTierInfo(string id) => tierInfo[id];

    public void loadTierXML()
    {
        var catalogue = SafeXml.Parse(World.Resources.FindText(PriceDocument) ?? "").Descendants("tierInfo").First();
        foreach (var entry in catalogue.Elements("tiers").Elements("tierObj"))
        {
            var id = entry.Text("id");
            tierInfo[id] = new TierInfoConsultClass
            {
                id = id,
                type = entry.Text("type"),
                tier = entry.Text("tier"),
                profileType = entry.Text("profileType"),
                priceType = entry.Text("priceType"),
                price = entry.Int("price"),
            };
            // A ship's number is its position in this list, so the order of the "nave" entries in
            // the document matters.
            if (tierInfo[id].type == "nave") naveNames.Add(id);
        }
        // Only the last such block counts, and a document without one simply adds no products.
        foreach (var product in catalogue.Elements("onlinestoretiers").TakeLast(1).Elements("tierObj"))
            CreateOnlinePrice(product.Text("id"));
    }

    public void CreateOnlinePrice(string id) => tierInfoOnlineStore.Add(id, new TierInfoConsultClassBase { id = id });

    public void UpdateOnlinePricesServer() => Account.getProducts();

    /// <summary>The backend may change what an item costs, but never adds one.</summary>
    public void UpdateOnlinePriceInGameServer(IEnumerable<TierInfoConsultClass> products)
    {
        foreach (var product in products)
        {
            // Known entries are changed in place, so a record obtained earlier from GetTierInfo
            // shows the new price too.
            if (!tierInfo.TryGetValue(product.id, out var entry)) continue;

            (entry.price, entry.priceType) = (product.price, product.priceType);
            (entry.tier, entry.type, entry.profileType) = (product.tier, product.type, product.profileType);
        }
    }

    /// <summary>Grants a product: Dravins for "K1" to "K6", tokens for "T1" to "T6", or tournament tries.</summary>
    public void PurchaseConfirmed(string code, bool unlockEnergy = false)
    {
        if (code == TournamentPass) Run(Get<WeekendTournamentManager>().AddAttemptsToUserWeekendPassN());
        // Needs exactly two characters: "K3" passes, while "K10", "T7" and the tournament pass
        // handled above stop here.
        if (code is not ['K' or 'T', >= '1' and <= '6']) return;

        HeldGrants.Add(code);
        // Pays at once if the amount is known. An empty list then means that nothing is left to
        // store, as each payout has already stored the shorter list.
        ReleaseHeldGrants();
        if (HeldGrants.Count == 0) return;

        StoreHeldGrants();
        // Written out now, because a restart before the amounts arrive would otherwise lose the
        // code.
        Settings.Flush();
        UpdateOnlinePricesServer();
    }

    private void ReleaseHeldGrants()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. The same
        // code held twice is paid twice.
        for (var i = HeldGrants.Count - 1; i >= 0; i--)
        {
            // A missing product or a negative amount keeps the code waiting; zero counts as known
            // and clears it.
            if (tierInfoOnlineStore.GetValueOrDefault(HeldGrants[i]) is not { numConsumables: >= 0 } product) continue;

            if (product.id[0] == 'K') UpdatePlayerDravins(playerInfo.name, product.numConsumables, true);
            else UpdatePlayerTokens(playerInfo.name, product.numConsumables, true);
            HeldGrants.RemoveAt(i);
            // Comes before CreateXML, which also flushes the settings; in the other order the
            // flushed list would still hold the paid code.
            StoreHeldGrants();
            CreateXML();
        }
    }

    private void StoreHeldGrants() => Settings.SetString(HeldGrantsKey, string.Join(',', HeldGrants));

    private void RefreshServerPrices(Scene scene)
    {
        if (!ScenesWithPrices.Contains(scene.Name)) return;

        Account.getProductsInGame();
        // In-game prices are requested on each listed scene, store products only while this flag
        // is down. The check below merely lowers it, so the new request waits for the next listed
        // scene.
        if (!pricesServerSetted)
        {
            (pricesServerSetted, timePricesSetted) = (true, Clock.Now);
            UpdateOnlinePricesServer();
        }
        if ((Clock.Now - timePricesSetted).Hours >= HoursBetweenPriceRequests) pricesServerSetted = false;
    }
}
