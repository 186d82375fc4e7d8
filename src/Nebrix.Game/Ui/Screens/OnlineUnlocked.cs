namespace Nebrix.Game;

/// <summary>
/// Shows on the main menu's league button whether the league has been earned, and whether the player has the account that
/// it needs: a server that would open none has said why, and the button says it until one is open.
/// </summary>
public sealed class OnlineUnlocked : Component
{
    public bool unlocked;
    public SceneObject timer = null!, locked = null!, padlock = null!, noAccount = null!;

    private SceneObject newUnlock = null!;
    private bool refused;

    protected override void Started()
    {
        var bsq = Get<ButtonScriptQuad>();
        (bsq.isButton, bsq.alpha, newUnlock) = (true, 1f, Owner.Child("New"));
        Show();
    }

    protected override void Frame()
    {
        if (!unlocked || refused != LoginUserManager.Instance.signUpRefused) Show();
    }

    private void Show()
    {
        unlocked = UserInfoManager.Instance.playerInfo.bUnlockOnline;
        refused = LoginUserManager.Instance.signUpRefused;
        (timer.IsActive, noAccount.IsActive) = (unlocked && !refused, unlocked && refused);
        locked.IsActive = padlock.IsActive = !unlocked;
        newUnlock.IsActive = NewUnlockManager.Instance.bOnline;
    }
}
