namespace Nebrix.Game;

/// <summary>Sways the map's camera, and zooms it in the sector chooser with a pinch or the wheel.</summary>
public sealed class TouchGalaxel : Component
{
    private const float zoomForce = 5f, ZoomPerNotch = 0.25f;

    private float oldDistanceTouches;

    /// <summary>Touches are reported three times as finely on iOS.</summary>
    internal static float TouchScale => World.Current.Platform == DevicePlatform.Ios ? 1f / 3f : 1f;

    protected override void Frame()
    {
        var (state, cc) = (MenuGalaxel.Instance.state, Get<CameraGalaxel>());
        if (state == MenuGalaxel.BareLevelState) return;

        cc.updateAngles(MathF.Cos(0.05f * Clock.Time) * 0.02f, MathF.Cos(0.5f * Clock.Time) * 0.035f);
        if (state == MenuGalaxel.SectorState) cc.updateDistance(Pinch() * zoomForce - Input.Wheel * ZoomPerNotch);
    }

    private float Pinch()
    {
        var before = oldDistanceTouches;
        oldDistanceTouches = Input.Touches is [var first, var second] ? Vector2.Distance(first.Position, second.Position) : 0f;
        return before == 0f || oldDistanceTouches == 0f ? 0f : (before - oldDistanceTouches) / Screen.Width * TouchScale;
    }
}
