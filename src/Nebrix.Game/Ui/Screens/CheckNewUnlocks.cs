namespace Nebrix.Game;

/// <summary>Brings the "new" badges up to date when its screen opens.</summary>
public sealed class CheckNewUnlocks : Component
{
    protected override void Started() => NewUnlockManager.Instance.checkNewUnlocks();
}
