/*
 * Puts records into the database that the server's own requests would not have stored, then checks
 * what the replies make of them. Most tests store a valid record through the API, overwrite it
 * with SQL through Tamper, and read it back through the endpoints that would carry it. They expect
 * the record to be left out or replaced by a fallback, and a single notice however often it is
 * read. Two registered players share the work: the builder owns the circuits and tournament
 * entries, and the runner meets them as a rival.
 */
using Nebrix.Tools;

namespace Nebrix.Tests;

/// <summary>What an older server stored without today's checks stays in the database, but no reply carries it.</summary>
public sealed class StoredRecordTests : IAsyncLifetime
{
    /// <summary>
    /// 120,000 elements opened inside one another and never closed, which tests both the nesting
    /// depth and the missing end tags.
    /// </summary>
    private static readonly string Deep = string.Concat(Enumerable.Repeat("<a>", 120_000));

    private TestServer server = null!;
    private (string Id, string Password, string[] Identity) builder;
    private (string Id, string Password, string[] Identity) runner;
    private string tournament = "";

    /// <summary>
    /// Both the league and the tournament test run on each of these. The Replace calls rely on the
    /// exact attribute text in the helper's ghost: if that text changed, the row would hold a valid
    /// ghost and the tests would fail for the wrong reason.
    /// </summary>
    public static TheoryData<string> Ghosts => new()
    {
        TestServer.Ghost(40).Replace("x=\"0\"", "x=\"NaN\""),
        TestServer.Ghost(40, ship: "Falcon"),
        TestServer.Ghost(40).Replace("sk=\"1\"", "sk=\"1.0\""),
        Deep,
        ForgedRuns.Faster(TestServer.Ghost(40), 10),
        ForgedRuns.Faster(TestServer.Run(74), 10),
    };

