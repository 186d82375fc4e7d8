/*
 * Measures how a ship handles on built roads: its approach to top speed, turbo and ice, fences,
 * rolls and the launch. Most tests call Launched to get past the countdown, place the ship with
 * Throw, hold keys for a set time and compare the controller's values. The launch test leaves
 * Launched out, since the countdown is what it plays through.
 */
namespace Nebrix.Tests;

public sealed class HandlingTests
{
    [Fact]
    public void Full_throttle_closes_in_on_the_top_speed_at_a_steady_height()
    {
        using var race = new TestRace(TestRace.Straights(8)).Launched();
        race.Hold("Up");
        race.Game.RunSeconds(3f);

        var stats = race.Ship.Get<NaveStats>();
        // Speed follows v = max * (1 - e^(-a * t / max)): thrust counts in full from rest and
        // fades as the top speed comes near. When a * t equals max, the ship has reached about 63
        // percent of it.
        Assert.Equal(stats.maxSpeed * (1f - MathF.Exp(-stats.aceleration * 3f / stats.maxSpeed)), race.Body.Speed, 1.5f);
        Assert.InRange(race.Ship.Position.Y - Board.BaseHeight, 3.3f, 3.7f);
    }

    [Theory]
    [InlineData("t_e_cturbo_a", true), InlineData("t_e_lturbo_a", false), InlineData("t_e_l3_a", true)]
    public void Turbo_and_ice_carry_a_ship_past_its_top_speed(string piece, bool isBoosted)
    {
        using var race = new TestRace(TestRace.Open(piece, TestRace.Straight)).Launched();
        // Starts 10 units before the piece at exactly the top speed, so a gain of more than 15 can
        // only come from the piece.
        race.Throw(1, Vector3.Forward * -10f, 0f, race.Controller.maxSpeed);
        race.Hold("Up");
        race.Game.RunSeconds(0.7f);

        Assert.Equal(isBoosted, race.Body.Speed > race.Controller.maxSpeed + 15f);
        race.Game.RunSeconds(0.8f);
        // The effects must have ended by 1.5 seconds after the throw, or they would carry over to
        // the next piece.
        Assert.False(race.Controller.bInTurbo || race.Controller.iceTag);
    }

    [Theory]
    [InlineData(90f, 300f, 20f), InlineData(90f, 100f, 10f), InlineData(-30f, 200f, 5f), InlineData(4f, 200f, 1f)]
    public void A_fence_holds_and_punishes_by_how_squarely_it_is_hit(float yaw, float speed, float dragFactor)
    {
        using var race = new TestRace(TestRace.Straights(8)).Launched();
        var road = TriggersManager.Instance.getXCheckpoint(1);
        // The offset takes the sign of the yaw, so the ship starts close to the fence it is turned
        // towards.
        race.Throw(1, new Vector3(MathF.Sign(yaw) * 14f, 0f, 10f), yaw, speed);
        race.Hold("Up");

        // A graze goes on along the fence, over the joints of three pieces.
        if (MathF.Abs(yaw) < 10f) race.Ship.Add<LeansRight>();
        // Starts from 1, which means no punishment, and keeps the peak, since the factor has
        // fallen again by the end.
        var worst = 1f;
        for (var frame = 0; frame < 180; frame++)
        {
            race.Game.RunFrame();
            worst = MathF.Max(worst, race.Controller.multiplyPunishment);
            // Checked in each frame, because a ship that broke through and was put back would look
            // right at the end.
            Assert.InRange(road.PointToLocal(race.Ship.Position).X, -Road.HalfWidth, Road.HalfWidth);
        }
        // The tolerance grows with the factor: about 0.67 for 20 and 0.03 for 1.
        Assert.Equal(dragFactor, worst, dragFactor / 30f);
        // Even the graze, which costs no speed, counts as touching the fence.
        Assert.False(race.Racer.noHitValla);
    }

