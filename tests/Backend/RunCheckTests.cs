using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Nebrix.Backend;
using Nebrix.Tools;

namespace Nebrix.Tests;

/// <summary>Only a run that a ship of the game could fly is ranked, raced against or scored.</summary>
public sealed class RunCheckTests : IAsyncLifetime
{
    private TestServer server = null!;
    private string[] entry = [];

    public async Task InitializeAsync()
    {
        server = await TestServer.Start();
        entry = await server.TakeTournamentTry();
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public void Every_packaged_run_passes_on_its_own_circuit()
    {
        var runs = PackagedRun.All().ToList();
        var verdicts = runs.Select(run => (run.Name, Problem: RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps, run.IsPackaged))).ToList();
        Assert.DoesNotContain(verdicts, verdict => verdict.Problem is not null);
        Assert.True(runs.Count >= 54);
    }

    /// <summary>
    /// Reading a ghost builds an element, attribute or text for every few characters of it; one made of nothing but tiny
    /// elements is refused as soon as it has built more than the longest take the game records, with a gate at every sample.
    /// </summary>
    [Fact]
    public void A_ghost_is_refused_once_it_builds_more_than_the_longest_take_of_the_game_would()
    {
        const int LongestTake = 900 * 20 + 1;
        var take = new GhostTake();
        for (var sample = 0; sample < LongestTake; sample++)
        {
            take.Add(sample * 0.05f, new Vector3(sample * 12.345678f, 1.2345678f, -sample * 2.3456789f),
                Quaternion.Normalize(new Quaternion(0.1234567f, 0.2345678f, 0.3456789f, 0.9f)));
            take.timerCheckPoint.Add(sample * 0.05f + 0.01f);
        }
        var longest = GhostText.Write(new GhostLook("LynX", 1, 2), take, 900f);
        var circuit = PackagedRun.All().First().Circuit;
        const string Bound = "elements, attributes and texts";

        Assert.DoesNotContain(Bound, RunCheck.ProblemOf(longest, circuit, laps: 1) ?? "");
        Assert.Contains(Bound, RunCheck.ProblemOf($"<gh>{string.Concat(Enumerable.Repeat("<a/>", 999_000))}</gh>", circuit, 1));
    }

    [Fact]
    public void Runs_that_the_AI_flies_pass_with_their_respawns_and_lap_end_jumps()
    {
        using var game = TestGame.AtMenu();
        var ground = new ProvingGround(game);
        var open = Circuits.Named("0_6");
        var courses = RandomCircuits.Draw(ground, 6, seed: 3).Concat([Circuits.Named("2_1"), open]).ToList();
        var flights = courses.SelectMany(course => new[] { 0f, 6f }.Select(respawnEvery =>
            (Course: course, Flight: ground.Fly(course, Naves.Draco, seed: 7, respawnEvery)))).ToList();

        var verdicts = flights.Where(flown => flown.Flight.Ghost is not null)
            .Select(flown => (flown.Course.uniqueId, flown.Flight.Respawns, Problem: RunCheck.ProblemOf(flown.Flight.Ghost!,
                PackagedRun.CircuitOf(flown.Course), flown.Flight.LapTimes.Length))).ToList();
        Assert.DoesNotContain(verdicts, verdict => verdict.Problem is not null);
        Assert.True(verdicts.Count(verdict => verdict.Respawns > 0) >= 6);
        Assert.Contains(flights, flown => flown.Course == open && flown.Flight is { Ghost: not null, LapTimes.Length: > 1 });
    }

    /// <summary>
    /// Honest flights of the AI's Draco, put back every 4 s, that the road throws about otherwise than its steering: on
    /// random-2-31 it stops dead near the top of a loop and is thrown off the loop's surface, towards its middle, at 17 u/s,
    /// a bounce along the road's normal that world height does not show; on random-1-113 it meets the walls trap at the foot
    /// of a slope, whose nose turns it aside by 16 degrees in a sample at 85 u/s. The surfaces leave the traps out, so no
    /// turn is judged by a piece on which a trap stands.
    /// </summary>
    [Theory]
    [InlineData(2, 31)]
    [InlineData(1, 113)]
    public void A_flight_thrown_about_by_the_road_passes(int seed, int index)
    {
        using var game = TestGame.AtMenu();
        var (course, flight) = FlyRandom(new ProvingGround(game), seed, index);
        Assert.Null(RunCheck.ProblemOf(flight.Ghost!, PackagedRun.CircuitOf(course), flight.LapTimes.Length));
    }

