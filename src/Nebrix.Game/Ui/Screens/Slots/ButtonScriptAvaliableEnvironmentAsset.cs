/*
 * Checks each frame whether the decoration in view is owned, and redraws the buttons, badge and
 * price only when the decoration or its ownership differs from what was last drawn.
 */
namespace Nebrix.Game;

/// <summary>Offers the decoration in view: to select when it is owned, and otherwise to buy.</summary>
public sealed class ButtonScriptAvaliableEnvironmentAsset : Component
{
    public SceneObject BuyButton = null!, SelectButton = null!;

    /// <summary>
    /// Null until the first drawing, so the first comparison fails and the buttons get set.
    /// </summary>
    private (int Decoration, bool IsOwned)? shown;
    private string environment = "";

    private static EnvironmentAssetSelection Picker => EnvironmentAssetSelection.Instance;

    protected override void Started()
    {
        // Needed before Frame, which asks about ownership by this id.
        environment = Picker.EnvironmentId;
        Frame();
    }

    protected override void Frame()
    {
        var isOwned = UserInfoManager.Instance.GetEnvironmentAssetAvaliable(environment, Picker.num_actualAsset);
        if (shown == (Picker.num_actualAsset, isOwned)) return;

        shown = (Picker.num_actualAsset, isOwned);
        (SelectButton.IsActive, BuyButton.IsActive) = (isOwned, !isOwned);
        Owner.Child("New").IsActive = NewUnlockManager.Instance.getEnvironmentAsset(Picker.BadgeKey);
        // The buy button is hidden by now, so its price can wait.
        if (isOwned) return;

        var price = Picker.Price;
        BuyButton.Child("BuyButtonQuad/Amount").Get<TextMesh>().Text = price.price.ToText();
        (BuyButton.Child("CoinIcon").IsActive, BuyButton.Child("TokenIcon").IsActive) = (price.CostsDravins, !price.CostsDravins);
    }
}
