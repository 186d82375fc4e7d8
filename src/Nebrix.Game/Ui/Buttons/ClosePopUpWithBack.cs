namespace Nebrix.Game;

/// <summary>While its pop-up is open, the back key closes that instead of leaving the screen.</summary>
public sealed class ClosePopUpWithBack : Component
{
    /// <summary>Touched to close it; with none, the pop-up just hides.</summary>
    public ButtonScriptQuad? actionButton;

    public void ClosePopUp()
    {
        if (actionButton.Exists()) actionButton.buttonTouched();
        else Owner.IsActive = false;
    }

    protected override void Enabled() => World.Single<SceneManager>()?.popUpsToClose.Add(this);

    protected override void Disabled() => World.Single<SceneManager>()?.popUpsToClose.Remove(this);
}
