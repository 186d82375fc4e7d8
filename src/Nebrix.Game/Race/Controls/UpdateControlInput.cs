namespace Nebrix.Game;

/// <summary>Sets a ship's throttle, steering and air inputs each step, from the AI or from the player's devices.</summary>
[RunOrder(RaceOrder.Controls)]
public sealed partial class UpdateControlInput : Component
{
    /// <summary>Seconds after which a lost ship is put back on the road.</summary>
    public const float RespawnAfter = 6f;

    private const float AiSteeringRate = 7f;
    private const float CentredSteering = 0.01f;
    /// <summary>How fast a roll held in the air builds up to its full rate: a share of what is left a second.</summary>
    public const float RollBuildUp = 3f;

    /// <summary>The latest throttle.</summary>
    public float inputV_A;

    /// <summary>The steering that is carried from step to step.</summary>
    public float inputH_A;

    /// <summary>The first gamepad's name, kept after it is unplugged.</summary>
    public string GamepadName = "";

    private CarSimpleController csc = null!;
    private CollisionTriggerControl contacts = null!;
    private bool isLookingBack;

    protected override void Started() => (csc, contacts) = (Get<CarSimpleController>(), Get<CollisionTriggerControl>());

    protected override void PhysicsStep()
    {
        csc.airRotation = csc.airRotation2 = 0f;
        if (csc.ia) FollowAi(Get<IAController>());
        else FollowPlayer();

        csc.TimerRotationAir1 = BuildUp(csc.TimerRotationAir1, csc.airRotation, csc.lastAirRotation, 1f);
        csc.TimerRotationAir2 = BuildUp(csc.TimerRotationAir2, csc.airRotation2, csc.lastAirRotation2, RollBuildUp);
        (csc.lastAirRotation, csc.lastAirRotation2) = (csc.airRotation, csc.airRotation2);
    }

    protected override void Frame()
    {
        if (Input.Pads.Count > 0) GamepadName = Input.Pads[0];
        if (!csc.ia && TakePausePress()) SceneManager.Instance.backSceneFunction();
    }

    /// <summary>0 counts as positive.</summary>
    private static float Side(float value) => value < 0f ? -1f : 1f;

    // The press is taken, so that two players' ships don't open the menu and close it again.
    private bool TakePausePress() => World.Platform switch
    {
        DevicePlatform.Desktop => Input.TakePress(Controls.Pause),
        _ when csc.controlType != ControlType.Classic => false,
        DevicePlatform.Android => Input.TakePress(PhonePad.Android.Pause) || Input.TakePress(PhonePad.Xiaomi.Pause),
        _ => Input.TakePress(PhonePad.Ios.Pause),
    };

    private void FollowAi(IAController iac)
    {
        csc.v_a = inputV_A = iac.v_value;
        if (!csc.grounded) (csc.airRotation, csc.airRotation2) = (csc.v_a, iac.getAirRotation2());
        RampSteering(iac.h_value, AiSteeringRate, AiSteeringRate);
        if (contacts.timeToNextCheck > RespawnAfter || csc.timeAutoRespawn > RespawnAfter) Respawn();
    }

    private void FollowPlayer()
    {
        if (Input.WasPressed(World.IsPhone ? Gamepad.Respawn : Controls.Respawn)) csc.respawn();
        switch (csc.controlType)
        {
            case ControlType.Classic when World.IsPhone: ReadTouchPads(); break;
            case ControlType.Accelerometer: ReadTiltSteering(); break;
            case ControlType.Pad when contacts.racerID < Controls.Players.Count: ReadDesktop(contacts.racerID); break;
        }
        if (Input.WasPressed(Controls.RespawnKey) || csc.timeAutoRespawn > RespawnAfter) Respawn();
    }

    private void ReadDesktop(int player)
    {
        var axes = Controls.Players[player];
        var (trigger, keys) = (Input.Axis(axes.Trigger), Input.Axis(axes.Vertical));
        csc.h_a = AxisOr(axes.LeftStickX, Input.Axis(axes.Horizontal));
        csc.v_a = trigger == 0f ? keys : player == 0 ? -trigger : trigger;
        if (player == 0)
        {
            if (csc.AutoAcel && csc.v_a >= 0f) csc.v_a = 1f;
            (inputV_A, inputH_A) = (csc.v_a, csc.h_a);
            ReadViewButtons(Controls.LookBack, Controls.Cockpit);
        }
        csc.airRotation = AxisOr(axes.RightStickY, AxisOr(axes.Vertical, csc.v_a));
        csc.airRotation2 = Input.Axis(axes.RightStickX);
    }

    private void ReadViewButtons(string lookBack, string cockpit)
    {
        if (!GameRulesManager.HasStarted || CameraPlayer.Main is not { } camera) return;

        // Only a release ends it: the HUD has a button for the same view.
        var isHeld = Input.IsHeld(lookBack);
        if (isHeld || isLookingBack) camera.lookBack = isLookingBack = isHeld;
        if (Input.WasPressed(cockpit)) camera.firstPerson = !camera.firstPerson;
    }

    /// <summary>
    /// Moves the steering towards a side, or back to the middle for 0. A change of side starts from the middle.
    /// </summary>
    private void RampSteering(float side, float turnRate, float returnRate)
    {
        if (MathF.Abs(side - csc.h_a) > 1f) inputH_A = 0f;
        if (inputH_A != side)
        {
            var change = side != 0f ? side * turnRate : -Side(inputH_A) * returnRate;
            inputH_A = Maths.Clamp(inputH_A + change * Clock.Delta, -1f, 1f);
            if (MathF.Abs(inputH_A) <= CentredSteering) inputH_A = 0f;
        }
        csc.h_a = inputH_A;
    }

    /// <summary>An air input gains strength while it is held, and starts again when it is reversed.</summary>
    private float BuildUp(float strength, float input, float lastInput, float rate) =>
        csc.grounded || input == 0f ? 0f : Maths.Lerp(Side(input) == Side(lastInput) ? strength : 0f, 1f, rate * Clock.Delta);

    private float AxisOr(string axis, float otherwise) => Input.Axis(axis) is var value and not 0f ? value : otherwise;

    private void Respawn()
    {
        csc.timeAutoRespawn = 0f;
        csc.respawn();
    }
}
