namespace Nebrix.Game;

/// <summary>Shows on the main menu's league button whether the league has been earned.</summary>
public sealed class OnlineUnlocked : Component
{
    public bool unlocked;
    public SceneObject timer = null!, locked = null!, padlock = null!;

    private SceneObject newUnlock = null!;

    protected override void Started()
    {
        var bsq = Get<ButtonScriptQuad>();
        (bsq.isButton, bsq.alpha, newUnlock) = (true, 1f, Owner.Child("New"));
        Show();
    }

    protected override void Frame()
    {
        if (!unlocked) Show();
    }

    private void Show()
    {
        timer.IsActive = unlocked = UserInfoManager.Instance.playerInfo.bUnlockOnline;
        locked.IsActive = padlock.IsActive = !unlocked;
        newUnlock.IsActive = NewUnlockManager.Instance.bOnline;
    }
}
