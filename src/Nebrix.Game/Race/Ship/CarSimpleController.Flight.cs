namespace Nebrix.Game;

// One physics step of a ship that is under way.
public sealed partial class CarSimpleController
{
    /// <summary>The share of its sideways speed that a ship on the road keeps from one step to the next.</summary>
    public const float SlideKept = 0.7f;
    private const float ReversingSpeed = -2f;
    /// <summary>The least share of its turning rate at the top speed that a ship turns with, however fast it flies.</summary>
    public const float SlowestTurnShare = 0.2f;
    /// <summary>Multiplies the top speed in another ship's slipstream.</summary>
    public const float SlipstreamFactor = 1.05f;
    private const float AiPitchShare = 0.5f;

    public float multiplyAngularDecrementIce = 0.15f;
    public float iceRecovery = 2f;
    public float iceAceleration = 30f;
    public float minRotFactorIce = 0.28f;

    /// <summary>The model's lean, in degrees of turn per step.</summary>
    public float ang_val;

    public float timeOnAir;

    private Vector3 myUp;
    private Vector3 lastCameraUp;
    private Vector3 rotationAfterJump;
    private float maxVel;

    /// <summary>The share of the wanted change of velocity that the ship gets.</summary>
    private float iceFactor = 1f;

    /// <summary>-1 while reversing, so that the tail goes where the player steers.</summary>
    private float backVel = 1f;

    private void Fly()
    {
        if (!engineS.started) engineS.StartEngine();
        body.HoldsHeight = false;
        TrackTimeLost();

        maxVel = maxSpeed;
        var forwardSpeed = body.LocalVelocity.Z;
        var wanted = Steer(ApplyGrip(), forwardSpeed);
        if (grounded) wanted += RunOnGround(forwardSpeed);
        else RotateInAir();

        RecoverFromPunishment();
        Commit(wanted);
    }

    private void TrackTimeLost()
    {
        var isLost = !suspensionOnGround || (!grounded && contacts.bRoze);
        timeAutoRespawn = isLost ? timeAutoRespawn + Clock.Step : 0f;
        suspensionOnGround = true;
    }

    private Vector3 ApplyGrip() =>
        grounded ? Owner.DirectionToWorld(body.LocalVelocity * new Vector3(SlideKept, 1f, 1f)) : body.Velocity;

    private Vector3 Steer(Vector3 velocity, float forwardSpeed)
    {
        if (forwardSpeed < ReversingSpeed && v_a < 0f) backVel = -1f;
        else if (forwardSpeed >= ReversingSpeed && v_a > 0f) backVel = 1f;
        if (grounded) (myUp, lastCameraUp) = (Owner.Up, Camera.Main?.Owner.Up ?? Owner.Up);

        var rate = max_rotation_factor + MathF.Abs(forwardSpeed) * (min_rotation_factor - max_rotation_factor) / maxVel;
        Lean(Limited(iceTag ? rate * (1f + minRotFactorIce) : rate) * h_a * Clock.Step);
        if (h_a == 0f) return velocity;

        var turn = Rotations.AboutAxis(grounded && !iceTag ? myUp : lastCameraUp, Limited(rate) * h_a * Clock.Step * backVel);
        Owner.Rotation = turn * Owner.Rotation;
        return turn * velocity;

        float Limited(float value) => Maths.Clamp(value, SlowestTurnShare * min_rotation_factor, max_rotation_factor);
    }

    private void Lean(float turn)
    {
        ang_val = Maths.Lerp(turn, ang_val, stats.z_rotation_inertia);
        vehicle_obj.LocalRotation = Rotations.AboutAxis(Vector3.Forward, -ang_val * stats.z_rotation_factor * Clock.Step);
    }

    /// <summary>Gives the change of velocity that the thrust asks for.</summary>
    private Vector3 RunOnGround(float forwardSpeed)
    {
        var thrust = v_a == 0f ? 0f : Thrust(forwardSpeed);
        if (v_a <= 0f || bSlowCar || multiplyPunishment != 1f || body.Speed > maxVel)
            body.Accelerate(-body.Velocity * stats.deceleration * (bSlowCar ? stats.collisionPunishment : 1f)
                * multiplyPunishment);

        SwitchOnSprings();
        timeOnAir = 0f;
        rotationAfterJump = Owner.Right;
        return Owner.Forward * thrust * Clock.Step;
    }

    private float Thrust(float forwardSpeed)
    {
        var isBoosted = bInTurbo || iceTag;
        maxVel = maxSpeed * (isBoosted ? stats.maxSpeedTurboFactor : bRebufo ? SlipstreamFactor : b360 ? ventaja360 : 1f);

        var thrust = isBoosted ? aceleration * stats.acelerationTurboFactor : aceleration;
        if (v_a < 0f) thrust *= forwardSpeed > 0f ? stats.brakeMultiply : stats.acelerationBackwardsMultiply;
        return v_a * thrust * (1f - Maths.Clamp01(body.Speed / maxVel));
    }

    private void RotateInAir()
    {
        timeOnAir += Clock.Step;
        Owner.Rotate(rotationAfterJump, airRotation * Clock.Step * stats.rotateAir * (ia ? AiPitchShare : TimerRotationAir1));

        var roll = airRotation2 * Clock.Step * stats.rotateAir2 * TimerRotationAir2;
        Owner.RotateLocal(Vector3.Forward, roll);
        if (MathF.Abs(amount360) < DoubleSpin) amount360 += roll;
    }

    private void Commit(Vector3 wanted)
    {
        iceFactor = iceTag ? multiplyAngularDecrementIce : Maths.Lerp(iceFactor, 1f, Clock.Step * iceRecovery);
        body.ChangeVelocity((wanted - body.Velocity) * iceFactor);
        if (iceTag) body.Accelerate(Owner.Forward * iceAceleration * v_a);
        body.Accelerate(myGravity);
    }
}
