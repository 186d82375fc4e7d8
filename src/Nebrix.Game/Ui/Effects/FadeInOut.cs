/*
 * Drives an element's alpha from elapsed time, and optionally its scale while fading in. The Start
 * methods only raise flags, and Frame does the work. Both fades share one timer, and a fade-in
 * runs before a fade-out when both flags are up.
 */
namespace Nebrix.Game;

/// <summary>Fades an element in, out, or one after the other.</summary>
public sealed class FadeInOut : Component
{
    public float opacity;
    public float timeFadeIn = 10f;
    public float timeFadeOut = 10f;
    public float time;
    public bool fadeIn;
    public bool fadeOut;
    public bool scaleAnim;
    public int scaleOrig = 1;
    public int scaleMax = 5;

    private ButtonScriptQuad bsq = null!;

    public void StartfadeIn() => fadeIn = true;

    public void StartfadeOut() => fadeOut = true;

    public void StartfadeInOut() => fadeIn = fadeOut = true;

    protected override void Started()
    {
        bsq = Get<ButtonScriptQuad>();
        if (Owner.Child(0).Find<GUIQuad>() is { } gq) gq.forceAlpha = true;
        (bsq.alpha, bsq.scaleFactor) = (opacity, scaleOrig);
    }

    protected override void Frame()
    {
        if (fadeIn)
        {
            time += Clock.Delta;
            opacity = time / timeFadeIn;
            // With the default maximum of 5, a quarter of the way through the fade gives a scale
            // of 1.25.
            if (scaleAnim) bsq.scaleFactor = opacity * scaleMax;
            // The timer goes back to 0 so that a waiting fade-out runs its full length.
            if (opacity >= 1f) (opacity, time, fadeIn) = (1f, 0f, false);
        }
        else if (fadeOut)
        {
            time += Clock.Delta;
            opacity = 1f - time / timeFadeOut;
            if (opacity <= 0f) (opacity, time, fadeOut) = (0f, 0f, false);
        }
        if (fadeIn || fadeOut) bsq.alpha = opacity;
    }
}
