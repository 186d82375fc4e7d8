namespace Nebrix.Game;

/// <summary>Keeps an element and a speed at hand for an animation clip. It moves nothing by itself.</summary>
public sealed class ButtonScriptAnimation : Component
{
    public ButtonScriptQuad? bsq;
    public float vel = 0.01f;

    protected override void Started() => bsq = Get<ButtonScriptQuad>();
}
