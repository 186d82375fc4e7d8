using System.Collections.Concurrent;

namespace Nebrix.Tests;

/// <summary>
/// A new best run that meets a busy server is not lost: the game keeps it with the profile, offers to send it again at once,
/// and sends it by itself when the player next opens the tournament, as long as its round runs. It is ranked once.
/// </summary>
public sealed class UnsentRunTests : IDisposable
{
    private const string Upload = "/api/tournament/send2";
    private const string Told =
        "Your run could not be sent. It is kept, and goes out by itself when you next open the tournament.";
    private const string ToldAgain =
        "Sending again did not work. Your run stays kept, and goes out by itself when you next open the tournament.";

    private readonly FollowingClock clock = new();
    private readonly SharedBackend backend;

    public UnsentRunTests() => backend = new SharedBackend(clock);

    public void Dispose() => backend.Dispose();

    private static WeekendTournamentManager Client => WeekendTournamentManager.Instance;

    /// <param name="isLost">The first upload reaches the server, which ranks it, and only its answer is lost.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_met_a_busy_server_is_sent_again_from_its_error_and_ranked_once(bool isLost)
    {
        using var game = NewPlayer();
        var (field, flown) = FlyUnsentRun(game, isLost ? backend.Lost : backend.Busy);
        Assert.True(File.Exists(KeptRun.FilePath), "The run is not kept.");

        (isLost ? backend.Lost : backend.Busy).Clear();
        game.Drive("click SendRunAgain\nwait button ReturnToTournament");
        Assert.False(File.Exists(KeptRun.FilePath), "A run that the server has ranked is still kept.");
        Assert.Contains("\"stored\":\"1\"", backend.Heard[Upload].Answer);

        game.Drive("click ReturnToTournament\nwait scene WeekendTournamentScene\nwait text \"Ada\"");
        AssertRankedOnce(field, flown, uploads: 2);
    }

    [Fact]
    public void Sending_again_to_a_server_still_busy_says_that_it_tried_and_could_not_and_the_run_stays_kept()
    {
        using var game = NewPlayer();
        var (field, flown) = FlyUnsentRun(game, backend.Busy);

        game.Drive($"click SendRunAgain\nwait text \"{ToldAgain}\"\nabsent \"{Told}\"");
        Assert.Equal(2, backend.Asked[Upload]);
        Assert.True(File.Exists(KeptRun.FilePath), "The run is not kept.");

        backend.Busy.Clear();
        game.Drive("click SendRunAgain\nwait button ReturnToTournament");
        game.Drive("click ReturnToTournament\nwait scene WeekendTournamentScene\nwait text \"Ada\"");
        Assert.False(File.Exists(KeptRun.FilePath), "A run that the server has ranked is still kept.");
        AssertRankedOnce(field, flown, uploads: 3);
    }

    /// <param name="restarts">The player closes the game in between, and it finds the run in the saved profile.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_kept_for_later_goes_out_by_itself_when_the_tournament_is_opened_again(bool restarts)
    {
        using var game = NewPlayer();
        var (field, flown) = FlyUnsentRun(game, backend.Busy);
        game.Drive("click SendRunLater\nwait scene Menu\nwait seconds 2");
        Assert.True(File.Exists(KeptRun.FilePath), "The run is not kept.");
        Assert.Equal(1, backend.Asked[Upload]);

        backend.Busy.Clear();
        game.Drive(restarts ? "restart\nrun Common/main-menu.drive" : "wait seconds 1");
        game.Drive("run Common/enter-tournament.drive\nwait text \"Ada\"");
        Assert.False(File.Exists(KeptRun.FilePath), "A run that the server has ranked is still kept.");
        AssertRankedOnce(field, flown, uploads: 2);
    }

