namespace Nebrix.Tests;

/// <summary>A race on real pieces, with no HUD, whose first ship is flown from the keyboard.</summary>
public sealed class TestRace : IDisposable
{
    public const string Straight = "t_r_l2_a";

    /// <summary>A closed circuit with banked and plain bends, a turbo strip, slopes, and gates on pieces 7 and 14.</summary>
    public static readonly string[] Oval =
    [
        Straight, "t_c_r180_l_b", "t_e_cturbo_a", Straight, "t_r_l3_u1_a", "t_r_l3_d1_a", Straight, "t_r_l1_a", "t_r_l1_a",
        "t_c_r90_l_a", "t_c_r90_l_a", "t_r_l1_a", "t_r_l1_a", Straight, Straight,
    ];

    public TestRace(Level level, int ships = 1, int laps = 1, DevicePlatform platform = DevicePlatform.Desktop,
        bool firstIsAi = false)
    {
        Game = new TestGame(platform, backend: LaunchOptions.BackendOff);
        var ground = new ProvingGround(Game);
        Game.World.Random = new Chance(1);
        Rules = ground.Build(level);
        Rules.GRData.numLaps = laps;
        Ship = ground.LineUp(firstIsAi, [.. Enumerable.Repeat(Naves.Saturn, ships)]);
    }

    public TestGame Game { get; }
    public FlightRules Rules { get; }
    public SceneObject Ship { get; }
    public CarSimpleController Controller => Ship.Get<CarSimpleController>();
    public CollisionTriggerControl Contacts => Ship.Get<CollisionTriggerControl>();
    public Body Body => Ship.Get<Body>();
    public Racer Racer => Contacts.racer!;

    public static Level Closed => new()
    {
        posMeta = Circuits.StartTile,
        tracksData = [.. Oval.Select(name => new TrackData(name))],
    };

    public static Level Open(params string[] pieces) => Circuits.Of("test", pieces);

    public static Level Straights(int count) => Open([.. Enumerable.Repeat(Straight, count)]);

    /// <summary>Waits for the go and for the end of the launch, without the throttle.</summary>
    public TestRace Launched()
    {
        Until(() => Ship.Find<Supersalida>() is null);
        return this;
    }

    public void Hold(string key, bool isDown = true) => Game.Controls.SetKey(key, isDown);

    public void Until(Func<bool> condition, float seconds = 120f) => Game.RunUntil(condition, "the race", seconds);

    /// <summary>Puts the ship somewhere in a trigger's frame, heading and moving some degrees to the right of the road.</summary>
    public void Throw(int trigger, Vector3 offset, float yaw, float speed)
    {
        var at = TriggersManager.Instance.getXCheckpoint(trigger);
        Ship.SetPose(at.PointToWorld(offset + Vector3.Up * 3.5f), at.Rotation * Rotations.Euler(0f, yaw, 0f));
        Body.Velocity = Ship.Forward * speed;
    }

    public void Dispose() => Game.Dispose();
}
