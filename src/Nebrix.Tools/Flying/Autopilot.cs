namespace Nebrix.Tools;

/// <summary>
/// Plays the first player's ship on the keyboard, pressing what the AI would want. The game still sees a human.
/// </summary>
[RunOrder(RaceOrder.Autopilot)]
public sealed class Autopilot : Component
{
    /// <summary>Seconds into the countdown: the charge is then just short of full at the go.</summary>
    private const float ThrottleFrom = 1.7f;

    public DesktopControls keys = null!;

    private IAController? driver;
    private float countedDown;

    /// <summary>It stays on from race to race until it is switched off.</summary>
    public static void Switch(SimulatedGame game, bool isOn)
    {
        game.World.Enter();
        game.World.Single<Autopilot>()?.Owner.Destroy();
        if (!isOn) return;

        var autopilot = new SceneObject(nameof(Autopilot)).Add(new Autopilot { keys = game.Controls });
        autopilot.Owner.KeepAcrossScenes();
        game.World.SetSingle(autopilot);
    }

    protected override void PhysicsStep()
    {
        if (RacerManager.Instance.getRacer(0) is not { ia: false } player)
        {
            LetGo();
            return;
        }

        var ship = player.vehicle.Get<CarSimpleController>();
        driver = ship.Get<IAController>();
        driver.IsEnabled = true;

        // Until the start line the AI's target may lie behind a ship that is at the front of the grid.
        driver.direction = ship.Get<CollisionTriggerControl>().numLastTrigger != CollisionTriggerControl.NoTrigger;

        // Only AI ships are pulled along by a slipstream.
        ship.bRebufo = false;
        if (!GameRulesManager.HasStarted) countedDown = ship.Get<Supersalida>().IsEnabled ? countedDown + Clock.Step : 0f;

        var isLost = ship.Get<CollisionTriggerControl>().timeToNextCheck > UpdateControlInput.RespawnAfter;
        var throttle = GameRulesManager.HasStarted ? driver.v_value : countedDown > ThrottleFrom ? 1f : 0f;
        Press(driver.h_value, throttle, ship.grounded ? 0f : driver.getAirRotation2(), isLost);
    }

    protected override void Disabled()
    {
        if (driver.Exists() && !driver.Get<CarSimpleController>().ia) driver.IsEnabled = false;
        LetGo();
    }

    private void LetGo()
    {
        if (driver is not null) Press(0f, 0f, 0f, respawn: false);
        driver = null;
    }

    private void Press(float steering, float throttle, float roll, bool respawn)
    {
        Press(KeyBindings.Steering, steering);
        Press(KeyBindings.Throttle, throttle);
        Press(KeyBindings.Roll, roll);
        keys.SetKey(KeyBindings.Respawn, respawn);
    }

    private void Press(KeyBindings.Axis axis, float value)
    {
        keys.SetKey(axis.Negative[0], value < 0f);
        keys.SetKey(axis.Positive[0], value > 0f);
    }
}
