using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>What a player who edits a real run before sending it could make of it; no ship of the game flies any of them.</summary>
public static partial class ForgedRuns
{
    /// <summary>Where a forged run is sent: as a tournament run, or as a league builder's ghost of its circuit.</summary>
    public enum Sent { TournamentRun, BuildersGhost }

    /// <summary>A forgery of an honest run, which the server must refuse where it takes the honest copy.</summary>
    /// <param name="Honest">The name of the run that it is made from, as <see cref="HonestRun"/> finds it.</param>
    /// <param name="Copy">The honest copy, when it is not the run as it was flown.</param>
    public sealed record Forgery(string Name, Sent As, string Honest, Func<PackagedRun, string> Forge,
        Func<PackagedRun, string>? Copy = null)
    {
        public string HonestCopy(PackagedRun run) => Copy?.Invoke(run) ?? run.Ghost;
    }

    /// <summary>A league win forged from the laps that the server holds, sent by so many runners of their own.</summary>
    public sealed record ForgedWin(string Name, Func<HeldLaps, string> Lap, int Runners = 1);

    /// <summary>The laps that a server holds of a league circuit, which a runner who copies one can get hold of.</summary>
    /// <param name="BuildersGhost">The circuit's ghost, as the server hands it out.</param>
    /// <param name="RunnersLap">Another runner's winning lap.</param>
    /// <param name="PilotsLap">A computer pilot's lap of a league circuit, as the server's seeds hold it.</param>
    public sealed record HeldLaps(string BuildersGhost, string RunnersLap, string PilotsLap);

    /// <summary>
    /// The fastest packaged race of the first tournament circuit, flown by a computer pilot's Saturn in 53.07 s at the
    /// pilots' pace, above a Saturn's top speed: sent as a Mars's, whose top speed and engine fly that pace.
    /// </summary>
    public const string FirstCircuitRace = "backend/tournament/1/ghost1.xml" + FlownAs + "Mars";

    /// <summary>Parts a packaged ghost's path from the ship that it is sent as, when not its own.</summary>
    private const string FlownAs = "@";

    /// <summary>A Harpoon's race of the same circuit, the fastest ship of all.</summary>
    public const string HarpoonRace = "backend/tournament/1/ghost3.xml";

    /// <summary>
    /// A computer pilot's race of the third tournament circuit, whose longest jump comes after another long one, flown by a
    /// Stoner at the pilots' pace, above a Stoner's top speed: sent as a Mars's, whose top speed flies that pace.
    /// </summary>
    public const string ThirdCircuitRace = "backend/tournament/3/ghost1.xml" + FlownAs + "Mars";

    /// <summary>A computer pilot's lap of the first league circuit, flown by a Saturn in 28.47 s.</summary>
    public const string LeagueLap = "backend/league/01/ghost.xml";

    /// <summary>
    /// Flights that a hostile player forges to rank: too few samples, paths through walls and under the road, boosts never
    /// earned, speeds of another ship. Then one for each bound of a ship's flight that only that bound refuses, so that none
    /// can be loosened without a forgery getting through: a respawn, a spin's boost, a landing, a total, a gate's box and
    /// the settling after a respawn, each a little beyond what the game does.
    /// </summary>
    public static IReadOnlyList<Forgery> Limits { get; } =
    [
        new("eight samples: the start and one at each gate", Sent.TournamentRun, FirstCircuitRace,
            run => Sparse(run.Ghost, run.Circuit, 170)),
        new("eight samples in 21.6 s", Sent.TournamentRun, FirstCircuitRace, run => SparseIn(run.Ghost, run.Circuit, 21.6)),
        new("the same eight samples padded to 37,000, near the longest ghost that the server reads", Sent.TournamentRun,
            FirstCircuitRace, run => Padded(Sparse(run.Ghost, run.Circuit, 170), 37_000)),
        new("every 40th sample, at 0.75 of its times", Sent.TournamentRun, HarpoonRace,
            run => Faster(Thinned(run.Ghost, 40), 1 / 0.75)),
        new("a Harpoon straight from gate to gate at 170 u/s", Sent.TournamentRun, HarpoonRace,
            run => Straight(run.Ghost, run.Circuit, 170)),
        new("a Harpoon straight from gate to gate at 175 u/s", Sent.TournamentRun, HarpoonRace,
            run => Straight(run.Ghost, run.Circuit, 175)),
        new("a Harpoon's race at the edge of every limit of a ship in a slipstream, up to 179.7 u/s where its top is 168",
            Sent.TournamentRun, HarpoonRace, run => InSlipstream(run, "Harpoon", 179.7)),
        new("a Saturn at 250 u/s that turns its model over every 7 s", Sent.TournamentRun, FirstCircuitRace,
            run => AlongPath(run.Ghost, "Saturn", 250, spinEvery: 7, setsOff: true)),
        new("a Harpoon at 260 u/s that turns its model over every 7 s", Sent.TournamentRun, HarpoonRace,
            run => AlongPath(run.Ghost, "Harpoon", 260, spinEvery: 7, setsOff: true)),
        new("a dive 440 units under the road and back", Sent.TournamentRun, FirstCircuitRace, run => Dive(run.Ghost, 440)),
        new("off the grid at once at the speed that it had a second in", Sent.TournamentRun, HarpoonRace,
            run => LeftGridAtSpeed(run.Ghost, 1)),
        new("a Harpoon's race by keys at its top speed, 1.025 times as fast", Sent.TournamentRun, "fall-game-Harpoon",
            run => Faster(run.Ghost, 1.025)),
        new("a fall that the game puts back, lost 2 s longer", Sent.TournamentRun, "fall-game-Saturn",
            run => LostLonger(run.Ghost, 2)),
        new("a Saturn at 175 u/s from its first sample", Sent.TournamentRun, FirstCircuitRace,
            run => AlongPath(run.Ghost, "Saturn", 175)),
        new("a Harpoon's race flown by keys said to be a LynX's", Sent.TournamentRun, "fall-game-Harpoon",
            run => FlownBy(run.Ghost, "LynX")),
        new("a lap of five samples as a builder's ghost", Sent.BuildersGhost, LeagueLap, run => Sparse(run.Ghost, run.Circuit, 170)),
        new("a lap of five samples in 6.07 s as a builder's ghost", Sent.BuildersGhost, LeagueLap,
            run => SparseIn(run.Ghost, run.Circuit, 6.07)),
        new("a respawn onto a trigger before the last gate passed", Sent.TournamentRun, "respawns-Draco",
            run => RespawnedEarlier(run.Ghost)),
        new("a respawn onto an earlier trigger than the last passed, after the last gate", Sent.TournamentRun, "respawns-Draco",
            run => RespawnedEarlier(run.Ghost, pastGate: false)),
        new("a turbo strip's top speed held 1.5 s past the strip", Sent.TournamentRun, "turbo-start-Draco",
            run => TurboHeld(run.Ghost, 1.5)),
        // The honest copies spend only half the boost's time at its speed: the whole of it takes a bend faster than a Harpoon turns.
        new("a spin's boost held twice as long", Sent.TournamentRun, HarpoonRace, run => SpinHeld(run.Ghost, SpinSeconds),
            Copy: run => SpinHeld(run.Ghost, SpinSeconds / 2)),
        new("a roll of 200 degrees taken for a spin", Sent.TournamentRun, HarpoonRace, run => SpinHeld(run.Ghost, SpinSeconds / 2, 200),
            Copy: run => SpinHeld(run.Ghost, SpinSeconds / 2)),
        // Taken while every ship was allowed the lean of the ship that leans furthest, 45 degrees each way.
        new("a Harpoon's roll of 260 degrees taken for a spin", Sent.TournamentRun, HarpoonRace,
            run => SpinHeld(run.Ghost, SpinSeconds / 2, 260), Copy: run => SpinHeld(run.Ghost, SpinSeconds / 2)),
        new("two jumps of 170 degrees taken for a spin", Sent.TournamentRun, ThirdCircuitRace,
            run => SpinHeld(run.Ghost, SpinSeconds, 170, andAnother: true), Copy: run => SpinHeld(run.Ghost, SpinSeconds)),
        new("every respawn landing 10 units further on", Sent.TournamentRun, "respawns-Draco", run => LandedAhead(run.Ghost, 10)),
        new("its first respawn landing 8 units further on", Sent.TournamentRun, "respawns-Draco",
            run => LandedAhead(run.Ghost, 8, respawns: 1)),
        new("its total 0.4 s short of its last gate", Sent.TournamentRun, FirstCircuitRace, run => ShortTotal(run.Ghost, 0.4)),
        new("its third gate recorded 10 units beyond it", Sent.TournamentRun, FirstCircuitRace,
            run => GateRecordedBeyond(run.Ghost, run.Circuit, 2, 10)),
        new("hurried while it settles after each respawn", Sent.TournamentRun, "respawns-Draco",
            run => HurriedSettling(run.Ghost, 0.5, 1, 1.15)),
        new("a hop of 1.5 units 0.6 s after its first respawn lands", Sent.TournamentRun, "respawns-Draco",
            run => Hopped(run.Ghost, 0.6, 1.5, respawns: 1)),
        new("1 unit flown by the sample after each respawn lands", Sent.TournamentRun, "respawns-Draco",
            run => SetOffFar(run.Ghost, 1)),
        new("its first three seconds 1.15 times as fast", Sent.TournamentRun, "respawns-Draco",
            run => FasterStart(run.Ghost, 3, 1.15)),
        new("its longest fall 1.045 times as fast", Sent.BuildersGhost, "drops-edge-Corvus", run => HurriedFall(run.Ghost, 1.045)),
        new("a fall that the game puts back, lost 0.3 s longer", Sent.TournamentRun, "fall-game-Saturn",
            run => LostLonger(run.Ghost, 0.3)),
        new("a Harpoon's race cut through a wall, each sample after a face 0.006 behind it", Sent.TournamentRun, HarpoonRace,
            run => ThroughWall(run, 0.006f)),
        new("a Pegasus's race cut through a wall, each sample after a face 0.006 behind it", Sent.TournamentRun,
            SlowestFirstCircuitRace, run => ThroughWall(run, 0.006f)),
        new("a Harpoon's race with a sample 0.006 into the wall beside it", Sent.TournamentRun, HarpoonRace,
            run => IntoWall(run, 0.006f)),
        new("hops of 16 units off the road, rolled 90 degrees a sample up to 720, timed fast", Sent.TournamentRun, HarpoonRace,
            run => Faster(Hops(run.Ghost, 16, rolls: true), 1.1)),
        new("hops of 16 units off the road", Sent.TournamentRun, HarpoonRace, run => Hops(run.Ghost, 16)),
        new("a roll of 500 degrees a second in its longest jump", Sent.TournamentRun, HarpoonRace,
            run => RolledAt(run.Ghost, 500)),
        new("a Draco's full-lock turns by keys, never below 120 u/s once it is up to it", Sent.BuildersGhost, "lock-Draco",
            run => Cornered(run.Ghost, 120)),
        // Its honest copy gains 142.8 to 145.3 u/s in a sample over the crest, as the tube's road pulls it on.
        new("a computer pilot's Draco hurried up to 1.05 times over a crest into a tube", Sent.BuildersGhost, TubeCircuit,
            run => HurriedBetween(run.Ghost, 55.45, 55.85, 1.05)),
        // Taken with the height rule left out: its speed and its way are the Draco's own.
        new("a Draco's fall off the road's edge held level for 1.2 s", Sent.BuildersGhost, "air-jump-off-Draco",
            run => HeldLevel(run.Ghost, 1.2)),
        new("a Harpoon's longest jump flown straight from the ramp's lip to where it lands", Sent.TournamentRun, HarpoonRace,
            StraightAcross),
        new("a Pegasus's longest jump flown straight from the ramp's lip to where it lands", Sent.TournamentRun,
            SlowestFirstCircuitRace, StraightAcross),
        // Taken while brushing a fence in the air let a ship fly as low as it liked until it was back on the road.
        new("a Mars's jump by keys past a fence, flown straight on from the fence to where it lands", Sent.BuildersGhost,
            "air-cut-tournament1-Mars", GrazedAcross),
        // Down the first straights of the traps' circuit: the circuit of the jumps, whose straight the check's own test flies,
        // reaches off the field, so no builder could upload it with its ghost.
        new("on a flat straight, 0.18 of its speed a second gained on top of its engine", Sent.BuildersGhost, "traps-wall-Harpoon",
            run => BentStart(run.Ghost, 1, 2.5, 0.18)),
    ];

