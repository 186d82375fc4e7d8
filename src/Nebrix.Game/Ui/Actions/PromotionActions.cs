/*
 * Handles the answers to the promo code, rating, update and promotion pop-ups. Accepting mostly
 * opens a page through SystemActions, and closing hides the button's parent. Both answers to the
 * rating request end in LeaveUnlockScreen, which goes to the menu only if the unlock scene is
 * active.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the promo code, the rating request, the update notice and the promotions.</summary>
internal static class PromotionActions
{
    private static PromotionalCodes Promotions => PromotionalCodes.Instance;

    [ButtonAction(ActionCode.OpenPromoCode, Pulse = true)]
    private static void OpenPromoCode() => Promotions.OpenPromoCodePopUp();

    [ButtonAction(ActionCode.RedeemPromoCode)]
    private static void Redeem()
    {
        // The Enter key reaches the button through the spinner.
        if (!Promotions.LoadingAndErrorGUI.isSomebodyActive()) Promotions.RedeemTypedCode();
    }

    [ButtonAction(ActionCode.ClosePromoCode, ActionCode.CloseSocialPromotion, ActionCode.CloseCrossPromotion,
        ActionCode.CloseUpdate)]
    private static void Close(ButtonScriptQuad button) => button.HideParent();

    [ButtonAction(ActionCode.AcceptSocialPromotion)]
    private static void OpenSocialPage() => SystemActions.Open(BuildSettings.Current.SocialPage);

    [ButtonAction(ActionCode.AcceptCrossPromotion)]
    private static void FollowCrossPromotion(ButtonScriptQuad button)
    {
        // The index is used without a check, so crossPromoIndex must point at an entry of
        // anunciosIG by the time the button can be pressed.
        SystemActions.Open(Promotions.controlVersion.anunciosIG[Promotions.crossPromoIndex].url);
        button.HideParent();
    }

    [ButtonAction(ActionCode.AcceptUpdate)]
    private static void OpenDownloadPage() => SystemActions.Open(BuildSettings.Current.DownloadPage);

    [ButtonAction(ActionCode.AcceptRating)]
    private static void Rate()
    {
        var isAndroid = World.Current.Platform == DevicePlatform.Android;
        // Every platform but Android gets the iOS store page; the analytics event is sent only on
        // a phone.
        SystemActions.Open(isAndroid ? BuildSettings.Current.AndroidStorePage : BuildSettings.Current.IosStorePage);
        if (World.Current.IsPhone) Promotions.Get<AnalyticsEvents>().openVoteStore(isAndroid ? "Android" : "IOS");
        LeaveUnlockScreen();
    }

    [ButtonAction(ActionCode.CloseRating)]
    private static void CloseRating(ButtonScriptQuad button)
    {
        button.HideParent();
        LeaveUnlockScreen();
    }

    [ButtonAction(ActionCode.RearmPromotions)]
    private static void RearmFeed()
    {
        // A pop-up that is already active is left alone.
        if (!BackendPopup.instance.popup.IsActive) BackendPopup.instance.ButtonActivatePopUp();
    }

    private static void LeaveUnlockScreen()
    {
        // In any other scene the player stays put, and levelName keeps its value.
        if (!World.Current.Scenes.Active.Is(SceneName.Unlock)) return;
        ProgressionManager.Instance.levelName = ProgressionManager.Finish;
        SceneManager.Instance.changeScene(SceneName.Menu);
    }
}
