namespace Nebrix.Game;

/// <summary>
/// Keeps a text on the nearest element above it: at its place, scale, angle and opacity, just in front of its quad.
/// </summary>
[RunOrder(GUIQuad.Order + 10)]
public sealed class TextOnElement : Component
{
    private const float Lead = 0.5f;

    /// <summary>From the element's centre, in units of the 720-high view.</summary>
    public Vector2 offset;
    public float scale = 1f;

    private ButtonScriptQuad element = null!;
    private TextMesh text = null!;
    private float shownAlpha = 1f;

    protected override void Started()
    {
        (element, text) = (Owner.FindUpwards<ButtonScriptQuad>()!, Get<TextMesh>());
        AfterFrame();
    }

    protected override void AfterFrame()
    {
        if ((element.ViewCamera ?? GUIQuad.FallbackCamera(Owner)) is not { } camera) return;
        var size = element.ShownScale * GUIQuad.Shrink(Screen);
        var turn = element.angle == 0f ? Quaternion.Identity : Rotations.AboutAxis(-Vector3.UnitZ, element.angle);
        var centre = camera.ViewportToWorld(new Vector3(element.realPos, 0f)) with { Z = element.ShownDepth - Lead };
        Owner.SetPose(centre + turn * new Vector3(offset * size, 0f), turn);

        // A quad is stretched to its picture's size, which its texts must not be.
        var stretch = Owner.Ancestor(1).Scale;
        Owner.LocalScale = stretch.X * stretch.Y == 0f ? Vector3.Zero : new Vector3(size * scale, size * scale, 1f) / stretch;

        var alpha = element.ShownAlpha;
        if (alpha != 1f || shownAlpha != 1f) text.Color = text.Color.WithAlpha(shownAlpha = alpha);
    }
}
