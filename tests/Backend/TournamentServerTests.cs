using System.Text.Json.Nodes;

namespace Nebrix.Tests;

public sealed class TournamentServerTests : IAsyncLifetime
{
    private TestServer server = null!;
    private string[] identity = [];
    private string[] entry = [];

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        identity = (await server.Register()).Identity;
        entry = [.. identity, $"tournament_id={(await Info())["current_tournament"]!["id"]}"];
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Tries_run_out_and_rivals_are_the_nearest_faster_ghosts_and_the_bought_leader()
    {
        Assert.Equal([75, 70], await RivalTimes());
        await Send(72);
        await Send(80);
        Assert.Equal([70, 65], await RivalTimes());

        await server.Data("/api/tournament/buy_extra2", [.. entry, "ghost=1"]);
        Assert.Equal([70, 65, 60], await RivalTimes("extra_ghost_position=1"));
        Assert.Equal("no tries left", await server.Refusal("/api/tournament/try2", [.. entry, "ghosts_number=2"]));

        await server.Data("/api/tournament/buy_extra2", [.. entry, "number_tries=6"]);
        await Send(58);
        var player = (await Info())["current_tournament"]!["player"]!;
        Assert.Equal((6, 1, 2), ((int)player["remaining_tries"]!, (int)player["position"]!, (int)player["extra_status"]!));
    }

    [Fact]
    public async Task The_prize_is_given_once_and_only_after_the_end()
    {
        await RivalTimes();
        // The slowest of the field: a race of more than two minutes, which the game sends as its time alone.
        await Send(TestServer.VoidRun(200), isVoid: true);
        var ranking = (await server.Data("/api/tournament/ranking_player2", [.. entry, "positions=20"]))["ranking"]!.AsArray();
        Assert.Equal((21, 121, "1"), (ranking.Count, (int)ranking[^1]!["position"]!, (string?)ranking[^1]!["local_player"]));
        Assert.Equal("0", await GivesPrize());

        // From Saturday at ten to Sunday at nine in the evening, between two tournaments.
        server.Clock.Advance(TimeSpan.FromHours(35));

        var info = await Info();
        Assert.Null(info["current_tournament"]);
        Assert.Equal(3 * 3600, (int)info["next_tournament"]!["seconds_to_start"]!);
        Assert.Equal(0, (int)info["previous_tournament"]!["player"]!["prize_collected"]!);
        Assert.Equal("tournament ended", await server.Refusal("/api/tournament/try2", [.. entry, "ghosts_number=2"]));
        Assert.Equal(("1", "0"), (await GivesPrize(), await GivesPrize()));
    }

    /// <summary>However many times the server reads its moving clock, a round is told either as under way or as ended.</summary>
    [Fact]
    public async Task A_round_that_ends_while_it_is_told_is_told_one_way()
    {
        // Sunday at eight in the evening.
        var end = server.Clock.GetUtcNow() + TimeSpan.FromHours(34);
        server.EachReading = TimeSpan.FromSeconds(1);
        for (var early = 1; early <= 12; early++)
        {
            server.Clock.Advance(end - TimeSpan.FromSeconds(early) - server.Clock.GetUtcNow());
            var info = await Info();
            if (info["current_tournament"] is { } current) Assert.NotNull(current["seconds_to_end"]);
            Assert.NotNull(info["previous_tournament"]!["seconds_since_end"]);
        }
    }

    /// <summary>
    /// A place is counted from the entrants ahead, and the ranking read in order: each entrant must be told the place that the
    /// ranking shows it at, across a tenth's edge, on a shared time, and with runs left out that no ship or game could make.
    /// </summary>
    [Fact]
    public async Task Every_entrant_is_told_the_place_at_which_the_ranking_shows_it()
    {
        (double Time, bool HasGhost)[] runs =
            [(60.99, true), (61.0, true), (61.0, true), (61.04, true), (61.5, false), (0.001, true), (59, false)];
        var people = new List<string[]>();
        foreach (var (time, hasGhost) in runs)
        {
            people.Add(await server.TakeTournamentTry());
            Assert.Equal(1, server.Tamper("UPDATE entries SET time = $0, ghost = $1 WHERE user_id = $2", time,
                hasGhost ? "run" : DBNull.Value, people[^1][0].Split('=')[1]));
        }

        var ranking = (await server.Data("/api/tournament/ranking_player2", [.. people[0], "positions=100"]))["ranking"]!
            .AsArray().Select(row => ((string)row!["ghost_id"]!, (int)row["position"]!)).ToList();
        Assert.Equal(Enumerable.Range(1, 100), ranking.Select(row => row.Item2));
        var ids = people.Select(person => person[0].Split('=')[1]).ToList();
        Assert.Equal(ids.Take(5), ranking.Select(row => row.Item1).Where(ids.Contains));
        foreach (var (index, person) in people.Index())
        {
            var current = (await server.Data("/api/tournament/info2", person[..2]))["current_tournament"]!;
            Assert.Equal(ComputerPilots + 5, (int)current["participants"]!);
            Assert.Equal(index < 5 ? ranking.Single(row => row.Item1 == ids[index]).Item2 : null, (int?)current["player"]!["position"]);
        }
    }

    private const int ComputerPilots = 120;

    private Task<JsonNode> Info() => server.Data("/api/tournament/info2", identity);

    private Task Send(int seconds) => Send(TestServer.Run(seconds));

    /// <summary>Sends a run, which the server stores, though only as a best time if it is one.</summary>
    private async Task Send(string run, bool isVoid = false) => Assert.Equal("1", (string?)(await server.Data(
        "/api/tournament/send2", [.. entry, $"xml={run}", $"invalid={(isVoid ? 1 : 0)}"]))["stored"]);

    private async Task<string?> GivesPrize() => (string?)(await server.Data("/api/tournament/check_prize2", entry))["give_prize"];

    private async Task<List<int>> RivalTimes(params string[] extra) =>
    [
        .. (await server.Data("/api/tournament/try2", [.. entry, "ghosts_number=2", .. extra]))["ghosts"]!.AsArray()
            .Select(rival => (int)rival!["time"]!),
    ];
}
