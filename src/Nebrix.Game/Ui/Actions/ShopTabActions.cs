namespace Nebrix.Game;

/// <summary>The shortcuts from a counter or an offer to its page of a shop.</summary>
internal static class ShopTabActions
{
    private static readonly string[] Tabs = ["TokensButton", "CoinsButton", "ShipsButton", "BoxesButton", "SpecialButton"];

    [ButtonAction(ActionCode.OpenTokensTab)]
    private static void OpenTokens(ButtonScriptQuad button) => SelectTab(button, "TokensButton");

    [ButtonAction(ActionCode.OpenCoinsTab, ActionCode.OpenBoxesTab)]
    private static void OpenCoinsOrBoxes(ButtonScriptQuad button, bool value)
    {
        // The shop is open while the token counter's icon is selected.
        button.Owner.Ancestor(2).Child("Tokens/TokenIcon").Get<ButtonScriptQuad>().isSelected |= value;
        SelectTab(button, button.buttonType == ActionCode.OpenCoinsTab ? "CoinsButton" : "BoxesButton");
    }

    [ButtonAction(ActionCode.ShowPrice)]
    private static void ShowPrice(ButtonScriptQuad button) =>
        button.Owner.Ancestor(2).Child("PriceWindow").IsActive = button.Owner.Ancestor(3).Child("GetItButton").IsActive = true;

    private static void SelectTab(ButtonScriptQuad button, string chosen)
    {
        var shop = button.Owner.Ancestor(2).Child("Shop");
        foreach (var tab in Tabs) shop.Child(tab).Get<ButtonScriptQuad>().isSelected = tab == chosen;
    }
}
