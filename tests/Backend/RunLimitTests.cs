using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>
/// Each limit of the server's run check has a forged run that it refuses where the limits before it let the run through,
/// so that no limit can go without a test failing; and a modest speed-up of every packaged race is refused.
/// </summary>
public sealed partial class RunLimitTests
{
    private static readonly Dictionary<string, PackagedRun> Packaged = PackagedRun.All().ToDictionary(run => run.Name);

    /// <summary>The slowest race of the first tournament circuit, and its fastest, flown by a Saturn.</summary>
    private static readonly PackagedRun Slow = Packaged["backend/tournament/1/ghost6.xml"], Fast = Packaged["backend/tournament/1/ghost1.xml"];

    /// <summary>A Harpoon's race of the first tournament circuit, with long jumps.</summary>
    private static readonly PackagedRun Harpoon = Packaged["backend/tournament/1/ghost3.xml"];

    /// <summary>A race flown by a TurboSled, the hardest launch of all.</summary>
    private static readonly PackagedRun Launched = Packaged["backend/tournament/1/ghost4.xml"];

    private static readonly Dictionary<string, PackagedRun> Kept =
        FlightFiles.ReadAll(Path.Combine(Repository.Root, "tests", "Backend", "Flights")).ToDictionary(run => run.Name);

    /// <summary>A LynX flown by keys over jumps, landing each time above its top speed, which only the road's drag takes back.</summary>
    private static readonly PackagedRun Jumps = Kept["jumps-LynX"];

    /// <summary>A Draco flown by keys over the turbo strips before an open circuit's finish.</summary>
    private static readonly PackagedRun Boosted = Kept["turbo-finish-Draco"];

    /// <summary>A Harpoon flown by keys that sets off down a flat straight of 320 units.</summary>
    private static readonly PackagedRun Straight = Kept["air-roll-Harpoon"];

    /// <summary>A Draco flown by keys that the player puts back onto the road every few seconds.</summary>
    private static readonly PackagedRun Respawning = Kept["respawns-Draco"];

    /// <summary>
    /// A LynX flown by keys that is put back three times in a fifth of a second: the third time between two samples, back
    /// onto where it had just set off from, so that the flight to sample 124 looks like one a tenth of a unit long.
    /// </summary>
    private static readonly PackagedRun RespawnedAgain = Kept["respawn-again-LynX"];

    /// <summary>
    /// A Saturn flown by keys off a wide banked bend, steered left and right in turn, that falls past the edge of the road
    /// under the eighth trigger's box, and is put back onto that trigger.
    /// </summary>
    private static readonly PackagedRun Brushed = Kept["air-bank-wide-quickwiggle-early-Saturn"];

    /// <summary>A Draco flown by keys round and round at full lock on a flat road, at every speed up to its top.</summary>
    private static readonly PackagedRun Locked = Kept["lock-Draco"];

    /// <summary>
    /// A VcnT2 flown by keys off a banked bend with its nose pitched far down, steered at full lock, scraping the road's edge.
    /// </summary>
    private static readonly PackagedRun Scraping = Kept["air-fall-banked-VcnT2"];

    /// <summary>A Harpoon flown by keys round the second tournament circuit, held by the road down a drop of 155 units in 1.5 s.</summary>
    private static readonly PackagedRun Descent = Kept["fast-tournament2-Harpoon"];

    /// <summary>A Harpoon flown by keys round the first tournament circuit, off the grid at full throttle from the go.</summary>
    private static readonly PackagedRun Started = Kept["fast-tournament1-Harpoon"];

