namespace Nebrix.Tools;

// Flights in the air as players fly them: rolls off ramps, crests, loops and tubes; the nose pitched up and down; full lock
// held in the air; spins on the tournaments' jumps; falls steered, rolled and pitched off banked roads and loops; jump-offs
// and corner cuts over an open edge at speed.
public static partial class HonestFlights
{
    /// <summary>The fastest ship and one of the slowest, for what a ship's speed changes.</summary>
    private static readonly Naves[] FastAndSlow = [Naves.Harpoon, Naves.LynX];

    /// <summary>Degrees of one spin: the player stops rolling there, the ship level again.</summary>
    private const float OneSpin = 360f;

    /// <summary>Seconds after which a player who swaps the pitch keys in the air swaps them again.</summary>
    private const float PitchSwap = 0.4f;

    /// <summary>Seconds on a piece before the player steers off its edge, and for how long.</summary>
    private const float SteerOffAfter = 0.3f, SteerOffFor = 1.2f;

    /// <summary>Seconds of full lock held in the air off every jump, after which the player steers for the road again.</summary>
    private const float FullLockFor = 0.3f;

    /// <summary>Seconds of full lock held into a bend, so that the ship cuts across its inside.</summary>
    private const float CutFor = 0.6f;

    /// <summary>Units towards the insides of the tournaments' bends, across which the player cuts over the edge.</summary>
    private const float CutAcross = 40f, CutWide = 70f;

    /// <summary>Units aside of the middle lane, along which the player holds the tournaments' edges.</summary>
    private const float TournamentEdge = 30f;

    /// <summary>Seconds lost off a tournament's edge before the player presses the respawn key.</summary>
    private const float LostOverTheEdge = 4f;

    /// <summary>Falls after which the player still holds to the edge: all of them.</summary>
    private const int EveryFall = 9;

    private static IEnumerable<HonestFlight> InTheAir()
    {
        foreach (var (index, ship) in Enum.GetValues<Naves>().Index())
        {
            // Q for some ships, E for the others, held on every jump as long as the ship can still come level before it lands.
            yield return Short($"air-roll-{ship}", Jumps, ship,
                new FlightLine(InTheAir: new AirKeys(Roll: index % 2 == 0 ? 1f : -1f)));
        }
        foreach (var ship in FastAndSlow)
        {
            yield return Short($"air-crests-roll-{ship}", Crests, ship, new FlightLine(InTheAir: new AirKeys(Roll: -1f)));
            yield return Short($"air-full-lock-right-{ship}", Jumps, ship,
                new FlightLine(InTheAir: new AirKeys(Steering: 1f, Piece: SecondJumpPiece)));
            yield return Short($"air-full-lock-left-{ship}", Jumps, ship,
                new FlightLine(InTheAir: new AirKeys(Roll: 1f, Steering: -1f, SteerFor: FullLockFor)));
            for (var tournament = 1; tournament <= 3; tournament++)
            {
                var folder = tournament.ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return new HonestFlight($"air-spins-tournament{tournament}-{ship}", () => Packaged("tournament", folder),
                    ship, new FlightLine(InTheAir: new AirKeys(Roll: 1f, Spin: OneSpin)), GhostForm.Race, Laps: 1);
            }
        }
        foreach (var (ship, pitch, swap, name) in new[]
                 {
                     (Naves.Harpoon, -1f, 0f, "up"), (Naves.LynX, -1f, 0f, "up"), (Naves.Mars, 0f, 0f, "none"),
                     (Naves.Volans, 1f, PitchSwap, "swapped"), (Naves.Stoner, -1f, PitchSwap, "swapped"),
                 })
        {
            yield return Short($"air-pitch-{name}-{ship}", Jumps, ship,
                new FlightLine(InTheAir: new AirKeys(Pitch: pitch, PitchEvery: swap)));
        }

        // Off the outside of a banked bend, and off the side of a loop, steering, rolling and pitching all the way down.
        foreach (var (ship, steering, roll, putBack, upTheLoop) in new[]
                 {
                     (Naves.Harpoon, 1f, 1f, PutBack.ByKey, 0.6f), (Naves.LynX, -1f, -1f, PutBack.ByGame, 0.9f),
                     (Naves.Corvus, 1f, 0f, PutBack.ByGame, 1.2f),
                 })
        {
            var falling = new AirKeys(Roll: roll, Pitch: 1f, PitchEvery: PitchSwap, Steering: steering);
            yield return new HonestFlight($"air-fall-banked-{ship}", BankedBend, ship, new FlightLine(PutBack: putBack,
                Moves: [SteerOff(BankedPiece, 1f)], InTheAir: falling), GhostForm.Race, Laps: 1, Falls: 1);
            yield return new HonestFlight($"air-fall-loop-{ship}", OpenLoop, ship, new FlightLine(PutBack: putBack,
                Moves: [new(upTheLoop, SteerOffFor, 1f, -1f, OpenLoopPiece)], InTheAir: falling), GhostForm.Race, Laps: 1,
                Falls: 1);
        }

        // Off an open edge at speed, put back by the key after a second or more, or landing on the road again across a bend.
        foreach (var (ship, lost, air) in new[]
                 {
                     (Naves.Harpoon, 0.5f, new AirKeys()), (Naves.LynX, 2.5f, new AirKeys(Roll: 1f, Steering: -1f)),
                     (Naves.Mars, 1.5f, new AirKeys(Roll: -1f, Pitch: -1f)), (Naves.Saturn, 3f, new AirKeys(Steering: 1f)),
                 })
        {
            yield return new HonestFlight($"air-jump-off-{ship}", OpenEdges, ship, new FlightLine(PutBack: PutBack.ByKey,
                LostBeforePress: lost, Moves: [SteerOff(OpenStraightPiece, 1f)], InTheAir: air), GhostForm.Race, Laps: 1,
                Falls: 1);
        }
        yield return new HonestFlight("air-jump-off-slow-Volans", OpenEdges, Naves.Volans, new FlightLine(PutBack: PutBack.ByKey,
            LostBeforePress: 2f, Moves: [SteerOff(FirstStraightPiece, -1f)], InTheAir: new AirKeys(Roll: -1f)), GhostForm.Race,
            Laps: 1, Falls: 1);
        foreach (var ship in FastAndSlow)
        {
            yield return new HonestFlight($"air-corner-cut-{ship}", OpenEdges, ship, new FlightLine(PutBack: PutBack.ByKey,
                LostBeforePress: 1f, Moves: [new(0f, CutFor, 1f, 1f, OpenBendPiece)], InTheAir: new AirKeys(Roll: 1f)),
                GhostForm.Race, Laps: 1, Falls: 1);
        }

        // Over the tournaments' edges: bends cut across their insides, off a wall ride and a corkscrew, and the edge of the road
        // held off banked bends, landing on the road below or put back by the key, rolling whenever the ship is in the air.
        foreach (var (tournament, ship, inside, aside, name) in new[]
                 {
                     ("1", Naves.Harpoon, CutAcross, 0f, "cut"), ("3", Naves.Harpoon, CutWide, 0f, "cut"),
                     ("3", Naves.LynX, CutWide, 0f, "cut"), ("2", Naves.Harpoon, 0f, TournamentEdge, "edge-right"),
                     ("2", Naves.LynX, 0f, -TournamentEdge, "edge-left"), ("3", Naves.LynX, 0f, TournamentEdge, "edge-right"),
                 })
        {
            yield return new HonestFlight($"air-{name}-tournament{tournament}-{ship}", () => Packaged("tournament", tournament),
                ship, new FlightLine(aside, inside, PutBack.ByKey, LostBeforePress: LostOverTheEdge,
                    InTheAir: new AirKeys(Roll: 1f)), GhostForm.Race, Laps: 1, Falls: EveryFall);
        }
        foreach (var flight in ByTheOtherShips()) yield return flight;
        foreach (var flight in SteeredInTheAir()) yield return flight;
    }

