/*
 * Each physics step eases the ice drift, moves the smoothed pose inherited from FollowCamera by
 * its ground or air rule, then shakes, films and rolls, in that order. In the cockpit view the
 * step stops after the drift, and Frame pins the camera to the ship's pose instead. Both need a
 * target that exists. The shake calls only set fields, which updateShakeAmount turns into a
 * strength and shakePos uses up over time. Both views share one filtered roll value, and Frame
 * also places the rivals' markers.
 */
namespace Nebrix.Game;

/// <summary>One player's race camera: the chase view, the cockpit view, and their shakes.</summary>
[RunOrder(RaceOrder.Camera)]
public sealed partial class CameraPlayer : FollowCamera
{
    private const float DriftFromSpeed = 15f;
    private const float FullDriftAngle = 10f;
    private const float DriftRate = 2f;
    private const float DriftRecovery = 0.5f;
    private const float LevellingRate = 5f;

    public Vector3 FirstPersonOffsets;
    public bool firstPerson;
    public float thirdPersonLookAtOffsetIceX = 2.5f;
    public float thirdPersonInertiaIceX = 0.17f;

    /// <summary>The roll follows the phone's tilt by one part in this many each step.</summary>
    public float filterForce = 20f;

    /// <summary>The shake is steady, or fading.</summary>
    public bool constante, decreciente;

    public float shake_amount, shake_amount_actual;
    public float shake_time, shake_time_actual;

    private float thirdPersonLookAtOffsetX;
    private float thirdPersonInertiaX;
    private float lowPassValue;

    // Shaking must not use up the race's own draws.
    private readonly Chance jitter = new(0);

    /// <summary>The first player's.</summary>
    public static CameraPlayer? Main => Camera.Main?.Find<CameraPlayer>();

    private static ScreenOrientationVariableParametersManager Tilt => ScreenOrientationVariableParametersManager.Instance;

    /// <summary>A shake that fades over one second from amount / time. A steady shake goes on regardless.</summary>
    public void startShakeCameraDec(float amount, float time)
    {
        // With amount 0.6 and time 2 the strength is 0.3 at first and 0.15 once shake_time_actual
        // is down to 0.5. The time must be above zero, since updateShakeAmount divides by it.
        if (!constante) (shake_amount, shake_time, shake_time_actual, decreciente) = (amount, time, 1f, true);
    }

    public void startShakeCameraConst(float amount)
    {
        (shake_amount, constante, decreciente) = (amount, true, false);
        shake_time = shake_time_actual = 1f;
    }

    /// <summary>Ends a steady shake with one that fades from that amount.</summary>
    public void endShakeCameraConst(float amount)
    {
        (shake_amount, shake_amount_actual, constante, decreciente) = (amount, 0f, false, true);
        shake_time = shake_time_actual = 1f;
    }

    /// <summary>
    /// A fade from zero gives no jolt, and it clears constante, so that a later startShakeCameraDec
    /// takes effect again.
    /// </summary>
    public void CancelShake() => endShakeCameraConst(0f);

    public void updateShakeAmount()
    {
        if (decreciente) shake_amount_actual = shake_amount * shake_time_actual / shake_time;
        else if (constante) (shake_amount_actual, shake_time_actual) = (shake_amount, shake_time);
    }

    public Vector3 shakePos(Vector3 point)
    {
        if (shake_time_actual <= 0f)
        {
            shake_time_actual = 0f;
            return point;
        }
        // A steady shake uses up no time, so it lasts until constante is cleared.
        if (!constante) shake_time_actual -= Clock.Delta;
        return point + jitter.InSphere() * shake_amount_actual;
    }

    protected override void Created() => Get<Camera>().Far = GraphicProfilesManager.Instance.GetCameraFarValueProfile();

    protected override void Started()
    {
        base.Started();
        // Starting from the present tilt keeps the view from rolling over from zero in the first
        // steps.
        lowPassValue = Tilt.accelerometer.X;
        CreateMarkers();
    }

    protected override void PhysicsStep()
    {
        if (!target.Exists()) return;

        var (ship, body) = (target.Get<CarSimpleController>(), target.Get<Body>());
        // Comes before the cockpit's return, so the eased values are current when the chase view
        // is switched back on.
        DriftOnIce(ship, body);
        if (firstPerson) return;

        if (ship.grounded)
            FollowOnGround(target, body.LocalVelocity.Z, thirdPersonInertia with { X = thirdPersonInertiaX }, Clock.Delta);
        else FollowInAir(target, ship.airRotation != 0f || ship.airRotation2 != 0f, Clock.Delta);

        // Must come before shakePos, which reads the strength set here. The jolt moves only the
        // point aimed at, not the camera's place.
        updateShakeAmount();
        Film(thirdPersonLookAtOffset with { X = thirdPersonLookAtOffsetX }, shakePos(Vector3.Zero));
        // Classic levels out on the ground but follows the tilt in the air; Pad gets no roll in
        // either case.
        if (ship.controlType == ControlType.Classic && ship.grounded) Roll(0f, LevellingRate * Clock.Delta);
        else if (ship.controlType != ControlType.Pad) RollWithTilt();
    }

    protected override void Frame()
    {
        if (firstPerson && target.Exists())
        {
            Owner.SetPose(target.PointToWorld(FirstPersonOffsets), target.Rotation);
            if (target.Get<CarSimpleController>().controlType == ControlType.Accelerometer) RollWithTilt();
        }
        PlaceMarkers();
    }

    /// <summary>On ice the view turns a little way into the slide.</summary>
    private void DriftOnIce(CarSimpleController ship, Body body)
    {
        var velocity = body.LocalVelocity;
        var (lookAt, rate, inertia) = (thirdPersonLookAtOffset.X, DriftRecovery, thirdPersonInertia.X);
        if (ship.iceTag && velocity.Z > DriftFromSpeed)
        {
            // Negative for a slide to the right: 5 degrees gives -0.5, and at half of maxSpeed the
            // look-at point heads for -0.5 * 0.5 * 2.5 = -0.625.
            var slide = Maths.Clamp01(Vector3.Angle(Vector3.Forward, velocity) / FullDriftAngle) * -MathF.Sign(velocity.X);
            (lookAt, rate) = (slide * Maths.Clamp01(body.Speed / ship.maxSpeed) * thirdPersonLookAtOffsetIceX, DriftRate);
            inertia = thirdPersonInertiaIceX;
        }
        thirdPersonLookAtOffsetX = Maths.Lerp(thirdPersonLookAtOffsetX, lookAt, rate * Clock.Delta);
        thirdPersonInertiaX = Maths.Lerp(thirdPersonInertiaX, inertia, DriftRate * Clock.Delta);
    }

    private void RollWithTilt() => Roll(Tilt.accelerometer.X, 1f / filterForce);

    private void Roll(float tilt, float share)
    {
        lowPassValue = Maths.Lerp(lowPassValue, tilt, share);
        // Turns by the whole filtered roll, not by its change, so the rotation must have been set
        // afresh just before, by Film or SetPose.
        Owner.RotateLocal(Vector3.Forward, -Tilt.sensibilityAccelDegrees * lowPassValue);
    }
}
