/*
 * Plays single races in a RaceDay and checks places, pay, saved results, warnings, split-screen
 * views, challenges and pauses. Apart from the bare calculation of the rivals' bias, a test makes
 * its own day and starts a set of rules on it. It then flies to the finish menu, ends a lap with
 * day.Lap, sets racer fields by hand, or drives the menus by script. Pilot, Player, Result, Rules
 * and Frames are imported statically and stand for the running game, so a value that must outlive
 * a restart is copied first.
 */
using static Nebrix.Tests.RaceDay;

namespace Nebrix.Tests;

public sealed class SingleRaceTests
{
    [Fact]
    public void A_race_that_is_won_on_the_keyboard_pays_its_frames_and_is_remembered()
    {
        using var day = new RaceDay();
        day.Start(Against(new SingleRaceData { numLaps = 2 }, rivals: 4, pace: 0.6f));
        day.FlyToFinishMenu();

        day.Expect("Position: 1", "Gold medal", "Race again");
        Assert.Equal([250, 100, 50], Frames[..3]);
        // These are copied before the restart, because afterwards Pilot no longer stands for this
        // race. The checks that follow then compare them with what the game has loaded back.
        var (paid, raceTime, bestLap) = (Frames.Sum(), Pilot.time, Pilot.getBestTimeStage());
        day.Game.Restart();
        day.Game.RunUntilScene(SceneName.Menu);
        // Places count from zero, so "Position: 1" on the screen is stored as 0. The balance
        // equals the pay just when the player began with nothing.
        Assert.Equal((paid, 0, 1), (Player.dravins, Result.pos, Player.numGalaxelWins));
        Assert.Equal(raceTime, Result.timeRecord, 0.001f);
        Assert.Equal(bestLap, Result.lapRecord, 0.001f);
    }

    /// <summary>
    /// A medal pays the difference to the best one held before: none to silver is 150, silver to
    /// gold 250 - 150 = 100, bronze to gold 250 - 50 = 200, and silver after gold 0. The place pays
    /// its full amount in each case, 100, 75, 20 or 10 here. A worse result leaves the stored place
    /// alone, and -1 means that no medal place has been reached.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 150, 75, 1), InlineData(1, 0, 100, 100, 0), InlineData(2, 0, 200, 100, 0), InlineData(0, 1, 0, 75, 0)]
    [InlineData(-1, 3, 0, 20, -1), InlineData(2, 4, 0, 10, 2)]
    public void A_medal_is_paid_once_and_a_place_every_time(int placeBefore, int rank, int medal, int place, int placeAfter)
    {
        using var day = new RaceDay();
        Result.pos = placeBefore;
        day.Start(new SingleRaceData { numLaps = 1 });
        // The rank is set after the start and before the lap that ends the race, since the finish
        // takes the place from it.
        Pilot.rank = rank;
        day.Lap(30f);
        day.Expect($"Position: {rank + 1}", rank < 3 ? "Race again" : "Restart");

        Assert.Equal([medal, place], Frames[..2]);
        Assert.Equal((placeAfter, rank < 3), (Result.pos, ProgressionManager.Instance.bWin));
    }

    [Fact]
    public void The_gold_skin_doubles_the_pay_and_the_first_touch_only_ends_the_count()
    {
        // Frames hold the amounts before doubling: 250 + 100 + 25 + 25 + 39 = 439, and the gold
        // skin makes that 878 in the balance.
        using var day = new RaceDay(skin: RGBProfiles.GoldSkin);
        day.Start(new SingleRaceData { numLaps = 1 });
        (Pilot.rank, Pilot.noHitRacer, Pilot.airRotation360, UserInfoManager.Instance.bonusDiario) = (0, false, true, 10);
        day.Lap(30f);
        day.Game.Drive("click ExitRace Continue\nwait seconds 0.2");

        Assert.Equal([250, 100, 0, 25, 25, 0, 0, 39], Frames);
        Assert.Equal(878, Player.dravins);
        Assert.Superset(new HashSet<string> { "250 x 2", "+ 10%", "878" }, new ScreenReader(day.Game.World).Texts().ToHashSet());
        // The first Continue completed the count but began no change of scene; the second one
        // does.
        Assert.False(SceneManager.Instance.bChangingScene);

        day.Game.Drive("click ExitRace Continue");
        Assert.True(SceneManager.Instance.bChangingScene);
    }

