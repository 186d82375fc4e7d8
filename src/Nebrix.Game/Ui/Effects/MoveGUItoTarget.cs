/*
 * Moves an element from where it stood when Move was called to its target, then deactivates it. It
 * runs after the buttons' own order, and the target's position is read every frame, so a moving
 * target is followed.
 */
namespace Nebrix.Game;

/// <summary>Flies an element to another one, faster and faster, and hides it there.</summary>
[RunOrder(ButtonScriptQuad.Order + 1)]
public sealed class MoveGUItoTarget : Component
{
    public ButtonScriptQuad? target;
    public float animationTime = 2f;
    public bool animateScale = true;
    public float targetScale;
    public float actualScale;
    public bool move;

    private ButtonScriptQuad my = null!;
    private float initialScale;
    private float actualTime;
    private Vector2 initialPos;

    public void Move()
    {
        // Fetched here as well, so Move does not depend on Created having run.
        my = Get<ButtonScriptQuad>();
        (move, actualTime, initialPos, initialScale) = (true, 0f, my.realPos, my.scaleFactor);
        Owner.IsActive = true;
    }

    protected override void Created() => my = Get<ButtonScriptQuad>();

    protected override void AfterFrame()
    {
        if (move && target.Exists())
        {
            // Squaring makes the start slow: at half the time the element has covered a quarter of
            // the way.
            var t = MathF.Pow(Maths.Clamp01(actualTime / animationTime), 2f);
            my.realPos = Maths.Lerp(initialPos, target.realPos, t);
            actualTime += Clock.Delta;
            if (animateScale) actualScale = Maths.Lerp(initialScale, targetScale, t);
            if (t >= 1f) move = Owner.IsActive = false;
        }
        my.scaleFactor = actualScale;
    }
}
