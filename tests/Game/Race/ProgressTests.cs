/*
 * Checks how a racer's progress along the triggers is counted, and what happens when it is
 * interrupted by a respawn, a fall or the end of an open lap. Ships are thrown onto triggers or
 * driven by held keys, and the outcome is read from the contacts, the rules and the ship's place.
 * The last test uses the same counts to set a rival's pace.
 */
namespace Nebrix.Tests;

public sealed class ProgressTests
{
    // Triggers count from 0 at the start line; on these straights the first gate stands on number 6.
    [Theory]
    [InlineData(new[] { 0, 1, 4 }, 4, 0, 0)]
    [InlineData(new[] { 0, 3, 2 }, 3, 1, 0)]
    [InlineData(new[] { 0, 3, 0 }, 3, 0, 0)]
    [InlineData(new[] { 0, 5, 8 }, 5, 0, 1)]
    [InlineData(new[] { 0, 8, 6, 8 }, 8, 0, 1)]
    public void Triggers_may_be_cut_but_gates_may_not(int[] visits, int lastCounted, int wrongWays, int skippedGates)
    {
        // Jumping from 0 to 5 and on to 8 passes the gate at 6, so the count stays at 5 and one
        // gate is recorded as skipped. Going back to 6 makes the later visit to 8 count. Returning
        // from 3 to 2 is a wrong way, but from 3 to 0 is not.
        using var race = new TestRace(TestRace.Straights(16)).Launched();
        foreach (var trigger in visits)
        {
            race.Throw(trigger, Vector3.Zero, 0f, 0f);
            // Gives the contact with the trigger time to be noticed before the next throw takes
            // the ship away.
            race.Game.RunFrames(2);
        }

        Assert.Equal((lastCounted, wrongWays, skippedGates),
            (race.Contacts.numLastTrigger, race.Rules.WrongWays, race.Rules.SkippedGates));
    }

    [Fact]
    public void R_returns_to_the_grid_and_later_to_the_last_trigger_but_not_before_the_go()
    {
        using var race = new TestRace(TestRace.Straights(6));
        var respawns = 0;
        race.Controller.Respawned += () => respawns++;
        race.Game.Drive("key R");
        Assert.Equal(0, respawns);

        // Moves the ship off its place and turns it, so that its return to the grid can be seen.
        race.Launched().Throw(0, new Vector3(5f, 0f, -20f), 90f, 0f);
        race.Game.Drive("key R");
        Assert.InRange(Vector3.Distance(race.Racer.iniPos.Position, race.Ship.Position), 0f, 1.5f);

        race.Hold("Up");
        race.Until(() => race.Contacts.numLastTrigger == 2);
        // Rolls on past trigger 2, so the ship has to be brought back to it and isn't there
        // already.
        race.Game.Drive("wait seconds 0.3\nkey Up up\nkey R");
        var place = TriggersManager.Instance.getXCheckpoint(2).PointToLocal(race.Ship.Position);
        // The place is relative to the trigger: in the middle of the road, 3.33 above it and 2
        // ahead.
        Assert.InRange(Vector3.Distance(new Vector3(0f, 3.33f, 2f), place), 0f, 0.3f);
    }

    [Fact]
    public void A_ship_that_falls_off_is_put_back_after_six_seconds()
    {
        using var race = new TestRace(TestRace.Straights(2)).Launched();
        // Sixty units to the side there is no road below, so the ship falls freely.
        race.Throw(1, Vector3.Right * 60f, 0f, 0f);
        race.Game.RunSeconds(5.9f);
        Assert.True(race.Ship.Position.Y < -500f);

        race.Game.RunSeconds(0.3f);
        Assert.True(race.Controller.grounded);
    }

    [Fact]
    public void The_end_of_an_open_lap_stops_time_and_sets_the_player_down_at_the_start_at_full_speed()
    {
        using var race = new TestRace(TestRace.Straights(3), laps: 3).Launched();
        var (start, camera) = (TriggersManager.Instance.getXCheckpoint(0), Camera.Main!);
        // Both are noted before the jump back: the ship must keep its sideways place on the road,
        // and the camera its field of view.
        var (aside, fieldOfView) = (start.PointToLocal(race.Ship.Position).X, camera.FieldOfView);
        race.Hold("Up");
        race.Until(() => race.Controller.bTeleporting);
        // Race time and the frame count are taken together, because during the jump frames go by,
        // about 120 of them, while race time has to stand still.
        var (stoppedAt, firstFrame) = (race.Racer.time, race.Game.World.Clock.FrameCount);
        race.Until(() => !race.Controller.bTeleporting);

        Assert.InRange(race.Game.World.Clock.FrameCount - firstFrame, 119, 125);
        Assert.Equal((stoppedAt, fieldOfView), (race.Racer.time, camera.FieldOfView));
        Assert.Equal(aside, start.PointToLocal(race.Ship.Position).X, 0.01f);
        Assert.InRange(race.Body.LocalVelocity.Z, 130f, 142f);
        Assert.InRange(Vector3.Distance(camera.Owner.Position, race.Ship.Position), 5f, 15f);

        race.Until(() => race.Rules.IsFinished);
        // Laps 2 and 3 both begin at full speed and should take the same time. The first begins
        // from a standstill, so it is left out.
        Assert.Equal(race.Rules.LapTimes[1], race.Rules.LapTimes[2], 0.2f);
    }

    /// <summary>
    /// Rank decides the direction and the gap the amount. A rival in front by 3 triggers slows to
    /// 0.88 and by 9 to the lowest factor, 0.7, as does one a lap ahead. A rival behind by 2 gets
    /// 1.12, and by 9 the highest, 1.3, with 10 more on its turning.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1f, 0f), InlineData(0, 3, 1, 0.88f, 0f), InlineData(0, 9, 1, 0.7f, 0f), InlineData(0, 0, 2, 0.7f, 0f)]
    [InlineData(2, 0, 1, 1f, 10f), InlineData(2, 2, 1, 1.12f, 10f), InlineData(2, 9, 1, 1.3f, 10f)]
    public void A_rival_waits_when_ahead_and_hurries_when_behind(int rank, int gap, int lap, float speedFactor, float turnBonus)
    {
        using var race = new TestRace(TestRace.Straights(1), ships: 2);
        var rival = RacerManager.Instance.getRacer(1)!;
        (race.Racer.rank, rival.rank, rival.numTriggers, rival.lap) = (1, rank, gap, lap);
        // Added after ranks, triggers and laps are set, so that the one frame that follows works
        // with these values.
        rival.vehicle.Add<IADifficulty>();
        race.Game.RunFrame();

        var (ship, stats) = (rival.vehicle.Get<CarSimpleController>(), rival.vehicle.Get<NaveStats>());
        Assert.Equal(speedFactor, ship.maxSpeed / stats.maxSpeed, 1e-4f);
        Assert.Equal(turnBonus, ship.min_rotation_factor - stats.min_rotation_factor);
    }
}
