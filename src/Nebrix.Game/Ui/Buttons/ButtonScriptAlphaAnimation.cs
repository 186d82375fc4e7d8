namespace Nebrix.Game;

/// <summary>Makes an element fade in and out for ever.</summary>
public sealed class ButtonScriptAlphaAnimation : Component
{
    public float timer;
    public float velocity = 2f;

    private ButtonScriptQuad bsq = null!;

    protected override void Started() => bsq = Get<ButtonScriptQuad>();

    protected override void Frame()
    {
        timer += Clock.Delta * velocity;
        bsq.alpha = (MathF.Cos(timer) + 1f) / 2f;
    }
}