    [Fact]
    public void Racers_rank_by_lap_then_trigger_then_distance_and_the_eliminated_push_nobody_back()
    {
        using var day = new RaceDay();
        day.Start(new SingleRaceData());
        var racers = RacerManager.Instance.racers.Values;
        (int, int, double)[] progress = [(2, 1, 9), (2, 1, 9), (2, 1, 10), (1, 7, 1), (3, 0, 0)];
        // The tuples are indexed by racer id. Racers 0 and 1 tie; racer 2 is level on lap and
        // gates but one unit further from its next gate; racer 3 has more gates, yet is a lap
        // behind. Racer 4 leads by lap but is eliminated.
        foreach (var racer in racers) (racer.lap, racer.numTriggers, racer.distanceNextCheck) = progress[racer.id];
        (racers.Last().eliminated, racers.Last().rank) = (true, 4);

        SingleRace.UpdatePositions();

        // The tied pair share rank 0 and the next racer gets 2, not 1. Racer 4 keeps the rank it
        // was given and, despite its third lap, moves nobody down.
        Assert.Equal([0, 0, 2, 3, 4], racers.Select(racer => racer.rank));
        // Racer 4 is passed over at both ends: the leader is the first of the tied pair, and the
        // last is racer 3.
        Assert.Equal((0, 3), (RacerManager.Instance.getFirstRacer().id, RacerManager.Instance.getLastRacer().id));
    }

    /// <summary>
    /// The lowest factor, 1, stands three times in the input, but one entry alone is spared; the
    /// others gain 0.25, so a tie does not spare them all.
    /// </summary>
    [Fact]
    public void The_campaigns_bias_spares_the_slowest_rival() =>
        Assert.Equal([1f, 1.25f, 2.25f, 1.25f], SingleRace.UpdateIADifficultNew([1f, 1f, 2f, 1f], 0.25f));

    [Fact]
    public void An_open_circuit_is_raced_as_runs_from_its_start()
    {
        using var day = new RaceDay();
        day.Start(Against(new SingleRaceData { numLaps = 3 }, rivals: 2, pace: 0.6f), Sprint);
        day.FlyToFinishMenu();
        // The lap number starts at 1 and moves on at each finish, so it reads 4 once three runs
        // are done.
        Assert.Equal((4, true), (Pilot.lap, Rules.win));
    }

    [Fact]
    public void Flying_back_and_missing_a_gate_are_pointed_out_but_never_over_another_message()
    {
        using var day = new RaceDay();
        day.Start(Against(new SingleRaceData(), rivals: 0, pace: 1f));
        var (contacts, triggers) = (Pilot.vehicle.Get<CollisionTriggerControl>(), TriggersManager.Instance);
        // The gates are touched by hand instead of being flown through. Going from gate 3 back to
        // gate 2 brings up the warning.
        foreach (var number in (int[])[0, 3, 2]) contacts.TriggerEntered(triggers.getXCheckpoint(number).Get<Collider>());
        day.Expect("Wrong way");

        // Touching the last gate calls for the other message while the first is still up, and the
        // first must keep its place.
        contacts.TriggerEntered(triggers.getXCheckpoint(triggers.numTrack - 1).Get<Collider>());
        day.Game.RunSeconds(0.5f);
        Assert.Equal("Wrong way", Rules.HUDList[0].Root.Child("Message").Caption().Text);

        // Two more seconds let the first message go, so the same gate can now bring up its own.
        day.Game.RunSeconds(2f);
        contacts.TriggerLeft(triggers.getXCheckpoint(0).Get<Collider>());
        contacts.TriggerEntered(triggers.getXCheckpoint(triggers.numTrack - 1).Get<Collider>());
        day.Expect("Checkpoint missed");
    }

