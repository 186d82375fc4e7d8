/*
 * Lets the player choose or buy the environment and decoration of a new circuit. Environment
 * buttons find their position from the number in an ancestor's name; positions count from 1 and
 * environment ids from 0, hence the subtraction of 1. Decorations are instead taken from the
 * picker's current asset.
 */
namespace Nebrix.Game;

/// <summary>The buttons that choose and buy a new circuit's environment and decoration.</summary>
internal static class SceneryActions
{
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static EnvironmentAssetSelection Picker => EnvironmentAssetSelection.Instance;

    [ButtonAction(ActionCode.ChooseEnvironment, Pulse = true)]
    private static void ChooseEnvironment(ButtonScriptQuad button) => Choose(button.NumberInName(levelsUp: 1) - 1);

    /// <summary>
    /// This button sits one level deeper than the plain one, so the number is read two levels up; a
    /// 3 there chooses environment 2.
    /// </summary>
    [ButtonAction(ActionCode.ChooseBadgedEnvironment)]
    private static void ChooseFromWithin(ButtonScriptQuad button) => Choose(button.NumberInName(levelsUp: 2) - 1);

    [ButtonAction(ActionCode.UnlockEnvironment)]
    private static void BuyEnvironment(ButtonScriptQuad button)
    {
        var position = button.NumberInName(levelsUp: 1);
        // The medal position cannot be bought with currency, so the press ends before any payment.
        if (position == EnvironmentPrice.MedalPosition) return;
        if (!Till.Pay(Profile.GetTierInfo(EnvironmentPrice.Entry).price, TierInfoConsultClass.Dravins, button)) return;

        Profile.UnlockEnvironment((position - 1).ToText());
        // The slots are refreshed only after the unlock, so that they show the new state.
        button.Owner.Ancestor(2).Get<EnvironmentsSelection>().updateSlotsInfo();
    }

    [ButtonAction(ActionCode.NextDecoration, Pulse = true)]
    private static void NextDecoration() => Picker.NextTarget();

    [ButtonAction(ActionCode.PreviousDecoration, Pulse = true)]
    private static void PreviousDecoration() => Picker.PrevTarget();

    [ButtonAction(ActionCode.ChooseDecoration, Pulse = true)]
    private static void ChooseDecoration()
    {
        // The asset is selected before its badge is marked as watched and the editor opens.
        Picker.SelectAsset();
        NewUnlockManager.Instance.environmentAssetWatched(Picker.BadgeKey);
        SceneManager.Instance.changeScene(SceneName.Editor);
    }

    [ButtonAction(ActionCode.UnlockDecoration)]
    private static void BuyDecoration(ButtonScriptQuad button)
    {
        // Selecting is not tied to the payment: the decoration stays selected even if the purchase
        // is refused.
        Picker.SelectAsset();
        if (Till.Pay(Picker.Price, button)) Profile.UnlockEnvironmentAsset(Picker.EnvironmentId, Picker.num_actualAsset);
    }

    private static void Choose(int environment)
    {
        NewUnlockManager.Instance.environmentWatched(environment.ToText());
        EnvironmentsSelection.Choose(environment);
    }
}
