/*
 * Plays the online league from the upload of a circuit to the claim of a prize, and then with
 * answers that are junk, refused, late or missing. Each test takes a player, tells the relay which
 * paths to spoil, drives the game by script and reads the outcome through Player and League. The
 * order matters: a path is spoilt only after the steps that need its real answer. Failures on
 * entering the league or on sending a result end in AssertBackInMenu, which asks for a menu that
 * works and tokens that are kept.
 */
using System.Web;
using System.Xml.Linq;

namespace Nebrix.Tests;

public sealed class LeagueTests : IDisposable
{
    private const string EnterAgain = "restart\nrun Common/main-menu.drive\nclick EnterLeague\nwait scene OnlineLeague";
    private const string StartMatch = "click ChooseRivalCircuit Rival1\nclick RaceCircuit\nrun Common/start-race.drive";

    private readonly SharedBackend backend = new();

    private static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;
    /// <summary>
    /// With two games alive, this and Player are read right after driving the game that is meant,
    /// before the other one is driven.
    /// </summary>
    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    public void Dispose() => backend.Dispose();

    [Fact]
    public void One_player_builds_and_another_loses_wins_and_copies_it_and_both_claim_a_prize_once()
    {
        using var builder = backend.NewPlayer();
        builder.Drive("run Common/upload-oval.drive");

        using var runner = backend.NewPlayer();
        // Forty rounds of 3 seconds with the autopilot and 3 without stretch over 240 seconds,
        // slow enough to lose to the builder's ghost. The rematch keeps the autopilot on and wins,
        // so one script yields both results.
        runner.Drive($"""
            run Common/main-menu.drive
            click EnterLeague
            wait button AcceptNicknameAndClose
            type Rex
            click AcceptNicknameAndClose
            wait text "Oval"
            {StartMatch}
            {string.Concat(Enumerable.Repeat("autopilot on\nwait seconds 3\nautopilot off\nwait seconds 3\n", 40))}
            wait text "You lose"
            click RaceMatch
            autopilot on
            click ConfirmLockedGhost No
            wait text "You win"
            click ExitRace Continue
            wait scene OnlineLeagueSlotView
            """);

        // The win carried the lap that won it, on a new player's ship, which the server took; the runner has still no ghost
        // of its own.
        var win = HttpUtility.ParseQueryString(backend.Heard["/gm/win_match"].Form);
        var lap = XElement.Parse(win["ghost_xml"]!);
        // The record is sent twice, as a form field and inside the lap, and the two must agree.
        Assert.Equal((win["record"], "Saturn"), (lap.Element("tot")!.Attribute("totT")!.Value, lap.Attribute("mod")!.Value));
        var builders = XElement.Parse(HttpUtility.ParseQueryString(backend.Heard["/gm/create_league_ghost"].Form)["ghost_xml"]!);
        Assert.Equal(builders.Elements("c").Count(), lap.Elements("c").Count());
        Assert.Empty(Directory.GetFiles(Path.Combine(runner.DataFolder, "XML"), "*User.bin"));

        runner.Drive("""
            click LikeCircuit
            click ShowDownload
            click DownloadForTokens
            click StoreDownload 1
            wait text "Won"
            click Back
            click ShowLastMatches
            wait text "Lost"
            wait text "Won"
            wait text "Ace"
            click SwitchLeagueTab PilotsButton
            wait text "Rex"
            """);
        // The newest match comes first: the win was raced after the loss.
        Assert.Equal([true, false], League.lastMatchesToPlay.Select(match => match.win));
        // The whole score equals that of the won match, so the lost one counts as played but adds
        // nothing.
        Assert.Equal((2, 1, League.lastMatchesToPlay[0].score),
            (League.myrunner.R_numPlayed, League.myrunner.R_numWin, League.myrunner.R_score));
        Assert.DoesNotContain(League.circuitsToPlay, circuit => circuit.circuitname == "Oval");
        Assert.Equal("Oval", CircuitSlotManager.Instance.getCircuitSlot(1)!.circuit_name);
        // Kept in a local because the builder is driven next and the round ends after that; the
        // game services must still hold this number at the end.
        var score = League.myrunner.R_score;

        // The circuit counts each runner once, by the first result: it stopped Rex once, and Rex's revenge is Rex's alone.
        builder.Drive("click SwitchLeagueTab CreatorsButton\nwait text \"1/1\"");
        // The like and the download are the runner's clicks above, and the score must come to 65.
        Assert.Equal((1, 1, 20 + 15 + 30), (League.myrunner.B_likes, League.myrunner.B_downloads, League.myrunner.B_score));

        backend.Scripted["/api/get_promotions/"] = "[]";
        // The server runs on this clock, so two days forward end the round and make the prizes
        // due. Each game has to be restarted to be offered its own.
        backend.Clock.Advance(TimeSpan.FromDays(2));
        foreach (var (game, popUp) in new[] { (builder, "CreatorsResultsPopUp"), (runner, "PilotsResultsPopUp") })
        {
            game.Drive($"{EnterAgain}\nwait button ClaimLeaguePrize {popUp}");
            // Read after the restart and before the claim, so that the difference is the prize
            // alone.
            var dravins = Player.dravins;
            game.Drive($"click ClaimLeaguePrize {popUp}\nwait seconds 1");
            Assert.True(Player.dravins >= dravins + 1000);

            // Entering once more makes the game ask for its prize again. Only then is the last
            // answer heard the one given after the claim, with no winners left in it.
            game.Drive($"{EnterAgain}\nclick SwitchLeagueTab PilotsButton");
            Assert.Contains("\"winners\":\"\"", backend.Heard["/gm/get_player_league_prize"].Answer);
        }

        // The league's round is over and the game has been restarted, but the game services remember.
        Assert.Equal(score, Achievements.LeagueScore(runner));
        // Each player gets only the achievement that goes with the prize claimed: 13 for the
        // pilots' and 14 for the creators', with the other still at 0.
        Assert.Equal((100, 0), (Achievements.Percent(runner, 13), Achievements.Percent(runner, 14)));
        Assert.Equal((0, 100), (Achievements.Percent(builder, 13), Achievements.Percent(builder, 14)));
    }