    private static readonly Dictionary<string, (PackagedRun Run, string Ghost, string Refusal)> Forgeries = new()
    {
        ["a total of 0.001 s"] = (Slow, Changed(Slow, ghost => ghost.Element("tot")!.SetAttributeValue("totT", "0.001")),
            "that any ship needs"),
        ["two samples swapped in time"] = (Slow, Changed(Slow, ghost => Swap(ghost.Elements("t").ElementAt(40),
            ghost.Elements("t").ElementAt(41))), "goes back in time"),
        ["a total a second longer"] = (Slow, Changed(Slow, ghost => Shift(ghost.Element("tot")!, "totT", 1)),
            "is not that of its last gate"),
        ["its last second cut off"] = (Slow, Changed(Slow, ghost =>
        {
            foreach (var name in new[] { "t", "p", "r" })
                foreach (var sample in ghost.Elements(name).TakeLast(20).ToList()) sample.Remove();
        }), "is not that of its last sample"),
        ["two gates left out"] = (Slow, Changed(Slow, ghost => ghost.Elements("c").Skip(2).Take(2).Remove()), "gates where a race passes"),
        ["its last gate listed twice"] = (Slow, Changed(Slow, ghost => ghost.Elements("c").Last().AddAfterSelf(new XElement(ghost.Elements("c").Last()))),
            "gates where a race passes"),
        ["two laps in less than the time of two, though in more than one's"] = (Slow, ForgedRuns.Faster(Slow.Ghost, 4),
            "that any ship needs"),
        ["two gates swapped"] = (Slow, Changed(Slow, ghost => Swap(ghost.Elements("c").ElementAt(1), ghost.Elements("c").ElementAt(2))),
            "is passed before the one before it"),
        ["its first gate before it sets off"] = (Slow, Changed(Slow, ghost => Shift(ghost.Elements("c").First(), "t", -5)),
            "records gate 1 outside its flight"),
        ["a gate half a second late"] = (Slow, ForgedRuns.GateLate(Slow.Ghost, 2, 0.5), "it is outside gate 3"),
        // Faster still, its jumps fall faster than gravity pulls a ship before it is ever too fast.
        ["ever faster, to a twentieth faster at the end"] = (Descent, ForgedRuns.EverFaster(Descent.Ghost, 1.05),
            "flies faster than a Harpoon can"),
        ["its first three seconds hurried"] = (Slow, ForgedRuns.FasterStart(Slow.Ghost, 3, 1.6), "gains speed faster than a Pegasus can"),
        // Its engine alone takes it to 125 u/s; where the road does not bend, its springs give it nothing more to keep.
        ["on a flat straight, 0.18 of its speed a second gained on top of its engine"] = (Straight,
            ForgedRuns.BentStart(Straight.Ghost, 1, 2.5, 0.18), "gains speed faster than a Harpoon can"),
        // Taken while the grid's first flight was judged as a respawn's, whose go may come anywhere within a sample, and only
        // the gain's margin bounded the flights after it.
        ["off the grid with its engine thrusting a twentieth harder for three seconds"] = (Started,
            ForgedRuns.GridStart(Started.Ghost, 1.05, 3), "leaves the grid faster than a Harpoon can"),
        ["a TurboSled's race said to be a Stoner's"] = (Launched, ForgedRuns.FlownBy(Launched.Ghost, "Stoner"),
            "gains speed faster than a Stoner can"),
        ["respawns onto gates that it never flew to"] = (Fast, ForgedRuns.RespawnedOntoGates(FlownByMars(Fast), Fast.Circuit),
            "onto a trigger that is not the last one that it passed"),
        ["flying on at once after a respawn"] = (Slow, ForgedRuns.SetOffAtOnce(Slow.Ghost), "sets off after that"),
        // Taken if a respawn that the flight to a sample hides let the ship set off from it at any speed.
        ["setting off at 99 u/s from a respawn between two samples"] = (RespawnedAgain, Hurried(RespawnedAgain, 124, 4),
            "gains speed faster than a LynX can"),
        ["a race that ends by a jump to the finish, 73.33 s cut to 62.05 s"] = (Slow, ForgedRuns.EndsByJump(Slow.Ghost, 62.05),
            "flies faster than a Pegasus can"),
        ["sampled twice as often as the game samples"] = (Slow, ForgedRuns.Denser(Slow.Ghost, 2), "lie 0.025 s apart"),
        ["a flight over jumps at 0.87 of its times, keeping more of each landing than drag leaves"] = (Jumps,
            ForgedRuns.Faster(Jumps.Ghost, 1 / 0.87), "flies faster than a LynX can"),
        // Taken while drag on the road took back only what the ship carried above its top speed.
        ["a flight over jumps at 0.95 of its times, keeping more of each landing than drag on its whole speed leaves"] = (Jumps,
            ForgedRuns.Faster(Jumps.Ghost, 1 / 0.95), "flies faster than a LynX can"),
        // Moved 2.25 units to its left, the hull still touches the strips; 2.5 is just beyond.
        ["boosted by turbo strips that its hull passes 2.5 units beside"] = (Boosted,
            ForgedRuns.Moved(Boosted.Ghost, aside: -2.5f), "gains speed faster than a Draco can"),
        ["boosted by turbo strips that its hull passes 4 units beside"] = (Boosted,
            ForgedRuns.Moved(Boosted.Ghost, aside: -4f), "gains speed faster than a Draco can"),
        // Its hull passes under the box of the trigger that it is put back onto, 1.64 below its floor at the nearest, where
        // the game's hull reaches 1.75 along each of the box's axes, and the steps of its steered fall between two samples
        // may stray up to 0.26 from an even flight; moved 0.5 down, it passes beyond that reach, and is taken with the hull
        // reaching half a unit further.
        ["a Saturn's fall off a banked bend moved 0.5 under the trigger that it is put back onto"] = (Brushed,
            ForgedRuns.Moved(Brushed.Ghost, (_, _) => -Nebrix.Backend.Course.Of(Brushed.Circuit).Triggers[7].Up * 0.5f),
            "onto a trigger that is not the last one that it passed"),
        ["put back twice at once, the second time past a gate onto where its next respawn lands"] = (Respawning,
            ForgedRuns.RespawnedOnward(Respawning.Ghost, 0), "onto a trigger that is not the last one that it passed"),
        // Held up there, it does not fall; with that rule left out, it flies faster in the air than its fall gives it.
        ["setting off 8 units above the road, its engine pushing on nothing"] = (Slow,
            ForgedRuns.Lifted(Slow.Ghost, 1, 4, 8, rising: 1), "falls otherwise than gravity pulls it"),
        // Each sample after a face 0.006 behind it, then out through the faces that it meets from behind.
        ["a Harpoon's race cut through a wall"] = (Packaged[ForgedRuns.HarpoonRace],
            ForgedRuns.ThroughWall(Packaged[ForgedRuns.HarpoonRace], 0.006f), "flies through a wall or the road"),
        ["a Pegasus's race cut through a wall"] = (Slow, ForgedRuns.ThroughWall(Slow, 0.006f), "flies through a wall or the road"),
        // Taken with the sample as far in front of the wall: refused only while a face is taken to lie less than 0.006
        // behind its front.
        ["a sample 0.006 into the wall beside it"] = (Packaged[ForgedRuns.HarpoonRace],
            ForgedRuns.IntoWall(Packaged[ForgedRuns.HarpoonRace], 0.006f), "flies through a wall or the road"),
        // So gently that it gains no speed that the engine could not give: only its height gives it away, and the climb that
        // gravity does not take. With the rule of the fall left out, it flies higher than its take-off lets it.
        ["slow climbs of 12 units off the road"] = (Harpoon, ForgedRuns.Hops(Harpoon.Ghost, 12, seconds: 4, every: 6),
            "falls otherwise than gravity pulls it"),
        // With the rule of the fall left out, it flies higher than its take-off lets it; taken with the height rule left out too.
        ["a fall off the road's edge held level for 1.2 s"] = (Kept["air-jump-off-Draco"],
            ForgedRuns.HeldLevel(Kept["air-jump-off-Draco"].Ghost, 1.2), "falls otherwise than gravity pulls it"),
        // An arc that gravity would give, off a road that sends no ship up so fast: taken with the height rule left out.
        ["a Harpoon's race thrown up off the road at 45 u/s"] = (Harpoon, ForgedRuns.Thrown(Harpoon.Ghost, 35, 45),
            "flies higher than its take-off and gravity let it"),
        // Above the floor and under the top that its take-off sets, but falling no faster as it goes: taken while the camera's
        // up, about which steering turns a flight in the air, might lean any way, as a computer pilot's may.
        ["a fall off the road's edge sunk at an even pace for 0.6 s"] = (Kept["air-jump-off-Draco"],
            ForgedRuns.SunkEvenly(Kept["air-jump-off-Draco"].Ghost, 0.6), "falls otherwise than gravity pulls it"),
        // Taken with the floor's slack at 14 units: the straight line runs 13.6 under the floor at its deepest, the Pegasus's
        // 7.6, where the honest flights stay above it.
        ["a Harpoon's longest jump flown straight from the ramp's lip to where it lands"] = (Harpoon, ForgedRuns.StraightAcross(Harpoon),
            "flies lower than its take-off and gravity let it"),
        ["a Pegasus's longest jump flown straight from the ramp's lip to where it lands"] = (Slow, ForgedRuns.StraightAcross(Slow),
            "flies lower than its take-off and gravity let it"),
        // Taken while brushing a fence in the air let a ship fly as low as it liked until it was back on the road.
        ["a Saturn's jump by keys past a fence, flown straight on from the fence to where it lands"] =
            (Kept["air-full-lock-left-Saturn"], ForgedRuns.GrazedAcross(Kept["air-full-lock-left-Saturn"]),
                "flies lower than its take-off and gravity let it"),
        // Past a fence's face that leans over it, by a quarter of a second 15 units under its own fall: taken with the
        // share of its speed that the face may knock off its climb doubled.
        ["a Volans's fall by keys past a leaning fence, sunk 60 u/s faster for a quarter of a second"] =
            (Kept["fall-key-Volans"], ForgedRuns.SunkPastFence(Kept["fall-key-Volans"], 60, 0.5),
                "flies lower than its take-off and gravity let it"),
        ["a roll of 500 degrees a second in a jump"] = (Harpoon, ForgedRuns.RolledAt(Harpoon.Ghost, 500), "rolls faster than a Harpoon can"),
        // Off a flat road's edge, with its nose and the camera's up near level, steering turns the ship little about its
        // nose: taken were steering counted at its whole turning rate about the nose, as it may be in a fall off a steep bank.
        ["a Harpoon's fall by keys off a flat road's edge, rolled at 380 degrees a second"] = (Kept["air-jump-off-Harpoon"],
            ForgedRuns.RolledAt(Kept["air-jump-off-Harpoon"].Ghost, 380), "rolls faster than a Harpoon can"),
        // Held by the road for the seconds before, the camera has caught up with the ship: taken were the camera's lean off
        // the circuit's banks never to fade.
        ["a Corvus's race thrown up off the road at 45 u/s, 30 s in"] = (Packaged["backend/tournament/2/ghost3.xml"],
            ForgedRuns.Thrown(Packaged["backend/tournament/2/ghost3.xml"].Ghost, 30, 45),
            "flies higher than its take-off and gravity let it"),
        // Upright as it leaves the ramp, the camera's up leans little, and steering turns the fall down little: with the
        // camera taken to lean all the way over, only the rule of the fall refuses it.
        ["a TurboSled's longest jump flown straight from the ramp's lip to where it lands"] = (Launched,
            ForgedRuns.StraightAcross(Launched), "flies lower than its take-off and gravity let it"),
        // Rolled over, the ship's look for the road finds none, and the roll counts towards a spin: taken as a spin if the
        // roll were bounded only away from the road.
        ["down on a flat road, rolled all the way round in half a second, then flown on as a spin's boost would let it"] =
            (Straight, ForgedRuns.RolledOnRoad(Straight.Ghost, 3, 0.5), "rolls faster than a Harpoon can"),
        // A Harpoon ridden along a Mars's race by keys at the edge of every limit of a check that counted the model's lean
        // towards a spin twice, once in the roll's bound and again in the spin's: it spins off jumps too short for the game
        // to roll it round, and was taken at 43.25 s.
        ["a Harpoon spinning off jumps too short for a spin"] = (Kept["fast-tournament2-Mars"], Forged("spins-in-short-jumps"),
            "flies faster than a Harpoon can"),
        // A Harpoon ridden along a race by keys round the first tournament circuit at the edge of every limit of a check
        // that let a spin's boost climb on in the air, taken at 47.40 s: it scores its spin as it touches the road and flies
        // on, faster after it lands than the engine could have taken it on the road alone.
        ["a Harpoon climbing on in the air after a spin"] = (Kept["fast-spins-over-tournament1-Harpoon"],
            Forged("spin-climbed-in-the-air"), "flies faster than a Harpoon can"),
        // A Harpoon ridden along its own race by keys at the edge of every limit of a check that let a ship on a turbo strip
        // fly at the turbo's top speed as soon as its hull touched the strip, where the turbo's thrust needs seconds. Taken
        // at 48.00 s.
        ["a Harpoon at the turbo's top speed as soon as it meets a strip"] = (Kept["fast-tournament1-Harpoon"],
            Forged("turbo-strip-at-once"), "flies faster than a Harpoon can"),
        // A VcnT2 ridden along a Mars's race by keys round the first tournament circuit at the edge of every limit of a
        // check that bounded the fall by the turning rate alone wherever the camera's up might lean 50° or more, taken at
        // 48.70 s: off a drop it rolls and sinks at an even pace, as though its camera leant back off the road behind.
        ["a VcnT2 rolled off a drop, sinking at an even pace"] = (Kept["fast-tournament1-Mars"],
            Forged("sunk-evenly-off-a-drop"), "falls otherwise than gravity pulls it"),
        // A Harpoon ridden along its own flight by keys over jumps at the edge of every limit of a check that let a flight
        // that turns in the air, or as it comes down onto the road, gain a share of its turn as a bend's springs give it:
        // off a ramp's lip it goes from 132 to 149 u/s in a tenth of a second as it climbs. Since the road's pull gives
        // nothing to a nose pitched into the road, and a flight's turn counts only as far as the road turns, it flies
        // faster than its ship there before it gains so.
        ["a Harpoon's jumps by keys, gaining speed as gravity and the landings turn its flight"] = (Kept["jumps-Harpoon"],
            Forged("turned-in-the-air"), "flies faster than a Harpoon can"),
        // A Harpoon ridden along its own race by keys round the second tournament circuit at the edge of every limit of a
        // check that let the road's pull, less its part along the nose, speed a flight up however the nose pitched against
        // the road, into it as well as away from it: taken at 44.60 s, it leaves the grid faster than its engine and that
        // pull take it.
        ["a Harpoon pulled on by the road where its nose is pitched into it"] = (Descent, Forged("pulled-into-the-road"),
            "leaves the grid faster than a Harpoon can"),
        // A Harpoon ridden along its own race by keys at the edge of every limit of a check that bounded the fall between
        // each two samples alone: off the first jump it steers to and fro and hangs in the air, each flight's turn about a
        // camera's up that leans lending it lift, though turning back gives that lift back. Taken at 45.90 s.
        ["a Harpoon hanging in the air off a jump, steered to and fro"] = (Kept["fast-tournament1-Harpoon"],
            Forged("hovered-by-turning"), "falls otherwise than gravity pulls it"),
        // A Harpoon ridden along its own race by keys round the second tournament circuit at the edge of every limit of a
        // check that let a flight on the road gain a share of however it turned across itself, taken at 43.90 s: from its
        // first samples it sways up and down over the road, which does not bend, and gains by each sway.
        ["a Harpoon's race by keys, gaining speed as it sways across its own flight"] = (Descent,
            Forged("turned-across-itself"), "gains speed faster than a Harpoon can"),
        // Its rear spring, the only one that finds the road's edge, drives it on for a second and a half; taken with the
        // springs' push bounded twice as wide.
        ["a nose-down scrape along a banked road's edge, played up to 1.5 times as fast"] = (Scraping,
            ForgedRuns.HurriedBetween(Scraping.Ghost, 15.3, 16.8, 1.5), "gains speed faster than a VcnT2 can"),
        // A Harpoon ridden along a VcnT2's race by keys round the third tournament circuit at the edge of every limit of a
        // check that judged turns on level roads alone, taken at 47.05 s: round a banked bend it turns about the road's up
        // faster than its nose and the bank turn it.
        ["a Harpoon round banked bends faster than it turns"] = (Kept["fast-tournament3-VcnT2"],
            Forged("banked-bends-at-speed"), "turns sharper than a Harpoon can"),
        // Held by the road all the way down, the ship gains nothing from the drop: taken while every drop became speed as a
        // free fall.
        ["a Harpoon's race by keys flown down a steep road at the speed of a free fall from its top speed"] = (Descent,
            FallenFreely(Descent.Ghost, 17.1, 18.6), "flies faster than a Harpoon can"),
        // At the top speed down the same road, each flight faster by half as much again as the road's pull along the
        // pitched nose gives it there: taken with that allowance twice as wide.
        ["a Harpoon's race by keys flown down a steep road above its top speed by more than the pitched nose gives"] = (Descent,
            PitchedFaster(Descent, 17.1, 18.6, 1.5f), "flies faster than a Harpoon can"),
        // Taken with the turning margin twice as wide.
        ["a Draco's full-lock turns by keys, never below 120 u/s once it is up to it"] = (Locked, ForgedRuns.Cornered(Locked.Ghost, 120),
            "turns sharper than a Draco can"),
    };

