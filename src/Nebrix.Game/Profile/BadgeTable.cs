namespace Nebrix.Game;

/// <summary>The "new" badges of one kind of item. Each is kept in the settings, under a prefix and the item's key.</summary>
public sealed class BadgeTable(string prefix)
{
    private readonly Dictionary<string, bool> badges = [];

    public bool this[string key]
    {
        get => badges.GetValueOrDefault(key);
        set
        {
            badges[key] = value;
            World.Current.Settings.SetString(prefix + key, value ? "true" : "false");
        }
    }

    public void Load(string key) => badges[key] = World.Current.Settings.GetString(prefix + key) == "true";

    public void ClearUnless(Func<string, bool> isOwned)
    {
        foreach (var key in badges.Keys.Where(key => badges[key] && !isOwned(key)).ToList()) this[key] = false;
    }
}