    private static Move SteerOff(int piece, float steering) => new(SteerOffAfter, SteerOffFor, 1f, steering, piece);

    /// <summary>Crests of every kind met at speed: a bulge, a rise and its fall, a loop, a pipe's end and a hump.</summary>
    private static Level Crests() => Circuits.Of("crests", [Straight, TurboStrip, TurboStrip, "t_e_base_espacial_1_2", Straight,
        TurboStrip, "t_r_l3_u1_a", "t_r_l3_d1_a", Straight, TurboStrip, "t_e_loop_a", Straight, "t_e_O_IN", "t_e_O_l4",
        "t_e_O_OUT", TurboStrip, "t_e_mystic_track_3", Straight]);

    /// <summary>Where the pieces steered off lie on their circuits, counting the start as 0.</summary>
    private const int BankedPiece = 4, OpenLoopPiece = 4, OpenStraightPiece = 4, OpenBendPiece = 7,
        FirstStraightPiece = 1;

    /// <summary>A banked bend with no fence, met at speed.</summary>
    private static Level BankedBend() =>
        Unfenced("banked", [Straight, TurboStrip, TurboStrip, "t_c_l180_l_b", Straight, Straight]);

    /// <summary>A loop with no fence, met at speed.</summary>
    private static Level OpenLoop() =>
        Unfenced("open-loop", [Straight, TurboStrip, TurboStrip, "t_e_loop_a", Straight, Straight]);

    /// <summary>A straight and a bend, both with no fence, met at speed.</summary>
    private static Level OpenEdges() => Unfenced("open-edges",
        [Straight, TurboStrip, TurboStrip, Straight, Straight, TurboStrip, "t_c_r90_l_a", Straight, Straight]);

    private static Level Unfenced(string id, string[] pieces)
    {
        var level = Circuits.Of(id, pieces);
        level.tracksData = [.. level.tracksData.Select(piece => piece with { fence = FenceType.None })];
        return level;
    }
}
