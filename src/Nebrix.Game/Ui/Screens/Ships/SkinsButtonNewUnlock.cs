namespace Nebrix.Game;

/// <summary>The badge of the skins' tab, for any skin or colour of the ship on show.</summary>
public sealed class SkinsButtonNewUnlock : Component
{
    public SceneObject newButton = null!;

    protected override void Frame() => newButton.IsActive = NaveSelectionManager.Instance.Choice.IsAnyLookNew;
}
