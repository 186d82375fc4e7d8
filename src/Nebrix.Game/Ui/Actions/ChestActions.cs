/*
 * Ties chest buttons to their rewards, which come by a video or by a purchase. Video offers hand a
 * Cofres or profile method to Watch, which passes it to ShowVideo with a source name. Purchases go
 * through Sell, which closes the offer, checks the answer, the chest's worth and the balances, and
 * only then charges and opens.
 */
namespace Nebrix.Game;

/// <summary>Offers, sales and the reveal of chests.</summary>
internal static class ChestActions
{
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static Cofres Chests => Cofres.Instance;

    [ButtonAction(ActionCode.ContinueChestReveal)]
    private static void ContinueReveal(ButtonScriptQuad button)
    {
        button.Owner.Ancestor(2).Child(CameraRenderCofre.ObjectName).Get<CameraRenderCofre>().Continue();
        button.isSelected = false;
    }

    [ButtonAction(ActionCode.RewardChestForVideo)]
    private static void AnswerRewardOffer(ButtonScriptQuad button)
    {
        if (button.IsYes)
        {
            // A yes does not hide the offer here; granting energyToAdd and setting levelName to
            // Finish belong to the refusal alone.
            Watch(Chests.unlockCofreRecompensaVideo, "cofreRecompensa");
            return;
        }
        button.HideParent();
        Profile.AddEnergy(Profile.energyToAdd);
        ProgressionManager.Instance.levelName = ProgressionManager.Finish;
    }

    [ButtonAction(ActionCode.EnergyForVideo)]
    private static void AskForEnergy(ButtonScriptQuad button)
    {
        Watch(Profile.AddEnergyVideo, "addEnergy");
        button.HideParent();
    }

    [ButtonAction(ActionCode.HangarChestForVideo)]
    private static void AskForHangarChest() => Watch(Chests.unlockCofreHangar, "cofreHangar");

    [ButtonAction(ActionCode.TimedGiftForVideo, Pulse = true)]
    private static void AskForTimedGift(ButtonScriptQuad button)
    {
        var gift = button.Get<TimerCofre>();
        // A gift that is not enabled starts no video but gives its timer's error feedback; the
        // button dips in both cases because of Pulse.
        if (gift.bEnabled) Watch(Chests.unlockCofreRegaloWithVideo2, "cofreRegalo2");
        else gift.Timer.errorFeedBack();
    }

    [ButtonAction(ActionCode.GiftChestForVideo)]
    private static void AnswerGiftOffer(ButtonScriptQuad button)
    {
        button.HideParent();
        if (IsBuy(button)) Watch(Chests.unlockCofreRegaloWithVideo, "cofreRegalo");
    }

    [ButtonAction(ActionCode.BuyConstructorChest)]
    private static void BuyConstructorChest(ButtonScriptQuad button) =>
        Sell(button, Cofres.IsConstructorChestWorth(), Chests.unlockCofreConstructor, dravins: Cofres.ConstructorPrice);

    [ButtonAction(ActionCode.BuyCompetitorChest)]
    private static void BuyCompetitorChest(ButtonScriptQuad button) =>
        Sell(button, Cofres.IsCompetitorChestWorth(), Chests.unlockCofreCompetidor, dravins: Cofres.CompetitorPrice);

    [ButtonAction(ActionCode.BuyTopChest)]
    private static void BuyTopChest(ButtonScriptQuad button) =>
        Sell(button, Cofres.IsTopChestWorth(), Chests.unlockCofreNebrixo, tokens: Cofres.TopPriceInTokens);

    /// <summary>
    /// A price left out stays 0: the top chest passes tokens only, so its dravins balance is
    /// compared with 0 and its dravins charge is 0.
    /// </summary>
    private static void Sell(ButtonScriptQuad button, bool isWorthIt, Action open, int dravins = 0, int tokens = 0)
    {
        button.HideParent();
        if (!IsBuy(button)) return;

        var (player, shop) = (Profile.playerInfo, button.Owner.FindUpwards<PopUpShop>()!);
        // The first failed check picks the message, so a chest that is not worth it says so even
        // to a player who could not pay, and nothing is charged.
        if (!isWorthIt) shop.Show(Sentence.ChestHasNothingLeft);
        else if (player.dravins < dravins) shop.Show(Sentence.ChestNeedsDravins);
        else if (player.tokens < tokens) shop.Show(Sentence.ChestNeedsTokens);
        else
        {
            Profile.UpdatePlayerDravins(player.name, -dravins, increment: true);
            Profile.UpdatePlayerTokens(player.name, -tokens, increment: true);
            open();
        }
    }

    /// <summary>
    /// The name of the button's owner is the answer, so under another name a buy button would count
    /// as a refusal.
    /// </summary>
    private static bool IsBuy(ButtonScriptQuad button) => button.Owner.Name == "BuyButton";

    private static void Watch(Action reward, string source) => PubliVideosManager.Instance.ShowVideo(reward, source);
}
