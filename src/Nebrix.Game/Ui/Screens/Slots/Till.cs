namespace Nebrix.Game;

/// <summary>Charges the player, or says which currency is short.</summary>
public static class Till
{
    public const string NoDravins = "BuyDravinspopup", NoTokens = "BuyTokenspopup";

    public static bool Pay(TierInfoConsultClass entry, ButtonScriptQuad button) => Pay(entry.price, entry.priceType, button);

    /// <summary>For a button whose grandparent holds the notices.</summary>
    public static bool Pay(int price, string currency, ButtonScriptQuad button) => Pay(price, currency, button.Owner.Ancestor(2));

    public static void HideNotices(SceneObject notices) =>
        notices.Child(NoDravins).IsActive = notices.Child(NoTokens).IsActive = false;

    /// <summary>False when the player is short, which one of the notices then says.</summary>
    public static bool Pay(int price, string currency, SceneObject notices)
    {
        if (currency is not (TierInfoConsultClass.Dravins or TierInfoConsultClass.Tokens)) return false;

        var profile = UserInfoManager.Instance;
        var (player, inDravins) = (profile.playerInfo, currency == TierInfoConsultClass.Dravins);
        if ((inDravins ? player.dravins : player.tokens) < price)
        {
            notices.Child(inDravins ? NoDravins : NoTokens).IsActive = true;
            return false;
        }

        if (inDravins) profile.UpdatePlayerDravins(player.name, -price, increment: true);
        else profile.UpdatePlayerTokens(player.name, -price, increment: true);
        return true;
    }
}
