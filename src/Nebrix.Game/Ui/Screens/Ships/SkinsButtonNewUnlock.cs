namespace Nebrix.Game;

/// <summary>The badge of the skins' tab, for the ship on show.</summary>
public sealed class SkinsButtonNewUnlock : Component
{
    public SceneObject newButton = null!;

    protected override void Frame() => newButton.IsActive = NaveSelectionManager.Instance.Choice.IsAnySkinNew;
}
