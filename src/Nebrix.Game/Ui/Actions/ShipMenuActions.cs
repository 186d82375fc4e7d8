/*
 * Passes the ship menu's buttons on to the ShipShop above them, which does the choosing and
 * buying. The numbers of skins and colours are read from the buttons' own names. Only Race works
 * without the shop: it confirms the ship through NaveSelectionManager and reports the start to
 * analytics.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the ship menu.</summary>
internal static class ShipMenuActions
{
    [ButtonAction(ActionCode.OpenShipWindow)]
    private static void OpenShips(ButtonScriptQuad button) => ShopOf(button).OpenShips();

    [ButtonAction(ActionCode.OpenSkinsTab)]
    private static void OpenSkins(ButtonScriptQuad button) => ShopOf(button).OpenSkins();

    [ButtonAction(ActionCode.ChooseShip)]
    private static void ChooseShip(ButtonScriptQuad button, bool value) =>
        ShopOf(button).ChooseShip(button.Get<ButtonScriptAvaliableShip>(), value);

    [ButtonAction(ActionCode.ChooseSkin)]
    private static void ChooseSkin(ButtonScriptQuad button, bool value) =>
        ShopOf(button).ChooseSkin(button.NumberInName(), value);

    [ButtonAction(ActionCode.ChooseColour)]
    private static void ChooseColour(ButtonScriptQuad button) => ShopOf(button).ChooseColour(button.NumberInName());

    [ButtonAction(ActionCode.BuyShipItem)]
    private static void AskToBuy(ButtonScriptQuad button) => ShopOf(button).AskToBuy();

    [ButtonAction(ActionCode.ConfirmShipPurchase)]
    private static void AnswerPurchase(ButtonScriptQuad button)
    {
        // Buying depends on the exact object name "YesButton"; any other button closes the
        // question.
        if (button.Owner.Name == "YesButton") ShopOf(button).Buy();
        else button.HideParent();
    }

    [ButtonAction(ActionCode.ConfirmShip, Pulse = true)]
    private static void Race(ButtonScriptQuad button)
    {
        button.isSelected = false;
        if (SceneManager.Instance.bChangingScene) return;

        // The ship is confirmed first, and only then read back for the analytics event.
        NaveSelectionManager.Instance.selectNave();
        var ship = NaveSelectionManager.Instance.shareNavePicked();
        // The pattern also fails on null, so no event is sent without a level, nor for daily
        // challenges and tournament matches.
        if (RaceSource.Level is { } level and not (LevelDailyChallenge or TournamentMatchLevel))
            UserInfoManager.Instance.Get<AnalyticsEvents>().play(level.uniqueId, ship);
    }

    /// <summary>
    /// The button must sit beneath a ShipShop, since a failed search is not handled.
    /// </summary>
    private static ShipShop ShopOf(ButtonScriptQuad button) => button.Owner.FindUpwards<ShipShop>()!;
}
