/*
 * Turns two rings every frame, each at its own speed, and reverses a ring whenever its timer
 * reaches a randomly drawn limit. Both share Sway, which gets each ring's timer, limit and
 * direction by reference.
 */
namespace Nebrix.Game;

/// <summary>Two rings of a lens that hunt to and fro, as if focusing.</summary>
public sealed class QRCameraRotation : Component
{
    private const float FirstSpeed = 500f, SecondSpeed = -200f;
    private const int LongestSwayHundredths = 300;

    public ButtonScriptQuad lenteRot1 = null!, lenteRot2 = null!;

    private float timer, timer2, limit1, limit2;
    private bool bChange, bChange2;

    /// <summary>
    /// Without a first draw both limits would be 0, and each ring would reverse in its first frame.
    /// </summary>
    protected override void Created() => (limit1, limit2) = (DrawLimit(), DrawLimit());

    protected override void Frame()
    {
        Sway(lenteRot1, FirstSpeed, ref timer, ref limit1, ref bChange);
        Sway(lenteRot2, SecondSpeed, ref timer2, ref limit2, ref bChange2);
    }

    private float DrawLimit() => Random.Range(0, LongestSwayHundredths) * 0.01f;

    private void Sway(ButtonScriptQuad ring, float speed, ref float elapsed, ref float limit, ref bool isReversed)
    {
        elapsed += Clock.Delta;
        ring.angle += (isReversed ? -speed : speed) * Clock.Delta;
        if (elapsed >= limit) (isReversed, elapsed, limit) = (!isReversed, 0f, DrawLimit());
    }
}
