namespace Nebrix.Game;

/// <summary>Dresses the ship menu and stands the ship on its pedestal, before any button asks about it.</summary>
[RunOrder(-10)]
public sealed class InstantiateNavesPeanas : Component
{
    public SceneObject peana = null!;

    protected override void Started()
    {
        NaveSelectionManager.Instance.StartManager();
        NaveSelectionManager.Instance.instantiateNavesSelection(false, peana);
    }
}
