namespace Nebrix.Game;

/// <summary>
/// On a chest of the shop, and on its offer: shows the price while the chest can still give something, and that the player
/// owns it all once it cannot, so that the shop never asks a price for a chest that it would then refuse to sell.
/// </summary>
public sealed class ChestStock : Component
{
    /// <summary>The chest's buy action, which names it.</summary>
    public ActionCode chest;

    public SceneObject offered = null!, owned = null!;

    // A purchase can empty a chest while the shop is open, so each showing asks again.
    protected override void Enabled()
    {
        var isWorth = Cofres.IsWorthBuying(chest);
        offered.IsActive = isWorth;
        owned.IsActive = !isWorth;
    }
}
