namespace Nebrix.Tools;

// Flights steered hard in the air, every ship: left and right in turn off jumps and edges, pitching and rolling as it
// goes; full lock pressed late in a jump, and held all the way down into the void; jumps taken one after another, so
// that the next leaves the road before the camera has caught up with the last; falls off banked roads and loops
// steered into the bank and away from it, off every kind of banked bend, however the ship comes down on them again; and
// the steering held on through the respawn key pressed in the air.
public static partial class HonestFlights
{
    /// <summary>Seconds after which a player who wiggles in the air swaps the steering, quickly or slowly.</summary>
    private const float QuickWiggle = 0.25f, SlowWiggle = 0.6f;

    /// <summary>Swings of the steering in one jump, for a player who wiggles and still means to land on the road.</summary>
    private const int Swings = 4;

    /// <summary>Seconds in the air before a late player puts the steering hard over.</summary>
    private const float LateLock = 0.5f;

    /// <summary>Seconds lost in the void before a player who wiggles all the way down presses the respawn key.</summary>
    private const float LostInTheVoid = 3.5f;

    /// <summary>Seconds in the air at which an impatient player presses the respawn key, still steering.</summary>
    private const float ImpatientPress = 0.25f;

    private static IEnumerable<HonestFlight> SteeredInTheAir()
    {
        foreach (var (index, ship) in Enum.GetValues<Naves>().Index())
        {
            var side = index % 2 == 0 ? 1f : -1f;
            var roll = (index % 3) switch { 0 => side, 1 => -side, _ => 0f };
            // Left and right in turn, as often one way as the other, so that the ship comes down still heading along the road.
            var every = index % 2 == 0 ? QuickWiggle : PitchSwap;
            var wiggle = new AirKeys(Steering: side, SteerEvery: every, SteerFor: Swings * every, Piece: SecondJumpPiece);
            var pitched = wiggle with { Roll = roll, Pitch = -side, PitchEvery = index % 3 == 0 ? QuickSwap : PitchSwap };

            yield return Short($"air-wiggle-{ship}", Jumps, ship, new FlightLine(InTheAir: wiggle));
            yield return Short($"air-wiggle-pitch-{ship}", Jumps, ship, new FlightLine(InTheAir: pitched));
            yield return Short($"air-lock-late-{ship}", Jumps, ship, new FlightLine(InTheAir:
                new AirKeys(Steering: side, From: LateLock, Pitch: index % 3 == 2 ? side : null)));
            yield return Short($"air-hops-{ship}", Hops, ship, new FlightLine(InTheAir:
                pitched with { Piece = null, SteerEvery = QuickWiggle, SteerFor = Swings * QuickWiggle }));
            yield return Short($"air-hops-lock-{ship}", Hops, ship, new FlightLine(InTheAir:
                new AirKeys(Roll: roll, Pitch: side, PitchEvery: PitchSwap, Steering: -side, SteerFor: FullLockFor)));

            yield return new HonestFlight($"air-lock-void-{ship}", OpenEdges, ship, new FlightLine(PutBack: PutBack.ByGame,
                Moves: [SteerOff(OpenStraightPiece, side)], InTheAir: new AirKeys(Steering: side,
                    Pitch: index % 2 == 0 ? 1f : null, PitchEvery: PitchSwap)), GhostForm.Race, Laps: 1, Falls: 1);
            yield return new HonestFlight($"air-wiggle-void-{ship}", OpenEdges, ship, new FlightLine(PutBack: PutBack.ByKey,
                LostBeforePress: LostInTheVoid, Moves: [SteerOff(OpenStraightPiece, -side)],
                InTheAir: pitched with { SteerEvery = SlowWiggle }), GhostForm.Race, Laps: 1, Falls: 1);

            var bothWays = new AirKeys(Roll: roll, Pitch: side, PitchEvery: PitchSwap, Steering: side, SteerEvery: SlowWiggle);
            yield return new HonestFlight($"air-fall-banked-wiggle-{ship}", BankedBend, ship, new FlightLine(
                PutBack: index % 2 == 0 ? PutBack.ByKey : PutBack.ByGame, Moves: [SteerOff(BankedPiece, 1f)],
                InTheAir: bothWays), GhostForm.Race, Laps: 1, Falls: 1);
            yield return new HonestFlight($"air-fall-loop-wiggle-{ship}", OpenLoop, ship, new FlightLine(
                PutBack: index % 2 == 0 ? PutBack.ByGame : PutBack.ByKey,
                Moves: [new(0.6f + index % 4 * 0.2f, SteerOffFor, 1f, -side, OpenLoopPiece)], InTheAir: bothWays),
                GhostForm.Race, Laps: 1, Falls: 1);

            yield return Short($"air-respawn-steer-{ship}", Jumps, ship, new FlightLine(
                Presses: [new(0f, JumpPiece, ImpatientPress)], InTheAir: pitched));
            yield return new HonestFlight($"air-respawn-steer-banked-{ship}", BankedBend, ship, new FlightLine(
                Moves: [SteerOff(BankedPiece, 1f)], Presses: [new(0f, BankedPiece, ImpatientPress)], InTheAir: bothWays),
                GhostForm.Race, Laps: 1, Falls: 1);
        }
        foreach (var flight in OffBankedBends()) yield return flight;
    }

