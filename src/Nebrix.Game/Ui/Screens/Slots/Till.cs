namespace Nebrix.Game;

/// <summary>Charges for a slot, an environment or a decoration.</summary>
public static class Till
{
    public const string NoDravins = "BuyDravinspopup", NoTokens = "BuyTokenspopup";

    public static bool Pay(TierInfoConsultClass entry, ButtonScriptQuad button) => Pay(entry.price, entry.priceType, button);

    /// <summary>False when the player is short, which a pop-up under the button's grandparent then says.</summary>
    public static bool Pay(int price, string currency, ButtonScriptQuad button)
    {
        if (currency is not (TierInfoConsultClass.Dravins or TierInfoConsultClass.Tokens)) return false;

        var profile = UserInfoManager.Instance;
        var (player, inDravins) = (profile.playerInfo, currency == TierInfoConsultClass.Dravins);
        if ((inDravins ? player.dravins : player.tokens) < price)
        {
            button.Owner.Ancestor(2).Child(inDravins ? NoDravins : NoTokens).IsActive = true;
            return false;
        }

        if (inDravins) profile.UpdatePlayerDravins(player.name, -price, increment: true);
        else profile.UpdatePlayerTokens(player.name, -price, increment: true);
        return true;
    }
}
