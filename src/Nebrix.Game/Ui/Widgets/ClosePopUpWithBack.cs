namespace Nebrix.Game;

/// <summary>Lets the back key close its pop-up.</summary>
public sealed class ClosePopUpWithBack : Component
{
    public void ClosePopUp() => Owner.IsActive = false;

    protected override void Enabled() => SceneManager.Instance.popUpsToClose.Add(this);

    protected override void Disabled() => SceneManager.Instance.popUpsToClose.Remove(this);
}
