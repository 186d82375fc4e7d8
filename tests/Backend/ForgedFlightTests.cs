using System.Globalization;
using System.Xml.Linq;
using Nebrix.Tools;

namespace Nebrix.Tests;

/// <summary>
/// Forged flights sent through the wire as a hostile player sends them, each beside its honest copy: the server takes the
/// honest one and refuses the forged one, as a tournament run, as a builder's ghost, and as a league win, which scores
/// nothing when its lap is one that the server already holds.
/// </summary>
public sealed class ForgedFlightTests
{
    /// <summary>What the builder's ghost takes: the computer pilot's lap, slowed so that honest runners beat it.</summary>
    private const double BuildersLap = 35;

    /// <summary>A runner's own lap of the league circuit, along the right edge of its wide gate, in 28.22 s.</summary>
    private const string OwnLap = "league-edge-right-Draco";

    public static TheoryData<string> Limits => [.. ForgedRuns.Limits.Select(forgery => forgery.Name)];

    public static TheoryData<string> Wins => [.. ForgedRuns.Wins.Select(win => win.Name)];

    [Theory]
    [MemberData(nameof(Limits))]
    public async Task A_forged_flight_is_refused_where_its_honest_copy_is_taken(string name)
    {
        var forgery = ForgedRuns.Limits.Single(forgery => forgery.Name == name);
        var run = ForgedRuns.HonestRun(forgery.Honest);
        await using var server = await TestServer.Start(tournament: ForgedRuns.PackagedTournament(run.Circuit) ?? "1");

        if (forgery.As == ForgedRuns.Sent.TournamentRun)
        {
            Assert.Equal("1", await Stored(server, forgery.HonestCopy(run)));
            Assert.Equal("0", await Stored(server, forgery.Forge(run)));
        }
        else
        {
            Assert.Null(await Attached(server, run.Circuit, forgery.HonestCopy(run)));
            Assert.Contains(await Attached(server, run.Circuit, forgery.Forge(run)), new[] { "bad ghost", "bad circuit" });
        }
    }

    [Theory]
    [MemberData(nameof(Wins))]
    public async Task A_win_with_a_lap_that_the_server_holds_or_no_ship_flies_scores_nothing(string name)
    {
        var win = ForgedRuns.Wins.Single(win => win.Name == name);
        await using var server = await TestServer.Start();
        var builder = (await server.Register()).Identity;
        string[] circuit = [.. builder, "circuit_id=Mine"];
        await server.Data("/gm/create_league_circuit", [.. circuit,
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", $"record={BuildersLap}", "facebook_id=", "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. circuit, $"ghost_xml={TestServer.Ghost(BuildersLap, "Saturn")}"]);
        var builderId = builder[0].Split('=', 2)[1];

        var ownLap = ForgedRuns.HonestRun(OwnLap).Ghost;
        Assert.True(await Scored(server, builderId, ownLap) > 0);

        var ghost = (string)(await server.Data("/gm/get_circuit_ghost", $"user_id={builderId}", "circuit_id=Mine"))["ghost"]!["xmlGhost"]!;
        // The computer pilots' lap as this server's seeds hold it, paced to 30 s, not as the game packages it.
        var lap = win.Lap(new ForgedRuns.HeldLaps(ghost, ownLap, TestServer.Ghost(30)));
        for (var runner = 0; runner < win.Runners; runner++) Assert.Equal(0, await Scored(server, builderId, lap));
    }

    private static async Task<string?> Stored(TestServer server, string ghost)
    {
        var entry = await server.TakeTournamentTry();
        return (string?)(await server.Data("/api/tournament/send2", [.. entry, $"xml={ghost}", "invalid=0"]))["stored"];
    }

    /// <summary>A new builder's upload of a circuit, with the ghost's time as its record, and of the ghost.</summary>
    /// <returns>What the server refused, if it refused either.</returns>
    private static async Task<string?> Attached(TestServer server, string circuit, string ghost)
    {
        string[] fields = [.. (await server.Register()).Identity, "circuit_id=Mine"];
        var named = XElement.Parse(circuit);
        named.Element("data")!.SetAttributeValue("cname", "Mine");
        var record = XElement.Parse(ghost).Element("tot")!.Attribute("totT")!.Value;
        return await server.Refusal("/gm/create_league_circuit", [.. fields,
                $"circuit_xml={named.ToString(SaveOptions.DisableFormatting).Replace('<', '#')}", $"record={record}",
                "facebook_id=", "nickname=B"])
            ?? await server.Refusal("/gm/create_league_ghost", [.. fields, $"ghost_xml={ghost}"]);
    }

    /// <summary>A new runner's match on the builder's circuit, won with a lap; a refused win scores nothing.</summary>
    private static async Task<long> Scored(TestServer server, string builderId, string lap)
    {
        var runner = (await server.Register()).Identity;
        await server.Data("/gm/create_match", [.. runner, "circuit_name=Mine", $"rival_name={builderId}"]);
        var record = double.Parse(XElement.Parse(lap).Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);
        var reply = await server.Post("/gm/win_match", [.. TestServer.As("me_id", runner), $"user_id={builderId}", "score=605",
            $"record={record.ToString(CultureInfo.InvariantCulture)}", "circuit_id=Mine", $"ghost_xml={lap}"]);
        return reply["data"]?["score"] is { } score ? (long)score : 0;
    }
}