    /// <summary>What a player does with the keys off the edge of a banked bend, and after, whenever the ship is in the air.</summary>
    private enum Bank
    {
        /// <summary>Left and right in turn, slowly, rolling and pitching the nose down and up.</summary>
        Wiggle,

        /// <summary>Full lock away from the road, pitching the nose up and down.</summary>
        Away,

        /// <summary>Full lock back into the bank, pitching the nose quickly down and up.</summary>
        Into,

        /// <summary>Left and right in turn, quickly.</summary>
        QuickWiggle,

        /// <summary>Off the inside edge instead, rolling and steering left and right in turn.</summary>
        Inside,
    }

    /// <summary>Seconds on the bend before the player steers off its edge: at once, or well into it.</summary>
    private const float Early = 0.3f, Late = 0.8f;

    /// <summary>Where the banked bend lies among the pieces of a banked fall's circuit.</summary>
    private const int BankedFallPiece = 4;

    /// <summary>
    /// Falls off banked bends of every kind, left to the game to put right, each by the ship whose player came nearest to
    /// what the server allows, or beyond it: the ship may come down on the bend again, on its side, and be thrown off anew.
    /// </summary>
    private static readonly (string Bend, Bank Keys, float After, Naves Ship)[] BankedFalls =
    [
            ("t_c_l180_l_b", Bank.Away, Early, Naves.LynX),
            ("t_c_l180_l_b", Bank.Away, Early, Naves.Volans),
            ("t_c_l180_l_b", Bank.Wiggle, Late, Naves.Draco),
            ("t_c_l180_l_b", Bank.QuickWiggle, Early, Naves.Saturn),
            ("t_c_l180_m_b", Bank.Away, Early, Naves.Saturn),
            ("t_c_l180_m_b", Bank.Away, Late, Naves.Volans),
            ("t_c_l180_m_b", Bank.Into, Early, Naves.TurboSled),
            ("t_c_l180_m_b", Bank.Into, Late, Naves.TurboSled),
            ("t_c_l180_m_b", Bank.Wiggle, Early, Naves.Mars),
            ("t_c_l180_m_b", Bank.Wiggle, Early, Naves.TurboSled),
            ("t_c_l180_m_b", Bank.Wiggle, Late, Naves.Mars),
            ("t_c_l180_m_b", Bank.Wiggle, Late, Naves.TurboSled),
            ("t_c_l180_m_u1_b", Bank.Away, Early, Naves.Harpoon),
            ("t_c_l180_m_u1_b", Bank.Away, Early, Naves.LynX),
            ("t_c_l180_m_u1_b", Bank.Away, Early, Naves.VcnT2),
            ("t_c_l180_m_u1_b", Bank.Away, Late, Naves.LynX),
            ("t_c_l180_m_u1_b", Bank.Into, Early, Naves.TurboSled),
            ("t_c_l180_m_u1_b", Bank.Wiggle, Early, Naves.Mars),
            ("t_c_l180_m_u1_b", Bank.Wiggle, Early, Naves.TurboSled),
            ("t_c_l180_m_u1_b", Bank.Wiggle, Late, Naves.Mars),
            ("t_c_l90_l_b", Bank.Inside, Late, Naves.Corvus),
            ("t_c_l90_l_b", Bank.QuickWiggle, Early, Naves.Corvus),
            ("t_c_l90_l_b", Bank.QuickWiggle, Early, Naves.Volans),
            ("t_e_x", Bank.Into, Early, Naves.Volans),
            ("t_e_x", Bank.Into, Late, Naves.Volans),
            ("t_e_x", Bank.Inside, Early, Naves.Volans),
            ("t_e_x", Bank.Inside, Late, Naves.Harpoon),
            ("t_e_x", Bank.Inside, Late, Naves.Mars),
            ("t_e_x", Bank.Inside, Late, Naves.Stoner),
            ("t_e_x", Bank.Wiggle, Early, Naves.Stoner),
            ("t_e_x", Bank.QuickWiggle, Early, Naves.VcnT2),
    ];

