namespace Nebrix.Backend;

/// <summary>Each code can be redeemed once by each account. The game decides by the first letter what it gives.</summary>
internal sealed class PromoCodes(Database database, Accounts accounts)
{
    public const string GiftChest = "DRAVIK";

    private static readonly string[] Valid =
    [
        GiftChest,
        "HOVER", "IGNITE", "JETSTREAM", "KUBES", "LIFTOFF", "MYSTIC",
        "NEBULA", "ORBIT", "PULSAR", "QUASAR", "ROCKET", "SATURN",
        "UPDRAFT", "VECTOR", "ZENITH",
    ];

    public void Map(Routes routes) => routes.Post("/api/validate_promocode", "user_id token code", Redeem);

    private void Redeem(Form form)
    {
        var (id, code) = (accounts.Authenticate(form), form.Text("code"));
        if (!Valid.Contains(code)) throw new Refusal("unknown code");
        if (database.Execute($"INSERT OR IGNORE INTO redeemed VALUES ({id}, {code})") == 0)
            throw new Refusal("code already used");
    }
}
