namespace Nebrix.Game;

/// <summary>Puts all of the map's panels away, until the menu's state asks for one.</summary>
public sealed class GalaxelGUIActivation : Component
{
    protected override void Created()
    {
        foreach (var panel in Owner.Children) panel.IsActive = false;
    }
}