    /// <summary>
    /// Two players get views of full width, and four get views of half the width.
    /// </summary>
    [Theory]
    [InlineData(2, 1f), InlineData(4, 0.5f)]
    public void Each_local_player_has_a_view_a_hud_and_a_place(int players, float viewWidth)
    {
        using var day = new RaceDay(players);
        day.Start(new SingleRaceData { numLaps = 1 });
        // The field stays at five ships, whatever the number of local players.
        Assert.Equal(5, RacerManager.Instance.racers.Count);
        Assert.Equal(players, Rules.playersCameras.Select(camera => camera.Viewport).Distinct().Count());
        foreach (var (id, hud) in Rules.HUDList.Index())
        {
            var (view, ship) = (Rules.playersCameras[id], hud.Racer.vehicle);
            Assert.Equal(viewWidth, view.Viewport.Width);
            Assert.InRange(Vector3.Distance(view.Owner.Position, ship.Position), 10f, 15f);
            // Each HUD is laid out 5000 units above the one before. Taking that offset away leaves
            // a height within its own 360 units.
            Assert.InRange(hud.timeLap.Root.Child("Right/LapTime").Child(0).Position.Y - 5000f * id, 0f, 360f);
        }

        // One player finishes, and 8.1 seconds later every view must show a finish menu with that
        // player's own place.
        day.Lap(20f, Rules.HUDList[1].Racer);
        day.Game.RunSeconds(8.1f);
        Assert.All(Rules.HUDList, hud => Assert.Equal(
            (true, $"Position: {hud.Racer.rank + 1}"),
            (hud.Racer.ia, hud.FinishMenu.Child("FinishMenuQuad/Result").Get<TextMesh>().Text)));
    }

    [Theory]
    [InlineData(0, "Continue", true), InlineData(3, "Retry", false)]
    public void A_daily_challenge_ends_in_its_own_pop_up_and_pays_nothing_there(int rank, string button, bool won)
    {
        using var day = new RaceDay();
        var level = new LevelDailyChallenge(0, 1, 1, 'M');
        day.Start(new SingleRaceData { numLaps = 1 }, level: level);
        Pilot.rank = rank;
        day.Lap(30f);
        day.Expect(button, won ? "Completed" : "Failed");

        // The balance stays at 0 even for a win, unlike a plain single race, which pays at its
        // finish.
        Assert.Equal((won, won, 0), (level.completed, UserInfoManager.Instance.dailyChallengeInfo.winLastMatch, Player.dravins));
        Assert.Equal(won, day.Game.World.Scenes.Get("DailyEventMedalXL_2").Get<ButtonScriptQuad>().isSelected);
    }

    [Fact]
    public void A_pause_stops_the_clock_and_only_a_second_retry_eases_the_rivals()
    {
        const string Retry = "key Escape\nclick RestartRace\nclick ConfirmRestart Yes\nwait text \"Go!\"\nwait seconds 1";
        using var day = new RaceDay();
        day.Start(new SingleRaceData());
        // The factor is read after this call, so the checks below measure just what the retries
        // change.
        LevelsManager.Instance.addIADifficulty(playerRank: 1);
        var factor = LevelsManager.Instance.getIADiffFactor();

        day.Game.Drive("click BackWithoutPulse Pause\nwait button ResumeRace");
        var time = Pilot.time;
        // Walking through the side menus takes more than a second, yet the race time must come out
        // exactly the same.
        day.Game.Drive("click AskChangeShip\nwait seconds 1\nkey Escape\nclick ExitRace Exit\nclick ConfirmExit No");
        Assert.Equal(time, Pilot.time);
        day.Game.Drive("click ResumeRace\nwait seconds 1");
        Assert.Equal(time + 1f, Pilot.time, 0.2f);

        day.Game.Drive(Retry);
        Assert.Equal(factor, LevelsManager.Instance.getIADiffFactor());
        day.Game.Drive(Retry);
        // The first retry left the factor as it was; the second lowers it by one.
        Assert.Equal(factor - 1, LevelsManager.Instance.getIADiffFactor());

        day.Game.Drive("key Escape\nclick ExitRace Exit\nclick ConfirmExit Yes\nwait scene Menu");
        // What the pause changed must not follow the player into the menu: time runs at full speed
        // and sound is on. A race that is given up pays nothing.
        Assert.Equal((1f, false, 0), (day.Game.World.Clock.Scale, Player.mute, Player.dravins));
    }
}
