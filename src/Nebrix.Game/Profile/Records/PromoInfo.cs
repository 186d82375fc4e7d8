namespace Nebrix.Game;

/// <summary>Which promotions the player has already had.</summary>
public sealed class PromoInfo
{
    public string lastFbPromoKey = "", lastFbNotification = "", lastCrossPromoKey = "";
    public bool isRateApp;
}
