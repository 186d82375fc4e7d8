namespace Nebrix.Game;

/// <summary>The badge of the ships' tab. The last three ships do not light it.</summary>
public sealed class ShipsButtonNewUnlock : Component
{
    public SceneObject newButton = null!;

    protected override void Frame()
    {
        var isAnyNew = false;
        for (var ship = 0; ship < (int)Naves.Mars; ship++) isAnyNew |= NewUnlockManager.Instance.getNewNaveUnlocked(ship);
        newButton.IsActive = isAnyNew;
    }
}
