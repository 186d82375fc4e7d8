/*
 * Drives whole tournament visits, from paying and flying to prizes and lost connections. The
 * constructor leaves each case on the tournament's screen as Ada with 79 tokens, the balance that
 * later assertions compare with. Tests mix scripted clicks with direct access to the client's
 * singletons, often waiting for an exact moment before they change something underneath it. Cases
 * that break a visit end in ExpectWorkingMenu, which shows that the player can carry on.
 */
namespace Nebrix.Tests;

/// <summary>The client against the real server, from the tournament's screen on.</summary>
public sealed class TournamentTests : IDisposable
{
    /// <summary>
    /// The clock command counts in hours, and 35 of them are enough to pass the end of the running
    /// tournament.
    /// </summary>
    private const string PastTheEnd = "clock +35";
    private const string NoConnection = "No connection";
    private const string RunKept =
        "Your run could not be sent. It is kept, and goes out by itself when you next open the tournament.";

    private readonly TestGame game = new();

    public TournamentTests()
    {
        game.Drive("given won 0_4 tokens 79\nwait scene Menu");
        UserInfoManager.Instance.changePlayerName("Ada");
        game.Drive("run Common/main-menu.drive\nrun Common/enter-tournament.drive");
    }

    private static WeekendTournamentManager Client => WeekendTournamentManager.Instance;
    private static TournamentPlayer Standing => Client.Standing!;
    private static PlayerInfoClass Profile => UserInfoManager.Instance.playerInfo;
    /// <summary>
    /// The cast holds only while a tournament race has its rules in place, so read this after a try
    /// has started.
    /// </summary>
    private static GhostTournament Rules => (GhostTournament)GameRulesManager.Instance.rules!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_flown_try_shows_gaps_both_ways_and_leaves_a_whole_ghost_on_the_server()
    {
        // Exactly enough for the leader's ghost: the balance must be 0 afterwards.
        Profile.tokens = 20;
        game.Drive("click BuyLeaderGhost\nautopilot on\nrun Common/start-try.drive");
        var hud = Rules.HUDList[0].Root;
        // Both labels have to be visible at the same moment, which takes one rival ahead and
        // another behind.
        game.RunUntil(() => hud.Child("CheckPointTimerGUIUp").IsShown && hud.Child("CheckPointTimerGUIDown").IsShown,
            "two gaps", 60f);
        Assert.Equal((0, 3), (Profile.tokens, Rules.rals.Count(rival => rival.bRenderGhost)));

        game.Drive("wait button ReturnToTournament");
        // The player's own user ID serves as the ghost ID, so the run just sent is downloaded like
        // a rival's.
        var own = new TournamentRival { ghostID = LoginUserManager.Instance.userID, real = "1" };
        var download = Client.Run(Client.GetGhost(own, () => { }, () => Assert.Fail("The ghost was left out.")));
        game.RunUntil(() => download.IsDone, "the ghost");

        var ghost = GhostText.Read(own.ghostXML);
        Assert.Equal(Standing.time, ghost.Take.timeVector[^1], 0.1f);
        // A rival's checkpoint count is the measure of a whole ghost; a recording cut short would
        // have fewer.
        Assert.Equal(Rules.rals[0].timerCheckPoint.Count, ghost.Take.timerCheckPoint.Count);
    }

    [Fact]
    public void A_void_run_is_ranked_and_an_equal_time_is_no_record()
    {
        game.Drive("run Common/start-try.drive");
        // 121 seconds is the 02:01:00 awaited on the ranking screen, and it is long enough to set
        // timeGhostExceeded.
        FinishIn(121f);
        Assert.True(Rules.timeGhostExceeded);
        game.Drive("click ReturnToTournament\nwait scene WeekendTournamentScene\nwait text \"#121\"\nwait text \"02:01:00\"");

        game.Drive("run Common/start-try.drive");
        FinishIn(121f);
        // Retry starts the third run, which uses up the last try. gameEnd being false shows that a
        // new race is under way and the old one is not still on its finish.
        game.Drive("click RetryTournament\nwait seconds 3");
        Assert.Equal((0, false), (Standing.remainingTries, Rules.gameEnd));
    }

    [Fact]
    public void A_player_without_tries_or_enough_tokens_is_told_so_and_may_watch_a_video()
    {
        // Leaving a race still costs the try, so three rounds bring the count to 0.
        for (var i = 0; i < 3; i++)
        {
            game.Drive("run Common/start-try.drive\nwait seconds 1\nkey Escape\nclick ExitRace\nclick ConfirmExit Yes");
            game.Drive("wait scene WeekendTournamentScene\nwait seconds 1");
        }
        game.Drive("wait text \"Get more tries\"");
        // 79 tokens do not cover the price, so the offer to buy tokens opens instead, and closing
        // it must change neither count.
        game.Drive("click RaceTournament AttemptsWindow\nclick TriesForTokens\nclick CloseWithPulse BuyTokenspopup");
        Assert.Equal((0, 79), (Standing.remainingTries, Profile.tokens));

        // The video grants one try and the start spends it at once, which is why the count is 0
        // again.
        game.Drive("click RaceTournament GoButton\nclick TriesForVideo\nwait seconds 8\nrun Common/start-try.drive");
        Assert.Equal((0, 79), (Standing.remainingTries, Profile.tokens));
    }