    public async Task InitializeAsync()
    {
        // xUnit builds a new instance for each test case and awaits this first, so every case has
        // its own server. The order matters: registering needs the server, and asking for the
        // tournament needs the builder's identity.
        server = await TestServer.Start();
        (builder, runner) = (await server.Register(), await server.Register());
        var info = await server.Data("/api/tournament/info2", builder.Identity);
        // Kept as a complete form field, ready to be placed in a request.
        tournament = $"tournament_id={info["current_tournament"]!["id"]}";
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [MemberData(nameof(Ghosts))]
    public async Task A_league_ghost_that_fails_the_check_is_neither_offered_nor_sent(string ghost)
    {
        await server.Data("/gm/create_league_circuit", [.. builder.Identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder.Identity, "circuit_id=Mine",
            $"ghost_xml={TestServer.Ghost(40)}"]);
        // Seeing the circuit offered first proves that its later absence comes from the spoilt
        // ghost and not from a faulty setup.
        Assert.Contains("Mine", await Offer());

        // Tamper's result is compared with the number of rows the statement should touch, so a
        // WHERE clause that matches nothing fails here instead of letting the test pass idly.
        Assert.Equal(1, server.Tamper("UPDATE circuits SET ghost = $0 WHERE name = 'Mine'", ghost));

        Assert.DoesNotContain("Mine", await Offer());
        Assert.Equal("no ghost", await server.Refusal("/gm/get_circuit_ghost", $"user_id={builder.Id}", "circuit_id=Mine"));
        // This update changes nothing. It matches a row only if the column still holds the exact
        // spoilt text, which shows that the server hid the ghost without deleting or repairing it.
        Assert.Equal(1, server.Tamper("UPDATE circuits SET ghost = ghost WHERE ghost = $0", ghost));
        // The offer and the direct request have both met the bad ghost by now, yet only one notice
        // may exist.
        Assert.Single(server.Notices, notice => notice.StartsWith("The ghost of league circuit ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The names end in a line separator, a right-to-left override and a next-line control
    /// character, none of which has a visible shape of its own.
    /// </summary>
    [Theory]
    [InlineData("cname", "Mine\u2028")]
    [InlineData("rname", "Bea\u202E")]
    [InlineData("rname", "Bea\u0085")]
    public async Task A_league_circuit_stored_with_a_name_that_cannot_be_drawn_is_left_out_as_a_spoilt_one_is(
        string attribute, string name)
    {
        await server.Data("/gm/create_league_circuit", [.. builder.Identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder.Identity, "circuit_id=Mine",
            $"ghost_xml={TestServer.Ghost(40)}"]);
        // Only the XML gets the bad name. The row's name column stays 'Mine', so the SQL and the
        // requests below still find the circuit.
        var xml = attribute == "cname"
            ? TestServer.Circuit(name)
            : TestServer.Circuit("Mine").Replace("<data ", $"<data {attribute}=\"{name}\" ");
        // Circuit XML is sent with '#' in place of '<', so the forged text is written the same way
        // and the name is its only fault.
        Assert.Equal(1, server.Tamper("UPDATE circuits SET xml = $0 WHERE name = 'Mine'", xml.Replace('<', '#')));

        Assert.DoesNotContain("Mine", await Offer());
        Assert.Equal("no circuit", await server.Refusal("/gm/get_league_circuit", $"user_id={builder.Id}", "circuit_id=Mine"));
        Assert.Single(server.Notices, notice => notice.StartsWith("League circuit ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Counts_and_marks_that_an_older_server_kept_still_count_once()
    {
        await server.Data("/gm/create_league_circuit", [.. builder.Identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        // The totals are set directly, with no download marks behind them, so they must be carried
        // on from and not recounted.
        Assert.Equal(1, server.Tamper("UPDATE circuits SET likes = 4, downloads = 7 WHERE name = 'Mine'"));

        // An older server kept the runner's like, and a score of an earlier round, as it kept them then.
        Assert.Equal(1, server.Tamper(
            "INSERT INTO marks SELECT $0, id, 'liked' FROM circuits WHERE name = 'Mine'", runner.Id));
        Assert.Equal(1, server.Tamper("INSERT INTO scores VALUES (1, 0, $0, 3, 1, 120, 0, 0, NULL)", runner.Id));
        // In these requests user_id names the circuit's owner, so the runner's own identity goes
        // under me_id.
        string[] asRunner = [.. TestServer.As("me_id", runner.Identity), $"user_id={builder.Id}", "circuit_id=Mine"];
        await server.Data("/gm/like_league_circuit", asRunner);
        await server.Data("/gm/download_league_circuit", asRunner);
        await server.Data("/gm/download_league_circuit", asRunner);

        var counted = (await server.Data("/gm/get_league_circuit", $"user_id={builder.Id}", "circuit_id=Mine"))["circuit"]!;
        // The runner's like was already marked, so likes stay at 4. The first download adds one to
        // 7 and the repeated one adds nothing, giving 8.
        Assert.Equal((4, 8), ((int)counted["likes"]!, (int)counted["downloads"]!));
        var before = server.Dump();
        // The only stored score belongs to an earlier round, so the standing reads 0. The equal
        // dumps around the request show that asking for it writes nothing.
        var standing = (await server.Data("/gm/search_runner_score", $"user_id={runner.Id}"))["score"]!;
        Assert.Equal((0, runner.Id), ((int)standing["score"]!, (string?)standing["idNebrixUser"]));
        Assert.Equal(before, server.Dump());
    }

    [Theory]
    [MemberData(nameof(Ghosts))]
    public async Task A_tournament_run_that_fails_the_check_is_no_rival(string ghost)
    {
        // Among the slowest runs that can be replayed, which are what a newcomer meets.
        await server.Data("/api/tournament/try2", [.. builder.Identity, tournament, "ghosts_number=2"]);
        await server.Data("/api/tournament/send2", [.. builder.Identity, tournament, $"xml={TestServer.Run(74)}", "invalid=0"]);
        Assert.Contains(builder.Id, await Rivals());

        // Only the run is replaced. The entry and its time remain, so the run alone must keep the
        // builder from being a rival.
        Assert.Equal(1, server.Tamper("UPDATE entries SET ghost = $0 WHERE user_id = $1", ghost, builder.Id));

        Assert.DoesNotContain(builder.Id, await Rivals());
        Assert.Equal("no ghost",
            await server.Refusal("/api/ghost/get2", [.. runner.Identity, $"ghost_id={builder.Id}", "real=1"]));
        Assert.Equal(1, server.Tamper("UPDATE entries SET ghost = ghost WHERE ghost = $0", ghost));
        Assert.Single(server.Notices, notice => notice.StartsWith($"The run of user {builder.Id}", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_league_win_that_no_ship_could_fly_is_left_out_of_the_history_and_the_circuits_record()
    {
        await server.Data("/gm/create_league_circuit", [.. builder.Identity, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder.Identity, "circuit_id=Mine",
            $"ghost_xml={TestServer.Ghost(40)}"]);
        await server.Data("/gm/create_match", [.. runner.Identity, "circuit_name=Mine", $"rival_name={builder.Id}"]);
        await server.Data("/gm/win_match", [.. TestServer.As("me_id", runner.Identity), $"user_id={builder.Id}", "score=150",
            "record=35", "circuit_id=Mine", $"ghost_xml={TestServer.Lap(35)}"]);
        // The runner's 35 beats the builder's 40, so it appears both as the match's time and as
        // the circuit's record.
        Assert.Equal([35f], await History());
        Assert.Equal(35f, await WorldRecord());

        // No WHERE clause is needed, as this test's own database holds just the one match and the
        // one circuit.
        server.Tamper("UPDATE matches SET time = 0.001");
        server.Tamper("UPDATE circuits SET world_record = 0.001");

        Assert.Empty(await History());
        // With the impossible 0.001 set aside, the reply falls back to the builder's 40. Both
        // questions are then asked again, so that the single notices below also prove that
        // repeated reads add none.
        Assert.Equal(40f, await WorldRecord());
        Assert.Empty(await History());
        Assert.Equal(40f, await WorldRecord());
        Assert.Single(server.Notices, notice => notice.StartsWith("League match ", StringComparison.Ordinal));
        Assert.Single(server.Notices, notice => notice.StartsWith("The record of league circuit ", StringComparison.Ordinal));

        async Task<List<float>> History() =>
        [
            .. (await server.Data("/gm/get_league_rivals", $"me_id={runner.Id}", "pag=0"))["ret"]!.AsArray()
                .Select(match => (float)match!["record"]!),
        ];
        async Task<float> WorldRecord() => (float)(await server.Data("/gm/get_league_circuit", $"user_id={builder.Id}",
            "circuit_id=Mine"))["circuit"]!["worldRecord"]!;
    }

    [Fact]
    public async Task A_tournament_time_that_no_ship_could_fly_is_left_out_of_the_ranking()
    {
        await server.Data("/api/tournament/try2", [.. builder.Identity, tournament, "ghosts_number=2"]);
        await server.Data("/api/tournament/send2", [.. builder.Identity, tournament, $"xml={TestServer.Run(74)}", "invalid=0"]);
        Assert.Contains(builder.Id, await Ranked());

        // Clearing the ghost leaves no run to reject, so the entry can be dropped only on account
        // of its time.
        Assert.Equal(1, server.Tamper("UPDATE entries SET time = 0.001, ghost = NULL WHERE user_id = $0", builder.Id));

        Assert.DoesNotContain(builder.Id, await Ranked());
        Assert.DoesNotContain(builder.Id, await Ranked());
        Assert.Single(server.Notices, notice => notice.StartsWith($"The time of user {builder.Id}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first two are well-formed XML and fail on an attribute's value, while the third is never
    /// closed, so the check has to cover both content and form.
    /// </summary>
    [Theory]
    [InlineData("""<playerInfo><levelsInfo><level id="0_1" pos="one" record="1"/></levelsInfo></playerInfo>""")]
    [InlineData("""<playerInfo><navesInfo><nave id="11" avaliable="True"/></navesInfo></playerInfo>""")]
    [InlineData("<a>")]
    public async Task Progress_that_fails_the_check_is_sent_as_none(string progress)
    {
        await server.Data("/api/set_progress2", [.. builder.Identity, "data_version=3", "xml=<playerInfo/>"]);
        Assert.Equal(1, server.Tamper("UPDATE users SET progress = $0 WHERE id = $1", progress, builder.Id));

        var stored = (await server.Data("/api/get_progress2", builder.Identity))["user"]!;

        // The version survives although the progress is sent empty. The space at the end of the
        // key is part of the reply's field name, and the lookup fails without it.
        Assert.Equal(("", 3), ((string?)stored["progress"], (int)stored["data_version "]!));
        Assert.Equal(1, server.Tamper("UPDATE users SET progress = progress WHERE progress = $0", progress));
        Assert.Single(server.Notices,
            notice => notice.StartsWith($"The progress of user {builder.Id}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Asks for opponents while excluding the runner's own circuits, and returns the circuit names
    /// in the reply.
    /// </summary>
    private async Task<List<string?>> Offer() =>
    [
        .. (await server.Data("/gm/join_any_match", "num=10", $"!exclude_id_users='{runner.Id}'", "!exclude_id_circuits='0'"))
            ["circuits"]!.AsArray().Select(circuit => (string?)circuit!["idCircuit"]),
    ];

    /// <summary>As the builder sees the ranking, which always shows the builder's own row.</summary>
    private async Task<List<string?>> Ranked() =>
    [
        .. (await server.Data("/api/tournament/ranking_player2", [.. builder.Identity, tournament, "positions=3"]))["ranking"]!
            .AsArray().Select(entrant => (string?)entrant!["ghost_id"]),
    ];

    /// <summary>
    /// Uses the same request with which a player enters the tournament, sent as the runner, and
    /// returns the ids of the ghosts offered to race against.
    /// </summary>
    private async Task<List<string?>> Rivals() =>
    [
        .. (await server.Data("/api/tournament/try2", [.. runner.Identity, tournament, "ghosts_number=2"]))["ghosts"]!
            .AsArray().Select(rival => (string?)rival!["ghost_id"]),
    ];
}
