namespace Nebrix.Game;

/// <summary>Presents what the last race has unlocked, when its screen opens.</summary>
public sealed class StartUnlockMenu : Component
{
    protected override void Started() => ProgressionManager.Instance.checkUnlock();
}
