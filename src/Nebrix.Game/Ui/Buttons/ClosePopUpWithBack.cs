namespace Nebrix.Game;

/// <summary>While its pop-up is open, the back key closes that instead of leaving the screen.</summary>
public sealed class ClosePopUpWithBack : Component
{
    /// <summary>Touched to close it; with none, the pop-up just hides.</summary>
    public ButtonScriptQuad? actionButton;

    /// <summary>For a window that others open over: the back key closes every other pop-up first.</summary>
    public bool isUnderneath;

    public void ClosePopUp()
    {
        if (actionButton.Exists()) actionButton.buttonTouched();
        else Owner.IsActive = false;
    }

    protected override void Enabled()
    {
        if (World.Single<SceneManager>()?.popUpsToClose is not { } open) return;
        if (isUnderneath) open.Insert(0, this);
        else open.Add(this);
    }

    protected override void Disabled() => World.Single<SceneManager>()?.popUpsToClose.Remove(this);
}