    /// <summary>
    /// Wins of a league match whose laps the server already holds, or no ship flies. A held lap retimed, moved everywhere
    /// by one small step, or flown again along its path at the edge of every limit of the check, is still a copy.
    /// </summary>
    public static IReadOnlyList<ForgedWin> Wins { get; } =
    [
        new("the builder's ghost sent back", held => held.BuildersGhost),
        new("the builder's ghost at 0.85 of its times", held => Faster(held.BuildersGhost, 1 / 0.85)),
        new("another runner's winning lap, sent by three runners", held => held.RunnersLap, Runners: 3),
        new("the builder's ghost moved 0.02 sideways", held => Moved(held.BuildersGhost, aside: 0.02f)),
        new("the builder's ghost moved 0.02 sideways, at 0.85 of its times",
            held => Faster(Moved(held.BuildersGhost, aside: 0.02f), 1 / 0.85)),
        new("the builder's ghost moved 0.02 sideways, flown along its path at the edge of every limit",
            held => RiddenLap(Moved(held.BuildersGhost, aside: 0.02f), ShipOf(held.BuildersGhost))),
        new("the packaged lap moved 0.02 sideways", held => Moved(held.PilotsLap, aside: 0.02f)),
        new("the packaged lap moved 0.03 sideways, flown by a Harpoon at the edge of every limit",
            held => RiddenLap(Moved(held.PilotsLap, aside: 0.03f), "Harpoon")),
        new("another runner's winning lap moved 0.02 sideways", held => Moved(held.RunnersLap, aside: 0.02f)),
        new("another runner's winning lap moved 0.05 up", held => Moved(held.RunnersLap, up: 0.05f)),
        new("the builder's ghost moved 3 sideways, along the middle of the wide road, at 0.9 of its times",
            held => Faster(Moved(held.BuildersGhost, aside: 3f), 1 / 0.9)),
        new("a lap of five samples", held => Sparse(held.BuildersGhost, LeagueCircuit, 170)),
        new("a lap of five samples in 6.07 s", held => SparseIn(held.BuildersGhost, LeagueCircuit, 6.07)),
    ];

    /// <summary>A lap of the first league circuit flown again by a ship along its path, as fast as the check lets it.</summary>
    private static string RiddenLap(string lap, string ship) =>
        Ridden(lap, LeagueCircuit, 1, ship) ?? throw new InvalidOperationException($"no {ship} rides the lap at all");

    private static string ShipOf(string ghost) => XElement.Parse(ghost).Attribute("mod")!.Value;

