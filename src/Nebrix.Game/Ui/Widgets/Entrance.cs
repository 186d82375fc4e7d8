namespace Nebrix.Game;

/// <summary>Eases an element and all that it holds into place each time it is shown, in real time.</summary>
public sealed class Entrance : Component
{
    /// <summary>Where it comes from, in the units of the element's position.</summary>
    public Vector2 from;
    public float fromScale = 1f;
    public float delay;
    public float seconds = 0.2f;

    private ButtonScriptQuad element = null!;
    private float time;

    protected override void Created() => element = Get<ButtonScriptQuad>();

    protected override void Enabled()
    {
        time = -delay;
        Apply();
    }

    protected override void Frame()
    {
        if (time >= seconds) return;
        time += Clock.RealDelta;
        Apply();
    }

    private void Apply()
    {
        var left = MathF.Pow(1f - Maths.Clamp01(time / seconds), 3f);
        element.Effect = (from * left, Maths.Lerp(1f, fromScale, left), 1f - left);
    }
}