    [Fact]
    public void An_upload_that_a_flooded_server_turns_away_shows_the_connection_error_and_loses_nothing()
    {
        using var builder = backend.NewPlayer();
        builder.Drive("run Common/record-oval-ghost.drive");
        var ghost = League.ghost;
        // Set after the recording, so that only the upload is turned away. The ghost was noted
        // just before, to be compared once the error has gone.
        backend.Busy.Add("/gm/create_league_ghost");

        builder.Drive("click UploadCircuit\nwait text \"No connection\"\nwait seconds 5\nwait button EnterLeague");

        Assert.Equal("Oval", CircuitSlotManager.Instance.getCircuitSlot(1)?.circuit_name);
        Assert.Equal(ghost, League.ghost);
        Assert.False(League.OnlineMessages.isSomebodyActive());
    }

    [Fact]
    public void Every_chest_of_a_prize_opens_before_the_next_prize_is_shown()
    {
        backend.Scripted["/gm/claim_player_prize"] = SharedBackend.Success("{}");
        // One prize as a pilot and one as a builder, so two pop-ups follow each other. The
        // positions come once as a number and once as a string, and both must be read.
        backend.Scripted["/gm/get_player_league_prize"] = SharedBackend.Success(
            """{"winners": [{"position": 2, "builder": "false"}, {"position": "70", "builder": "true"}]}""");
        using var game = backend.NewPlayer();
        game.Drive("run Common/main-menu.drive\nclick EnterLeague\nclick AcceptNicknameAndClose");
        game.Drive("click ClaimLeaguePrize PilotsResultsPopUp");

        var secondPrize = League.GUI!.Gui.Child("CreatorsResultsPopUp");
        // The number of clicks is not fixed, so the loop goes on until the second pop-up shows.
        // The limit of 20 keeps a reveal that never ends from hanging the test.
        for (var cards = 0; cards < 20 && !secondPrize.IsActive; cards++)
            game.Drive("click ContinueChestReveal\nwait seconds 0.1");

        // Counted before the second prize is claimed, so all three openings belong to the first.
        Assert.Equal(3, File.ReadLines($"{game.DataFolder}/services/analytics.jsonl").Count(line => line.Contains("cofresOpen")));
        game.Drive("click ClaimLeaguePrize CreatorsResultsPopUp");
    }

