/*
 * Applies drag, pinch and wheel to the orbit each frame, then sways it and eases the camera toward
 * the result. The frame step does not call the base one, so the sway runs whatever animated says.
 */
namespace Nebrix.Game;

/// <summary>A swaying orbit camera that the player turns and zooms.</summary>
public class CameraSlots : SlotViewCamera
{
    private const float PinchStrength = 3f;

    /// <summary>Shifts the camera along its own right axis.</summary>
    public float rightOffset;

    public float oldDistanceTouches;
    public float fuerzaRotacionH = 500f, fuerzaRotacionV = 150f;
    public bool zoom = true, touchMove = true;

    public override void Cut()
    {
        Owner.SetPose(updateTarget() + OrbitOffset, Orbit);
        Owner.Position += Owner.Right * rightOffset;
        Owner.LookAt(updateTarget());
    }

    protected override void Frame()
    {
        if (touchMove && Gestures.Drag(World) is { } drag)
            TurnByHand(-fuerzaRotacionV * drag.Y, fuerzaRotacionH * drag.X);
        if (zoom)
        {
            // Closing fingers moves the camera away: a gap shrinking from 200 to 190 pixels adds
            // 30 to the distance.
            updateDistance(Gestures.Pinch(Input, ref oldDistanceTouches) * PinchStrength);
            ZoomByWheel();
        }
        Sway();
        Follow(updateTarget(), OrbitOffset + Owner.Right * rightOffset);
    }
}
