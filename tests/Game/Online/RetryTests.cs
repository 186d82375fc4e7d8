/*
 * Tests the growing wait between repeated requests, first on Backoff alone and then in the league
 * countdown and the weekend tournament. The game tests spoil one path, let an idle menu run for a
 * minute or two and count the requests that reached the relay. Then they take the script away,
 * wait for the real answer and check that the asking stops.
 */
using System.Text.Json.Nodes;

namespace Nebrix.Tests;

/// <summary>A request that the game repeats by itself waits longer after each failure, so a failing backend is not flooded.</summary>
public sealed class RetryTests : IDisposable
{
    private const string RoundTimeLeft = "/gm/get_time_to_end_league";

    private readonly SharedBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void The_wait_doubles_from_5_seconds_to_5_minutes_and_a_success_starts_afresh()
    {
        using var bare = new BareWorld();
        var retries = new Backoff();
        List<float> waits = [];
        for (var failure = 0; failure < 9; failure++)
        {
            retries.Failed();
            waits.Add(retries.Wait);
        }
        // The wait is 5 seconds doubled per failure: the sixth gives 160, and the seventh would
        // give 320 but is held at 300.
        Assert.Equal([5f, 10f, 20f, 40f, 80f, 160f, 300f, 300f, 300f], waits);

        Assert.False(retries.IsDue);
        // The edge is exact: one frame short of 300 seconds it is not due, and with the next frame
        // it is.
        bare.RunFrames(300 * Clock.FramesPerSecond - 1);
        Assert.False(retries.IsDue);
        bare.RunFrames(1);
        Assert.True(retries.IsDue);

        retries.Succeeded();
        retries.Failed();
        Assert.Equal(5f, retries.Wait);
    }

    [Theory]
    [InlineData("<html><body>500 Internal Server Error</body></html>")]
    [InlineData("""{"success": 1, "data": {"seconds": 0}}""")]
    [InlineData("""{"success": 1, "data": {"sec""")]
    public void A_failing_league_countdown_on_an_idle_menu_asks_a_few_times_a_minute_and_counts_again_once_answered(string reply)
    {
        backend.Scripted[RoundTimeLeft] = reply;
        using var game = backend.NewPlayer();
        game.Drive("run Common/main-menu.drive");
        var timer = Assert.Single(game.World.Scenes.All<TimerLeague>());

        // From the first failure: again after 5, 10, 20 and 40 seconds, and then after 80 and 160.
        var first = Asked();
        game.RunSeconds(60f);
        // Counted from the first failure, the repeats fall at 5, 15, 35, 75 and 155 seconds: about
        // three in this minute and one in the next. The ranges leave room for when the first
        // request was made.
        Assert.InRange(Asked() - first, 3, 5);
        var second = Asked();
        game.RunSeconds(60f);
        Assert.InRange(Asked() - second, 0, 2);
        // A reply of 0 seconds is no answer either: the time left stays at -1, as with junk.
        Assert.Equal(-1m, timer.timeToEndLeague);

        backend.Scripted.TryRemove(RoundTimeLeft, out _);
        // 320 seconds outlast the longest wait of 300, so a repeat must fall within them.
        game.RunUntil(() => timer.timeToEndLeague > 0m, "the league's answer", 320f);
        var answered = Asked();
        game.RunSeconds(60f);
        Assert.Equal(answered, Asked());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tournament_that_has_run_out_is_asked_about_again_a_few_times_a_minute_until_the_answer_tells_more(bool fails)
    {
        const string Info = "/api/tournament/info2";
        using var game = backend.NewPlayer();
        game.Drive("run Common/main-menu.drive");
        var manager = WeekendTournamentManager.Instance;
        Assert.NotNull(manager.currentTournament);
        // The real reply with only its time left set to 0: readable, yet it must slow the asking
        // just as a failure does.
        var ended = JsonNode.Parse(backend.Heard[Info].Answer)!;
        ended["data"]!["current_tournament"]!["seconds_to_end"] = 0;
        backend.Scripted[Info] = fails ? "<html>Bad gateway</html>" : ended.ToJsonString();

        // Taken before the clock is moved, so that the request set off by the tournament's end is
        // counted too.
        var first = backend.Asked[Info];
        game.Drive("clock +35");
        game.RunSeconds(60f);
        Assert.InRange(backend.Asked[Info] - first, 3, 5);

        backend.Scripted.TryRemove(Info, out _);
        game.RunUntil(() => manager.currentTournament is { secondsToEnd: > 0f }, "the tournament's answer", 320f);
        var answered = backend.Asked[Info];
        game.RunSeconds(60f);
        Assert.Equal(answered, backend.Asked[Info]);
    }

    /// <summary>
    /// Gives 0 while the path has not been asked, where the indexer would throw.
    /// </summary>
    private int Asked() => backend.Asked.GetValueOrDefault(RoundTimeLeft);
}
