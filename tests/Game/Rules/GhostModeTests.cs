/*
 * Flies the ghost modes in the real race scene and checks which laps are kept as ghosts, how they
 * replay and which times must be beaten. RaceDay brings the race up to the go; laps are then flown
 * by the autopilot or ended at once with a chosen time. Saved ghosts are read back from their
 * encrypted files through Stored, and Package supplies the rival ghosts, which must be in place
 * before the race starts.
 */
using static Nebrix.Tests.RaceDay;

namespace Nebrix.Tests;

public sealed class GhostModeTests
{
    /// <summary>
    /// Built from the level's id, here 0_1User, whereas a circuit of one's own goes by its slot
    /// number.
    /// </summary>
    private static string LevelGhost => Utilities.GhostFilePath(LevelId + "User");
    private static string SlotGhost => Utilities.GhostFilePath("1User");

    [Fact]
    public void A_lap_of_ones_own_circuit_is_saved_and_replays_on_its_line_and_time()
    {
        using var day = new RaceDay();
        day.StartOwnCircuit(Oval);
        day.Game.Drive("autopilot on");
        var laps = new List<List<Vector3>> { new() };
        // The condition runs once a frame and doubles as the recorder: it starts a new list when
        // the pilot's lap number passes the number of lists, so laps[0] holds the first lap's
        // positions.
        day.Game.RunUntil(() =>
        {
            if (Pilot.lap > laps.Count) laps.Add([]);
            laps[^1].Add(Pilot.vehicle.Position);
            return Rules.gameEnd;
        }, "the end");
        var times = ((GhostInfinite)Rules).timesPerLap;
        day.Expect("Ghost saved", Utilities.transformTime(times[3], true), "Circuit: TEST");
        Assert.Equal(times.Min(), Stored(SlotGhost).Total!.Value, 0.001f);

        day.Game.Drive("click RestartRace Restart\nwait text \"Go!\"");
        // The rules are read again after the restart, while times still holds the laps of the race
        // before. A time and its positions share an index, so the fastest time finds the line that
        // the ghost should follow.
        var (ghost, flown) = (((GhostInfinite)Rules).ghost.ral, laps[times.IndexOf(times.Min())]);
        day.Game.RunUntil(() => Pilot.timeLap >= 1f, "the ghost to be under way");
        // Positions were noted once a frame at 60 a second, so a lap time of 1 second starts at
        // sample 60. The index and the game then advance together, and the last ten samples are
        // left out.
        for (var frame = Maths.RoundToInt(Pilot.timeLap * 60f); frame < flown.Count - 10; frame++, day.Game.RunFrame())
            Assert.True(ghost.bRenderGhost && Vector3.Distance(ghost.Owner.Position, flown[frame]) < 6f,
                $"It strays in frame {frame}.");

        day.Game.Restart();
        day.Game.RunUntilScene(SceneName.Menu);
        Assert.Equal(times.Min(), CircuitSlotManager.Instance.getCircuitSlot(1)!.getBestTime(), 0.001f);
    }

    [Fact]
    public void A_damaged_ghost_file_counts_as_none_and_closing_the_window_saves_its_successor()
    {
        using var day = new RaceDay();
        var file = SlotGhost;
        // The damaged file has to be there before the circuit is started, since the ghost is
        // loaded on the way to the go.
        AtomicFile.WriteText(file, "not a ghost");
        day.StartOwnCircuit(Sprint);
        Assert.Contains(day.Logged, line => line.Contains("is left out"));

        day.Game.Drive("autopilot on");
        // Half a second into the second lap, the first lap is the only complete one, so its time
        // is both the best time and the one to be saved.
        day.Game.RunUntil(() => Pilot is { lap: 2, timeLap: > 0.5f }, "the second lap");
        Assert.True(((GhostInfinite)Rules).ghost.ral.shp!.IsShown);
        var lap = Pilot.bestTime;
        day.Game.Restart();
        day.Game.RunUntilScene(SceneName.Menu);
        Assert.Equal(lap, Stored(file).Total!.Value, 0.001f);
        Assert.Equal("Draco", Stored(file).Look.Ship);
    }