    public static TheoryData<string> Limits => [.. Forgeries.Keys];

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_forged_run_is_refused_by_its_own_limit(string forgery)
    {
        var (run, ghost, refusal) = Forgeries[forgery];
        Assert.Null(RunCheck.ProblemOf(run.Ghost, run.Circuit, run.Laps, run.IsPackaged));
        Assert.Contains(refusal, RunCheck.ProblemOf(ghost, run.Circuit, run.Laps) ?? "accepted");
    }

    [Fact]
    public void Every_packaged_race_and_league_lap_played_a_fifth_faster_is_refused()
    {
        var runs = Packaged.Values.Where(run => run.Name.StartsWith("backend/", StringComparison.Ordinal)).ToList();
        var accepted = runs.Where(run => RunCheck.ProblemOf(ForgedRuns.Faster(run.Ghost, 1.25), run.Circuit, run.Laps) is null);
        Assert.Empty(accepted.Select(run => run.Name));
        Assert.Equal(3, runs.Where(run => run.Laps == 2).Select(run => run.Circuit).Distinct().Count());
    }

    /// <summary>How much faster than honest each run must be before it is refused, as "tool runs" prints it.</summary>
    [Theory]
    [InlineData("backend/tournament/1/ghost1.xml", 0.95)]
    [InlineData("backend/tournament/1/ghost6.xml", 0.82)]
    [InlineData("backend/tournament/2/ghost1.xml", 0.94)]
    [InlineData("backend/league/03/ghost.xml", 0.85)]
    [InlineData("backend/league/09/ghost.xml", 0.88)]
    public void The_mildest_refused_speed_up_of_a_packaged_run_stays_where_it_was(string run, double k) =>
        Assert.Equal(k, ForgedRuns.MildestRefused(Packaged[run]).K, 0.01);

