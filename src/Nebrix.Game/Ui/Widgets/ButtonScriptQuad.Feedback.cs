/*
 * Holds two timed effects, each started by a public call that zeroes its timer and raises its
 * flag, and advanced by AfterFrame. Wobble moves position.X around startPosition.X, and Pulse
 * lowers scaleFactor from StartScale; Created captures both resting values.
 */
namespace Nebrix.Game;

// The shake of a refusal and the dip of a press. Both run in real time, so they play in a paused race too.
public sealed partial class ButtonScriptQuad
{
    private const float WobbleIdle = 0.5f;
    private const float PulseLength = 0.3f;
    private const float PulseSpeed = 2f;
    private const float PulseDip = 0.1f;

    public bool bErrorFeedBackAvaliable;
    public float errorFeedBackAmp = 0.01f;
    public float errorFeedBackTimer = 0.4f;
    public int errorFeedBackNumWaves = 3;
    public float timerErrorFeedBack = WobbleIdle;
    public bool bErrorFeedBack;
    public float timerPress = PulseLength;
    public bool bPress;

    public void errorFeedBack() => (timerErrorFeedBack, bErrorFeedBack) = (0f, true);

    public void PressFeedBack() => (timerPress, bPress) = (0f, true);

    private void Wobble()
    {
        if (!bErrorFeedBack) return;
        if (timerErrorFeedBack == WobbleIdle)
        {
            (position.X, bErrorFeedBack) = (startPosition.X, false);
            return;
        }
        var time = timerErrorFeedBack + Clock.RealDelta;
        timerErrorFeedBack = Maths.Clamp(time, 0f, errorFeedBackTimer);
        // The extra half wave ends the phase at 3.5 pi for three waves, where the cosine is zero,
        // so the element finishes on startPosition.X.
        var phase = timerErrorFeedBack * (errorFeedBackNumWaves + 0.5f) * MathF.PI / errorFeedBackTimer;
        position.X = startPosition.X + Maths.Lerp(errorFeedBackAmp, 0f, time) * MathF.Cos(phase);
    }

    private void Pulse()
    {
        if (!bPress) return;
        if (timerPress < PulseLength)
        {
            // At double speed the 0.3 takes 0.15 real seconds, with the lowest scale, StartScale -
            // 0.1, when the timer reads 0.15.
            timerPress = Maths.Clamp(timerPress + PulseSpeed * Clock.RealDelta, 0f, PulseLength);
            scaleFactor = StartScale - PulseDip * MathF.Sin(timerPress * MathF.PI / PulseLength);
            return;
        }
        scaleFactor = Maths.Clamp(scaleFactor + Clock.RealDelta, scaleFactor, StartScale);
        bPress = false;
    }
}
