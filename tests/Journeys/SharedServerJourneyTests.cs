namespace Nebrix.Tests;

/// <summary>
/// The league's and the tournament's journeys, each played by two games on one server. The server's clock goes on from where
/// it stood at the pace of the game that plays, so that each journey's "clock" moves it too.
/// </summary>
public sealed class SharedServerJourneyTests : IDisposable
{
    private readonly FollowingClock clock = new();
    private readonly SharedBackend backend;

    public SharedServerJourneyTests() => backend = new SharedBackend(clock);

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_builder_and_a_newcomer_play_the_league_on_one_server()
    {
        Play("league-builder.drive");

        // The round in which the builder's circuit ran to a prize is over, and the newcomer meets the circuit in the next one.
        // The server's news, which waits for its second day, would cover the newcomer's menu.
        backend.Scripted["/api/get_promotions/"] = "[]";
        Play("league.drive", seed: 2);

        // The newcomer liked a friend's circuit, unlocked its ghost and copied it, each with the newcomer's own token.
        foreach (var path in (string[])["/gm/like_league_circuit", "/gm/unlock_league_ghost", "/gm/download_league_circuit"])
        {
            Assert.Matches("^me_id=[0-9]+&token=[0-9a-f]{32}&user_id=[^&]+&circuit_id=[^&]+&hash=", backend.Heard[path].Form);
            Assert.Contains("\"success\":\"1\"", backend.Heard[path].Answer);
        }
    }

    /// <summary>The second player races first, and sees the results after the first has played the whole journey.</summary>
    [Fact]
    public void Two_players_race_one_tournament_on_one_server()
    {
        var journey = File.ReadAllLines(Path.Combine(Driver.JourneyFolder, "tournament.drive"));
        var end = Array.IndexOf(journey, "clock +35");
        using var second = new TestGame(backend: backend.Address, seed: 2);
        clock.Follow(second.WallClock);
        second.DriveHonestly(string.Join('\n', journey[..end]));

        Play("tournament.drive");

        // Sunday evening has come for the server, and the second player's own clock catches up with it.
        clock.CatchUp(second.WallClock);
        second.DriveHonestly(string.Join('\n', [.. journey[end..], "quit"]));
    }

    private void Play(string journey, int seed = 1)
    {
        using var game = new TestGame(backend: backend.Address, seed: seed);
        clock.Follow(game.WallClock);
        game.DriveHonestly($"run {journey}\nquit");
    }
}
