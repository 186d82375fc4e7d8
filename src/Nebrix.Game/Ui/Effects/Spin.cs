/*
 * Advances the angle by unscaled frame time and wraps it at 360; the default speed makes one turn
 * in 1.2 seconds.
 */
namespace Nebrix.Game;

/// <summary>Turns an element clockwise, in real time.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 300f;

    private ButtonScriptQuad element = null!;

    protected override void Created() => element = Get<ButtonScriptQuad>();

    protected override void Frame() => element.angle = Maths.Wrap(element.angle + degreesPerSecond * Clock.RealDelta, 360f);
}
