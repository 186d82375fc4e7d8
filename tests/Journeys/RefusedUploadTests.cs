using Microsoft.Data.Sqlite;

namespace Nebrix.Tests;

/// <summary>
/// A server that answers and refuses is no lost connection: the player is told what it did not accept, the screen goes on,
/// and the server keeps nothing half done.
/// </summary>
public sealed class RefusedUploadTests : IDisposable
{
    /// <summary>The achievement for a circuit in the league.</summary>
    private const int Upload = 14;

    private readonly SharedBackend backend = new();

    public void Dispose() => backend.Dispose();

    private static TournamentPlayer Standing => WeekendTournamentManager.Instance.Standing!;

    [Fact]
    public void A_refused_tournament_run_still_shows_its_finish_and_the_server_keeps_the_best_run_it_took()
    {
        using var game = new TestGame(backend: backend.Address);
        game.Drive("given won 0_4\nwait scene Menu");
        UserInfoManager.Instance.changePlayerName("Ada");
        game.Drive("run Common/main-menu.drive\nrun Common/enter-tournament.drive\nautopilot on\nrun Common/start-try.drive");
        game.Drive("wait text \"New record\"\nwait button ReturnToTournament");
        game.Drive("click ReturnToTournament\nwait scene WeekendTournamentScene\nwait text \"Ada\"");
        var kept = (Standing.position, Standing.time);

        // A faster run, which the game takes for a new best time.
        backend.Forged.Add("/api/tournament/send2");
        game.Drive("run Common/start-try.drive");
        game.RunUntil(() => GameRulesManager.HasStarted, "the go");
        RacerManager.Player.vehicle.Get<CarSimpleController>().maxSpeed *= 1.3f;
        game.Drive("wait text \"The server did not accept your run.\"");
        // Until the finish menu opens, which says what the server still holds.
        var (screen, boasted) = (new ScreenReader(game.World), false);
        game.RunUntil(() => (boasted |= screen.Shows("New record")) || game.World.Scenes.Find<WeekendTournamentFinishRace>()
            is { Owner.IsShown: true }, "the finish menu");
        Assert.False(boasted, "A new record is announced over the refusal.");
        Assert.Contains("Wrong token", backend.Heard["/api/tournament/send2"].Answer);
        var flown = RacerManager.Player.time;
        Assert.True(flown < kept.time, $"{flown} s is no better than {kept.time} s.");

        game.Drive("wait button RetryTournament");
        var finish = game.World.Scenes.Find<WeekendTournamentFinishRace>()!.Owner.Tree();
        Assert.Equal([Utilities.transformTime(flown, true), kept.position.ToText(), Utilities.transformTime(kept.time, true)],
            ((string[])["NTime", "NPos", "NRecord"]).Select(name => finish.Single(part => part.Name == name).Get<TextMesh>().Text));
        game.Drive("click GoToTournament\nwait scene WeekendTournamentScene\nwait text \"Ada\"");
        Assert.Equal((kept.position, kept.time, 1), (Standing.position, Standing.time, Standing.remainingTries));

        backend.Forged.Clear();
        game.Drive("run Common/start-try.drive\nwait button ReturnToTournament");
    }

    /// <summary>
    /// A builder's first upload, refused at each step in turn: where the step acts for the builder, because its token is not
    /// theirs; the builder's record, which it only reads, as a server might that has lost it.
    /// </summary>
    [Theory]
    [InlineData("/gm/delete_my_circuit", "The server did not accept your circuit.")]
    [InlineData("/gm/create_league_circuit", "The server did not accept your circuit.")]
    [InlineData("/gm/search_builder_score", "The server did not accept your circuit.")]
    [InlineData("/gm/create_league_ghost", "The server did not accept your ghost. Your circuit is not online.")]
    public void A_refused_league_upload_leaves_no_circuit_online_and_can_be_sent_again(string path, string told)
    {
        using var game = new TestGame(backend: backend.Address);
        game.Drive("given won 0_3\nwait scene Menu\nrun Common/record-oval-ghost.drive");
        var refusal = path.Contains("search") ? "builder not found" : "Wrong token";
        if (path.Contains("search")) backend.Scripted[path] = $$"""{"success": "0", "error": "1", "error_msg": "{{refusal}}"}""";
        else backend.Forged.Add(path);
        game.Drive($"click UploadCircuit\nwait text \"{told}\"\nwait scene OnlineLeague");
        Assert.Contains(refusal, backend.Heard[path].Answer);
        Assert.Equal((0, 0), (OwnLiveCircuits(), Achievements.Percent(game, Upload)));

        backend.Forged.Clear();
        backend.Scripted.Clear();
        game.Drive("wait button ChooseUpload\nclick ChooseUpload\nclick OpenSlot 1\nclick UploadCircuit\nwait button ShowOwnCircuit");
        Assert.Equal((1, 1, 100), (OwnLiveCircuits(), OwnLiveCircuits(withGhost: true), Achievements.Percent(game, Upload)));
    }

    /// <summary>Not a refusal: the player is told of the connection, and sends the same circuit and ghost again later.</summary>
    [Fact]
    public void A_league_upload_that_met_a_full_disk_is_no_refusal_and_goes_out_once_the_disk_has_room()
    {
        using var game = new TestGame(backend: backend.Address);
        game.Drive("given won 0_3\nwait scene Menu\nrun Common/record-oval-ghost.drive");
        backend.IsDiskFull = true;
        game.Drive("click UploadCircuit\nwait text \"No connection to the server. Please try again later.\"\nwait scene Menu");
        Assert.Contains(backend.Faults, fault => fault.Contains("disk is full"));
        Assert.Equal((0, 0), (OwnLiveCircuits(withGhost: true), Achievements.Percent(game, Upload)));

        backend.IsDiskFull = false;
        game.Drive("click EnterLeague\nwait button ChooseUpload\nclick ChooseUpload\nclick OpenSlot 1\nclick UploadCircuit");
        game.Drive("wait button ShowOwnCircuit");
        Assert.Equal((1, 1, 100), (OwnLiveCircuits(), OwnLiveCircuits(withGhost: true), Achievements.Percent(game, Upload)));
    }

    /// <summary>The computer pilots' circuits are in the same table.</summary>
    private long OwnLiveCircuits(bool withGhost = false)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(backend.DataFolder, "nebrix.db")};Pooling=false");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText =
            $"SELECT count(*) FROM circuits WHERE user_id = $me AND expires > $now {(withGhost ? "AND ghost IS NOT NULL" : "")}";
        count.Parameters.AddWithValue("$me", LoginUserManager.Instance.userID);
        count.Parameters.AddWithValue("$now", backend.Clock.GetUtcNow().ToUnixTimeSeconds());
        return (long)count.ExecuteScalar()!;
    }
}
