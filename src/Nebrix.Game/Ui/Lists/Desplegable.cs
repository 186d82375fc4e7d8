/*
 * One index, i, walks along the buttons, and only the timer under it moves, so a button waits
 * until the one before it has finished. A change of the opener's selection turns the walk round at
 * the current button.
 */
namespace Nebrix.Game;

/// <summary>A drop-down list: its buttons unfold one by one while the opener is selected, and fold back in reverse.</summary>
public sealed class Desplegable : Component
{
    private const float Folded = -1f;
    private const float Unfolded = 1f;

    public ButtonScriptQuad desplegable = null!;
    public ButtonScriptQuad[] buttons = [];
    public float velocity = 10f;

    private float[] timers = [];
    private int i;

    protected override void Started()
    {
        timers = [.. buttons.Select(_ => Folded)];
        foreach (var button in buttons) button.Owner.IsActive = false;
        desplegable.WithFeedbackIfIdle();
    }

    protected override void Frame()
    {
        if (buttons.Length == 0) return;
        var opens = desplegable.isSelected;
        var goal = opens ? Unfolded : Folded;
        // Going from -1 to 1 at a velocity of 10 takes 0.2 seconds a button. Clamp returns the
        // bound itself, so the exact comparison below can succeed.
        timers[i] = Maths.Clamp(timers[i] + goal * Clock.Delta * velocity, Folded, Unfolded);
        if (timers[i] != goal) return;
        buttons[i].Owner.IsActive = opens;
        i = Math.Clamp(i + (opens ? 1 : -1), 0, buttons.Length - 1);
    }
}