    /// <summary>
    /// The AI's Draco of this random circuit, put back every 4 s, is put back at 72.05 s onto a trigger that its hull had
    /// only just reached, 7.4 units across the road from where it was a sample before, and sets off from rest: the flight to
    /// that sample, at 147 u/s, is the respawn's jump, not the ship's own flight at 137 u/s. A LynX flown by keys is put back
    /// a third time between two samples onto where it had just set off from: its flight after gains from rest, not from the
    /// 2.6 u/s of the tenth of a unit that the flight to that sample seems to fly.
    /// </summary>
    [Fact]
    public void A_respawn_that_jumps_no_further_than_a_flight_flies_is_read_as_one()
    {
        using var game = TestGame.AtMenu();
        var (course, flight) = FlyRandom(new ProvingGround(game), seed: 4, index: 50);
        var flown = RunCheck.Measure(flight.Ghost!, PackagedRun.CircuitOf(course), flight.LapTimes.Length);
        var again = FlightFiles.ReadAll(Path.Combine(Repository.Root, "tests", "Backend", "Flights"))
            .Single(run => run.Name == "respawn-again-LynX");
        var keyed = RunCheck.Measure(again.Ghost, again.Circuit, again.Laps);

        Assert.Null(flown.Problem);
        Assert.InRange(flown.Nearest["speed"], 0.9f, 0.99f);
        Assert.Null(keyed.Problem);
        Assert.InRange(keyed.Nearest["gain"], 0.5f, 0.9f);
    }

    /// <summary>
    /// The AI's Draco of this random circuit climbs a ramp into a tube, whose road pulls a ship onto it harder than gravity
    /// as the pull builds up, and gains 142.8 to 145.3 u/s in a sample over the crest, with its nose still pitched up. The
    /// same flight over the crest played up to 1.05 times as fast gains more than that pull gives, though less than twice it.
    /// </summary>
    [Fact]
    public void A_flight_pulled_onto_a_tube_over_a_crest_passes_and_no_faster()
    {
        using var game = TestGame.AtMenu();
        var (course, flight) = FlyRandom(new ProvingGround(game), seed: 1, index: 12);
        var (circuit, laps) = (PackagedRun.CircuitOf(course), flight.LapTimes.Length);

        Assert.Null(RunCheck.ProblemOf(flight.Ghost!, circuit, laps));
        Assert.Contains("gains speed faster than a Draco can",
            RunCheck.ProblemOf(ForgedRuns.HurriedBetween(flight.Ghost!, 55.45, 55.85, 1.05), circuit, laps) ?? "accepted");
    }

