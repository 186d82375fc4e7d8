namespace Nebrix.Tools;

/// <summary>
/// Races that honest players fly off the racing line: falling off the road, or diving off it steering all the way, and
/// being put back; hugging the edges of a wide road through its gate; jumping high through gates; cutting across the bends;
/// loops and tubes; an open circuit; a player who keeps giving up; the brake held through a standstill into reverse, on a
/// straight, turning and off a fence, on the ice and up a loop; ramming traps; drops onto the road below; a perfect start
/// onto turbo strips before the line, and every lap of a league match that begins on them; and the fastest races that a
/// player out to win flies on the tournaments' circuits. The server must accept every ghost that they leave.
/// </summary>
public static partial class HonestFlights
{
    private const string Straight = "t_r_l1_a";
    private const string TurboStrip = "t_e_cturbo_a";

    /// <summary>A straight of eight tiles, as long as four turbo strips.</summary>
    private const string LongStraight = "t_e_double";

    private const int LongStraightStrips = 4;
    private const int TournamentLaps = 2;
    private const int LeagueLaps = 2;

    /// <summary>Far enough beyond the edge of the second tournament circuit's road that the ship leaves it.</summary>
    private const float OffTheRoad = -60f;

    /// <summary>Beyond the right edge of a plain road, so that the ship runs along its fence.</summary>
    private const float OnTheFence = 30f;

    /// <summary>Units right of the middle lane: along the fence, into a wall; and where a mine stands in the wall's reach.</summary>
    private const float WallAside = 17f, WallsAndMinesAside = 13f;

    /// <summary>Off the middle lane, so that a drop is landed on another part of the road below.</summary>
    private const float DropAside = 10f;

    /// <summary>Near the left edge, off which the line leaves the road in places, to fall or to land short below.</summary>
    private const float DropEdge = -16f;

    /// <summary>
    /// Seconds into the race at which the player first brakes, how long the brake is held through a standstill, and how
    /// often it is held again.
    /// </summary>
    private const float BrakeAt = 2f, BrakeFor = 1.3f, BrakeCycle = 2.3f;

    private const int BrakeCycles = 8;

    /// <summary>Seconds of the brake held into reverse on the ice, and in the loop.</summary>
    private const float ReverseFor = 3f;

    /// <summary>Seconds after reaching the ice, and the loop, at which the player brakes on it: on the loop, going up.</summary>
    private const float OnTheIce = 0.3f, UpTheLoop = 0.8f;

    /// <summary>Where the ice and the loop lie among the pieces of their circuit, the start being 0.</summary>
    private const int IcePiece = 3, LoopPiece = 6;

    /// <summary>Strips one after another, so that the ship crosses the line well above its plain top speed.</summary>
    private const int TurboStrips = 4;

    /// <summary>Units below the road at which a diving player pulls up.</summary>
    private const float DiveDepth = 400f;

    /// <summary>Near the inside edge of a plain road's bends.</summary>
    private const float BendInside = 25f;

    /// <summary>Along the edges of a road as wide as the finish, with a little room to spare.</summary>
    private const float WideEdge = 44f;

    /// <summary>Seconds into the race at which a runner lifts off the throttle, and for how long.</summary>
    private const float LiftAt = 4f, LiftFor = 0.5f;

