namespace Nebrix.Game;

/// <summary>Marks a pack of five ships as owned, in place of its offer.</summary>
public abstract class ShipsPackPanel : Component
{
    public SceneObject go = null!, oferta = null!;

    protected abstract bool IsHeld { get; }

    protected override void Frame()
    {
        go.IsActive = IsHeld;
        if (go.IsActive) oferta.IsActive = false;
    }
}

public sealed class ShipsPack1Avaliable : ShipsPackPanel
{
    protected override bool IsHeld => UserInfoManager.Instance.navesFromPackUnlocked();
}

public sealed class ShipsPack2Avaliable : ShipsPackPanel
{
    protected override bool IsHeld => UserInfoManager.Instance.navesFromPackUnlocked2();
}
