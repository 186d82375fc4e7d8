/*
 * Turns touch pads, a gamepad or the device's tilt into the ship's throttle, steering and air
 * inputs. FollowPlayer calls one of the two readers in a physics step, after PhysicsStep has
 * zeroed the air inputs; BuildUp then works from what the reader leaves.
 */
namespace Nebrix.Game;

// The two schemes of a phone: steering by touch pads or a gamepad, and steering by tilt.
public sealed partial class UpdateControlInput
{
    private const float RollDeadZone = 0.17f;
    private const float SteeringDeadZone = 0.1f;
    private const float TouchTurnRate = 5f;
    private const float TouchReturnRate = 4f;

    private PhonePad Gamepad => World.Platform == DevicePlatform.Ios ? PhonePad.Ios
        : GamepadName == PhonePad.XiaomiName ? PhonePad.Xiaomi
        : PhonePad.Android;

    /// <summary>
    /// The brake wins over the throttle pad and over automatic acceleration.
    /// </summary>
    private float TouchedThrottle => csc.brakeButton ? -1f : csc.acelerateButton || csc.AutoAcel ? 1f : 0f;
    private float TouchedSide => csc.leftButton ? -1f : csc.rightButton ? 1f : 0f;

    private void ReadTouchPads()
    {
        var pad = Gamepad;
        csc.v_a = inputV_A = TouchedThrottle != 0f ? TouchedThrottle : Pull(pad.Throttle) - Pull(pad.Brake);
        ReadViewButtons(pad.LookBack, pad.Cockpit);

        var side = TouchedSide;
        // A pad outranks the stick. The stick's value goes into inputH_A and only its sign into
        // side, so RampSteering moves on from there: 0.4 becomes 0.5 in a step of 0.02 s.
        if (side == 0f && Input.Axis(pad.Steering) is var stick and not 0f) (inputH_A, side) = (stick, Side(stick));
        RampSteering(side, TouchTurnRate, TouchReturnRate);

        csc.airRotation2 =
            AxisOr(pad.Roll, -Tilt(RollDeadZone, ScreenOrientationVariableParametersManager.Instance.sensibilityAccel));
        csc.airRotation = AxisOr(pad.Pitch, csc.v_a);
        if (pad == PhonePad.Xiaomi && Input.WasPressed(PhonePad.XiaomiBack)) SceneManager.Instance.backSceneFunction();

        // On iOS a trigger is read as a button, so it gives all or nothing.
        float Pull(string trigger) => pad != PhonePad.Ios ? Input.Axis(trigger) : Input.IsHeld(trigger) ? 1f : 0f;
    }

    private void ReadTiltSteering()
    {
        csc.airRotation = csc.v_a = inputV_A = TouchedThrottle;
        csc.h_a = inputH_A = Tilt(SteeringDeadZone, ScreenOrientationVariableParametersManager.Instance.sensibilityAccel2);
        csc.airRotation2 = -TouchedSide;
    }

    /// <summary>The sideways tilt beyond a dead zone, -1..1.</summary>
    private float Tilt(float deadZone, float fullAt)
    {
        (csc.accelerometerDeadZone, csc.accelerometerValueToGetMax) = (deadZone, fullAt);
        var tilt = ScreenOrientationVariableParametersManager.Instance.accelerometer.X;
        // Taking the dead zone off lets the value start from 0 at its edge: with a zone of 0.1 and
        // fullAt of 0.5, a tilt of 0.35 gives 0.5.
        return MathF.Abs(tilt) <= deadZone ? 0f : Maths.Clamp((tilt - Side(tilt) * deadZone) / fullAt, -1f, 1f);
    }
}
