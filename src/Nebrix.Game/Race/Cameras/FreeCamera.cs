/*
 * Confirm switches between flying by the sticks and following the target with FollowCamera's
 * smoothing. Move does the work for both, called from the physics step, or from Frame when the
 * clock's scale is zero. While following, the sticks shift the offsets instead of the camera
 * itself.
 */
namespace Nebrix.Game;

/// <summary>
/// A camera for taking pictures, flown with a gamepad: freely, or following its target. It works while paused too.
/// </summary>
public sealed class FreeCamera : FollowCamera
{
    private const float GroundDistance = 5f;

    public float moveMultiplyX = 1f, moveMultiplyY = 1f, moveMultiplyZ = 1f;
    public float rotateMultiplyVertical = 1f, rotateMultiplyHorizonal = 1f, rotateMultiplyDepth = 1f;

    private readonly List<RayHit> below = [];
    private bool follows;

    protected override void PhysicsStep() => Move();

    protected override void Frame()
    {
        if (Clock.Scale == 0f) Move();
    }

    private void Move()
    {
        if (Input.WasPressed(Controls.Confirm))
        {
            follows = !follows;
            thirdPersonOffsets = new Vector3(0f, 3.8f, 11f);
            thirdPersonLookAtOffset = new Vector3(0f, 4f, 0f);
            // Film clamps each share to 1, so the 100 means no lag at all along the depth axis.
            thirdPersonInertia = new Vector3(0.14f, 0.2f, 100f);
            thirdPersonRotation = Vector2.Zero;
        }

        if (!follows) FlyFreely();
        else if (target.Exists()) Follow(target);
    }

    private void FlyFreely()
    {
        var move = new Vector3(Input.Axis(Controls.LeftStickX), Input.Axis(Controls.Trigger), Input.Axis(Controls.LeftStickY));
        // Moves by a fixed amount per call, not per second.
        Owner.Position += Owner.DirectionToWorld(move * new Vector3(moveMultiplyX, moveMultiplyY, moveMultiplyZ));

        var roll = (Input.IsHeld(Controls.LookBack) ? 1f : 0f) - (Input.IsHeld(Controls.Cockpit) ? 1f : 0f);
        Owner.RotateLocal(Vector3.Right, Input.Axis(Controls.RightStickY) * rotateMultiplyVertical);
        Owner.RotateLocal(Vector3.Up, Input.Axis(Controls.RightStickX) * rotateMultiplyHorizonal);
        Owner.RotateLocal(Vector3.Forward, roll * rotateMultiplyDepth);
    }

    private void Follow(SceneObject ship)
    {
        // The shift adds up from call to call until Confirm restores the offsets.
        thirdPersonOffsets += new Vector3(Input.Axis(Controls.RightStickX), Input.Axis(Controls.RightStickY),
            Input.Axis(Controls.Trigger));
        // Road within 5 units beneath the ship, along its own down axis, selects the ground rule.
        // Both rules take real time, so smoothing does not depend on the clock's scale.
        World.Physics.CastAll(new Ray(ship.Position, -ship.Up), GroundDistance, below);
        if (below.Exists(static hit => ShipParts.IsRoad(hit.Owner)))
            FollowOnGround(ship, ship.Find<Body>()?.LocalVelocity.Z ?? 0f, thirdPersonInertia, Clock.RealDelta);
        else
            FollowInAir(ship, isSpinning: false, Clock.RealDelta);
        // Needs the smoothed pose that the chosen rule has just updated.
        Film(thirdPersonLookAtOffset, Vector3.Zero);
    }
}
