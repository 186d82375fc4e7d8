/*
 * Takes one league circuit through its life on a test server: uploaded, given a ghost, offered,
 * lost to and beaten, then expired with its round and rewarded. Setup registers a builder, who
 * uploads the circuit, and a runner, who plays it, and the tests share both through fields. A test
 * that plays calls AttachGhost, then CreateMatch, then sends the fields from Win, in that order.
 */
using System.Text.Json.Nodes;

namespace Nebrix.Tests;

public sealed class LeagueServerTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new instance for each test and awaits InitializeAsync first, so these null and
    /// empty values are replaced before a test reads them.
    /// </summary>
    private TestServer server = null!;
    private string builder = "";
    private string runner = "";
    private string[] asBuilder = [];
    private string[] asRunner = [];

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        ((builder, _, asBuilder), (runner, _, asRunner)) = (await server.Register(), await server.Register());
        // The circuit goes up without a ghost, so it starts off the offer. Its record of 40 agrees
        // with the 40 second ghost that AttachGhost sends.
        await server.Data("/gm/create_league_circuit", [.. asBuilder, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", "record=40", "facebook_id=", "nickname=B"]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData("<gh")]
    [InlineData("""<gh mod="Draco" sk="0"><tot totT="30"/></gh>""")]
    [InlineData("""<!DOCTYPE gh [<!ENTITY a "b">]><gh/>""")]
    public async Task A_circuit_whose_ghost_is_refused_is_never_offered_nor_shown_to_its_builder_as_online(string ghost)
    {
        Assert.Equal("bad ghost",
            await server.Refusal("/gm/create_league_ghost", [.. asBuilder, "circuit_id=Mine", $"ghost_xml={ghost}"]));
        // Sorted, because the order of the offer is not at issue here. The runner's id only fills
        // the circuit list and excludes neither circuit.
        Assert.Equal(["Easy", "Studio"], (await Offer($"'{runner}'")).Order());
        Assert.Null((await server.Data("/gm/get_league_circuit_player", $"user_id={builder}"))["circuit"]);
    }

    [Theory]
    [InlineData("'1'); DROP TABLE circuits; --")]
    [InlineData("'1',1 OR 1=1")]
    public async Task Sql_in_an_id_list_is_refused(string list)
    {
        Assert.NotNull(await server.Refusal(
            "/gm/join_any_match", "num=4", $"!exclude_id_users='{runner}'", $"!exclude_id_circuits={list}"));
        // A sound list still brings both circuits afterwards, so the refused text did no damage to
        // what is stored.
        Assert.Equal(2, (await Offer($"'{runner}'")).Count);
    }

    [Fact]
    public async Task A_loss_and_a_revenge_count_for_both_sides_and_take_the_circuit_off_the_offer()
    {
        await AttachGhost();
        Assert.Equal("Mine", (await Offer($"'{runner}'"))[0]);
        Assert.Equal("no match", await server.Refusal("/gm/win_match", Win(score: 120)));

        await CreateMatch();
        // Begun while the first match is still open. The win settles only one of the two, and the
        // abandoned one stands in the history as the loss.
        await CreateMatch();
        // The score sent is far too high on purpose: the reply must rest on the record of 38
        // against the ghost's 40.
        var win = await server.Data("/gm/win_match", Win(score: 99999));

        // Two seconds earn 120, on a circuit that has stopped one runner in one match: 120 x (1 / 2 + 1).
        Assert.Equal(180, (int)win["score"]!);
        var history = (await server.Data("/gm/get_league_rivals", $"me_id={runner}", "pag=0"))["ret"]!.AsArray();
        Assert.Equal(["true", "false"], history.Select(match => (string?)match!["win"]));
        // The circuit counts the runner once, by the first result: it stopped them once.
        var circuit = (await server.Data("/gm/get_league_circuit_player", $"user_id={builder}"))["circuit"]!;
        Assert.Equal((1, 1, 38), ((int)circuit["numPlayed"]!, (int)circuit["numWin"]!, (int)circuit["worldRecord"]!));
        // The id goes into the next list just as the server sent it, with no quotes added.
        var beaten = (await server.Data("/gm/search_rivals_won", $"user_id={runner}"))["rivals"]![0]!["idCircuit2"];
        Assert.DoesNotContain("Mine", await Offer($"'{runner}',{beaten}"));

        // A further win on a circuit already beaten is accepted but earns 0, though the same two
        // seconds scored before.
        await CreateMatch();
        Assert.Equal(0, (int)(await server.Data("/gm/win_match", Win(score: 120)))["score"]!);
    }

    [Fact]
    public async Task When_the_round_ends_the_circuit_expires_and_each_prize_is_claimed_once_though_its_reply_is_lost()
    {
        await AttachGhost();
        await CreateMatch();
        await server.Data("/gm/win_match", Win(score: 120));
        // Having no prize reads as an empty string, not an empty array, hence the cast.
        Assert.Equal("", (string?)await Prizes(asRunner));

        server.Clock.Advance(TimeSpan.FromDays(30));

        Assert.Null((await server.Data("/gm/get_league_circuit_player", $"user_id={builder}"))["circuit"]);
        Assert.Equal("true", (string?)(await Prizes(asBuilder))[0]!["builder"]);
        Assert.InRange((int)Assert.Single((await Prizes(asRunner)).AsArray())!["position"]!, 51, 100);
        Assert.Null(await server.Refusal("/gm/claim_player_prize", [.. asRunner, "builder=false"]));
        // The repeat stands for a retry after a lost reply, so it must succeed too. Only after the
        // prizes have been fetched again, and come back empty, is the same claim refused.
        Assert.Null(await server.Refusal("/gm/claim_player_prize", [.. asRunner, "builder=false"]));
        Assert.Equal("no prize", await server.Refusal("/gm/claim_player_prize", [.. asRunner, "builder=true"]));
        Assert.Equal("", (string?)await Prizes(asRunner));
        Assert.Equal("no prize", await server.Refusal("/gm/claim_player_prize", [.. asRunner, "builder=false"]));
        Assert.Equal(0, (int)(await server.Data("/gm/search_runner_score", $"user_id={runner}"))["score"]!["score"]!);
    }

    /// <summary>
    /// The runner goes in as me_id because user_id names the rival here. The record and the lap
    /// must agree, so both are 38.
    /// </summary>
    private string[] Win(int score) =>
        [.. TestServer.As("me_id", asRunner), $"user_id={builder}", $"score={score}", "record=38", "circuit_id=Mine",
            $"ghost_xml={TestServer.Lap(38)}"];

    private Task AttachGhost() =>
        server.Data("/gm/create_league_ghost", [.. asBuilder, "circuit_id=Mine", $"ghost_xml={TestServer.Ghost(40)}"]);

    private Task CreateMatch() => server.Data("/gm/create_match", [.. asRunner, "circuit_name=Mine", $"rival_name={builder}"]);

    private async Task<JsonNode> Prizes(string[] identity) =>
        (await server.Data("/gm/get_player_league_prize", identity))["winners"]!;

    private async Task<List<string>> Offer(string excludedCircuits)
    {
        var offer = await server.Data("/gm/join_any_match", "num=4", $"!exclude_id_users='{runner}'",
            $"!exclude_id_circuits={excludedCircuits}");
        return [.. offer["circuits"]!.AsArray().Select(circuit => (string)circuit!["idCircuit"]!)];
    }
}