    /// <summary>
    /// The direction of the roll doesn't matter, and 30 degrees may be missing: 329 earns nothing,
    /// 330 counts as one roll for 2 seconds, and -700 as two rolls for 4.
    /// </summary>
    [Theory]
    [InlineData(329f, 0f), InlineData(330f, 2f), InlineData(-700f, 4f)]
    public void Landing_a_roll_grants_a_boost(float degrees, float boostSeconds)
    {
        using var race = new TestRace(TestRace.Straights(1)).Launched();
        // The angle is set on a ship that stands on the road, so the next frame treats it as a
        // roll just landed.
        race.Controller.amount360 = degrees;
        race.Game.RunFrame();

        Assert.Equal((boostSeconds, boostSeconds > 0f), (race.Controller.timer360, race.Controller.Onda360.IsShown));
        race.Game.RunSeconds(boostSeconds + 0.1f);
        Assert.False(race.Controller.b360 || race.Controller.Onda360.IsShown);
    }

    [Fact]
    public void The_big_jump_is_long_enough_to_roll_on_the_keyboard()
    {
        using var race =
            new TestRace(TestRace.Open([.. Enumerable.Repeat(TestRace.Straight, 4), "t_e_jump", TestRace.Straight])).Launched();
        race.Hold("Up");
        race.Until(() => !race.Controller.grounded);
        race.Hold("Q");
        // Landing also ends the wait, so a jump that is too short fails at the assertions and
        // doesn't hang here.
        race.Until(() => race.Controller.grounded || race.Controller.amount360 > 350f);
        // Lets go shortly before the full turn, so that the ship doesn't roll on past level into
        // the landing.
        race.Hold("Q", isDown: false);
        race.Until(() => race.Rules.IsOver);

        Assert.True(race.Racer.airRotation360 && race.Rules.IsFinished);
        Assert.Equal(0, race.Rules.Legs.Sum(leg => leg.Respawns));
    }

    /// <summary>
    /// Pressing at 1.7 s and holding gives the perfect launch, with 0.6 of the thrust, and 2.2 s
    /// gives 0.35. Pressing at 1.0 s is too early and is punished with none. Letting go at 2.8 s,
    /// before the go, gives none either, but without a punishment.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 9f, true, false, 0.6f)]
    [InlineData(2.2f, 9f, false, false, 0.35f)]
    [InlineData(1.0f, 9f, false, true, 0f)]
    [InlineData(0.1f, 2.8f, false, false, 0f)]
    public void The_charge_at_the_go_decides_the_launch(float pressAt, float releaseAt, bool isPerfect, bool isPunished,
        float thrustShare)
    {
        using var race = new TestRace(TestRace.Straights(4));
        // The pattern also fails when the component is gone, so the loop ends in either case. Time
        // advances by the fixed clock step, which keeps the key times in game seconds.
        for (var time = 0f; race.Ship.Find<Supersalida>() is { finish: false }; time += Clock.Step)
        {
            race.Hold("Up", time >= pressAt && time < releaseAt);
            race.Game.RunFrame();
        }

        var thrust = race.Ship.Get<NaveStats>().aceleration;
        Assert.Equal((isPerfect, isPunished), (race.Racer.perfectGo, race.Controller.punishSuperSalida));
        Assert.Equal(thrustShare, race.Controller.aceleration / thrust, 0.05f);
        // Both the reward and the punishment must be over by then, leaving the ship's normal
        // thrust.
        race.Game.RunSeconds(1.6f);
        Assert.Equal((thrust, false), (race.Controller.aceleration, race.Controller.punishSuperSalida));
    }

    /// <summary>
    /// Presses the ship against the fence on its right. Without it, a ship at 4 degrees would
    /// bounce off once and never slide over the joints.
    /// </summary>
    private sealed class LeansRight : Component
    {
        protected override void PhysicsStep() => Get<Body>().Accelerate(Owner.Right * 150f);
    }
}
