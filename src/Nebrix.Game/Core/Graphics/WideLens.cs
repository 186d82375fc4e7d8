namespace Nebrix.Game;

/// <summary>
/// Gives its camera on a screen narrower than 16:9 the view across that it has at 16:9, as the interface keeps its width
/// there, so that a 3D picture framed at 16:9 fits from 4:3 up. A wider screen sees more to the sides.
/// </summary>
// Before anything that puts a button where the camera sees a point. A window may change its shape at any time.
[RunOrder(-20)]
public sealed class WideLens : Component
{
    /// <summary>The vertical field of view at 16:9 and wider, in degrees.</summary>
    public float fieldOfView = 60f;

    public static float FieldOfViewOn(Display screen, float wideFieldOfView) => 2f * Maths.RadiansToDegrees
        * MathF.Atan(MathF.Tan(wideFieldOfView / 2f * Maths.DegreesToRadians) / GUIQuad.Shrink(screen));

    protected override void Started() => Frame();

    protected override void Frame() => Get<Camera>().FieldOfView = FieldOfViewOn(Screen, fieldOfView);
}
