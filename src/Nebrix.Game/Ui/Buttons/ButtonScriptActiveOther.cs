namespace Nebrix.Game;

/// <summary>Shows or selects other elements while its own button is selected (or, inverted, while it is not).</summary>
public sealed class ButtonScriptActiveOther : Component
{
    public bool onlyIfDeactivation;
    public bool onlyIfActivation;

    /// <summary>The button lets go by itself after one frame.</summary>
    public bool instantButton;
    public bool inverse;
    public bool gameObjectActivation = true;
    public bool buttonScriptIsSelectedActivation;
    public List<ButtonScriptQuad> buttons = [];
    public List<ButtonScriptQuad> buttonsInverse = [];

    private ButtonScriptQuad me = null!;

    protected override void Started() => me = Get<ButtonScriptQuad>().WithFeedbackIfIdle();

    protected override void AfterFrame()
    {
        if (onlyIfDeactivation ? !me.isSelected : !onlyIfActivation || me.isSelected)
        {
            var state = me.isSelected != inverse;
            foreach (var other in inverse ? buttonsInverse : buttons)
            {
                if (gameObjectActivation) other.Owner.IsActive = state;
                if (buttonScriptIsSelectedActivation) other.isSelected = state;
            }
        }
        if (instantButton) me.isSelected = false;
    }
}
