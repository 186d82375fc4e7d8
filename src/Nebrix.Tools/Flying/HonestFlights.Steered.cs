namespace Nebrix.Tools;

// Flights steered hard in the air, every ship: left and right in turn off jumps and edges, pitching and rolling as it
// goes; full lock pressed late in a jump, and held all the way down into the void; jumps taken one after another, so
// that the next leaves the road before the camera has caught up with the last; falls off banked roads and loops
// steered into the bank and away from it; and the steering held on through the respawn key pressed in the air.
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
    }

    /// <summary>Small jumps one after another, each landed just before the next one's kicker, and two big ones.</summary>
    private static Level Hops() => Circuits.Of("hops", [Straight, TurboStrip, TurboStrip, "t_r_jump_2", "t_r_jump_2",
        "t_r_jump_2", "t_r_jump_2", Straight, TurboStrip, "t_e_jump", "t_e_jump", Straight, Straight]);
}
