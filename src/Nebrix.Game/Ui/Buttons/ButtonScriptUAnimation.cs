/*
 * Shifts both horizontal texture edges every frame by speed times frame time, so the pace does not
 * depend on the frame rate.
 */
namespace Nebrix.Game;

/// <summary>Scrolls an element's picture sideways.</summary>
public sealed class ButtonScriptUAnimation : Component
{
    /// <summary>Texture widths a second.</summary>
    public float vel = 0.01f;

    private ButtonScriptQuad bsq = null!;

    protected override void Started() => bsq = Get<ButtonScriptQuad>();

    protected override void Frame() =>
        (bsq.normalUVini.X, bsq.normalUVfin.X) = (Scrolled(bsq.normalUVini.X), Scrolled(bsq.normalUVfin.X));

    /// <summary>
    /// Beyond 1 an edge restarts at 0, and below 0 at 1, so a negative speed scrolls the other way.
    /// </summary>
    private float Scrolled(float u) => (u + Clock.Delta * vel) switch { > 1f => 0f, < 0f => 1f, var moved => moved };
}
