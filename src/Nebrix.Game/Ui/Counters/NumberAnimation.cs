/*
 * Eases a shown number towards a target each frame, with coins and sound while the two differ.
 * SetActualNumber sets both values and so shows a number at once; SetTargetNumber starts a count
 * from the present one.
 */
namespace Nebrix.Game;

/// <summary>A text that counts towards the number that its owner sets.</summary>
public sealed class NumberAnimation : Component
{
    private const float FallingRate = 3f;

    public float actualNumber;
    public float targetNumber;

    /// <summary>Coins that fly, and ring, while it counts.</summary>
    public ParticleEmitter? particleFX;

    private NumberText text = null!;

    public void SetActualNumber(int n) => actualNumber = targetNumber = n;

    public void SetTargetNumber(int n) => targetNumber = n;

    protected override void Created() => text = new NumberText(Get<TextMesh>());

    protected override void Frame()
    {
        // Counting down runs three times as fast as counting up.
        var t = actualNumber > targetNumber ? Clock.Delta * FallingRate : Clock.Delta;
        actualNumber = Maths.Lerp(actualNumber, targetNumber, t);
        // Easing alone slows down without quite arriving, so the rest is skipped once the next
        // step would be under 1. At a factor of 0.02 that is within 50 of the target.
        if (MathF.Abs(actualNumber - targetNumber) < 1f / t) actualNumber = targetNumber;
        text.Show(actualNumber);

        if (particleFX is null) return;
        particleFX.Loops = actualNumber != targetNumber;
        if (!particleFX.Loops) return;
        if (!particleFX.IsPlaying) particleFX.Play();
        AudioManager.Instance.playFX(EventsType.coins);
    }
}
