/*
 * Hides the children listed at start, then shows that same list a single time, on the first frame
 * that finds the countdown at zero or below.
 */
namespace Nebrix.Game;

/// <summary>Keeps its children hidden for the first seconds.</summary>
public sealed class WaitActivation : Component
{
    public float time = 2f;

    private SceneObject[] childs = [];
    private bool once;

    protected override void Started()
    {
        childs = [.. Owner.Children];
        foreach (var child in childs) child.IsActive = false;
    }

    protected override void Frame()
    {
        time -= Clock.Delta;
        // Without once, children that other code hides afterwards would be shown again on the next
        // frame.
        if (once || time > 0f) return;
        once = true;
        foreach (var child in childs) child.IsActive = true;
    }
}