    private static IEnumerable<HonestFlight> OffBankedBends()
    {
        var ships = Enum.GetValues<Naves>();
        foreach (var (bend, keys, after, ship) in BankedFalls)
        {
            var wing = Array.IndexOf(ships, ship) % 2 == 0 ? 1f : -1f;
            var (off, air) = keys switch
            {
                Bank.Wiggle => (1f, new AirKeys(Roll: wing, Pitch: 1f, PitchEvery: PitchSwap, Steering: 1f, SteerEvery: SlowWiggle)),
                Bank.Away => (1f, new AirKeys(Pitch: -1f, PitchEvery: PitchSwap, Steering: 1f)),
                Bank.Into => (1f, new AirKeys(Pitch: 1f, PitchEvery: QuickSwap, Steering: -1f)),
                Bank.QuickWiggle => (1f, new AirKeys(Steering: -1f, SteerEvery: QuickWiggle)),
                _ => (-1f, new AirKeys(Roll: 1f, Steering: -1f, SteerEvery: SlowWiggle)),
            };
            var name = $"{BendName(bend)}-{keys.ToString().ToLowerInvariant()}-{(after == Early ? "early" : "late")}";
            yield return new HonestFlight($"air-bank-{name}-{ship}",
                () => Unfenced($"banked-fall-{bend}", [Straight, TurboStrip, TurboStrip, bend, Straight, Straight]), ship,
                new FlightLine(PutBack: PutBack.ByGame, Moves: [new(after, SteerOffFor, 1f, off, BankedFallPiece)], InTheAir: air),
                GhostForm.Race, Laps: 1, Falls: 1);
        }
    }

    private static string BendName(string bend) => bend switch
    {
        "t_c_l180_l_b" => "wide",
        "t_c_l180_m_b" => "tight",
        "t_c_l180_m_u1_b" => "tight-up",
        "t_c_l90_l_b" => "short",
        _ => "spiral",
    };

    /// <summary>Small jumps one after another, each landed just before the next one's kicker, and two big ones.</summary>
    private static Level Hops() => Circuits.Of("hops", [Straight, TurboStrip, TurboStrip, "t_r_jump_2", "t_r_jump_2",
        "t_r_jump_2", "t_r_jump_2", Straight, TurboStrip, "t_e_jump", "t_e_jump", Straight, Straight]);
}
