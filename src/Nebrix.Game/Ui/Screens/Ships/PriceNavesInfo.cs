namespace Nebrix.Game;

/// <summary>The ship menu's price window: what kind of thing is on offer, and for how much of which currency.</summary>
public sealed class PriceNavesInfo : Component
{
    private const float KindAbovePrice = 22f;

    public TextMesh text = null!, priceType = null!;
    public SceneObject coinsIcon = null!, tokensIcon = null!;

    public void Show(int kind, string price, string currency)
    {
        Owner.IsActive = true;
        (priceType.Text, text.Text) = (LanguageManager.Instance.getText(kind), price);
        priceType.Get<TextOnElement>().offset.Y = price == "" ? 0f : KindAbovePrice;
        coinsIcon.IsActive = currency == TierInfoConsultClass.Dravins;
        tokensIcon.IsActive = currency == TierInfoConsultClass.Tokens;
    }
}
