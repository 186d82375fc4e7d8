using System.Globalization;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>
/// A league lap is one runner's own: a win whose lap retraces the circuit's ghost, a packaged ghost, or another runner's
/// winning lap scores nothing, however it is timed, and an honest lap of the same circuit still scores.
/// </summary>
public sealed class OwnLapTests : IAsyncLifetime
{
    /// <summary>
    /// The builder's ghost: a lap flown by keys along the left edge of the circuit, in 33.8 s, slowed so that a copy hurried to
    /// 0.85 of it could still be flown and only its path gives it away.
    /// </summary>
    private static readonly string BuildersGhost = TestServer.Flown("league-edge-left-Draco", 40);

    /// <summary>Another honest lap of the same circuit, flown by the computer pilot.</summary>
    private static readonly Lazy<string> PilotsLap = new(() =>
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        var circuit = new Level { uniqueId = "Mine" };
        CircuitXml.ReadInto(circuit, TestServer.Circuit("Mine"));
        return new ProvingGround(game).Fly(circuit, Naves.Harpoon, seed: 1).Ghost!;
    });

    private TestServer server = null!;
    private string builderId = "";

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        var builder = (await server.Register()).Identity;
        builderId = builder[0].Split('=', 2)[1];
        await server.Data("/gm/create_league_circuit", [.. builder, "circuit_id=Mine",
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", $"record={TotalOf(BuildersGhost)}", "facebook_id=",
            "nickname=B"]);
        await server.Data("/gm/create_league_ghost", [.. builder, "circuit_id=Mine", $"ghost_xml={BuildersGhost}"]);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    public static TheoryData<string, double, double> Copies => new()
    {
        { "as it was downloaded", 1, 0 },
        { "retimed", 0.85, 0 },
        { "shifted in time", 0.99, 0.021 },
        { "retimed and shifted", 0.9, 0.031 },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public async Task The_builders_own_ghost_sent_back_as_a_win_scores_nothing(string copy, double pace, double shift)
    {
        var downloaded = (string)(await server.Data("/gm/get_circuit_ghost", $"user_id={builderId}", "circuit_id=Mine"))
            ["ghost"]!["xmlGhost"]!;
        var runner = await Runner();
        var before = server.Dump();

        var refused = await Win(runner, Retimed(downloaded, pace, shift));
        Assert.True(refused == "no ship flies so fast", $"{copy}: {refused}");
        Assert.Equal(before, server.Dump());
        Assert.Null(await Win(runner, TestServer.Lap(29)));
    }

    [Fact]
    public async Task A_packaged_ghost_sent_as_a_win_scores_nothing()
    {
        var runner = await Runner();
        // The server's computer pilots fly the packaged lap in 30 s, which is what a runner who copies it has.
        Assert.Equal("no ship flies so fast", await Win(runner, TestServer.Ghost(30)));
        Assert.Null(await Win(runner, TestServer.Lap(29)));
    }

    [Fact]
    public async Task One_runners_winning_lap_scores_for_no_other_runner_while_their_own_laps_still_score()
    {
        var first = await Runner();
        var lap = TestServer.Lap(29);
        Assert.Null(await Win(first, lap));

        foreach (var copy in (string[])[lap, Retimed(lap, 0.97, 0), Retimed(lap, 1, 0.025)])
        {
            var other = await Runner();
            var before = server.Dump();
            Assert.Equal("no ship flies so fast", await Win(other, copy));
            Assert.Equal(before, server.Dump());
        }

        // Neither an honest lap of another runner on the same circuit, nor the first runner's own lap again, is a copy.
        var honest = await Runner();
        var win = await server.Data("/gm/win_match", WinFields(honest, PilotsLap.Value));
        Assert.True((int)win["score"]! > 0);
        await server.Data("/gm/create_match", [.. first, "circuit_name=Mine", $"rival_name={builderId}"]);
        Assert.Null(await Win(first, lap));
    }

    public static TheoryData<string, Func<string, string>> Reworked => new()
    {
        { "every other sample dropped", ghost => Thinned(ghost, 2) },
        { "three samples of four dropped", ghost => Thinned(ghost, 4) },
        { "sampled afresh, halfway between the samples", Halfway },
    };

    /// <summary>However few of a lap's samples a copy keeps, or wherever between them it samples, it lies on the lap's path.</summary>
    [Theory]
    [MemberData(nameof(Reworked))]
    public void A_lap_thinned_out_or_sampled_afresh_still_lies_on_the_path_that_it_was_taken_from(
        string copy, Func<string, string> rework)
    {
        var circuit = TestServer.Circuit("Mine");
        var lap = TestServer.Lap(29);
        Assert.True(LapLikeness.Shared(rework(lap), circuit, 1, lap, circuit, 1)[0][0] == 1, copy);

        // Honest laps of the same circuit, by keys along either edge, by the computer pilot and the packaged one, part
        // where they turn.
        string[] honest = [lap, BuildersGhost, PilotsLap.Value, TestServer.Ghost(29)];
        foreach (var (one, other) in honest.SelectMany((one, index) => honest.Where((_, later) => later != index)
            .Select(other => (one, other))))
            Assert.InRange(LapLikeness.Shared(one, circuit, 1, other, circuit, 1)[0][0], 0, 0.25f);
    }

    private static string Thinned(string ghost, int every)
    {
        var thinned = XElement.Parse(ghost);
        foreach (var (index, time) in thinned.Elements("t").ToList().Index())
        {
            if (index % every == 0) continue;
            time.ElementsAfterSelf("p").First().Remove();
            time.ElementsAfterSelf("r").First().Remove();
            time.Remove();
        }
        return thinned.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Each sample moved halfway to the next, as a copy sampled between the lap's own samples lies.</summary>
    private static string Halfway(string ghost)
    {
        var moved = XElement.Parse(ghost);
        var points = moved.Elements("p").ToList();
        foreach (var (point, next) in points.Zip(points.Skip(1)).ToList())
        {
            foreach (var axis in (string[])["x", "y", "z"])
                point.SetAttributeValue(axis, Written((Coordinate(point, axis) + Coordinate(next, axis)) / 2));
        }
        return moved.ToString(SaveOptions.DisableFormatting);

        static double Coordinate(XElement point, string axis) =>
            double.Parse(point.Attribute(axis)!.Value, CultureInfo.InvariantCulture);
    }

    private static string Written(double value) => ((float)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>The ghost's samples and gates moved in time, each time t becoming pace x t + shift, and its total paced.</summary>
    private static string Retimed(string ghost, double pace, double shift)
    {
        var retimed = XElement.Parse(ghost);
        Shift(retimed, time => time * pace);
        // As the game's recorder would have sampled the copy, then begun later: only the path that it retraces gives it away.
        var resampled = XElement.Parse(ForgedRuns.Resampled(retimed.ToString(SaveOptions.DisableFormatting)));
        Shift(resampled, time => time + shift);
        return resampled.ToString(SaveOptions.DisableFormatting);
    }

    private static void Shift(XElement ghost, Func<double, double> change)
    {
        foreach (var time in ghost.Elements("t").Concat(ghost.Elements("c")).Select(element => element.Attribute("t")!))
            time.Value = Written(change(double.Parse(time.Value, CultureInfo.InvariantCulture)));
        var total = ghost.Element("tot")!.Attribute("totT")!;
        total.Value = Written(change(double.Parse(total.Value, CultureInfo.InvariantCulture)));
    }

    private static string TotalOf(string ghost) => XElement.Parse(ghost).Element("tot")!.Attribute("totT")!.Value;

    /// <summary>A new runner, in a match on the builder's circuit.</summary>
    private async Task<string[]> Runner()
    {
        var runner = (await server.Register()).Identity;
        await server.Data("/gm/create_match", [.. runner, "circuit_name=Mine", $"rival_name={builderId}"]);
        return runner;
    }

    private Task<string?> Win(string[] runner, string lap) => server.Refusal("/gm/win_match", WinFields(runner, lap));

    private string[] WinFields(string[] runner, string lap) => [.. TestServer.As("me_id", runner), $"user_id={builderId}",
        "score=605", $"record={TotalOf(lap)}", "circuit_id=Mine", $"ghost_xml={lap}"];
}