    public static IEnumerable<HonestFlight> All()
    {
        foreach (var flight in InTheAir()) yield return flight;
        foreach (var flight in OnTheRoad()) yield return flight;
        foreach (var flight in Fastest()) yield return flight;
        foreach (var ship in Enum.GetValues<Naves>())
        {
            yield return new HonestFlight($"fall-key-{ship}", SecondTournament, ship,
                new FlightLine(OffTheRoad, PutBack: PutBack.ByKey), GhostForm.Race, TournamentLaps, Falls: 1);
            yield return new HonestFlight($"fall-game-{ship}", SecondTournament, ship,
                new FlightLine(OffTheRoad, PutBack: PutBack.ByGame), GhostForm.Race, TournamentLaps, Falls: 1);
        }
        foreach (var (side, aside) in new[] { ("left", -WideEdge), ("right", WideEdge) })
        {
            foreach (var ship in new[] { Naves.LynX, Naves.Harpoon })
                yield return new HonestFlight($"wide-gate-{side}-{ship}", WideGate, ship, new FlightLine(aside),
                    GhostForm.BestLap, LeagueLaps);
            yield return new HonestFlight($"league-edge-{side}-Draco", WideLeague, Naves.Draco, new FlightLine(aside),
                GhostForm.BestLap, LeagueLaps);
        }
        // Two more runners on the left edge's line: another ship, and the same ship with the throttle lifted for a moment.
        yield return new HonestFlight("league-edge-left-LynX", WideLeague, Naves.LynX, new FlightLine(-WideEdge),
            GhostForm.BestLap, LeagueLaps);
        yield return new HonestFlight("league-edge-left-lift-Draco", WideLeague, Naves.Draco,
            new FlightLine(-WideEdge, Moves: [new(LiftAt, LiftFor, 0f)]), GhostForm.BestLap, LeagueLaps);
        foreach (var ship in new[] { Naves.LynX, Naves.Harpoon })
        {
            yield return new HonestFlight($"jumps-{ship}", Jumps, ship, new FlightLine(), GhostForm.BestLap, LeagueLaps);
            yield return new HonestFlight($"cut-{ship}", Bends, ship, new FlightLine(Inside: BendInside), GhostForm.BestLap,
                LeagueLaps);
            yield return new HonestFlight($"loops-{ship}", LoopsAndTubes, ship, new FlightLine(), GhostForm.Race,
                TournamentLaps);
        }
        yield return new HonestFlight("open-Draco", () => Circuits.Named("0_6"), Naves.Draco, new FlightLine(),
            GhostForm.Race, TournamentLaps);
        yield return new HonestFlight("respawns-Draco", SecondTournament, Naves.Draco,
            new FlightLine(RespawnEvery: 4f), GhostForm.Race, TournamentLaps);

        foreach (var ship in Enum.GetValues<Naves>())
        {
            yield return Short($"reverse-straight-{ship}", Straights, ship, new FlightLine(Moves: BrakeThroughStandstill(0f)));
            yield return Short($"reverse-turning-{ship}", Straights, ship, new FlightLine(Moves: BrakeThroughStandstill(-1f)));
            yield return Short($"reverse-fence-{ship}", Straights, ship,
                new FlightLine(OnTheFence, Moves: BrakeThroughStandstill(1f)));
            yield return new HonestFlight($"fall-steered-key-{ship}", SecondTournament, ship,
                new FlightLine(OffTheRoad, PutBack: PutBack.ByKey, DiveDepth: DiveDepth),
                GhostForm.Race, Laps: 1, Falls: 1);
            yield return new HonestFlight($"fall-steered-game-{ship}", SecondTournament, ship,
                new FlightLine(OffTheRoad, PutBack: PutBack.ByGame, DiveDepth: DiveDepth), GhostForm.Race, Laps: 1, Falls: 1);
        }
        foreach (var ship in new[] { Naves.LynX, Naves.Harpoon })
        {
            yield return Short($"traps-wall-{ship}", Traps, ship, new FlightLine(WallAside));
            yield return Short($"traps-walls-mines-{ship}", Traps, ship, new FlightLine(WallsAndMinesAside));
            yield return Short($"ice-loop-reverse-{ship}", IceAndLoop, ship, new FlightLine(Moves:
                [new(OnTheIce, ReverseFor, -1f, Piece: IcePiece), new(UpTheLoop, ReverseFor, -1f, Piece: LoopPiece)]));
        }
        foreach (var (ship, aside, side) in new[]
                 {
                     (Naves.Harpoon, 0f, "middle"), (Naves.LynX, -DropAside, "left"), (Naves.Saturn, DropAside, "right"),
                     (Naves.Corvus, DropEdge, "edge"), (Naves.Harpoon, DropEdge, "edge"),
                 })
            yield return new HonestFlight($"drops-{side}-{ship}", ThirdTournament, ship, new FlightLine(aside), GhostForm.Race,
                Laps: 1);
        var perfect = new FlightLine(PerfectStart: true);
        yield return new HonestFlight("turbo-start-Draco", SecondTournament, Naves.Draco, perfect, GhostForm.Race,
            TournamentLaps);
        yield return new HonestFlight("turbo-finish-Draco", TurboFinish, Naves.Draco, perfect, GhostForm.Race,
            TournamentLaps);
        for (var lap = 1; lap <= GhostInfinite.Laps; lap++)
        {
            yield return new HonestFlight($"league-lap{lap}-turbo-start-TurboSled", TurboStartLeague, Naves.TurboSled, perfect,
                GhostForm.Lap, GhostInfinite.Laps, KeptLap: lap);
            yield return new HonestFlight($"league-lap{lap}-turbo-finish-Draco", TurboFinish, Naves.Draco, perfect,
                GhostForm.Lap, GhostInfinite.Laps, KeptLap: lap);
        }
    }

    /// <summary>
    /// The brake held through a standstill into reverse, again and again from one speed and another, each time with the
    /// throttle opened between, so that the moment of standing still falls anywhere between two of the recorder's samples.
    /// </summary>
    private static Move[] BrakeThroughStandstill(float steering) =>
        [.. Enumerable.Range(0, BrakeCycles).Select(cycle => new Move(BrakeAt + cycle * BrakeCycle, BrakeFor, -1f, steering))];

