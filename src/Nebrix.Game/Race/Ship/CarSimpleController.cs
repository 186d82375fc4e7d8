namespace Nebrix.Game;

public enum ControlType { Classic, Accelerometer, Pad, AccelerometerAir, None }

/// <summary>Flies one ship: turns the throttle and steering that a player or the AI has set into pushes on its body.</summary>
[RunOrder(RaceOrder.Controller)]
public sealed partial class CarSimpleController : Component
{
    private const string BadgeTemplate = "GUI/PositionsGUI";

    /// <summary>The share of its top speed from which a ship can use a slipstream.</summary>
    private const float SlipstreamFrom = 0.7f;

    /// <summary>Off while the ship waits on the grid or is being teleported.</summary>
    public bool bCarSimpleControllerActivated = true;

    public bool ia;
    public ControlType controlType;
    public bool AutoAcel;
    public Vector3 centerMass;

    // The difficulty and the super start change these while the race runs; the rest of the handling stays in the stats.
    public float maxSpeed;
    public float aceleration;
    public float max_rotation_factor;
    public float min_rotation_factor;

    /// <summary>Throttle, -1..1.</summary>
    public float v_a;

    /// <summary>Steering, -1..1, positive to the right.</summary>
    public float h_a;

    /// <summary>Pitch and roll in the air, -1..1.</summary>
    public float airRotation, airRotation2;

    public float lastAirRotation, lastAirRotation2;

    /// <summary>How far the pitch and the roll have built up, 0..1.</summary>
    public float TimerRotationAir1, TimerRotationAir2;

    public bool acelerateButton, brakeButton, leftButton, rightButton;
    public float accelerometerDeadZone = 0.17f;
    public float accelerometerValueToGetMax = 0.6f;

    public bool bInTurbo;

    /// <summary>The hull touches a fence or the road.</summary>
    public bool bSlowCar;

    /// <summary>In another ship's slipstream, which reaches <see cref="d_rebufo_racer"/> behind it.</summary>
    public bool bRebufo;

    public float speedRebufo;
    public float d_rebufo_racer = 50f;

    /// <summary>Cleared by any spring that finds no road.</summary>
    public bool suspensionOnGround = true;

    /// <summary>Seconds for which the ship has been lost.</summary>
    public float timeAutoRespawn;

    private NaveStats stats = null!;
    private Body body = null!;
    private CollisionTriggerControl contacts = null!;
    private EngineSound engineS = null!;
    private ShakeSuperSalida shake = null!;
    private SceneObject vehicle_obj = null!;
    private SceneObject[] springs = [];
    private Supersalida? superStart;
    private PositionsGUI? positionsGUI;

    public bool isAcelerated() => v_a > 0f;

    public void updateStats()
    {
        stats = Get<NaveStats>();
        (maxSpeed, aceleration) = (stats.maxSpeed, stats.aceleration);
        (max_rotation_factor, min_rotation_factor) = (stats.max_rotation_factor, stats.min_rotation_factor);
    }

    protected override void Created()
    {
        updateStats();
        body = Get<Body>();
        contacts = Get<CollisionTriggerControl>();
    }

    protected override void Started()
    {
        vehicle_obj = ShipParts.ModelOf(Owner);
        body.CentreOfMass = centerMass;
        speedRebufo = maxSpeed * SlipstreamFrom;
        engineS = Owner.Child(ShipParts.Sound).Get<EngineSound>();
        Onda360 = Onda360.Copy(vehicle_obj.Position, vehicle_obj.Rotation, vehicle_obj);
        shake = vehicle_obj.Get<ShakeSuperSalida>();
        springs = [.. ShipParts.Springs.Select(Owner.Child)];
        superStart = Find<Supersalida>();
        if (ia) positionsGUI = Template.Spawn(BadgeTemplate, Owner.Position, Owner.Rotation, Owner).Get<PositionsGUI>();
    }

    protected override void Frame()
    {
        ReadControlSettings();
        grounded = FindGround();
        if (contacts.racer is { } racer && GameRulesManager.HasStarted) positionsGUI?.updatePos(racer.rank);
    }

    protected override void PhysicsStep()
    {
        if (bCarSimpleControllerActivated) Fly();
        else HoldOnGrid();

        body.AngularVelocity = Vector3.Zero;
        RunDownSpinBonus();
    }

    private void ReadControlSettings()
    {
        controlType = !World.IsPhone ? ControlType.Pad : Settings.GetString(ControlSettings.Scheme) switch
        {
            nameof(ControlType.Classic) => ControlType.Classic,
            nameof(ControlType.Accelerometer) => ControlType.Accelerometer,
            _ => controlType,
        };
        AutoAcel = Settings.GetInt(ControlSettings.AutoAccelerate) != 0;
    }

    private void HoldOnGrid()
    {
        body.Accelerate(myGravity);
        if (superStart is { IsRunning: true }) SwitchOnSprings();
        body.Velocity = Vector3.Zero;
    }

    private void SwitchOnSprings()
    {
        foreach (var spring in springs) spring.IsActive = true;
    }
}
