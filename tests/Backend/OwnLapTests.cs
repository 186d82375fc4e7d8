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

    /// <summary>
    /// Copies of the builder's ghost, retimed (each time t becoming pace x t + shift) and moved: everywhere by the same step,
    /// to less than a hundredth at random at each sample, bent aside over a third of the lap, or raised over two thirds of it.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Copies => new()
    {
        { "as it was downloaded", ghost => ghost },
        { "retimed", ghost => Retimed(ghost, 0.85, 0) },
        { "shifted in time", ghost => Retimed(ghost, 0.99, 0.021) },
        { "retimed and shifted", ghost => Retimed(ghost, 0.9, 0.031) },
        { "moved 0.02 sideways", ghost => ForgedRuns.Moved(ghost, aside: 0.02f) },
        { "moved 0.02 sideways and retimed", ghost => ForgedRuns.Moved(Retimed(ghost, 0.85, 0), aside: 0.02f) },
        { "moved 0.05 up", ghost => ForgedRuns.Moved(ghost, up: 0.05f) },
        { "moved 1 sideways, retimed and shifted", ghost => ForgedRuns.Moved(Retimed(ghost, 0.9, 0.031), aside: -1f) },
        { "each sample moved 0.008 at random", ghost => ForgedRuns.Moved(ghost, (index, _) => Random(index) * 0.008f) },
        { "bent up to half a unit aside over a third of the lap", ghost => ForgedRuns.Moved(ghost, (_, share) =>
            Vector3.UnitX * (share is > Bent and < Bent + 1 / 3.0 ? 0.5f * MathF.Sin((float)((share - Bent) * 3 * Math.PI)) : 0)) },
        // Heights are all that a copy may change freely in the air, and seen from above it lies where it did.
        { "raised up to a unit and a half over two thirds of the lap", ghost => ForgedRuns.Moved(ghost, (_, share) =>
            Vector3.UnitY * (share is > 1 / 6.0 and < 5 / 6.0 ? 1.5f * MathF.Sin((float)((share - 1 / 6.0) * 1.5 * Math.PI)) : 0)) },
    };

    /// <summary>Where the bent copy's bend begins, as a share of the lap's time.</summary>
    private const double Bent = 0.5;

    [Theory]
    [MemberData(nameof(Copies))]
    public async Task The_builders_own_ghost_sent_back_as_a_win_scores_nothing(string copy, Func<string, string> made)
    {
        var downloaded = (string)(await server.Data("/gm/get_circuit_ghost", $"user_id={builderId}", "circuit_id=Mine"))
            ["ghost"]!["xmlGhost"]!;
        var runner = await Runner();
        var before = server.Dump();

        var refused = await Win(runner, made(downloaded));
        Assert.True(refused == "no ship flies so fast", $"{copy}: {refused}");
        Assert.Equal(before, server.Dump());
        Assert.Null(await Win(runner, TestServer.Lap(29)));
    }

    /// <summary>
    /// Two runners fly the builder's line along the left edge by keys, one in a LynX and one in the builder's Draco lifting
    /// off the throttle for a moment: each lap scores, though the builder's ghost and the first runner's lap are held.
    /// </summary>
    [Fact]
    public async Task Honest_laps_of_runners_on_the_builders_line_score_and_neither_is_taken_for_the_other()
    {
        string[] sameLine = ["league-edge-left-LynX", "league-edge-left-lift-Draco"];
        foreach (var flight in sameLine)
        {
            var win = await server.Data("/gm/win_match", WinFields(await Runner(), TestServer.Flown(flight, 34)));
            Assert.True((int)win["score"]! > 0, flight);
        }

        // Nor, of the three laps, is any taken for another, however it is moved.
        var circuit = TestServer.Circuit("Mine");
        var laps = sameLine.Append("league-edge-left-Draco").Select(flight => (flight, TestServer.Flown(flight), circuit, 1));
        Assert.DoesNotContain(LapLikeness.Among(laps), pair => pair.IsTaken);
    }

    /// <summary>The computer pilots' laps, which come with every game, are none of them taken for another, however moved.</summary>
    [Fact]
    public void No_packaged_lap_is_taken_for_another()
    {
        var races = PackagedRaces().Select(race => (race.Name, race.Ghost, race.Circuit, race.Laps));
        Assert.DoesNotContain(LapLikeness.Among(races), pair => pair.IsTaken);
    }

    /// <summary>
    /// Every turn of a packaged tournament race lies on one of the laps that the server holds of it, its last stretch to the
    /// line as much as its first, so that no part of it can be sent as a lap of one's own.
    /// </summary>
    [Fact]
    public void The_laps_held_of_a_packaged_race_cover_it_whole()
    {
        foreach (var race in PackagedRaces().Where(race => race.Laps > 1))
            Assert.True(LapLikeness.Shared(race.Ghost, race.Circuit, 1, race.Ghost, race.Circuit, race.Laps)[0].Sum() >= 1,
                race.Name);
    }

    /// <summary>The league's packaged laps, and the tournaments' races of two laps each.</summary>
    private static IEnumerable<(string Name, string Ghost, string Circuit, int Laps)> PackagedRaces()
    {
        var packaged = Path.Combine(GameContent.Library.DataFolder, "backend");
        foreach (var kind in (string[])["league", "tournament"])
            foreach (var folder in Directory.GetDirectories(Path.Combine(packaged, kind)).Order(StringComparer.Ordinal))
            {
                var circuit = File.ReadAllText(Path.Combine(folder, "circuit.xml"));
                foreach (var ghost in Directory.GetFiles(folder, "ghost*.xml").Order(StringComparer.Ordinal))
                    yield return ($"{kind} {Path.GetFileName(folder)} {Path.GetFileName(ghost)}", File.ReadAllText(ghost), circuit,
                        kind == "league" ? 1 : 2);
            }
    }

    /// <summary>A step of length one in a direction that each sample draws, the same at every run.</summary>
    private static Vector3 Random(int sample)
    {
        var draw = new Random(sample);
        var direction = new Vector3(draw.NextSingle() - 0.5f, draw.NextSingle() - 0.5f, draw.NextSingle() - 0.5f);
        return direction == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(direction);
    }

    [Fact]
    public async Task A_packaged_ghost_sent_as_a_win_scores_nothing()
    {
        var runner = await Runner();
        // The server's computer pilots fly the packaged lap in 30 s, which is what a runner who copies it has. Down the middle
        // of the wide road, it can be moved by whole units and still keep to the road.
        foreach (var copy in (string[])[TestServer.Ghost(30), ForgedRuns.Moved(TestServer.Ghost(30), aside: 0.02f),
            ForgedRuns.Moved(TestServer.Ghost(30), aside: 3f, up: 0.05f)])
            Assert.Equal("no ship flies so fast", await Win(runner, copy));
        Assert.Null(await Win(runner, TestServer.Lap(29)));
    }

    [Fact]
    public async Task One_runners_winning_lap_scores_for_no_other_runner_while_their_own_laps_still_score()
    {
        var first = await Runner();
        var lap = TestServer.Lap(29);
        Assert.Null(await Win(first, lap));

        foreach (var copy in (string[])[lap, Retimed(lap, 0.97, 0), Retimed(lap, 1, 0.025), ForgedRuns.Moved(lap, aside: 0.02f),
            ForgedRuns.Moved(lap, up: 0.05f)])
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

    /// <summary>
    /// Wins are judged beside each other, each against the laps held when it was read: of runners who send one lap at the same
    /// moment, each from an address of their own as players do, one scores, and every other is told that it retraces that
    /// one's, once it is kept. From a single address the server lets only a few wait at once.
    /// </summary>
    [Fact]
    public async Task Of_one_lap_sent_by_many_runners_at_once_only_one_scores()
    {
        var runners = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Runner()));
        var lap = TestServer.Lap(29);
        var refusals = await Task.WhenAll(runners.Select(async (runner, index) => (string?)(await server.PostFrom(
            System.Net.IPAddress.Parse($"127.0.0.{10 + index}"), "/gm/win_match", WinFields(runner, lap)))["error_msg"]));
        Assert.Single(refusals, refusal => refusal is null);
        Assert.All(refusals.OfType<string>(), refusal => Assert.Equal("no ship flies so fast", refusal));
    }

    public static TheoryData<string, Func<string, string>> Reworked => new()
    {
        { "every other sample dropped", ghost => Thinned(ghost, 2) },
        { "three samples of four dropped", ghost => Thinned(ghost, 4) },
        { "sampled afresh, halfway between the samples", Halfway },
    };

    /// <summary>
    /// However few of a lap's samples a copy keeps, or wherever between them it samples, it lies on the lap's path, to its
    /// last leg: the lap as it was flown, and the same cut short in its sharpest bend, where a copy sampled afresh turns on
    /// that last leg alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reworked))]
    public void A_lap_thinned_out_or_sampled_afresh_still_lies_on_the_path_that_it_was_taken_from(
        string copy, Func<string, string> rework)
    {
        var circuit = TestServer.Circuit("Mine");
        var lap = TestServer.Lap(29);
        foreach (var held in (string[])[lap, CutInItsSharpestBend(lap)])
            Assert.True(LapLikeness.Shared(rework(held), circuit, 1, held, circuit, 1)[0][0] == 1, copy);

        // Honest laps of the same circuit, by keys along either edge, by the computer pilot and the packaged one, part
        // where they turn.
        string[] honest = [lap, BuildersGhost, PilotsLap.Value, TestServer.Ghost(29)];
        foreach (var (one, other) in honest.SelectMany((one, index) => honest.Where((_, later) => later != index)
            .Select(other => (one, other))))
            Assert.InRange(LapLikeness.Shared(one, circuit, 1, other, circuit, 1)[0][0], 0, 0.25f);
    }

    /// <summary>The lap up to the sample after the one where it turns most, in its second half.</summary>
    private static string CutInItsSharpestBend(string ghost)
    {
        var cut = XElement.Parse(ghost);
        var points = cut.Elements("p").Select(point => new Vector3(Coordinate(point, "x"), Coordinate(point, "y"),
            Coordinate(point, "z"))).ToList();
        var sharpest = Enumerable.Range(points.Count / 2, points.Count / 2 - 1).MaxBy(sample =>
            Angle(points[sample] - points[sample - 1], points[sample + 1] - points[sample]));
        foreach (var time in cut.Elements("t").Skip(sharpest + 2).ToList())
        {
            time.ElementsAfterSelf("p").First().Remove();
            time.ElementsAfterSelf("r").First().Remove();
            time.Remove();
        }
        return cut.ToString(SaveOptions.DisableFormatting);

        static float Angle(Vector3 one, Vector3 other) => one == Vector3.Zero || other == Vector3.Zero ? 0
            : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(one), Vector3.Normalize(other)), -1f, 1f));
        static float Coordinate(XElement point, string axis) => float.Parse(point.Attribute(axis)!.Value, CultureInfo.InvariantCulture);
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
