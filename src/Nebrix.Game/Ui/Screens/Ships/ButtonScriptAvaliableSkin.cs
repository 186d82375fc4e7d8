namespace Nebrix.Game;

/// <summary>Keeps a skin's button locked or new, for the ship on show.</summary>
public sealed class ButtonScriptAvaliableSkin : Component
{
    public int n;
    public SceneObject lockedBUtton = null!, newButton = null!;

    protected override void Started() => Frame();

    protected override void Frame()
    {
        var skin = NaveSelectionManager.Instance.Choice with { Skin = n };
        lockedBUtton.IsActive = !(skin.OwnsShip && skin.OwnsSkin);
        newButton.IsActive = skin.IsSkinNew;
    }
}