    /// <summary>A race of one lap on a short circuit, to show one thing that a player does.</summary>
    private static HonestFlight Short(string name, Func<Level> circuit, Naves ship, FlightLine line) =>
        new(name, circuit, ship, line, GhostForm.Race, Laps: 1);

    private static Level SecondTournament() => Packaged("tournament", "2");

    /// <summary>Drops onto the road below, which a ship lands on with a bounce.</summary>
    private static Level ThirdTournament() => Packaged("tournament", "3");

    /// <summary>
    /// A computer pilot's circuit whose last straights, twelve tiles of them, are laid as strips down the middle, so that
    /// the ship crosses the start line well above its plain top speed.
    /// </summary>
    private static Level TurboStartLeague()
    {
        var level = Packaged("league", "05");
        var straights = level.tracksData.Count - 3;
        if (level.tracksData[straights].trackName != LongStraight)
            throw new ToolFailure("The league's circuit 05 no longer ends in a long straight.");
        var strip = new TrackData(TurboStrip, level.tracksData[^1].material);
        level.tracksData = [.. level.tracksData.Take(straights), .. Enumerable.Repeat(strip, LongStraightStrips + 2)];
        return level;
    }

    /// <summary>Plain straights, with room to brake to a standstill and reverse.</summary>
    private static Level Straights() => Circuits.Of("straights", Enumerable.Repeat(Straight, 8));

    /// <summary>An open circuit whose turbo strip lies just before its finish, so that each lap after the first begins fast.</summary>
    private static Level TurboFinish() =>
        Circuits.Of("turbo-finish", [Straight, Straight, .. Enumerable.Repeat(TurboStrip, TurboStrips)]);

    /// <summary>Walls, columns and mines on the right of the road, one kind to a straight.</summary>
    private static Level Traps()
    {
        var level = Circuits.Of("traps", [Straight, Straight, Straight, Straight, Straight, Straight]);
        foreach (var (index, trap) in new[] { (1, TrapType.Walls), (3, TrapType.Columns), (5, TrapType.Mines) })
            level.tracksData[index] = level.tracksData[index] with { trap = trap.ToText() };
        return level;
    }

    /// <summary>Ice, then a loop.</summary>
    private static Level IceAndLoop() =>
        Circuits.Of("ice-loop", [Straight, Straight, "t_e_l3_a", Straight, Straight, "t_e_loop_a", Straight, Straight]);

    /// <summary>A computer pilot's circuit with the same wide gate, among bends and hills.</summary>
    private static Level WideLeague() => Packaged("league", "01");

    /// <summary>Jumps high over gates, and a pipe.</summary>
    private static Level Jumps() => Circuits.Of("jumps", [Straight, "t_e_cturbo_a", "t_r_l6_u3_a", "t_e_jump", "t_r_l6_d3_a",
        Straight, Straight, "t_e_cturbo_a", "t_r_l4_u2_a", "t_r_jump_2", "t_r_l4_d2_a", Straight, Straight]);

    /// <summary>A loop, a corkscrew and two kinds of pipe.</summary>
    private static Level LoopsAndTubes() => Circuits.Of("loops", [Straight, Straight, "t_e_loop_a", Straight, Straight,
        "t_e_O_IN", "t_e_O_l4", "t_e_O_OUT", Straight, "t_e_corkscrew", Straight, Straight, "t_e_O2_IN", "t_e_O2_l4",
        "t_e_O2_OUT", Straight]);

    /// <summary>A gate on a road as wide as the finish, between plain straights.</summary>
    private static Level WideGate() =>
        Circuits.Of("wide-gate", [.. Enumerable.Repeat(Straight, 4), "t_e_x2_In", "t_e_x2_Out", .. Enumerable.Repeat(Straight, 6)]);

    /// <summary>Bends one after another, whose insides a ship can cut across along the rail.</summary>
    private static Level Bends() => Circuits.Of("bends", [Straight, "t_c_s_lr_l_a", Straight, "t_c_r90_l_a", "t_c_s_rl_l_a",
        "t_c_l90_l_a", Straight, "t_c_r45_xxl_a", "t_c_l45_xxl_a", Straight]);

    /// <summary>A circuit of the league's computer pilots or of a tournament, as the server hands it out.</summary>
    private static Level Packaged(string kind, string folder)
    {
        var level = new Level { uniqueId = $"{kind}-{folder}" };
        CircuitXml.ReadInto(level, File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, "backend", kind, folder,
            "circuit.xml")));
        return level;
    }
}
