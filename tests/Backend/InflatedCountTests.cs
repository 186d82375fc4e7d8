/*
 * Checks that repeating a download, a like, or a lost or won match earns nothing more within a
 * round, for the builder or the runner. xUnit makes a new instance for each test, so
 * InitializeAsync gives each one its own server, three registered players and the builder's
 * circuit "Mine". The tests repeat their requests through Act and CreateMatch, then read the
 * outcome back from the server, mostly through Counted and Standing. Scores belong to a round
 * while a circuit's download count runs on, so the expected numbers depend on the server's clock.
 */
using System.Text.Json.Nodes;

namespace Nebrix.Tests;

/// <summary>No player can raise a count by asking again: not a builder's downloads, likes or defences, nor a runner's wins.</summary>
public sealed class InflatedCountTests : IAsyncLifetime
{
    private TestServer server = null!;
    private (string Id, string Password, string[] Identity) builder;
    private (string Id, string Password, string[] Identity) runner;
    private (string Id, string Password, string[] Identity) other;

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        (builder, runner, other) = (await server.Register(), await server.Register(), await server.Register());
        // The circuit must exist before a test acts on it, and its XML goes with "#" in place of
        // "<", as the game sends it.
        await server.Data("/gm/create_league_circuit", [.. builder.Identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_download_counts_once_for_each_player_and_circuit_in_a_round_and_never_for_its_builder()
    {
        for (var time = 0; time < 20; time++) await Download(builder);
        Assert.Equal((0, 0), await Counted("downloads"));

        for (var time = 0; time < 20; time++) await Download(runner);
        await Download(other);
        Assert.Equal((2, 2 * 30), await Counted("downloads"));

        // A new round begins on Monday, while the circuit still runs.
        server.Clock.Advance(TimeSpan.FromDays(2));
        await Download(runner);
        await Download(runner);
        // The circuit's count runs on from 2 to 3, while the builder's score begins again with the
        // round: 30, not 90.
        Assert.Equal((3, 30), await Counted("downloads"));
    }

    [Fact]
    public async Task A_like_counts_once_for_each_player_and_never_for_the_builder()
    {
        for (var time = 0; time < 5; time++) await Act("/gm/like_league_circuit", builder);
        for (var time = 0; time < 5; time++) await Act("/gm/like_league_circuit", runner);

        // Ten requests leave one like, the runner's, worth 15 points to the builder.
        Assert.Equal((1, 15), await Counted("likes"));
        Assert.Equal(1, (int)(await server.Data("/gm/get_circuit_liked", $"me_id={runner.Id}", $"user_id={builder.Id}",
            "circuit_id=Mine"))["number"]!);
    }

    [Fact]
    public async Task A_runner_who_loses_again_and_again_and_wins_twice_counts_once_for_the_circuit_and_once_as_a_win()
    {
        await server.Data("/gm/create_league_ghost", [.. builder.Identity, "circuit_id=Mine", $"ghost_xml={TestServer.Ghost(40)}"]);
        var (asRunner, rival) = (TestServer.As("me_id", runner.Identity), $"user_id={builder.Id}");
        for (var time = 0; time < 5; time++)
        {
            // A new match is opened before every result, so the repeats are separate races and not
            // one result reported again.
            await CreateMatch();
            await server.Data("/gm/lose_match", [.. asRunner, rival, "record=50", "circuit_id=Mine"]);
        }
        var points = new List<int>();
        for (var time = 0; time < 2; time++)
        {
            await CreateMatch();
            var win = await server.Data("/gm/win_match", [.. asRunner, rival, "score=120", "record=38", "circuit_id=Mine",
                $"ghost_xml={TestServer.Lap(38)}"]);
            points.Add((int)win["score"]!);
        }

        var circuit = (await server.Data("/gm/get_league_circuit_player", $"user_id={builder.Id}"))["circuit"]!;
        Assert.Equal((1, 1), ((int)circuit["numPlayed"]!, (int)circuit["numWin"]!));
        Assert.Equal(20, (int)(await Standing("builder", builder.Id))["score"]!);

        // Two seconds under a ghost that stopped its one runner: 120 x (1 / 2 + 1), and the second win adds nothing.
        Assert.Equal([180, 0], points);
        var record = await Standing("runner", runner.Id);
        // The runner's own record counts all 5 + 2 matches as played, where the circuit above
        // counts this one runner once.
        Assert.Equal((7, 1, 180), ((int)record["numPlayed"]!, (int)record["numWin"]!, (int)record["score"]!));
    }

    private Task CreateMatch() =>
        server.Data("/gm/create_match", [.. runner.Identity, "circuit_name=Mine", $"rival_name={builder.Id}"]);

    private Task Download((string Id, string Password, string[] Identity) player) =>
        Act("/gm/download_league_circuit", player);

    /// <summary>
    /// Here user_id names the circuit's builder, so the acting player's identity goes under me_id;
    /// both name the same player when the builder acts on the circuit.
    /// </summary>
    private Task Act(string path, (string Id, string Password, string[] Identity) player) =>
        server.Data(path, [.. TestServer.As("me_id", player.Identity), $"user_id={builder.Id}", "circuit_id=Mine"]);

    /// <returns>The circuit's count, and what the builder has earned from it in this round.</returns>
    private async Task<(int Count, int Score)> Counted(string count)
    {
        var circuit = (await server.Data("/gm/get_league_circuit", $"user_id={builder.Id}", "circuit_id=Mine"))["circuit"]!;
        return ((int)circuit[count]!, (int)(await Standing("builder", builder.Id))["score"]!);
    }

    /// <summary>
    /// A null score is replaced by zeros, so that callers can read the numbers of a player who has
    /// no standing.
    /// </summary>
    private async Task<JsonNode> Standing(string side, string user) =>
        (await server.Data($"/gm/search_{side}_score", $"user_id={user}"))["score"]
        ?? JsonNode.Parse("""{"score": 0, "numPlayed": 0, "numWin": 0}""")!;
}
