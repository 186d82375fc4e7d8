namespace Nebrix.Game;

/// <summary>
/// On a chest of the shop: offers it at its price while it can still give something, and says that the player owns it all
/// once it cannot, so that the shop never asks a price for a chest that it would then refuse to sell.
/// </summary>
public sealed class ChestStock : Component
{
    /// <summary>The chest's buy action, which names it.</summary>
    public ActionCode chest;

    public SceneObject price = null!, owned = null!, buy = null!, ownedNote = null!;

    protected override void Enabled()
    {
        var isWorth = Cofres.IsWorthBuying(chest);
        price.IsActive = buy.IsActive = isWorth;
        owned.IsActive = ownedNote.IsActive = !isWorth;
    }
}