    /// <param name="sendsAgain">The player sends it from the error; otherwise it goes out when the tournament is next opened.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_that_met_a_full_disk_is_kept_and_goes_out_once_the_disk_has_room(bool sendsAgain)
    {
        using var game = NewPlayer();
        game.Drive("run Common/main-menu.drive\nrun Common/enter-tournament.drive");
        var field = Client.currentTournament!.participants;
        game.Drive("autopilot on\nrun Common/start-try.drive");
        backend.IsDiskFull = true;
        game.Drive($"wait text \"{Told}\"\nautopilot off");
        Assert.Contains(backend.Faults, fault => fault.Contains("disk is full"));
        Assert.True(File.Exists(KeptRun.FilePath), "The run is not kept.");
        var flown = RacerManager.Player.time;

        backend.IsDiskFull = false;
        game.Drive(sendsAgain
            ? "click SendRunAgain\nwait button ReturnToTournament\nclick ReturnToTournament\nwait scene WeekendTournamentScene"
            : "click SendRunLater\nwait scene Menu\nwait seconds 1\nrun Common/enter-tournament.drive");
        game.Drive("wait text \"Ada\"");
        Assert.False(File.Exists(KeptRun.FilePath), "A run that the server has ranked is still kept.");
        Assert.Contains("\"stored\":\"1\"", backend.Heard[Upload].Answer);
        AssertRankedOnce(field, flown, uploads: 2);
    }

    [Fact]
    public void A_kept_run_whose_tournament_has_ended_is_dropped_and_the_player_told()
    {
        using var game = NewPlayer();
        FlyUnsentRun(game, backend.Busy);
        game.Drive("click SendRunLater\nwait scene Menu");
        backend.Busy.Clear();

        game.Drive("clock +35\nwait scene Menu\ntry click ClaimDailyBonus\nwait text \"Next tournament\"");
        game.Drive("click EnterTournament Weekend\nwait scene WeekendTournamentScene");
        game.Drive("wait text \"The tournament ended before your kept run could be sent. It no longer counts.\"");
        Assert.False(File.Exists(KeptRun.FilePath), "A run of an ended tournament is still kept.");
        Assert.Equal(1, backend.Asked[Upload]);

        // Nothing is left to send: opening the tournament again tells nothing more.
        game.Drive("wait seconds 4\nclick GoToMainMenu\nwait scene Menu\ntry click ClaimDailyBonus");
        game.Drive("click EnterTournament Weekend\nwait scene WeekendTournamentScene");
        game.Drive("wait seconds 2\nabsent \"It no longer counts\"");
        Assert.Equal(1, backend.Asked[Upload]);
    }

    private TestGame NewPlayer()
    {
        var game = new TestGame(backend: backend.Address);
        clock.Follow(game.WallClock);
        game.Drive("given won 0_4\nwait scene Menu");
        UserInfoManager.Instance.changePlayerName("Ada");
        return game;
    }

    /// <summary>A first try, always a new best, whose upload the server turns away as <paramref name="failing"/> says.</summary>
    /// <returns>How many had set a time before, and the run's time.</returns>
    private static (int Field, float Flown) FlyUnsentRun(TestGame game, ConcurrentBag<string> failing)
    {
        game.Drive("run Common/main-menu.drive\nrun Common/enter-tournament.drive");
        var field = Client.currentTournament!.participants;
        failing.Add(Upload);
        game.Drive($"autopilot on\nrun Common/start-try.drive\nwait text \"{Told}\"\nautopilot off");
        Assert.Null(game.World.Scenes.Find<WeekendTournamentFinishRace>());
        return (field, RacerManager.Player.time);
    }

    /// <summary>The player is in the ranking once, with the run's time, and the field has grown by one.</summary>
    private void AssertRankedOnce(int field, float flown, int uploads)
    {
        Assert.Equal(uploads, backend.Asked[Upload]);
        var standing = Client.currentTournament!.player;
        Assert.Equal(Utilities.transformTime(flown, true), Utilities.transformTime(standing.time, true));
        Assert.Equal(field + 1, Client.currentTournament.participants);
        var ranked = Client.rankedPlayers.Append(Client.firstPlayer).Where(row => row is { localPlayer: true }).ToList();
        Assert.Single(ranked);
        Assert.Equal(standing.position, ranked[0]!.position);
    }
}
