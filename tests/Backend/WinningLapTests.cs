/*
 * Plays league wins against a test server and checks which of them it refuses. Setup registers a
 * builder and a runner, stores the builder's circuit with its record and ghost, and opens the
 * runner's match; the tests then post wins through Win, which yields the refusal text, or null
 * once a win is accepted. xUnit builds a new instance for each case, so no case sees another's
 * server or match.
 */
namespace Nebrix.Tests;

/// <summary>A league win is judged by the lap that it carries, as a builder's ghost is, and the lap must be the record.</summary>
public sealed class WinningLapTests : IAsyncLifetime
{
    private const double BuildersLap = 30;

    private TestServer server = null!;
    private string[] runner = [];
    private string builderId = "";

    /// <summary>
    /// The order matters: the circuit must exist before its ghost is stored, and the match names
    /// both the circuit and the builder's id.
    /// </summary>
    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        var builder = (await server.Register()).Identity;
        runner = (await server.Register()).Identity;
        // The limit of 2 splits at the first equals sign alone, so an id that holds one itself
        // stays whole.
        builderId = builder[0].Split('=', 2)[1];
        await server.Data("/gm/create_league_circuit", [.. builder, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", $"record={BuildersLap}", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder, "circuit_id=Mine",
            $"ghost_xml={TestServer.Ghost(BuildersLap)}"]);
        await server.Data("/gm/create_match", [.. runner, "circuit_name=Mine", $"rival_name={builderId}"]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// The first column only labels a failure. Records here are 29 or 29.5, under the builder's 30,
    /// so none is refused for being slower than the builder.
    /// </summary>
    public static TheoryData<string, string, string, string> Refused => new()
    {
        { "a record faster than its lap", "29", TestServer.Lap(29.5), "the lap is not the record" },
        { "a record slower than its lap", "29.5", TestServer.Lap(29), "the lap is not the record" },
        { "no lap", "29", "", "bad ghost" },
        { "a lap with no flight", "29", """<gh mod="Draco" sk="1" rgb="2"><tot totT="29"/></gh>""", "bad ghost" },
        { "a lap flown standing still", "29", ForgedRuns.Of(TestServer.Ghost(29)).First().Ghost, "bad ghost" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_win_whose_lap_does_not_show_its_record_is_refused_and_changes_nothing(
        string win, string record, string lap, string refusal)
    {
        var before = server.Dump();
        var refused = await Win(record, lap);
        Assert.True(refusal == refused, $"{win}: {refused}");
        Assert.Equal(before, server.Dump());

        // The match is still open, and the honest lap still wins it.
        Assert.Null(await Win("29", TestServer.Lap(29)));
    }

    [Fact]
    public async Task A_win_carrying_the_builders_lap_sped_up_is_refused()
    {
        // Four fifths of the time in which the lap was really flown, before the builder's copy was slowed to 30 s.
        const double Flown = 28.4664;
        Assert.Equal("bad ghost", await Win($"{Flown * 0.8}", TestServer.Ghost(Flown * 0.8)));
    }

    [Fact]
    public async Task A_win_without_its_lap_is_refused()
    {
        var fields = WinFields("29", "");
        Assert.NotNull(await server.Refusal("/gm/win_match", fields[..^1]));
        Assert.Null(await Win("29", TestServer.Lap(29)));
    }

    private Task<string?> Win(string record, string lap) => server.Refusal("/gm/win_match", WinFields(record, lap));

    /// <summary>
    /// The lap must stay the last field, because the test of a missing lap cuts it off with [..^1].
    /// </summary>
    private string[] WinFields(string record, string lap) => [.. TestServer.As("me_id", runner), $"user_id={builderId}",
        "score=605", $"record={record}", "circuit_id=Mine", $"ghost_xml={lap}"];
}
