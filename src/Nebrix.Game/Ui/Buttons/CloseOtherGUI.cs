namespace Nebrix.Game;

/// <summary>Clears other windows away when its own first opens.</summary>
public sealed class CloseOtherGUI : Component
{
    public List<ButtonScriptQuad> toClose = [];

    protected override void Started()
    {
        foreach (var other in toClose) other.Owner.IsActive = other.isSelected = false;
        World.Scenes.Find("FacebookPromoPopUp" + Template.CopySuffix)?.IsActive = false;
    }
}
