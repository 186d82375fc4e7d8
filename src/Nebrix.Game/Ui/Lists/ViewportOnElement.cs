namespace Nebrix.Game;

/// <summary>Keeps a camera's picture on the element that holds it, whatever the window's shape.</summary>
[RunOrder(ButtonScriptQuad.Order + 1)]
public sealed class ViewportOnElement : Component
{
    /// <summary>In units of the 720-high view.</summary>
    public Vector2 size;

    private ButtonScriptQuad element = null!;
    private Camera camera = null!;

    protected override void Created() => (element, camera) = (Owner.FindUpwards<ButtonScriptQuad>()!, Get<Camera>());

    protected override void AfterFrame()
    {
        var share = size * GUIQuad.Shrink(Screen) / (GUIQuad.ViewHeight * new Vector2(Screen.Aspect, 1f));
        var corner = element.realPos - share / 2f;
        camera.Viewport = new Rect(corner.X, corner.Y, share.X, share.Y);
    }
}
