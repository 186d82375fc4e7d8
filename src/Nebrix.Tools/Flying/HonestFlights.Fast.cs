namespace Nebrix.Tools;

// The fastest races by keys on the tournaments' circuits, flown as a player out to win flies them: a perfect start, the
// throttle held down all race, the line of a computer pilot's ghost raced against, a little inside it through the bends,
// every turbo strip taken and a spin rolled off each jump that is long enough for one. They show how fast the game's own
// ships go, beside the times that the computer pilots' ghosts set.
public static partial class HonestFlights
{
    /// <summary>Where the jump lies on the first and third tournaments' circuits, counting the start as 0.</summary>
    private const int FirstTournamentJump = 4, ThirdTournamentJump = 13;

    private static IEnumerable<HonestFlight> Fastest()
    {
        // The second circuit's jump is too short for a spin at the top speed, but a little further inside, on the second
        // lap, the ship bounces off its landing into a second flight that is long enough for one: the player rolls on every
        // jump there.
        foreach (var (name, tournament, ghost, inside, jump, ships) in new[]
                 {
                     ("fast", "1", "ghost5", 2.5f, (int?)null, new[] { Naves.Harpoon }),
                     ("fast", "1", "ghost5", 2.5f, FirstTournamentJump, [Naves.Mars]),
                     ("fast", "2", "ghost2", 5f, null, [Naves.Harpoon, Naves.Mars]),
                     ("fast-spins", "2", "ghost2", 4f, null, [Naves.Harpoon]),
                     ("fast", "3", "ghost6", 5f, ThirdTournamentJump, [Naves.Harpoon, Naves.VcnT2]),
                 })
        {
            foreach (var ship in ships)
            {
                yield return new HonestFlight($"{name}-tournament{tournament}-{ship}", () => Packaged("tournament", tournament),
                    ship, new FlightLine(Inside: inside, PerfectStart: true, InTheAir: new AirKeys(Roll: 1f, Spin: OneSpin,
                        Piece: jump), TurboStrips: true, Path: GhostPath(tournament, ghost)), GhostForm.Race, TournamentLaps);
            }
        }
    }

    /// <summary>The path of a computer pilot's ghost that comes with a tournament's circuit.</summary>
    private static List<Vector3> GhostPath(string tournament, string ghost) => GhostText.Read(File.ReadAllText(
        Path.Combine(GameContent.Library.DataFolder, "backend", "tournament", tournament, ghost + ".xml"))).Take.position;
}