    /// <summary>
    /// Samples further apart than the recorder takes them leave room for a flight that the game never made, however gently
    /// they are spread: the same race with every other sample, or every fifth, left out is refused.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_run_sampled_more_sparsely_than_the_game_samples_is_refused(int every)
    {
        var run = PackagedRun.All().Single(run => run.Name == "backend/tournament/1/ghost6.xml");
        var ghost = XElement.Parse(run.Ghost);
        foreach (var name in new[] { "t", "p", "r" })
            ghost.Elements(name).Where((_, index) => index % every != 0 && index != ghost.Elements(name).Count() - 1).Remove();

        Assert.Null(RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps, run.IsPackaged));
        Assert.Contains("apart, where the game takes one every 0.05 s",
            RunCheck.ProblemOf(ghost.ToString(), run.Circuit, run.Laps, run.IsPackaged) ?? "accepted");
    }

    /// <summary>
    /// The computer pilots' ghosts were baked at a pace of their own, above some ships' top speed: that pace bounds only
    /// their own ghosts. The same text sent by a player flies faster than its ship can.
    /// </summary>
    [Fact]
    public void Only_a_packaged_ghost_flies_at_the_pace_that_the_computer_pilots_were_baked_at()
    {
        var run = PackagedRun.All().Single(run => run.Name == "backend/tournament/2/ghost1.xml");
        Assert.Null(RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps, packaged: true));
        Assert.Contains("faster than a LynX can", RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps) ?? "accepted");
    }

    /// <summary>
    /// A ship that falls off the road keeps what its fall gives it, and the game puts it back once it has been lost long
    /// enough: a fall flown a sixteenth faster through the air, or half a second longer before it is put back, is refused.
    /// The faster fall leaves the road slowly: one that leaves it at the ship's top speed is held to that first.
    /// </summary>
    [Theory]
    [InlineData("faster", "air-jump-off-slow-Volans", "it flies faster in the air than its fall gives it")]
    [InlineData("longer", "fall-game-Mars", "off the road for longer than the game lets a ship be lost")]
    public void A_fall_off_the_road_is_bounded_by_gravity_and_by_the_game_putting_the_ship_back(string forgery, string flown,
        string refusal)
    {
        var fall = FlightFiles.ReadAll(Path.Combine(Repository.Root, "tests", "Backend", "Flights"))
            .Single(flight => flight.Name == flown);
        var ghost = XElement.Parse(fall.Ghost);
        var (times, points) = (ghost.Elements("t").ToList(), ghost.Elements("p").ToList());
        var respawn = Enumerable.Range(1, points.Count - 1).First(sample => Distance(points[sample - 1], points[sample]) > 30);
        var off = Enumerable.Range(0, respawn).First(sample => Axis(points[sample], "y") < Axis(points[0], "y") - 30);
        if (forgery == "faster")
        {
            // Every sample of the fall after its first a sixteenth further from where the ship was then, clear of the road.
            foreach (var point in points.Skip(off + 1).Take(respawn - off - 1))
                foreach (var axis in new[] { "x", "y", "z" })
                    point.SetAttributeValue(axis, Text(Axis(points[off], axis) + 1.0625 * (Axis(point, axis) - Axis(points[off], axis))));
        }
        else
        {
            // The fall goes on for ten samples more, as gravity carries it, and the rest of the race comes that much later.
            var (last, before) = (points[respawn - 1], points[respawn - 2]);
            var turn = ghost.Elements("r").ElementAt(respawn - 1);
            const double step = 0.05, gravity = 60, added = 10 * step;
            var start = Axis(times[respawn - 1], "t");
            foreach (var later in ghost.Elements().Where(element => element.Name == "c" || element.Name == "t").ToList())
                if (Axis(later, "t") > start + step / 2) later.SetAttributeValue("t", Text(Axis(later, "t") + added));
            ghost.Element("tot")!.SetAttributeValue("totT", Text(Axis(ghost.Element("tot")!, "totT") + added));
            var extra = Enumerable.Range(1, 10).SelectMany(sample => new object[]
            {
                new XElement("t", new XAttribute("t", Text(start + sample * step))),
                new XElement("p", new[] { "x", "y", "z" }.Select(axis => new XAttribute(axis, Text(Axis(last, axis)
                    + (Axis(last, axis) - Axis(before, axis)) * sample
                    - (axis == "y" ? gravity * Math.Pow(sample * step, 2) / 2 : 0))))),
                new XElement(turn),
            });
            turn.AddAfterSelf(extra);
        }

        Assert.Null(RunCheck.ProblemOf(fall.Ghost, fall.Circuit, fall.Laps));
        Assert.Contains(refusal, RunCheck.ProblemOf(ghost.ToString(), fall.Circuit, fall.Laps) ?? "accepted");
    }

    /// <summary>
    /// A ship cannot pass through a fence or the road: the same race with a second of it flown in a straight line that cuts
    /// through one, no faster than it was flown, is refused.
    /// </summary>
    [Fact]
    public void A_flight_through_a_wall_or_the_road_is_refused()
    {
        var run = PackagedRun.All().Single(run => run.Name == "backend/tournament/1/ghost6.xml");
        var surfaces = CircuitSurfaces.Of(run.Circuit);
        var ghost = XElement.Parse(run.Ghost);
        var points = ghost.Elements("p").ToList();
        System.Numerics.Vector3 At(int sample) =>
            new((float)Axis(points[sample], "x"), (float)Axis(points[sample], "y"), (float)Axis(points[sample], "z"));
        const int second = 20;
        // Where the line runs on as the ship flew in and out of it, so that only the wall stands in its way, not a turn.
        bool Along(System.Numerics.Vector3 flown, System.Numerics.Vector3 line) =>
            System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(flown), System.Numerics.Vector3.Normalize(line)) > MathF.Cos(MathF.PI / 12f);
        var from = Enumerable.Range(1, points.Count - second - 1).First(sample => (At(sample + second) - At(sample)) is var line
            && surfaces.Cast(At(sample), line, line.Length() - 1) is not null
            && Along(At(sample) - At(sample - 1), line) && Along(At(sample + second + 1) - At(sample + second), line));
        for (var sample = from + 1; sample < from + second; sample++)
        {
            var between = System.Numerics.Vector3.Lerp(At(from), At(from + second), (sample - from) / (float)second);
            foreach (var (axis, value) in new[] { ("x", between.X), ("y", between.Y), ("z", between.Z) })
                points[sample].SetAttributeValue(axis, Text(value));
        }

        Assert.Null(RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps, run.IsPackaged));
        Assert.Contains("it flies through a wall or the road",
            RunCheck.ProblemOf(ghost.ToString(), run.Circuit, run.Laps, run.IsPackaged) ?? "accepted");
    }

    private static double Axis(XElement element, string axis) =>
        double.Parse(element.Attribute(axis)!.Value, CultureInfo.InvariantCulture);

    private static string Text(double value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);

    private static double Distance(XElement one, XElement other) =>
        Math.Sqrt(new[] { "x", "y", "z" }.Sum(axis => Math.Pow(Axis(one, axis) - Axis(other, axis), 2)));

    public static TheoryData<string, string> Forgeries
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (forgery, ghost) in ForgedRuns.Of(TestServer.Run(60))) data.Add(forgery, ghost);
            data.Add("a fifth faster than it was flown", TestServer.Run(53.0662 * 0.8));
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_tournament_run_is_not_stored(string forgery, string ghost)
    {
        Assert.Equal("1", await Stored(TestServer.Run(60), isVoid: false));
        Assert.True("0" == await Stored(ghost, isVoid: false), forgery);
    }

    [Fact]
    public async Task A_void_run_is_stored_only_with_a_time_that_a_ship_could_fly_and_the_game_void()
    {
        Assert.Equal("0", await Stored("""<gh mod="Draco" sk="1" rgb="2"><tot totT="0.001"/></gh>""", isVoid: true));
        Assert.Equal("0", await Stored("""<gh mod="Draco" sk="1" rgb="2"><tot totT="45"/></gh>""", isVoid: true));
        Assert.Equal("1", await Stored("""<gh mod="Draco" sk="1" rgb="2"><tot totT="130"/></gh>""", isVoid: true));
    }

    [Fact]
    public async Task A_league_ghost_a_builders_record_and_a_win_that_no_ship_could_fly_are_refused()
    {
        var (builder, runner) = ((await server.Register()).Identity, (await server.Register()).Identity);
        string[] circuit = [.. builder, "circuit_id=Mine"];
        Task<string?> Upload(string record) => server.Refusal("/gm/create_league_circuit", [.. circuit,
            $"circuit_xml={TestServer.Circuit("Mine").Replace('<', '#')}", $"record={record}", "facebook_id=", "nickname=B"]);
        Task<string?> AttachGhost(string ghost) => server.Refusal("/gm/create_league_ghost", [.. circuit, $"ghost_xml={ghost}"]);

        Assert.Equal("bad circuit", await Upload("0.001"));
        Assert.Null(await Upload("30"));
        Assert.Equal("bad ghost", await AttachGhost(ForgedRuns.Faster(TestServer.Ghost(30), 10)));
        Assert.Equal("bad ghost", await AttachGhost(TestServer.Ghost(22.7))); // a fifth faster than it was flown
        Assert.Equal("bad ghost", await AttachGhost(TestServer.Run(60)));
        Assert.Null(await AttachGhost(TestServer.Ghost(30)));

        var builderId = builder[0].Split('=', 2)[1];
        await server.Data("/gm/create_match", [.. runner, "circuit_name=Mine", $"rival_name={builderId}"]);
        Task<string?> Win(string record) => server.Refusal("/gm/win_match", [.. TestServer.As("me_id", runner),
            $"user_id={builderId}", "score=605", $"record={record}", "circuit_id=Mine", $"ghost_xml={TestServer.Lap(29)}"]);
        // A record that no ship could fly is refused before the lap that it claims is looked at.
        Assert.Equal("no ship flies so fast", await Win("0.001"));
        Assert.Null(await Win("29"));
    }

    private async Task<string?> Stored(string ghost, bool isVoid) =>
        (string?)(await server.Data("/api/tournament/send2", [.. entry, $"xml={ghost}", $"invalid={(isVoid ? 1 : 0)}"]))["stored"];

    /// <summary>The AI's Draco flown round the random circuit drawn at an index from a seed, put back every 4 s.</summary>
    private static (Level Course, Nebrix.Tools.Flight Flight) FlyRandom(ProvingGround ground, int seed, int index)
    {
        var course = RandomCircuits.Draw(ground, index, seed).Last();
        Assert.Equal($"random-{seed}-{index}", course.uniqueId);
        return (course, ground.Fly(course, Naves.Draco, seed: course.uniqueId.Length, respawnEvery: 4));
    }
}