    [Fact]
    public void With_no_backend_the_menu_has_its_review_layout_and_the_league_says_so()
    {
        using var game = new TestGame(backend: "off");
        // The ten tokens are given here because AssertBackInMenu expects at least ten, which
        // NewPlayer gives in the other tests.
        game.Drive("given won 0_3 tokens 10\nrun Common/main-menu.drive\nwait button EnterCareer CareerR\nclick EnterLeague");
        AssertBackInMenu(game);
    }

    [Theory]
    [InlineData("/gm/join_any_match", "<html>")]
    [InlineData("/gm/join_any_match", """{"success": 1, "data": {"circuits": {"idCircuit": "Half"}}}""")]
    [InlineData("/gm/get_league_runner_position", """{"success": 1, "data": {}}""")]
    [InlineData("/gm/check_matches", """{"success": 1, "error": 1}""")]
    [InlineData("/gm/check_matches", """{"success": "0", "error": "1", "error_msg": "Wrong token"}""")]
    [InlineData(null, null)]
    public void Junk_or_silence_at_the_league_s_door_ends_in_the_menu(string? path, string? junk)
    {
        using var game = backend.NewPlayer();
        // A null path stops the relay once the player is at the title, so the requests for the
        // league find nobody listening.
        if (path is null) backend.Kill();
        else backend.Scripted[path] = junk!;

        game.Drive("run Common/main-menu.drive\nclick EnterLeague");

        AssertBackInMenu(game);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData(null)]
    public void A_result_that_the_backend_does_not_take_ends_in_the_menu(string? junk)
    {
        using var game = backend.NewPlayer();
        game.Drive($"run Common/enter-league.drive\n{StartMatch}");
        // Spoilt only when the race has begun, so that entering the league still works. Both paths
        // are covered, as either result may come out of the race.
        if (junk is null) backend.Kill();
        else backend.Scripted["/gm/win_match"] = backend.Scripted["/gm/lose_match"] = junk;

        game.Drive("autopilot on\nwait text \"No connection\"\nautopilot off");

        AssertBackInMenu(game);
    }

    [Theory]
    [InlineData("/gm/win_match")]
    [InlineData("/gm/lose_match")]
    public void A_result_that_has_no_answer_after_twenty_seconds_ends_in_the_menu(string path)
    {
        using var game = backend.NewPlayer();
        game.Drive($"run Common/enter-league.drive\n{StartMatch}");
        var timers = new ImpatientTimers();
        // Put in place after the race has begun, so that the requests before it keep their usual
        // time-outs. The relay holds the answer for 30 seconds, longer than the game is to wait.
        game.World.Http.Timers = timers;
        backend.Stalled.Add(path);

        // Neither callback may run: each stands for a result that the server took.
        if (path == "/gm/win_match") League.WinMatch(20f, 150, "<gh/>", _ => Assert.Fail("The win was taken."));
        else League.LoseMatch(90, () => Assert.Fail("The loss was taken."));

        AssertBackInMenu(game);
        // The time-out noted is the one the game asked for, not the one it got, so 20 seconds are
        // proved without waiting for them.
        Assert.Equal(TimeSpan.FromSeconds(20), timers.CutShort[0]);
    }

    private static void AssertBackInMenu(TestGame game)
    {
        // Opening the career and leaving it again shows that the menu still takes input after the
        // error has gone.
        game.Drive("wait text \"No connection\"\nwait seconds 5\nclick EnterCareer\nkey Escape\nwait button EnterLeague");
        Assert.False(League.OnlineMessages.isSomebodyActive());
        Assert.True(Player.tokens >= 10);
    }

    /// <summary>Every time-out is over as soon as it begins.</summary>
    private sealed class ImpatientTimers : TimeProvider
    {
        public List<TimeSpan> CutShort { get; } = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // An infinite due time means a timer that is not started, and firing it at once would
            // cut off something that has no time-out.
            if (dueTime == Timeout.InfiniteTimeSpan) return base.CreateTimer(callback, state, dueTime, period);
            CutShort.Add(dueTime);
            return base.CreateTimer(callback, state, TimeSpan.Zero, period);
        }
    }
}
