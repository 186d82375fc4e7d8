namespace Nebrix.Tools;

// Every kind of flight in the air flown by the ships that had not flown it yet, each by a player with a hand of their own:
// rolling one way or the other, rolling late or as long as the jump allows, steering and pitching while the ship falls, and
// pressing the respawn key at an odd moment.
public static partial class HonestFlights
{
    /// <summary>Seconds in the air before a late player presses the roll key.</summary>
    private const float LateRoll = 0.35f;

    /// <summary>Seconds after which a hurried player swaps the pitch keys in the air, again and again.</summary>
    private const float QuickSwap = 0.25f;

    /// <summary>Seconds in the air off the second jump at which a player who gives up on a turn presses the respawn key.</summary>
    private const float GivesUpAfter = 0.55f;

    /// <summary>Units towards the insides of the first tournament's bends, for a player whose ship cannot cut across further.</summary>
    private const float CutLess = 32f;

    /// <summary>Spins off a tournament's jumps: one whole turn, two, or as many as the jump allows.</summary>
    private static readonly float[] Spins = [OneSpin, 2f * OneSpin, 0f];

    private static IEnumerable<HonestFlight> ByTheOtherShips()
    {
        foreach (var (index, ship) in ShipsBut(FastAndSlow))
        {
            var side = index % 2 == 0 ? 1f : -1f;
            var rolling = new AirKeys(Roll: side);
            yield return Short($"air-crests-roll-{ship}", Crests, ship, new FlightLine(InTheAir: (index % 3) switch
            {
                0 => rolling,
                1 => rolling with { Pitch = -1f },
                _ => rolling with { From = LateRoll },
            }));
            yield return Short($"air-full-lock-right-{ship}", Jumps, ship, new FlightLine(InTheAir:
                new AirKeys(Roll: index % 3 == 0 ? 0f : side, Steering: 1f, Piece: SecondJumpPiece)));
            yield return Short($"air-full-lock-left-{ship}", Jumps, ship, new FlightLine(
                Presses: index % 4 == 3 ? [new(0f, SecondJumpPiece, GivesUpAfter)] : null,
                InTheAir: index % 2 == 0
                    ? new AirKeys(Roll: -side, Steering: -1f, SteerFor: FullLockFor)
                    : new AirKeys(Roll: -side, Steering: -1f, Piece: SecondJumpPiece)));
            for (var tournament = 1; tournament <= 3; tournament++)
            {
                var folder = tournament.ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return new HonestFlight($"air-spins-tournament{tournament}-{ship}", () => Packaged("tournament", folder),
                    ship, new FlightLine(InTheAir: new AirKeys(Roll: tournament == 2 ? -side : side,
                        Spin: Spins[(index + tournament) % Spins.Length])), GhostForm.Race, Laps: 1);
            }
            yield return new HonestFlight($"air-corner-cut-{ship}", OpenEdges, ship, new FlightLine(PutBack: PutBack.ByKey,
                LostBeforePress: 1f + index % 3 * 0.5f, Moves: [new(0f, CutFor, 1f, 1f, OpenBendPiece)],
                InTheAir: index % 3 == 0 ? rolling with { Steering = 1f } : rolling), GhostForm.Race, Laps: 1, Falls: 1);
        }

        foreach (var (index, ship) in ShipsBut(Naves.Harpoon, Naves.LynX, Naves.Mars, Naves.Volans, Naves.Stoner))
        {
            var (pitch, every, name) = (index % 3) switch
            {
                0 => (1f, 0f, "down"),
                1 => (-1f, 0f, "up"),
                _ => (index % 2 == 0 ? 1f : -1f, QuickSwap, "swapped"),
            };
            yield return Short($"air-pitch-{name}-{ship}", Jumps, ship,
                new FlightLine(InTheAir: new AirKeys(Roll: index % 2 == 0 ? 0f : 1f, Pitch: pitch, PitchEvery: every)));
        }

        // Off the outside of a banked bend, and off the side of a loop, put back by the key or by the game.
        foreach (var (ship, steering, roll, pitch, putBack, upTheLoop) in new[]
                 {
                     (Naves.Saturn, -1f, 1f, 1f, PutBack.ByKey, 0.7f), (Naves.Stoner, 1f, -1f, -1f, PutBack.ByGame, 1f),
                     (Naves.Draco, -1f, 0f, 1f, PutBack.ByKey, 0.8f), (Naves.Volans, 1f, 1f, -1f, PutBack.ByGame, 0.6f),
                     (Naves.Pegasus, -1f, -1f, 1f, PutBack.ByGame, 1.1f), (Naves.Mars, 1f, -1f, -1f, PutBack.ByKey, 0.9f),
                     (Naves.TurboSled, -1f, 1f, 1f, PutBack.ByGame, 0.7f), (Naves.VcnT2, 1f, 0f, -1f, PutBack.ByKey, 1.2f),
                 })
        {
            var falling = new AirKeys(Roll: roll, Pitch: pitch, PitchEvery: PitchSwap, Steering: steering);
            yield return new HonestFlight($"air-fall-banked-{ship}", BankedBend, ship, new FlightLine(PutBack: putBack,
                Moves: [SteerOff(BankedPiece, 1f)], InTheAir: falling), GhostForm.Race, Laps: 1, Falls: 1);
            yield return new HonestFlight($"air-fall-loop-{ship}", OpenLoop, ship, new FlightLine(PutBack: putBack,
                Moves: [new(upTheLoop, SteerOffFor, 1f, -steering, OpenLoopPiece)], InTheAir: falling), GhostForm.Race,
                Laps: 1, Falls: 1);
        }

        foreach (var (ship, lost, air) in new[]
                 {
                     (Naves.Stoner, 1f, new AirKeys(Roll: 1f, Steering: 1f)), (Naves.Draco, 2f, new AirKeys(Pitch: 1f)),
                     (Naves.Volans, 0.5f, new AirKeys(Roll: -1f, Steering: -1f, SteerFor: 0.5f)),
                     (Naves.Pegasus, 3f, new AirKeys(Roll: 1f, Pitch: -1f, PitchEvery: PitchSwap)),
                     (Naves.Corvus, 1.5f, new AirKeys(Steering: -1f)), (Naves.TurboSled, 2.5f, new AirKeys(Roll: -1f)),
                     (Naves.VcnT2, 1f, new AirKeys(Roll: 1f, From: LateRoll)),
                 })
        {
            yield return new HonestFlight($"air-jump-off-{ship}", OpenEdges, ship, new FlightLine(PutBack: PutBack.ByKey,
                LostBeforePress: lost, Moves: [SteerOff(OpenStraightPiece, 1f)], InTheAir: air), GhostForm.Race, Laps: 1,
                Falls: 1);
        }

        // Over the tournaments' edges: the bends cut across, and the road's edge held on one side or the other.
        // A Volans and a Corvus fall short of the first tournament's cut every time, and their players cut less.
        foreach (var (tournament, inside, flown) in new[]
                 {
                     ("1", CutAcross, new[] { Naves.Harpoon }), ("3", CutWide, FastAndSlow),
                 })
        {
            foreach (var (index, ship) in ShipsBut(flown))
            {
                var cut = tournament == "1" && ship is Naves.Volans or Naves.Corvus ? CutLess : inside;
                yield return OverTheEdge("cut", tournament, ship, 0f, cut, index % 2 == 0 ? 1f : -1f);
            }
        }
        foreach (var (tournament, flown) in new[] { ("2", FastAndSlow), ("3", new[] { Naves.LynX }) })
        {
            foreach (var (index, ship) in ShipsBut(flown))
            {
                var side = index % 2 == 0 ? -1f : 1f;
                yield return OverTheEdge(side < 0f ? "edge-left" : "edge-right", tournament, ship, side * TournamentEdge, 0f,
                    index % 3 == 0 ? -side : side);
            }
        }
    }

    private static HonestFlight OverTheEdge(string name, string tournament, Naves ship, float aside, float inside, float roll) =>
        new($"air-{name}-tournament{tournament}-{ship}", () => Packaged("tournament", tournament), ship,
            new FlightLine(aside, inside, PutBack.ByKey, LostBeforePress: LostOverTheEdge, InTheAir: new AirKeys(Roll: roll)),
            GhostForm.Race, Laps: 1, Falls: EveryFall);

    /// <summary>Every ship but those given, each with its place among the rest, so that their players' keys can differ.</summary>
    private static IEnumerable<(int Index, Naves Ship)> ShipsBut(params Naves[] flown) =>
        Enum.GetValues<Naves>().Except(flown).Index();
}