    /// <summary>The second case is a player who stays away for three more tournaments.</summary>
    [Theory, InlineData(35), InlineData(35 + 3 * 7 * 24)]
    public void The_prize_is_paid_once_and_its_chest_outlasts_the_run(int hoursAway)
    {
        // The server ranks only a run that a ship could fly, so this one is flown, slowly enough to land mid-field.
        game.Drive("autopilot on\nrun Common/start-try.drive");
        game.RunUntil(() => GameRulesManager.HasStarted, "the go");
        // Applied after the go and to the player alone, to bring the finish into the range of
        // positions checked below.
        RacerManager.Player.vehicle.Get<CarSimpleController>().maxSpeed *= 0.85f;
        game.RunUntil(() => Rules.gameEnd, "the finish", 200f);
        game.Drive($"click ReturnToTournament\nwait text \"Ada\"\nclock +{hoursAway}\nwait scene Menu\nwait seconds 1");
        game.Drive("try click ClaimDailyBonus");
        Assert.InRange(Standing.position, 36, 65);
        // Taken after the daily bonus has been claimed, so that the difference is the tournament
        // prize alone.
        var before = (Profile.dravins, Profile.tokens);

        game.Drive("click EnterTournament Weekend\nwait scene RewardScreenWeekly\nwait seconds 1\nkey Escape\nwait seconds 1");
        Assert.True(game.World.Scenes.Active.Is(SceneName.TournamentReward));
        // The screen is left with Escape, yet the prize of 1000 dravins and 40 tokens must already
        // be booked.
        Assert.Equal((before.dravins + 1000, before.tokens + 40), (Profile.dravins, Profile.tokens));

        game.Drive("restart\nwait scene Menu\nwait button ContinueChestReveal");
        Assert.False(UserInfoManager.Instance.rewardBoxAvaliable);
        Assert.Equal((true, false), (Client.prevTournament is not null, Client.IsPrizeWaiting));
        // A lower bound, unlike the exact check before the restart: here it matters only that the
        // prize was not lost.
        Assert.True(Profile.dravins >= before.dravins + 1000);
    }

    [Fact]
    public void A_winner_gets_a_colour_and_the_seasonal_ship_if_that_is_still_locked()
    {
        // Locked by hand so that the win has a ship to unlock.
        UserInfoManager.Instance.GetNaveInfo("09").avaliable = false;
        var colour = new ShipChoice((int)Naves.Harpoon, ShipChoice.ExclusiveSkin);
        Assert.False(colour.OwnsAll);
        // The server ranks only a run that a ship could fly: the fastest ship, on the autopilot, beats every rival.
        game.Drive("autopilot on\nclick RaceTournament GoButton\nclick ChooseShip 6\nrun Common/start-race.drive");
        Assert.Equal("Harpoon(Clone)", RacerManager.Player.vehicle.Name);
        game.RunUntil(() => Rules.gameEnd, "the finish", 200f);
        game.Drive("click ReturnToTournament\nwait text \"Ada\"");
        Assert.Equal(1, Standing.position);
        game.Drive($"{PastTheEnd}\nwait scene Menu\ntry click ClaimDailyBonus");
        game.Drive("click EnterTournament Weekend\nclick LeaveTournamentRewards");
        game.Drive("click GoToMainMenu\nwait button ContinueChestReveal");

        Assert.True(colour.OwnsAll);
        Assert.True(new ShipChoice(ShipChoice.TournamentShip).OwnsShip);
    }

    /// <summary>
    /// The second row has the pause menu open when the tournament ends, so the clock must also
    /// return to normal speed.
    /// </summary>
    [Theory, InlineData(""), InlineData("key Escape")]
    public void A_tournament_that_ends_mid_race_leads_back_to_the_menu(string pause)
    {
        game.Drive($"run Common/start-try.drive\nwait seconds 10\n{pause}\nwait seconds 1");
        game.Drive($"{PastTheEnd}\nwait text \"just ended\"");
        ExpectWorkingMenu();
        game.Drive("click EnterTournament Weekend\nwait text \"Every pilot wins a prize\"");
    }

