namespace Nebrix.Tools;

/// <summary>
/// Races that honest players fly off the racing line: falling off the road and being put back, hugging the edges of a
/// wide road through its gate, jumping high through gates, cutting across the bends, loops and tubes, an open circuit,
/// and a player who keeps giving up. The server must accept every ghost that they leave.
/// </summary>
public static class HonestFlights
{
    private const string Straight = "t_r_l1_a";
    private const int TournamentLaps = 2;
    private const int LeagueLaps = 2;

    /// <summary>Far enough beyond the edge of the second tournament circuit's road that the ship leaves it.</summary>
    private const float OffTheRoad = -60f;

    /// <summary>Near the inside edge of a plain road's bends.</summary>
    private const float BendInside = 25f;

    /// <summary>Along the edges of a road as wide as the finish, with a little room to spare.</summary>
    private const float WideEdge = 44f;

    public static IEnumerable<HonestFlight> All()
    {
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
    }

    private static Level SecondTournament() => Packaged("tournament", "2");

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
