namespace Nebrix.Game;

/// <summary>Item ids as chests draw them: all together or by tier, at any price or only those that cost Dravins.</summary>
public sealed class ItemList
{
    private readonly List<(string Id, string Tier, bool CostsDravins)> items = [];

    public List<string> All => Where(null, false);
    public List<string> Dravins => Where(null, true);

    public List<string> OfTier(string tier) => Where(tier, false);

    public List<string> DravinsOfTier(string tier) => Where(tier, true);

    internal void Add(string id, TierInfoConsultClass price) => items.Add((id, price.tier, price.CostsDravins));

    private List<string> Where(string? tier, bool dravinsOnly) =>
        [.. items.Where(item => (tier is null || item.Tier == tier)
            && (item.CostsDravins || !dravinsOnly)).Select(item => item.Id)];
}

/// <summary>One kind of item, split by whether the player has it.</summary>
public sealed class ItemShelf
{
    public ItemList Owned { get; } = new();
    public ItemList Locked { get; } = new();

    internal void Add(string id, bool owned, TierInfoConsultClass price) => (owned ? Owned : Locked).Add(id, price);
}