    [Theory]
    [InlineData(true, new[] { 42.1f, 39.9f }, true, 39.9f)]
    [InlineData(true, new[] { 41f, 40f, 40f }, false, null)]
    [InlineData(false, new[] { 41f, 38f, 39f }, true, null)]
    public void Ghost_versus_is_won_under_the_fastest_ghosts_time_and_keeps_a_last_lap_that_is_a_record(
        bool endsAtOnce, float[] laps, bool won, float? savedTotal)
    {
        using var day = new RaceDay();
        // The faster ghost, 40 seconds, sets the target. 39.9 wins and 40 does not, so the time
        // must be beaten and not just equalled.
        Package(day, 41.2f, 40f);
        day.Start(new GhostVsData { finishWithObj = endsAtOnce });
        day.Expect("40:");
        foreach (var lap in laps)
        {
            // Shows that no lap before the last one listed ends the race: with finishWithObj off,
            // the winning 38 is followed by another lap. That last lap of 39 is not the record, so
            // nothing is saved.
            Assert.False(Rules.gameEnd);
            day.Lap(lap);
        }
        day.Expect(won ? "You win" : "You lose", won ? "Completed" : "Failed");

        Assert.Equal([won ? 400 : 0, won ? 75 : 0, savedTotal is null ? 0 : 50], Frames[..3]);
        Assert.Equal((won ? 0 : -1, savedTotal), (Result.pos, File.Exists(LevelGhost) ? Stored(LevelGhost).Total : null));
    }

    [Fact]
    public void A_ghost_that_is_missing_or_hostile_is_left_out_and_sets_no_target()
    {
        using var day = new RaceDay();
        // Five seconds is far below a lap of about twelve, so the win below shows that this record
        // was not taken as the target.
        day.Game.World.Settings.SetFloat("GhostRecordDravik2", 5f);
        day.Game.World.Resources.Shared("GHOSTS/ghost0_1K0Dravik", () => "<gh mod=\"../x\" sk=\"0\"><tot totT=\"1\"/></gh>");
        day.Start(new GhostVsData { numLaps = 2 });
        day.FlyToFinishMenu();

        Assert.Equal((true, 2), (Rules.win, Pilot.lap));
        Assert.Equal(2, day.Logged.Count(line => line.Contains("is left out")));
    }

    [Fact]
    public void A_solid_ghost_in_the_way_is_run_into()
    {
        using var day = new RaceDay();
        day.Start(new GhostVsData { colGhost = true, numGhosts = 1 });
        var (ghost, take) = (((GhostVs)Rules).ghosts[0].ral, new GhostTake());
        // The same place at all three times makes a ghost that stands still, 20 units ahead, for
        // longer than the two seconds of the drive.
        foreach (var time in (float[])[0f, 1f, 99f])
            take.Add(time, Pilot.vehicle.Position + Pilot.vehicle.Forward * 20f, Pilot.vehicle.Rotation);
        ghost.resetWithoutSaving(take, 99f);
        ghost.SelectGhost(new GhostLook("Mars", 0, 0));

        day.Game.Drive("key Up down\nwait seconds 2");
        Assert.False(Pilot.noHitRacer);
    }

    [Fact]
    public void The_club_never_ends_and_leaving_it_saves_the_best_lap_that_did_not_expire()
    {
        using var day = new RaceDay();
        day.Start(new GhostClubData());
        day.Game.Drive("autopilot on");
        day.Game.RunUntil(() => Pilot.lap == 2, "a lap");
        var flown = ((GhostClub)Rules).ghostUser.ral.totalTime;

        // The lap that ends next takes 1 second and would beat the flown one, but it has been
        // invalidated, so the file must still end at the flown lap's time.
        Rules.InvalidateLap(Pilot);
        day.Expect("Time Lap Expired");
        day.Lap(1f);
        day.Expect("Lap Record");
        for (var lap = 0; lap < 4; lap++) day.Lap(60f);
        Assert.False(Rules.gameEnd);

        day.Game.Drive("key Escape\nclick ExitRace Exit\nclick ConfirmExit Yes\nwait scene Menu");
        Assert.Equal(flown, Stored(LevelGhost).Take.timeVector[^1], 0.001f);
    }

    private static GhostText Stored(string file) => GhostText.Read(Utilities.Decrypt(File.ReadAllText(file)));

    private static void Package(RaceDay day, params float[] totals)
    {
        // The index becomes part of the resource name, K0 for the first total and K1 for the
        // second. Such a ghost has a total time but no samples, which is enough to set a target.
        foreach (var (index, total) in totals.Index())
            day.Game.World.Resources.Shared($"GHOSTS/ghost{LevelId}K{index}Dravik",
                () => GhostText.Invalid(new GhostLook("Mars", 0, 0), total));
    }
}