    [Fact]
    public void A_ghost_that_cannot_be_fetched_leads_back_to_the_menu()
    {
        game.Drive("click RaceTournament GoButton\nclick ConfirmShip");
        // At this point the rivals are known but their ghosts are still to be fetched, so changing
        // an ID now makes that download fail.
        game.RunUntil(() => SceneManager.Instance.SceneToChange == SceneName.Race, "the way to the versus screen");
        Client.Match.rivals[1].ghostID = "gone";
        game.Drive("wait scene CleanerScene\nwait text \"No connection\"");
        ExpectWorkingMenu();
        // A second, undisturbed visit proves that the failed one left nothing behind that blocks a
        // race.
        game.Drive("run Common/enter-tournament.drive\nrun Common/start-try.drive");
    }

    [Fact]
    public void A_single_rival_does_not_hold_the_race_back()
    {
        game.Drive("click RaceTournament GoButton\nclick ConfirmShip");
        game.RunUntil(() => SceneManager.Instance.SceneToChange == SceneName.Race, "the way to the versus screen");
        Client.Match.LineUp(Client.Match.rivals[..1]);
        game.Drive("wait scene RacingGame\nwait seconds 10");
        Assert.True(Assert.Single(Rules.rals).bRenderGhost);
    }

    /// <param name="answer">What the player answers to an error that waits: a new best run's offers to send it again.</param>
    [Theory]
    [InlineData("", "click BuyLeaderGhost", NoConnection, "")]
    [InlineData("click RaceTournament GoButton", "click ConfirmShip", NoConnection, "")]
    [InlineData("run Common/start-try.drive\nwait seconds 1\nkey Escape\nclick RestartRace", "click ConfirmRestart Yes",
        NoConnection, "")]
    [InlineData("run Common/start-try.drive", "autopilot on", RunKept, "click SendRunLater")]
    public void A_server_that_goes_away_costs_nothing_and_leads_back_to_the_menu(string before, string after, string told,
        string answer)
    {
        game.Drive(before);
        // Read after the opening steps, so a try they have already spent is part of the baseline
        // and only the failing step is judged.
        var (tries, reachable) = (Standing.remainingTries, BuildSettings.Current);
        // Only the address changes; the other settings are kept and the whole record is put back
        // later.
        game.World.SetSingle(reachable with { BackendAddress = "nowhere" });
        game.Drive($"{after}\nwait text \"{told}\"\n{answer}");
        ExpectWorkingMenu();
        Assert.Equal((tries, 79), (Standing.remainingTries, Profile.tokens));

        game.World.SetSingle(reachable);
        game.Drive("run Common/enter-tournament.drive");
    }

    [Fact]
    public void A_reply_that_outlives_its_tournament_takes_no_tokens()
    {
        Client.BuyFirstPlayerGhost();
        // The request is already on its way when the tournament disappears, so its reply finds
        // nothing to charge for.
        Client.currentTournament = null;
        ExpectWorkingMenu();
        Assert.Equal(79, Profile.tokens);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_download_that_outlives_its_tournament_starts_no_race(bool isGhost)
    {
        game.Drive("click RaceTournament GoButton\nwait button ConfirmShip");
        SceneManager.Instance.Run(Client.ParticipateInTournament());
        game.RunUntil(() => Client.Match.rivals.Count > 0, "the try");
        // The two cases cut in at different stages: once the rivals are known, or later, when the
        // versus screen is up and the circuit's pieces have been loaded. The piece count checked
        // below tells them apart.
        if (isGhost) game.RunUntil(() => game.World.Scenes.Find<LoadingScreenWeekly>() is not null, "the versus screen");

        Client.currentTournament = null;

        game.Drive("wait text \"No connection\"");
        Assert.Equal(isGhost, Client.Match.tracksData.Count > 0);
        ExpectWorkingMenu();
    }

    /// <summary>
    /// Ends the race at a chosen time without flying it. The time is set again after a second has
    /// run, because the clock moves on meanwhile, and the finish line is then passed until the
    /// rules declare the end.
    /// </summary>
    private void FinishIn(float seconds)
    {
        game.RunUntil(() => GameRulesManager.HasStarted, "the go");
        RacerManager.Player.time = seconds;
        game.RunSeconds(1f);
        RacerManager.Player.time = seconds;
        while (!Rules.gameEnd) Rules.MetaPass(RacerManager.Player);
    }

    /// <summary>
    /// Opening and closing the options shows that the menu takes input, and a clock scale of 1
    /// shows that no pause was left on. The bonus click is optional because the window may not be
    /// there.
    /// </summary>
    private void ExpectWorkingMenu()
    {
        game.Drive("wait scene Menu\ntry click ClaimDailyBonus\nclick-object OptionsButton\nkey Escape");
        Assert.Equal(1f, game.World.Clock.Scale);
    }
}