    /// <summary>The run with the samples after one left out, and everything after them that much sooner.</summary>
    private static string Hurried(PackagedRun run, int sample, int leftOut) => Changed(run, ghost =>
    {
        var times = ghost.Elements("t").Select(time => Time(time, "t")).ToList();
        var (from, sooner) = (times[sample], times[sample + leftOut] - times[sample]);
        foreach (var name in new[] { "t", "p", "r" })
            foreach (var element in ghost.Elements(name).Skip(sample + 1).Take(leftOut).ToList()) element.Remove();
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c")).Where(time => Time(time, "t") > from))
            Shift(element, "t", -sooner);
        Shift(ghost.Element("tot")!, "totT", -sooner);
    });

    private static double Time(XElement element, string attribute) =>
        double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture);

    /// <summary>A forged ghost kept in the tests, where the forgery was made against an older check.</summary>
    private static string Forged(string name)
    {
        using var file = File.OpenRead(Path.Combine(Repository.Root, "tests", "Backend", "Forged", name + ".xml.gz"));
        using var unzipped = new GZipStream(file, CompressionMode.Decompress);
        return new StreamReader(unzipped).ReadToEnd();
    }

    /// <summary>The run flown between two of its times as fast as a free fall from its top speed down its drops would take its own ship.</summary>
    private static string FallenFreely(string ghost, double from, double to) =>
        Catalogue.Game.Ships[Documents.ReadGhost(ghost).Ship] is var ship
            ? ForgedRuns.FallenFreely(ghost, from, to, ship.Speed, Catalogue.Game.Flight.Gravity, ship.Drag)
            : "";

    /// <summary>
    /// The run flown between two of its times, wherever it flew at its ship's top speed on a road that held it, at that top
    /// speed's limit with so many times what the road's pull along the nose could add on each flight, and sampled again.
    /// </summary>
    private static string PitchedFaster(PackagedRun run, double from, double to, float share)
    {
        var (ghost, game) = (Documents.ReadGhost(run.Ghost), Catalogue.Game);
        var (take, ship) = (ghost.Take!, game.Ships[ghost.Ship]);
        var course = Nebrix.Backend.Course.Of(run.Circuit);
        var flight = new Nebrix.Backend.Flight(take, course, ship, game.Flight);
        // The cosine between the nose and the road's normal nearest below the ship.
        float Pitch(int sample) => course.Surfaces.Nearest(take.Points[sample], game.Flight.Ride) is var (_, normal)
            ? MathF.Abs(System.Numerics.Vector3.Dot(normal, flight.Nose(sample)))
            : float.PositiveInfinity;
        var times = new List<double> { take.Times[0] };
        for (var sample = 1; sample < take.Times.Length; sample++)
        {
            flight.Reach(sample);
            var seconds = (double)flight.Seconds;
            if (take.Times[sample - 1] >= from && take.Times[sample] <= to && flight.Speed > 0.995f * ship.Speed
                && flight.IsHeld(sample - 1) && flight.IsHeld(sample))
            {
                var pull = game.Flight.Gravity * MathF.Max(Pitch(sample - 1), Pitch(sample)) * flight.Seconds;
                seconds = flight.Distance / (TopSpeed.Margin * (ship.Speed + share * pull));
            }
            times.Add(times[^1] + seconds);
        }
        var retimed = XElement.Parse(run.Ghost);
        foreach (var (element, time) in retimed.Elements("t").Zip(times)) element.SetAttributeValue("t", time.ToString("R", CultureInfo.InvariantCulture));
        var saved = take.Times[^1] - times[^1];
        foreach (var gate in retimed.Elements("c").Where(gate => Time(gate, "t") > to)) Shift(gate, "t", -saved);
        Shift(retimed.Element("tot")!, "totT", -saved);
        return ForgedRuns.Resampled(retimed.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>A computer pilot's race sent as a Mars's, whose top speed flies the pace at which the pilots were baked.</summary>
    private static string FlownByMars(PackagedRun run) => ForgedRuns.FlownBy(run.Ghost, "Mars");

    private static string Changed(PackagedRun run, Action<XElement> change)
    {
        var ghost = XElement.Parse(run.Ghost);
        change(ghost);
        return ghost.ToString(SaveOptions.DisableFormatting);
    }

    private static void Swap(XElement first, XElement second) =>
        (first.Attribute("t")!.Value, second.Attribute("t")!.Value) = (second.Attribute("t")!.Value, first.Attribute("t")!.Value);

    private static void Shift(XElement element, string attribute, double seconds) => element.SetAttributeValue(attribute,
        (double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture) + seconds).ToString(CultureInfo.InvariantCulture));
}
