/*
 * Lets the computer pilot, or an autopilot on the player's ship, fly single pieces, random
 * circuits and whole races. ProvingGround builds a level and flies it for the piece and circuit
 * tests, while TestRace sets up complete races on a closed circuit. Seeds are fixed throughout, so
 * a failure can be repeated, and the last test demands that a race repeats exactly.
 */
namespace Nebrix.Tests;

public sealed class FlightTests
{
    [Theory]
    [InlineData(Naves.Saturn), InlineData(Naves.Harpoon)]
    public void The_AI_flies_every_piece_without_a_respawn(Naves ship)
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var ground = new ProvingGround(game);
        // The position in the list serves as the seed, so a piece inserted in the middle changes
        // the flights of those after it.
        var flights = Circuits.Pieces().Select((level, seed) => ground.Fly(level, ship, seed)).ToList();

        // Guards the check below, which would also pass on an empty list. It has to be raised when
        // pieces are added.
        Assert.Equal(125, flights.Count);
        Assert.Empty(flights.Where(flight => !flight.Finished || flight.Respawns > 0).Select(flight => flight.Id));
    }

    [Fact]
    public void The_AI_finishes_circuits_that_a_player_might_build()
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var ground = new ProvingGround(game);

        Assert.All(RandomCircuits.Draw(ground, 20, seed: 5),
            level => Assert.True(ground.Fly(level, Naves.Pegasus, 5).Finished, level.uniqueId));
    }

    [Fact]
    public void A_ship_put_back_on_a_wide_road_rejoins_a_lane_of_that_road_and_not_of_one_that_passes_above()
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var ground = new ProvingGround(game);

        // Its fifth trigger stands on a wide road that a later piece crosses 25 units above, nearer than the wide road's
        // far lane is to the trigger; a computer pilot put back there aimed at the road above and never left the wall.
        ground.Build(RandomCircuits.Draw(ground, 41, seed: 1).Last());
        // Checkpoints count from 0, so 4 is the fifth trigger.
        var trigger = TriggersManager.Instance.getXCheckpoint(4);
        // The height at which a ship is put back above its trigger.
        var respawnedAt = trigger.Position + trigger.Up * 3.33f;

        // The projection on the trigger's up vector is the height of the lane's nearest point
        // above the trigger. Within 5 units it belongs to the same road; the road that passes
        // above would give about 25.
        Assert.All(Enumerable.Range(0, TracksManager.numSplines), lane => Assert.InRange(Vector3.Dot(
            TracksManager.Instance.getNearSplinePointPos(respawnedAt, trigger.Up, lane).Point - trigger.Position, trigger.Up), -5f, 5f));
    }

    [Fact]
    public void A_race_can_be_won_from_the_back_of_the_grid_on_the_keyboard()
    {
        using var race = new TestRace(TestRace.Closed, ships: 5, laps: 3);

        // The autopilot is no better a driver than its rivals, so they are given the pace of an early level.
        foreach (var rival in RacerManager.Instance.racers.Values.Skip(1))
            rival.vehicle.Get<CarSimpleController>().maxSpeed *= 0.9f;
        // Drives the player's ship through the keys, so the ship itself doesn't count as computer
        // controlled, as the last assertion confirms.
        race.Game.Drive("autopilot on");
        // A lap number above 3 means that some racer has completed all three laps. If that is a
        // rival, the race isn't finished for the player and the next assertion fails.
        race.Until(() => RacerManager.Instance.racers.Values.Any(racer => racer.lap > 3));

        Assert.True(race.Rules.IsFinished);
        Assert.True(race.Racer.perfectGo);
        Assert.False(race.Controller.ia);
    }

    [Fact]
    public void A_race_of_five_repeats_exactly_and_makes_next_to_no_garbage()
    {
        static (Vector3[] Places, long BytesPerFrame) Race()
        {
            const int Frames = 1800;
            using var race = new TestRace(TestRace.Closed, ships: 5, laps: 9, firstIsAi: true);
            // The first lap is left out of the measurement, so that what is allocated once at the
            // start doesn't count as garbage per frame.
            race.Until(() => race.Racer.lap == 2);

            // This counter covers the current thread only, so work moved to another thread would
            // escape the limit.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++) race.Game.World.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return ([.. RacerManager.Instance.racers.Values.Select(racer => racer.vehicle.Position)], allocated / Frames);
        }

        // The second race alone is held to the limit, as the first also pays for things that are
        // set up once in a process.
        var (first, second) = (Race(), Race());
        // Compared without a tolerance: the smallest difference in the order or rounding of a
        // calculation moves the ships apart in 1,800 frames.
        Assert.Equal(first.Places, second.Places);
        Assert.InRange(second.BytesPerFrame, 0, 32);
    }
}
