namespace Nebrix.Game;

/// <summary>Drags the map sideways in the sector chooser.</summary>
public sealed class SwipeDetectionGalaxel : Component
{
    public float force = 1f;

    private bool blocked;

    public void BlockSwipeTouch(bool b) => blocked = b;

    /// <summary>This frame's swipe. One that began on a control, or is passing over one, moves nothing.</summary>
    public float GetInput()
    {
        if (blocked || Input.Touches is not [{ Phase: TouchPhase.Moved } touch]) return 0f;
        if (World.Pointer.Pressed is not null || World.Pointer.At(touch.Position) is not null) return 0f;

        return force * Clock.Delta * -touch.Delta.X / Screen.Width * TouchGalaxel.TouchScale;
    }

    protected override void Frame()
    {
        if (MenuGalaxel.Instance.state == MenuGalaxel.SectorState) Get<CameraGalaxel>().despX += GetInput();
    }
}
