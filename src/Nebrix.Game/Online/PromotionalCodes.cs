namespace Nebrix.Game;

/// <summary>The promotions that the menus may show.</summary>
public sealed class PromotionalCodes : Component
{
    public bool isRevisionVersion() => false;

    public bool DisplayRateAppPopUp() => false;

    public bool DisplayFacebookPromoNotification() => false;

    public bool DisplayCrossPromo() => false;
}