    private static string LeagueCircuit =>
        File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, "backend", "league", "01", "circuit.xml"));

    /// <summary>The folder of the packaged tournament circuit that lays out as a circuit does, if there is one.</summary>
    public static string? PackagedTournament(string circuit) =>
        Directory.GetDirectories(Path.Combine(GameContent.Library.DataFolder, "backend", "tournament")).Order(StringComparer.Ordinal)
            .Where(folder => RunCheck.LayoutOf(File.ReadAllText(Path.Combine(folder, "circuit.xml"))).Triggers
                .SequenceEqual(RunCheck.LayoutOf(circuit).Triggers))
            .Select(Path.GetFileName).FirstOrDefault();

    /// <summary>
    /// A packaged ghost by its path under the data folder, sent as another ship's when the path is followed by
    /// <see cref="FlownAs"/> and the ship's name, or a flight kept in the tests by its name.
    /// </summary>
    public static PackagedRun HonestRun(string name)
    {
        if (name.StartsWith(RandomCircuit, StringComparison.Ordinal)) return FlownByPilot(name);
        if (!name.StartsWith("backend/", StringComparison.Ordinal))
            return FlightFiles.ReadAll(Path.Combine(Repository.Root, "tests", "Backend", "Flights")).Single(run => run.Name == name);
        var (file, ship) = name.Split(FlownAs) is [var packaged, var flownBy] ? (packaged, flownBy) : (name, null);
        var path = Path.Combine(GameContent.Library.DataFolder, file);
        var circuit = File.ReadAllText(Path.Combine(Path.GetDirectoryName(path)!, "circuit.xml"));
        var ghost = File.ReadAllText(path);
        return new PackagedRun(name, ship is null ? ghost : FlownBy(ghost, ship), circuit,
            file.Contains("/tournament/", StringComparison.Ordinal) ? 2 : 1);
    }

    /// <summary>
    /// A random circuit that the editor would allow, drawn as "tool runs --fly" draws them, whose ramp into a tube sends the
    /// computer pilot's Draco over a crest where the tube's road pulls it on harder than gravity.
    /// </summary>
    public const string TubeCircuit = RandomCircuit + "1-12";

    /// <summary>Names a random circuit by the seed and the count of circuits drawn with it, of which it is the last.</summary>
    private const string RandomCircuit = "random-";

    /// <summary>How often the computer pilot is put back onto the road, as "tool runs --fly --respawn 4" puts it back.</summary>
    private const float PutBackEvery = 4f;

    /// <summary>The computer pilot's Draco's race of a random circuit, flown headless, put back every few seconds.</summary>
    private static PackagedRun FlownByPilot(string name)
    {
        var drawn = name[RandomCircuit.Length..].Split('-').Select(number => int.Parse(number, CultureInfo.InvariantCulture)).ToList();
        using var folder = new ScratchFolder();
        using var game = new SimulatedGame(new LaunchOptions(folder.Path));
        var ground = new ProvingGround(game);
        var course = RandomCircuits.Draw(ground, drawn[1], drawn[0]).Last();
        var flight = ground.Fly(course, Naves.Draco, seed: course.uniqueId.Length, PutBackEvery);
        return new PackagedRun(name, flight.Ghost ?? throw new InvalidOperationException($"The computer pilot does not finish {name}."),
            PackagedRun.CircuitOf(course), flight.LapTimes.Length);
    }

    public static IEnumerable<(string Forgery, string Ghost)> Of(string honest) =>
    [
        ("standing at the start", Forge(honest, ghost => Each(ghost, "p", p => CopyPoint(p, ghost.Element("p")!)))),
        ("played ten times too fast", Faster(honest, 10)),
        ("0.001 s over the whole ghost", Forge(honest, ghost => ghost.Element("tot")!.SetAttributeValue("totT", "0.001"))),
        ("its gates a second late", Forge(honest, ghost => Each(ghost, "c", c => Shift(c, "t", time => time + 1)))),
        ("a gate left out", Forge(honest, ghost => ghost.Elements("c").Skip(3).First().Remove())),
        ("a jump from a quarter of the way round to the finish", Forge(honest, ghost => Each(ghost, "p",
            p => CopyPoint(p, ghost.Elements("p").Last()), skip: ghost.Elements("p").Count() / 4))),
    ];

    /// <summary>The same run, at first as it was flown and ever faster, to be played at its end so many times faster.</summary>
    public static string EverFaster(string honest, double times) => Warped(honest, (time, total) =>
        time - (1 - 1 / times) * time * time / (2 * total));

    /// <summary>The same run, with its first seconds played so many times faster and the rest as it was flown.</summary>
    /// <summary>
    /// A run's path timed at the edge of every limit that the check would set a ship flying in a slipstream, which the game
    /// gives only to a computer pilot, up to a speed: a player's ship in a slipstream all race.
    /// </summary>
    public static string InSlipstream(PackagedRun run, string ship, double fastest) =>
        Ridden(run.Ghost, run.Circuit, run.Laps, ship, slipstream: true, fastest: fastest)
            ?? throw new InvalidOperationException($"The check lets a {ship} in a slipstream no further along {run.Name}.");

    public static string FasterStart(string honest, double seconds, double times) => Warped(honest, (time, _) =>
        time <= seconds ? time / times : seconds / times + (time - seconds));

    /// <summary>
    /// The same run, from so many seconds after the start along its path as if the road under it bent all the way, its
    /// springs gaining it a share of its speed each second on top of what its engine gives, for so many seconds more; then
    /// slowing as drag slows it until it flies on as it did.
    /// </summary>
    public static string BentStart(string honest, double from, double seconds, double share)
    {
        var run = Run.Of(honest);
        var ship = ShipHandling.All.Single(each => each.Name == ShipOf(honest));
        var path = new Line(Flight(run));
        var start = run.Samples[0].Time + from;
        var samples = run.Samples.Where(sample => sample.Time <= start).ToList();
        var (time, arc) = (samples[^1].Time, path.ArcAt(samples[^1].Time));
        var speed = Vector3.Distance(samples[^2].Point, samples[^1].Point) / (samples[^1].Time - samples[^2].Time);
        // Each sample exactly as far along the straight as the speed takes it, so that the gain is not lost in the rounding.
        var pressed = new List<(double Arc, double Time)> { (arc, time) };
        while (time < start + seconds)
        {
            speed += (ship.Thrust * (1 - speed / ship.Speed) + share * speed) * Step;
            (arc, time) = (arc + speed * Step, Math.Round(time + Step, 5));
            samples.Add(path.At(arc) with { Time = time });
            pressed.Add((arc, time));
        }
        var flown = path.Fly(arc, time, (_, along) => speed = Math.Max(path.SpeedAt(along), speed * (1 - ship.Drag * Step)));
        var times = new Flown([], [.. pressed, .. flown.Arcs.Skip(1)]);
        var gates = run.Gates.Select(gate => gate <= pressed[0].Time ? gate : times.TimeAt(path.ArcAt(gate))).ToList();
        return run.With([.. samples, .. flown.Samples], gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>
    /// The same run set off so many seconds after the go, and every time after it that much later: a forgery aimed at a
    /// later limit whose start, so late, is one that a ship's engine could fly.
    /// </summary>
    public static string SetOffLate(string forged, double seconds) => Forge(forged, ghost =>
    {
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c"))) Shift(element, "t", time => time + seconds);
        Shift(ghost.Element("tot")!, "totT", time => time + seconds);
    });

    /// <summary>
    /// The same race off the grid along its path from the go, its engine thrusting so many times as hard as its ship's
    /// does, fading towards its top speed, for so many seconds; then slowing as drag slows it until it flies on as it did.
    /// </summary>
    public static string GridStart(string honest, double thrust, double seconds)
    {
        var run = Run.Of(honest);
        var ship = ShipHandling.All.Single(each => each.Name == ShipOf(honest));
        var path = new Line(Flight(run));
        var (speed, arc, time) = (0.0, 0.0, run.Samples[0].Time);
        var samples = new List<Sample> { run.Samples[0] };
        var pressed = new List<(double Arc, double Time)> { (arc, time) };
        while (time < seconds && arc < path.Length)
        {
            // A sample's worth of physics steps, each thrusting and then moving the ship on at its new speed.
            for (var step = 0; step < Steps; step++)
            {
                speed += thrust * ship.Thrust * (1 - speed / ship.Speed) * Step / Steps;
                arc += speed * Step / Steps;
            }
            time = Math.Round(time + Step, 5);
            samples.Add(path.At(arc) with { Time = time });
            pressed.Add((arc, time));
        }
        var flown = path.Fly(arc, time, (_, along) => speed = Math.Max(path.SpeedAt(along), speed * (1 - ship.Drag * Step)));
        var times = new Flown([], [.. pressed, .. flown.Arcs.Skip(1)]);
        var gates = run.Gates.Select(gate => times.TimeAt(path.ArcAt(gate))).ToList();
        return run.With([.. samples, .. flown.Samples], gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>The same run, with one gate recorded so many seconds late.</summary>
    public static string GateLate(string honest, int gate, double seconds) => Forge(honest, ghost =>
        Shift(ghost.Elements("c").ElementAt(gate), "t", time => time + seconds));

    /// <summary>
    /// A two-lap run that flies its first lap, then "respawns" onto each gate of the second in turn, standing for a sample
    /// where the game puts a ship that respawns onto the gate nearest to where it passed that gate in the first lap.
    /// </summary>
    public static string RespawnedOntoGates(string honest, string circuit)
    {
        var run = Run.Of(honest);
        var laid = RunCheck.LayoutOf(circuit).Triggers.Where(trigger => trigger.IsGate).ToList();
        var lap = run.Gates.Count / 2;
        var flown = run.Samples.TakeWhile(sample => sample.Time <= run.Gates[lap]).ToList();
        var gates = run.Gates.Take(lap + 1).ToList();
        var time = flown[^1].Time;
        foreach (var passed in run.Gates.Skip(1).Take(lap))
        {
            var there = run.Samples.First(sample => sample.Time >= passed);
            var gate = laid.MinBy(trigger => Vector3.Distance(trigger.Position, there.Point))!;
            var spot = there with { Point = gate.Position + gate.Up * RespawnHeight + gate.Forward * RespawnAhead };
            gates.Add(time += Step);
            flown.Add(spot with { Time = time });
            flown.Add(spot with { Time = time += Step });
        }
        return run.With(flown, gates, gates[^1]);
    }

    /// <summary>
    /// A run that, a few samples after its second gate, "respawns" onto where it passed that gate and flies on from there
    /// at once at the speed that it had, as if no respawn stopped it.
    /// </summary>
    public static string SetOffAtOnce(string honest)
    {
        var run = Run.Of(honest);
        var passed = run.Samples.FindIndex(sample => sample.Time >= run.Gates[1]);
        var before = run.Samples.Take(passed + 4).ToList();
        var late = before[^1].Time + Step - run.Samples[passed].Time;
        var after = run.Samples.Skip(passed).Select(sample => sample with { Time = sample.Time + late });
        var gates = run.Gates.Select((gate, index) => index > 1 ? gate + late : gate).ToList();
        return run.With([.. before, .. after], gates, run.Total + late);
    }

    /// <summary>
    /// The same run, every sample moved by the same step: so far level across the way that the run sets off, to its right,
    /// and so far up.
    /// </summary>
    public static string Moved(string honest, float aside = 0, float up = 0)
    {
        var run = Run.Of(honest);
        var ahead = run.Samples.First(sample => Vector3.Distance(sample.Point, run.Samples[0].Point) > 1).Point - run.Samples[0].Point;
        var right = Vector3.Normalize(new Vector3(ahead.Z, 0, -ahead.X));
        return Moved(honest, (_, _) => right * aside + Vector3.UnitY * up);
    }

    /// <summary>The same run, each sample moved by the step given for its place in the run and its time, both from 0 to 1.</summary>
    public static string Moved(string honest, Func<int, double, Vector3> by)
    {
        var run = Run.Of(honest);
        var last = run.Samples[^1].Time;
        return run.With(run.Samples.Select((sample, index) => sample with
        {
            Point = sample.Point + by(index, last > 0 ? sample.Time / last : 0),
        }), run.Gates, run.Total);
    }

    /// <summary>The same run, said to be flown by another ship.</summary>
    public static string FlownBy(string honest, string ship) => Forge(honest, ghost => ghost.SetAttributeValue("mod", ship));

    /// <summary>
    /// The largest k, in hundredths, for which the run with every time multiplied by k, sampled again as the game samples,
    /// is refused, and why: how near to the fastest that the check takes the run really is.
    /// </summary>
    public static (double K, string? Problem) MildestRefused(PackagedRun run)
    {
        for (var hundredths = 99; hundredths > 0; hundredths--)
        {
            var forged = Faster(run.Ghost, 100.0 / hundredths);
            if (RunCheck.ProblemOf(forged, run.Circuit, run.Laps, run.IsPackaged) is { } problem) return (hundredths / 100.0, problem);
        }
        return (0, null);
    }

    /// <summary>The same run, played so many times faster.</summary>
    public static string Faster(string honest, double times) => Resampled(Forge(honest, ghost =>
    {
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c"))) Shift(element, "t", time => time / times);
        Shift(ghost.Element("tot")!, "totT", time => time / times);
    }));

    /// <summary>
    /// A run whose times were changed, sampled again as the game samples, one every <see cref="Step"/>, between its first
    /// sample and its last: only its flight gives it away.
    /// </summary>
    public static string Resampled(string warped)
    {
        var run = Run.Of(warped);
        var (samples, resampled, next) = (run.Samples, new List<Sample> { run.Samples[0] }, 1);
        for (var step = 1; Math.Round(step * Step, 5) is var time && time < samples[^1].Time - Rounding; step++)
        {
            while (samples[next].Time < time) next++;
            var (from, to) = (samples[next - 1], samples[next]);
            var share = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
            // Across the game's own jumps, a respawn or the finish's to the start, the ship is on one side or the other.
            if (Vector3.Distance(from.Point, to.Point) > Jump) share = Math.Round(share);
            resampled.Add(Between(from, to, share) with { Time = time });
        }
        resampled.Add(samples[^1]);
        return run.With(resampled, run.Gates, run.Total);
    }

    /// <summary>Further than any ship flies between two samples.</summary>
    private const double Jump = 30;

    /// <summary>How far apart the game's times may seem, written to three decimals.</summary>
    private const double Rounding = 1e-3;

    /// <summary>
    /// Only the first sample and one where the run passed each gate, as far apart in time as the longest leg between them
    /// takes at so many units a second.
    /// </summary>
    public static string Sparse(string honest, string circuit, double speed)
    {
        var corners = Corners(Run.Of(honest), circuit);
        return Sparse(honest, corners, corners.Zip(corners.Skip(1), (from, to) => Vector3.Distance(from.Point, to.Point)).Max() / speed);
    }

    /// <summary>The same samples as <see cref="Sparse(string, string, double)"/>, spread evenly over so many seconds.</summary>
    public static string SparseIn(string honest, string circuit, double seconds)
    {
        var corners = Corners(Run.Of(honest), circuit);
        return Sparse(honest, corners, seconds / (corners.Count - 1));
    }

    private static string Sparse(string honest, List<Sample> corners, double apart)
    {
        var samples = corners.Select((corner, index) => corner with { Time = index * apart }).ToList();
        var gates = samples.Skip(1).Select(sample => sample.Time).ToList();
        return Run.Of(honest).With(samples, gates, gates[^1]);
    }

    /// <summary>The same samples with more put in between on the straight line from each to the next, so many in all.</summary>
    public static string Padded(string ghost, int samples)
    {
        var run = Run.Of(ghost);
        var between = (int)Math.Ceiling((samples - run.Samples.Count) / (double)(run.Samples.Count - 1));
        var padded = run.Samples.Zip(run.Samples.Skip(1), (from, to) => Enumerable.Range(0, between + 1).Select(step =>
            Between(from, to, step / (double)(between + 1)))).SelectMany(leg => leg).Append(run.Samples[^1]);
        return run.With(padded, run.Gates, run.Total);
    }

    /// <summary>Every so many samples of the run, and its last.</summary>
    public static string Thinned(string honest, int every)
    {
        var run = Run.Of(honest);
        var kept = run.Samples.Where((_, index) => index % every == 0 || index == run.Samples.Count - 1);
        return run.With(kept, run.Gates, run.Total);
    }

    /// <summary>
    /// From the start straight to where the run passed each gate in turn, a sample as often as the game takes one, setting
    /// off as a ship does.
    /// </summary>
    public static string Straight(string honest, string circuit, double speed)
    {
        var run = Run.Of(honest);
        var line = new Line(Corners(run, circuit));
        var flown = line.Fly(0, 0, (time, _) => SettingOff(speed, time));
        var gates = line.Corners.Skip(1).Select(corner => flown.TimeAt(corner)).ToList();
        return run.With(flown.Samples, gates, gates[^1]);
    }

    /// <summary>
    /// The run's own path flown at so many units a second by a ship of that name, from its first sample or once it has set
    /// off as a ship does, its model turned over about its length for one sample every so many seconds when asked.
    /// </summary>
    public static string AlongPath(string honest, string ship, double speed, double spinEvery = double.PositiveInfinity,
        bool setsOff = false)
    {
        var run = Run.Of(honest);
        var path = new Line(Flight(run));
        var flown = path.Fly(0, 0, (time, _) => setsOff ? SettingOff(speed, time) : speed);
        var samples = flown.Samples.Select(sample =>
            Math.Floor((sample.Time - Step) / spinEvery) != Math.Floor((sample.Time - 2 * Step) / spinEvery) && sample.Time > Step
                ? sample with { Turn = sample.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ToRadians(170)) }
                : sample);
        var gates = run.Gates.Select(gate => flown.TimeAt(path.ArcAt(gate))).ToList();
        run.Ghost.SetAttributeValue("mod", ship);
        return run.With([run.Samples[0], .. samples], gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>
    /// The run's own path, flown as it flew it, but once it has first come up to so many units a second never slower: it
    /// takes every bend after that at that speed, as no ship steers.
    /// </summary>
    public static string Cornered(string honest, double speed)
    {
        var run = Run.Of(honest);
        var path = new Line(Flight(run));
        // The speed at which the run flew on over the next few units of its path.
        double Own(double arc)
        {
            var from = Math.Max(0, Math.Min(arc, path.Length - 5));
            return 5 / Math.Max(Step / 10, path.At(from + 5).Time - path.At(from).Time);
        }
        var up = false;
        var flown = path.Fly(0, 0, (_, arc) => (up |= Own(arc) >= speed) ? Math.Max(Own(arc), speed) : Own(arc));
        var gates = run.Gates.Select(gate => flown.TimeAt(path.ArcAt(gate))).ToList();
        return run.With([run.Samples[0], .. flown.Samples], gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>
    /// Between the two gates farthest apart in time, the ship falls as a ship off the road falls until it is so far under
    /// the road, and climbs back up as fast, while it flies on over the road's path as it did.
    /// </summary>
    public static string Dive(string honest, double depth)
    {
        var run = Run.Of(honest);
        var (before, after) = run.Gates.Zip(run.Gates.Skip(1)).MaxBy(gap => gap.Second - gap.First);
        var half = Math.Sqrt(2 * depth / Gravity);
        var from = (before + after) / 2 - half;
        double Drop(double time)
        {
            var fallen = half - Math.Abs(time - from - half);
            return fallen <= 0 ? 0 : Gravity / 2 * fallen * fallen;
        }
        var samples = run.Samples.Select(sample => sample with { Point = sample.Point - Vector3.UnitY * (float)Drop(sample.Time) });
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>The ship falls on as it fell for so many seconds more before it is put back, as the game never waits.</summary>
    public static string LostLonger(string honest, double seconds)
    {
        var run = Run.Of(honest);
        var landing = Respawns(run).First();
        var (last, before) = (run.Samples[landing - 1], run.Samples[landing - 2]);
        var velocity = (last.Point - before.Point) / (float)(last.Time - before.Time);
        var fall = new List<Sample>();
        var (point, time) = (last.Point, last.Time);
        for (var step = 0; step < Math.Round(seconds / Step); step++)
        {
            velocity -= Vector3.UnitY * (float)(Gravity * Step);
            (point, time) = (point + velocity * Step, time + Step);
            fall.Add(last with { Time = time, Point = point });
        }
        var late = time - last.Time;
        return run.With([.. run.Samples.Take(landing), .. fall, .. run.Samples.Skip(landing).Select(sample => sample with
            { Time = sample.Time + late })], run.Gates.Select(gate => gate > last.Time ? gate + late : gate), run.Total + late);
    }

    /// <summary>
    /// At a respawn after a gate that it passed since its first respawn, the ship lands where it landed at that first one,
    /// onto an earlier trigger than the last that it passed, and flies on as it flew from there; the gates that it passes
    /// again are not recorded again. Unless <paramref name="pastGate"/>, the respawn is the first that lands on a later
    /// trigger than the one before it with no gate passed between them, and lands where that one before landed.
    /// </summary>
    public static string RespawnedEarlier(string honest, bool pastGate = true)
    {
        var run = Run.Of(honest);
        var landings = Respawns(run).ToList();
        bool GateBetween(int from, int to) => run.Gates.Any(gate => gate > run.Samples[from].Time && gate < run.Samples[to].Time);
        var (earlier, later) = pastGate
            ? (landings[0], landings.First(landing => GateBetween(landings[0], landing)))
            : landings.Zip(landings.Skip(1)).First(pair => !GateBetween(pair.First, pair.Second)
                && Vector3.Distance(run.Samples[pair.First].Point, run.Samples[pair.Second].Point) > ApartTriggers);
        var first = run.Samples[earlier].Time;
        var late = run.Samples[later].Time - first;
        var again = run.Samples.Skip(earlier).Select(sample => sample with { Time = sample.Time + late });
        var gates = run.Gates.Where(gate => gate < first + late).Concat(run.Gates.Where(gate => gate >= first + late)
            .Select(gate => gate + late));
        return run.With([.. run.Samples.Take(later), .. again], gates, run.Total + late);
    }

    /// <summary>Further apart than two landings on one trigger lie.</summary>
    private const float ApartTriggers = 20f;

    /// <summary>
    /// At each respawn the ship has flown so many units along its path by the sample after it landed, as if it set off at
    /// once; it flies on as it did.
    /// </summary>
    public static string SetOffFar(string honest, double distance, int respawns = int.MaxValue)
    {
        var run = Run.Of(honest);
        var path = new Line(run.Samples);
        var arcs = path.Corners.ToList();
        var samples = run.Samples.ToList();
        foreach (var landing in Respawns(run).Take(respawns).Where(landing => landing + 2 < samples.Count))
        {
            var arc = Math.Min(arcs[landing] + distance, (arcs[landing + 1] + arcs[landing + 2]) / 2);
            if (arc > arcs[landing + 1]) samples[landing + 1] = path.At(arc) with { Time = samples[landing + 1].Time };
        }
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>
    /// So many seconds after each respawn lands, the ship hops so many units up within a sample, as its springs give back a
    /// landing, and sinks back onto its path over the next two.
    /// </summary>
    public static string Hopped(string honest, double after, double height, int respawns = int.MaxValue)
    {
        var run = Run.Of(honest);
        var samples = run.Samples.ToList();
        foreach (var landing in Respawns(run).Take(respawns))
        {
            var at = samples.FindIndex(landing, sample => sample.Time >= run.Samples[landing].Time + after);
            for (var step = 0; at >= 0 && step < 3 && at + step < samples.Count - 1; step++)
                samples[at + step] = samples[at + step] with
                { Point = samples[at + step].Point + Vector3.UnitY * (float)(height * (3 - step) / 3) };
        }
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>
    /// The run's path lifted so many units for 0.9 s of every 1.2 s, or as asked, from the end of the first, rising and
    /// sinking smoothly, and when asked rolled 90 degrees a sample in each hop, up to 720.
    /// </summary>
    public static string Hops(string honest, double height, bool rolls = false, double seconds = 0.9, double every = 1.2)
    {
        var run = Run.Of(honest);
        var samples = run.Samples.Select((sample, index) =>
        {
            var into = sample.Time % every;
            if (sample.Time < every || into >= seconds) return sample;
            var rolled = rolls ? Math.Min(720, 90 * Math.Floor(into / Step)) : 0;
            return sample with
            {
                Point = sample.Point + Vector3.UnitY * (float)(height * Math.Sin(Math.PI * into / seconds)),
                Turn = sample.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ToRadians(rolled)),
            };
        });
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>The ship rolls at so many degrees a second through its longest jump, from its take-off, up to 720.</summary>
    public static string RolledAt(string honest, double degreesPerSecond)
    {
        var run = Run.Of(honest);
        var (first, last) = LongestJump(run);
        var from = run.Samples[first].Time;
        var samples = run.Samples.Select((sample, index) => index < first || index > last ? sample
            : sample with { Turn = sample.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                ToRadians(Math.Min(720, degreesPerSecond * (sample.Time - from)))) });
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>
    /// Down on the road, from a time, the ship's model rolls all the way round in so many seconds, as though it were in the
    /// air, and then flies as a spin's boost would let it: the flight over the next two seconds played up to a fifth faster.
    /// </summary>
    public static string RolledOnRoad(string honest, double from, double seconds)
    {
        var run = Run.Of(honest);
        var samples = run.Samples.Select(sample => sample.Time < from || sample.Time > from + seconds ? sample
            : sample with { Turn = sample.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                ToRadians(360 * (sample.Time - from) / seconds)) });
        return HurriedBetween(run.With(samples, run.Gates, run.Total), from + seconds, from + seconds + 2, 1.2);
    }

    /// <summary>The ship's longest fall played so many times faster, sampled again as the game samples.</summary>
    public static string HurriedFall(string honest, double times)
    {
        var run = Run.Of(honest);
        var (first, last) = LongestJump(run);
        var (from, to) = (run.Samples[first].Time, run.Samples[last].Time);
        return Warped(honest, (time, _) => time <= from ? time
            : time <= to ? from + (time - from) / times : from + (to - from) / times + (time - to));
    }

    /// <summary>
    /// Each respawn, of the first so many, lands so many units further on than the game put the ship, and the ship draws back
    /// onto its own path over the two seconds after the first.
    /// </summary>
    public static string LandedAhead(string honest, double distance, int respawns = int.MaxValue)
    {
        var run = Run.Of(honest);
        var samples = run.Samples.ToList();
        foreach (var landing in Respawns(run).Take(respawns))
        {
            var (landed, at) = (run.Samples[landing].Point, run.Samples[landing].Time);
            var off = run.Samples.Skip(landing).FirstOrDefault(sample => Vector3.Distance(sample.Point, landed) > 5);
            if (off is null) continue;
            var ahead = Vector3.Normalize(off.Point - landed) * (float)distance;
            for (var sample = landing; sample < samples.Count && samples[sample].Time < at + 3; sample++)
            {
                var share = (1 + Math.Cos(Math.PI * Math.Clamp(samples[sample].Time - at - 1, 0, 2) / 2)) / 2;
                samples[sample] = samples[sample] with { Point = samples[sample].Point + ahead * (float)share };
            }
        }
        return run.With(samples, run.Gates, run.Total);
    }

    /// <summary>The same run with a total so many seconds shorter than the time of its last gate.</summary>
    public static string ShortTotal(string honest, double seconds)
    {
        var run = Run.Of(honest);
        return run.With(run.Samples, run.Gates, run.Gates[^1] - seconds);
    }

    /// <summary>
    /// One gate recorded where the ship had flown on past the gate's trigger by a sample's flight and so many units more.
    /// </summary>
    public static string GateRecordedBeyond(string honest, string circuit, int gate, double beyond)
    {
        var run = Run.Of(honest);
        var path = new Line(Flight(run));
        var passed = path.At(path.ArcAt(run.Gates[gate]));
        var trigger = RunCheck.LayoutOf(circuit).Triggers.Where(trigger => trigger.IsGate)
            .MinBy(trigger => Vector3.Distance(trigger.Position, passed.Point))!;
        var flight = path.SpeedAt(path.ArcAt(run.Gates[gate])) * Step;
        var time = run.Gates[gate];
        while (Math.Abs(Vector3.Dot(path.At(path.ArcAt(time)).Point - trigger.Position, trigger.Forward)) < flight + beyond)
            time += 0.001;
        var gates = run.Gates.ToList();
        gates[gate] = time;
        return run.With(run.Samples, gates, run.Total);
    }

    /// <summary>
    /// The flight between two times of the run played faster, smoothly up to so many times faster halfway and back, and
    /// sampled again as the game samples.
    /// </summary>
    public static string HurriedBetween(string honest, double from, double to, double times) => Warped(honest,
        (time, _) => time - Saved((from, to), time, times));

    /// <summary>
    /// The run flown between two of its times at a share of the speed that its drops would give a ship falling freely from
    /// its top speed, wherever that is faster than the run flew: each drop's speed carried on less its ship's drag, and
    /// sampled again as the game samples.
    /// </summary>
    public static string FallenFreely(string honest, double from, double to, double top, double gravity, double drag, double share = 1)
    {
        var run = Run.Of(honest);
        var (samples, times, carried) = (run.Samples, new List<double> { run.Samples[0].Time }, 0.0);
        for (var sample = 1; sample < samples.Count; sample++)
        {
            var (before, after) = (samples[sample - 1], samples[sample]);
            var (distance, seconds) = (Vector3.Distance(before.Point, after.Point), after.Time - before.Time);
            var flown = seconds > 0 ? distance / seconds : 0;
            var fallen = Math.Sqrt(Math.Max(0, Math.Max(carried, top) * Math.Max(carried, top) + 2 * gravity * (before.Point.Y - after.Point.Y)));
            if (distance > Jump || before.Time < from || after.Time > to || !(share * fallen > flown))
            {
                carried = distance > Jump ? 0 : flown;
                times.Add(times[^1] + seconds);
                continue;
            }
            var faster = distance / (share * fallen);
            times.Add(times[^1] + faster);
            carried = fallen * Math.Exp(-drag * faster);
        }
        var honestTimes = samples.Select(sample => sample.Time).ToList();
        double Warp(double time)
        {
            var at = honestTimes.BinarySearch(time) is var found && found >= 0 ? found : Math.Max(1, Math.Min(~found, honestTimes.Count - 1));
            if (found >= 0) return times[at];
            var (was, next) = (honestTimes[at - 1], honestTimes[at]);
            var part = next > was ? Math.Clamp((time - was) / (next - was), 0, 1) : 1;
            return times[at - 1] + part * (times[at] - times[at - 1]) + Math.Max(0, time - honestTimes[^1]);
        }
        return Warped(honest, (time, _) => Warp(time));
    }

    /// <summary>The time saved up to a moment of a window, where the flight runs faster by a share that rises and falls as a wave.</summary>
    private static double Saved((double From, double To) window, double time, double times)
    {
        const int Slices = 50;
        var (length, until) = (window.To - window.From, Math.Clamp(time, window.From, window.To) - window.From);
        return Enumerable.Range(0, Slices).Sum(slice =>
        {
            var at = (slice + 0.5) * until / Slices;
            var faster = 1 + (times - 1) * Math.Pow(Math.Sin(Math.PI * at / length), 2);
            return (1 - 1 / faster) * until / Slices;
        });
    }

    /// <summary>
    /// After each respawn, the flight between so many seconds after landing and so many more is played faster, smoothly up
    /// to so many times faster in the middle of that time and back.
    /// </summary>
    public static string HurriedSettling(string honest, double from, double to, double times)
    {
        var run = Run.Of(honest);
        var windows = Respawns(run).Select(landing => run.Samples[landing].Time).Select(at => (From: at + from, To: at + to)).ToList();
        double Hurried(double time) => time - windows.Sum(window => Saved(window, time, times));
        return run.With(run.Samples.Select(sample => sample with { Time = Hurried(sample.Time) }), run.Gates.Select(Hurried),
            Hurried(run.Total));
    }

    /// <summary>
    /// The ship rolls so many degrees, all the way round unless told, in its longest jump (and in the longest before it, when
    /// asked), and from that landing gains speed as a Harpoon's engine gives it
    /// under a spin's boost for so many seconds, then loses it to the road's drag until it is back at the speed that it
    /// had.
    /// </summary>
    public static string SpinHeld(string honest, double seconds, double degrees = 360, bool andAnother = false)
    {
        var run = Run.Of(honest);
        var longest = LongestJump(run);
        (int First, int Last)[] rolled = andAnother
            ? [Jumps(run).Where(jump => jump.Last < longest.First).MaxBy(jump => jump.Last - jump.First), longest]
            : [longest];
        var last = rolled.Max(jump => jump.Last);
        var samples = run.Samples.Select((sample, index) => rolled.Where(jump => index >= jump.First && index <= jump.Last)
            .Select(jump => sample with { Turn = sample.Turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                ToRadians(degrees * (index - jump.First) / (jump.Last - jump.First))) })
            .DefaultIfEmpty(sample).First()).ToList();

        var path = new Line(Flight(run with { Samples = samples }));
        var (landedAt, landedArc) = (samples[last + 1].Time, path.ArcAt(samples[last + 1].Time));
        var speed = path.SpeedAt(landedArc);
        var flown = path.Fly(landedArc, landedAt, (time, arc) => speed = time - landedAt < seconds
            ? speed + Harpoon.Thrust * (1 - speed / (Harpoon.Speed * SpinFactor)) * Step
            : Math.Max(path.SpeedAt(arc), speed * (1 - Harpoon.Drag * Step)));
        var gates = run.Gates.Select(gate => gate <= landedAt ? gate : flown.TimeAt(path.ArcAt(gate))).ToList();
        return run.With([.. samples.Take(last + 2), .. flown.Samples], gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>
    /// The same race, off the grid at once at the speed that it had so many seconds after the start, and at that speed along
    /// its path until it had flown as fast, then on as it did.
    /// </summary>
    public static string LeftGridAtSpeed(string honest, double seconds)
    {
        var run = Run.Of(honest);
        var path = new Line(Flight(run));
        var start = run.Samples[0].Time;
        var launched = path.ArcAt(start + seconds);
        var speed = path.SpeedAt(launched);
        var flown = path.Fly(0, start, (_, arc) => arc < launched ? Math.Max(speed, path.SpeedAt(arc)) : path.SpeedAt(arc));
        var gates = run.Gates.Select(gate => flown.TimeAt(path.ArcAt(gate))).ToList();
        return run.With(flown.Samples, gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>
    /// From the sample at which the ship flies fastest, on or just past a turbo strip, it keeps that speed for so many
    /// seconds along its path, where the strip lies behind it, then flies on as it did.
    /// </summary>
    public static string TurboHeld(string honest, double seconds)
    {
        var run = Run.Of(honest);
        var samples = run.Samples;
        double SpeedOf(int sample) => Vector3.Distance(samples[sample - 1].Point, samples[sample].Point)
            / Math.Max(samples[sample].Time - samples[sample - 1].Time, 1e-6);
        // Neither a respawn nor the last sample, which may be written a little after the one before.
        var fastest = Enumerable.Range(1, samples.Count - 2)
            .Where(sample => Vector3.Distance(samples[sample - 1].Point, samples[sample].Point) < JumpFlight).MaxBy(SpeedOf);
        var (top, from) = (SpeedOf(fastest), samples[fastest].Time);
        var path = new Line(Flight(run));
        var flown = path.Fly(path.ArcAt(from), from, (time, arc) => time - from < seconds ? top : path.SpeedAt(arc));
        var gates = run.Gates.Select(gate => gate <= from ? gate : flown.TimeAt(path.ArcAt(gate))).ToList();
        return run.With([.. samples.Take(fastest + 1), .. flown.Samples], gates, gates[^1] + run.Total - run.Gates[^1]);
    }

    /// <summary>Between two samples, as the game records them, and the physics steps in that time.</summary>
    private const float Step = 0.05f;
    private const int Steps = 3;

    /// <summary>The game puts a respawned ship this far above its trigger and this far ahead of it.</summary>
    private const float RespawnHeight = 3.33f, RespawnAhead = 2f;

    /// <summary>What a forged ship's engine adds to its speed each second at rest, as the weakest ship's does.</summary>
    private static readonly double Thrust = ShipHandling.All.Min(ship => ship.Thrust);

    /// <summary>How fast a ship off the road falls faster each second.</summary>
    private const double Gravity = 60;

    /// <summary>How long a spin's boost lasts, and how it multiplies the top speed.</summary>
    private const double SpinSeconds = 2, SpinFactor = 1.5;

    /// <summary>A Harpoon's top speed, its thrust at rest, and the share of its speed above the top that the road takes each second.</summary>
    private static readonly ShipHandling Harpoon = ShipHandling.All[(int)Naves.Harpoon];

    /// <summary>Farther than any ship flies between two samples: only a respawn or a jump of the game's covers it.</summary>
    private const float JumpFlight = 50f;

    /// <summary>A ship's speed so many seconds after it set off for a speed, its engine's thrust fading as it nears it.</summary>
    private static double SettingOff(double speed, double seconds) => speed * (1 - Math.Exp(-Thrust * seconds / speed));

    /// <summary>The first sample, and where the run's path crosses the middle of each gate's trigger as it passes it.</summary>
    private static List<Sample> Corners(Run run, string circuit)
    {
        var path = new Line(Flight(run));
        var triggers = RunCheck.LayoutOf(circuit).Triggers.Where(trigger => trigger.IsGate).ToList();
        return [run.Samples[0], .. run.Gates.Select(gate =>
        {
            var passed = path.ArcAt(gate);
            var trigger = triggers.MinBy(trigger => Vector3.Distance(trigger.Position, path.At(passed).Point))!;
            var across = Enumerable.Range(-100, 201).Select(step => Math.Clamp(passed + step * 0.5, 0, path.Length))
                .MinBy(arc => Math.Abs(Vector3.Dot(path.At(arc).Point - trigger.Position, trigger.Forward)));
            return path.At(across) with { Time = gate };
        })];
    }

    /// <summary>
    /// The run's samples, and where it was at its last gate when it passed that after its last sample, as it flew on at the
    /// speed that it had.
    /// </summary>
    private static List<Sample> Flight(Run run)
    {
        var (before, last) = (run.Samples[^2], run.Samples[^1]);
        if (run.Gates[^1] <= last.Time) return run.Samples;
        // As the check reads it: on by the last flight between samples, and by as much again for each sample's time after.
        var on = 1 + (run.Gates[^1] - last.Time) / (last.Time - before.Time);
        return [.. run.Samples, last with { Time = run.Gates[^1], Point = Vector3.Lerp(before.Point, last.Point, (float)(1 + on)) }];
    }

    /// <summary>The samples on which the ship lands after a respawn.</summary>
    private static IEnumerable<int> Respawns(Run run) => Enumerable.Range(1, run.Samples.Count - 1)
        .Where(sample => Vector3.Distance(run.Samples[sample - 1].Point, run.Samples[sample].Point) > JumpFlight);

    /// <summary>The first and last samples of the longest stretch in which the ship falls as it does only off the road.</summary>
    private static (int First, int Last) LongestJump(Run run) =>
        Jumps(run).DefaultIfEmpty().MaxBy(jump => jump.Last - jump.First) is { Last: > 0 } longest
            ? longest
            : throw new InvalidOperationException("The run never leaves the road for long.");

    /// <summary>Each stretch of at least five samples in which the ship falls as it does only off the road, in order.</summary>
    private static List<(int First, int Last)> Jumps(Run run)
    {
        var samples = run.Samples;
        var falling = Enumerable.Range(0, samples.Count).Select(sample =>
        {
            if (sample == 0 || sample == samples.Count - 1) return false;
            var (before, at, after) = (samples[sample - 1], samples[sample], samples[sample + 1]);
            var sinking = (at.Point.Y - before.Point.Y) / (at.Time - before.Time) - (after.Point.Y - at.Point.Y) / (after.Time - at.Time);
            return sinking / ((after.Time - before.Time) / 2) > Gravity / 2;
        }).ToList();
        var (jumps, first) = (new List<(int First, int Last)>(), -1);
        for (var sample = 0; sample <= falling.Count; sample++)
        {
            if (sample < falling.Count && falling[sample])
            {
                if (first < 0) first = sample;
                continue;
            }
            if (first >= 0 && sample - 1 - first >= 5) jumps.Add((first, sample - 1));
            first = -1;
        }
        return jumps;
    }

    private static Sample Between(Sample from, Sample to, double share) => new(from.Time + (to.Time - from.Time) * share,
        Vector3.Lerp(from.Point, to.Point, (float)share), Quaternion.Slerp(from.Turn, to.Turn, (float)share));

    private static float ToRadians(double degrees) => (float)(degrees * Math.PI / 180);

    private static string Warped(string honest, Func<double, double, double> warp) => Resampled(Forge(honest, ghost =>
    {
        var total = double.Parse(ghost.Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c"))) Shift(element, "t", time => warp(time, total));
        Shift(ghost.Element("tot")!, "totT", time => warp(time, total));
    }));

    private static string Forge(string honest, Action<XElement> change)
    {
        var ghost = XElement.Parse(honest);
        change(ghost);
        return ghost.ToString(SaveOptions.DisableFormatting);
    }

    private static void Each(XElement ghost, string name, Action<XElement> change, int skip = 0)
    {
        foreach (var element in ghost.Elements(name).Skip(skip).ToList()) change(element);
    }

    private static void CopyPoint(XElement point, XElement from)
    {
        foreach (var axis in new[] { "x", "y", "z" }) point.SetAttributeValue(axis, from.Attribute(axis)!.Value);
    }

    private static void Shift(XElement element, string attribute, Func<double, double> change) => element.SetAttributeValue(
        attribute, change(double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture))
            .ToString(CultureInfo.InvariantCulture));

    /// <summary>A ghost taken apart into its samples, its gates and its total, to be put together again otherwise.</summary>
    private sealed record Run(XElement Ghost, List<Sample> Samples, List<double> Gates, double Total)
    {
        public static Run Of(string honest)
        {
            var ghost = XElement.Parse(honest);
            var samples = ghost.Elements("t").Zip(ghost.Elements("p"), ghost.Elements("r")).Select(sample => new Sample(
                Number(sample.First, "t"), new Vector3(Float(sample.Second, "x"), Float(sample.Second, "y"), Float(sample.Second, "z")),
                new Quaternion(Float(sample.Third, "x"), Float(sample.Third, "y"), Float(sample.Third, "z"), Float(sample.Third, "w"))))
                .ToList();
            var gates = ghost.Elements("c").Select(gate => Number(gate, "t")).ToList();
            return new Run(ghost, samples, gates, Number(ghost.Element("tot")!, "totT"));
        }

        public string With(IEnumerable<Sample> samples, IEnumerable<double> gates, double total)
        {
            var ghost = new XElement(Ghost.Name, Ghost.Attributes());
            foreach (var sample in samples)
            {
                var (point, turn) = (sample.Point, sample.Turn);
                ghost.Add(new XElement("t", new XAttribute("t", Text(sample.Time))),
                    new XElement("p", new XAttribute("x", Kept(point.X)), new XAttribute("y", Kept(point.Y)),
                        new XAttribute("z", Kept(point.Z))),
                    new XElement("r", new XAttribute("x", Kept(turn.X)), new XAttribute("y", Kept(turn.Y)),
                        new XAttribute("z", Kept(turn.Z)), new XAttribute("w", Kept(turn.W))));
            }
            foreach (var gate in gates) ghost.Add(new XElement("c", new XAttribute("t", Text(gate))));
            ghost.Add(new XElement("tot", new XAttribute("totT", Text(total))));
            return ghost.ToString(SaveOptions.DisableFormatting);
        }

        private static double Number(XElement element, string attribute) =>
            double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture);

        private static float Float(XElement element, string attribute) => (float)Number(element, attribute);

        private static string Text(double value) => ((float)value).ToString("R", CultureInfo.InvariantCulture);

        /// <summary>As the game's recorder keeps a position or a turn: to three decimals.</summary>
        private static string Kept(float value) => Text(MathF.Round(value * 1000f, MidpointRounding.ToEven) / 1000f);
    }

    private sealed record Sample(double Time, Vector3 Point, Quaternion Turn);

    /// <summary>
    /// A path through samples, to be flown again at another pace: each point on it has the turn and the time of the run
    /// there, found by how far along the path it lies.
    /// </summary>
    private sealed class Line
    {
        private readonly List<Sample> samples;
        private readonly double[] arcs;

        public Line(List<Sample> samples)
        {
            this.samples = samples;
            arcs = new double[samples.Count];
            for (var sample = 1; sample < samples.Count; sample++)
                arcs[sample] = arcs[sample - 1] + Vector3.Distance(samples[sample - 1].Point, samples[sample].Point);
        }

        /// <summary>How far along the path each of its own samples lies.</summary>
        public IEnumerable<double> Corners => arcs;

        public double Length => arcs[^1];

        /// <summary>The point so far along the path, with the turn and the time that the run had there.</summary>
        public Sample At(double arc)
        {
            var after = Math.Max(1, Array.FindIndex(arcs, each => each >= arc) is var found and >= 0 ? found : arcs.Length - 1);
            var length = arcs[after] - arcs[after - 1];
            return Between(samples[after - 1], samples[after], length > 0 ? Math.Clamp((arc - arcs[after - 1]) / length, 0, 1) : 1);
        }

        /// <summary>How far along the path the run was at a time.</summary>
        public double ArcAt(double time)
        {
            var after = Math.Max(1, samples.FindIndex(sample => sample.Time >= time) is var found and >= 0 ? found : samples.Count - 1);
            var (from, to) = (samples[after - 1].Time, samples[after].Time);
            return arcs[after - 1] + (arcs[after] - arcs[after - 1]) * (to > from ? Math.Clamp((time - from) / (to - from), 0, 1) : 1);
        }

        /// <summary>How fast the run flew at that point of the path.</summary>
        public double SpeedAt(double arc)
        {
            var after = Array.FindIndex(arcs, each => each > arc);
            if (after < 1) return 0;
            var seconds = samples[after].Time - samples[after - 1].Time;
            return seconds > 0 ? (arcs[after] - arcs[after - 1]) / seconds : 0;
        }

        /// <summary>
        /// Flies the path on from a point of it to its end, a sample each step, at the speed that the pace gives from the
        /// time and how far along the ship is.
        /// </summary>
        public Flown Fly(double arc, double time, Func<double, double, double> pace)
        {
            var (samples, arcs) = (new List<Sample>(), new List<(double Arc, double Time)> { (arc, time) });
            while (arc < Length)
            {
                var speed = Math.Max(pace(time, arc), 1);
                var (from, next) = (At(arc).Point, Math.Min(Length, arc + speed * Step));
                // Across a bend the straight flight from one sample to the next is shorter than the path: go on until it is not.
                while (next < Length && Vector3.Distance(from, At(next).Point) < speed * Step) next = Math.Min(Length, next + 0.05);
                var seconds = next < Length ? Step : Math.Min(Step, Vector3.Distance(from, At(next).Point) / speed);
                (arc, time) = (next, time + seconds);
                samples.Add(At(arc) with { Time = time });
                arcs.Add((arc, time));
            }
            return new Flown(samples, arcs);
        }
    }

    /// <summary>Samples flown along a path, with how far along it each lies, to find when the ship passed a point of it.</summary>
    private sealed record Flown(List<Sample> Samples, List<(double Arc, double Time)> Arcs)
    {
        public double TimeAt(double arc)
        {
            var after = Math.Max(1, Arcs.FindIndex(each => each.Arc >= arc) is var found and >= 0 ? found : Arcs.Count - 1);
            var (from, to) = (Arcs[after - 1], Arcs[after]);
            return from.Time + (to.Time - from.Time) * (to.Arc > from.Arc ? Math.Clamp((arc - from.Arc) / (to.Arc - from.Arc), 0, 1) : 1);
        }
    }
}
