namespace Nebrix.Game;

/// <summary>Opens the main menu's editor button once the editor has been earned.</summary>
public sealed class EditorUnlocked : Component
{
    public bool unlocked;

    /// <summary>What says that it is still locked.</summary>
    public SceneObject? locked;

    protected override void Started()
    {
        unlocked = UserInfoManager.Instance.playerInfo.bUnlockEditor;
        var bsq = Get<ButtonScriptQuad>();
        if (unlocked) (bsq.isButton, bsq.alpha, bsq.bErrorFeedBackAvaliable) = (true, 1f, false);
        locked?.IsActive = !unlocked;
        Owner.Child("New").IsActive = NewUnlockManager.Instance.bEditor;
    }
}
