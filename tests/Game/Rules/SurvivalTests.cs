/*
 * Runs the two survival modes, one that takes out the last ship and one that races against a time
 * budget, and checks who is eliminated, what is paid and what is recorded. The tests set up a
 * RaceDay, let the pilot fly, stand still or be flown, and then read the finish frames and the
 * saved result.
 */
using static Nebrix.Tests.RaceDay;

namespace Nebrix.Tests;

public sealed class SurvivalTests
{
    [Fact]
    public void A_race_by_laps_loses_one_ship_a_lap_and_pays_the_survivor_for_the_laps_led()
    {
        using var day = new RaceDay();
        day.Start(Against(new SurvivalRaceData { perLap = true, eliminationTime = 3f, numLaps = 3 }, rivals: 3, pace: 0.7f));
        day.Expect("You are last");
        day.FlyToFinishMenu();

        Assert.Equal([false, true, true, true], RacerManager.Instance.racers.Values.Select(racer => racer.eliminated));
        // Three laps take out the three rivals one by one. The third frame pays 10 for each count
        // in alwaysFirst.
        Assert.Equal([250, 100, 10 * Pilot.alwaysFirst], Frames[..3]);
        Assert.InRange(Pilot.alwaysFirst, 2, 4);
        Assert.Equal((0, 1), (Result.pos, Player.numGalaxelWins));
    }

    [Theory]
    [InlineData(4, "Eliminated", 10, -1), InlineData(1, "2nd place", 75, 1)]
    public void The_timer_starts_with_the_leaders_second_lap_and_takes_the_last_ship(int rivals, string told, int coins,
        int place)
    {
        using var day = new RaceDay();
        var rules = Against(new SurvivalRaceData { eliminationTime = 5.5f }, rivals, pace: 1f);
        day.Start(rules);
        day.Game.RunUntil(() => RacerManager.Instance.getFirstRacer().lap == 2, "the leader's second lap");
        // The pilot is given no flight and stays last. The limit of 5.5 seconds is closed in from
        // both sides: still racing after 5.4, out after 5.6.
        day.Game.RunSeconds(5.4f);
        Assert.False(Pilot.eliminated);
        day.Game.RunSeconds(0.2f);
        Assert.True(Pilot.eliminated && Rules.gameEnd);

        day.Expect(told, $"Position: {rivals + 1}");
        Assert.Equal((coins, place, 3), (Frames[1], Result.pos, rules.numLaps));
    }

    [Fact]
    public void Reaching_the_goal_in_time_pays_for_the_seconds_left_and_each_lap_shrinks_the_top_up()
    {
        using var day = new RaceDay();
        day.Start(new SurvivalTimeData { initialTime = 30f, numLaps = 2, perLap = true, timeLessPerLap = 10 });
        var mode = (SurvivalTime)Rules;
        (var budget, Pilot.onTurbo) = (mode.Attempts[0].actualTime, true);
        day.Game.RunSeconds(1f);
        // A second on turbo costs none of the budget.
        Assert.Equal(budget, mode.Attempts[0].actualTime);

        Pilot.onTurbo = false;
        day.Game.Drive("autopilot on");
        day.Expect("+ 3", "+ 2.7");
        day.FlyToFinishMenu();

        // Each lap takes 10 percent off the top-up: 3, then 2.7, then 2.43 after the second lap.
        Assert.Equal(2.43f, mode.actualPlusTimePerLap, 0.0001f);
        Assert.Equal((200, 100, 7 * (int)mode.Attempts[0].actualTime, 0), (Frames[0], Frames[1], Frames[5], Result.pos));
    }

    [Fact]
    public void Running_out_of_time_pays_for_the_gates_and_the_rest_of_that_lap_is_no_record()
    {
        using var day = new RaceDay();
        day.Start(new SurvivalTimeData { initialTime = 14f, plusTimePerCheckpoint = 0f, numLaps = 50 });
        day.Game.Drive("autopilot on");
        day.Game.RunUntil(() => Rules.gameEnd, "the end");
        var (record, gates) = (Pilot.bestTime, ((SurvivalTime)Rules).Attempts[0].checkpointsPassed);
        // A lap of one second would beat the record, so an unchanged bestTime shows that time
        // flown after the end does not count.
        day.Lap(1f);
        day.Expect("Eliminated", "Failed");

        Assert.InRange(gates, 1, 3);
        Assert.Equal([0, 0, 0], Frames[..3]);
        // Each gate passed pays 5, even though the run has failed.
        Assert.Equal((5 * gates, -1, record), (Frames[5], Result.pos, Pilot.bestTime));
    }
}
