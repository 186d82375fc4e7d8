namespace Nebrix.Game;

/// <summary>Turns the camera's picture over when the device is turned over.</summary>
public sealed class RotateCameraGUI : Component
{
    private ButtonScriptQuad bsq = null!;

    protected override void Started() => bsq = Get<ButtonScriptQuad>();

    protected override void Frame() =>
        bsq.angle = Input.HeldAs switch { Landscape.Left => 0f, Landscape.Right => 180f, _ => bsq.angle };
}
