namespace Nebrix.Game;

/// <summary>Keeps the automatic-acceleration setting, and a second toggle for it, in step with its own toggle.</summary>
public sealed class ButtonScriptAutoAccel : Component
{
    public ButtonScriptQuad? brother;

    private ButtonScriptQuad bsc = null!;
    private bool lastSelectedState;

    protected override void Started()
    {
        bsc = Get<ButtonScriptQuad>().WithFeedbackIfIdle();
        bsc.isSelected = Settings.GetInt(ControlSettings.AutoAccelerate) != 0;
    }

    protected override void Frame()
    {
        Settings.SetInt(ControlSettings.AutoAccelerate, bsc.isSelected ? 1 : 0);
        if (bsc.isSelected != lastSelectedState && brother.Exists()) brother.isSelected = bsc.isSelected;
        lastSelectedState = bsc.isSelected;
    }
}
