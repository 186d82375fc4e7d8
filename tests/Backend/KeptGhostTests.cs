/*
 * Runs a server through whole rounds by advancing its clock, then checks both what its requests
 * answer and what its SQLite file holds. FillRound plays a tournament round through the server,
 * while Number and DatabaseBytes query the file directly, past the server. The server clears old
 * ghosts as requests reach it, so a test must advance the clock and then send a request before it
 * looks into the file.
 */
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Nebrix.Tests;

/// <summary>Ghosts are kept while something can still race them, so that the file holds what is live and no more.</summary>
public sealed class KeptGhostTests(ITestOutputHelper output) : IAsyncLifetime
{
    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.Start();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_rounds_ghosts_go_as_the_next_rounds_entrants_come_and_the_file_stays_the_size_of_one_round()
    {
        const int Entrants = 16;
        var first = await FillRound(Entrants);
        var sizes = new List<long> { DatabaseBytes() };

        for (var later = 1; later <= 2; later++)
        {
            server.Clock.Advance(TimeSpan.FromDays(7));
            await FillRound(Entrants);
            sizes.Add(DatabaseBytes());
            // The newest tournament is left out because its ghosts can still be raced; FillRound
            // has to come first, so that the newest is the round just begun.
            Assert.Equal(0, Number("SELECT count(*) FROM entries WHERE tournament < (SELECT max(tournament) FROM entries) AND ghost <> ''"));
        }
        output.WriteLine($"The database after each of three rounds of {Entrants} runs: {string.Join(", ", sizes.Select(size => $"{size >> 10} KB"))}" +
            $", {Number("PRAGMA freelist_count") * Number("PRAGMA page_size") >> 10} KB of it free.");
        // The bounds are half and one and a half times the first size: after 400 KB, the third
        // round may leave 200 to 600 KB.
        Assert.InRange(sizes[^1], sizes[0] / 2, sizes[0] * 3 / 2);

        // The first round's results keep their times, and its prizes their places.
        var previous = (await server.Data("/api/tournament/info2", first[..2]))["previous_tournament"]!;
        // The server reports 120 participants more than the entrants, 136 for these 16, so a
        // position may also be as high as 136.
        Assert.Equal(Entrants, (int)previous["participants"]! - 120);
        Assert.InRange((int)previous["player"]!["position"]!, 1, Entrants + 120);
    }

    [Fact]
    public async Task An_expired_circuits_ghost_is_deleted_and_the_circuit_can_no_longer_be_raced_though_it_can_be_read()
    {
        var (builder, runner) = ((await server.Register()).Identity, (await server.Register()).Identity);
        await server.Data("/gm/create_league_circuit", [.. builder, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder, "circuit_id=Mine", $"ghost_xml={TestServer.Ghost(40)}"]);
        string[] mine = [$"user_id={builder[0].Split('=')[1]}", "circuit_id=Mine"];

        server.Clock.Advance(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(30));
        // Half an hour past the seven days the ghost is still served; the next hour's step takes
        // it past its end.
        Assert.NotNull((await server.Data("/gm/get_circuit_ghost", mine))["ghost"]);
        server.Clock.Advance(TimeSpan.FromHours(1));
        // The league catches up with the clock on a request, and the query below asks the file and
        // not the server, so this call must come between.
        await server.Data("/gm/get_time_to_end_league");

        Assert.Equal(0, Number("SELECT count(*) FROM circuits WHERE name = 'Mine' AND ghost <> ''"));
        Assert.Equal("no ghost", await server.Refusal("/gm/get_circuit_ghost", mine));
        Assert.Equal("circuit cannot be raced", await server.Refusal("/gm/create_match",
            [.. runner, "circuit_name=Mine", $"rival_name={builder[0].Split('=')[1]}"]));
        Assert.Equal("Mine", (string?)(await server.Data("/gm/get_league_circuit", mine))["circuit"]!["idCircuit"]);
    }

    /// <returns>The fields that name the first entrant and the round.</returns>
    private async Task<string[]> FillRound(int entrants)
    {
        var entries = new List<string[]>();
        for (var entrant = 0; entrant < entrants; entrant++)
        {
            entries.Add(await server.TakeTournamentTry());
            // Each entrant's run is a second longer than the last, from 62 to 77 for 16 entrants,
            // and must be stored for the round to count as full.
            Assert.Equal("1", (string?)(await server.Data("/api/tournament/send2",
                [.. entries[^1], $"xml={TestServer.Run(62 + entrant)}", "invalid=0"]))["stored"]);
        }
        return entries[0];
    }

    /// <summary>The file's size once its log is written back, free pages and all.</summary>
    private long DatabaseBytes() => Number("PRAGMA page_count") * Number("PRAGMA page_size");

    private long Number(string query)
    {
        // Without pooling, disposing the connection really closes the file instead of keeping a
        // handle open for reuse.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "nebrix.db")};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(query, connection);
        // SQLite integers come back as boxed longs, so the query must yield one integer; text or
        // NULL would fail the cast.
        return (long)command.ExecuteScalar()!;
    }
}
