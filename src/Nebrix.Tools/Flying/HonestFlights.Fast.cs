namespace Nebrix.Tools;

// The fastest races by keys on the tournaments' circuits, flown as a player out to win flies them: a perfect start, the
// throttle held down all race, the line of a computer pilot's ghost raced against, a little inside it through the bends,
// every turbo strip taken and a spin rolled off each jump that is long enough for one. They show how fast the game's own
// ships go, beside the times that the computer pilots' ghosts set.
public static partial class HonestFlights
{
    /// <summary>Where the jump lies on the first and third tournaments' circuits, counting the start as 0.</summary>
    private const int FirstTournamentJump = 4, ThirdTournamentJump = 13;

    /// <summary>
    /// The second circuit's climb before its jump, the piece that the ship last stands on when it leaves the road there on
    /// the second lap, counting the start as 0.
    /// </summary>
    private const int SecondTournamentClimb = 2;

    /// <summary>
    /// Seconds in the air before the player rolls off the second circuit's jump on the second lap, so that the ship is over
    /// on its back as it meets the bounce, and comes round level only past it.
    /// </summary>
    private const float RollOverTheBounce = 0.3f;

    /// <summary>
    /// The second circuit's bend down after its climb, the piece that the ship last stands on when it leaves the road off the
    /// climb's crest at full speed, counting the start as 0.
    /// </summary>
    private const int SecondTournamentDrop = 3;

    /// <summary>
    /// Off the second circuit's crest, a player who rolls the ship onto its back and lets go of the roll key there flies on
    /// over the bend below, the road unseen, and rolls on round to land level: a spin on each lap, where rolled without a
    /// pause the ship meets the road 10 to 40 degrees short of one. The seconds in the air before the roll, the degrees
    /// rolled before letting go and the seconds let go, on each lap.
    /// </summary>
    private static readonly AirKeys OnTheBackOverTheDrop = new(Roll: -1f, Spin: 2f * OneSpin, From: 0.3f,
        Piece: SecondTournamentDrop, Lap: 1, Through: true, LetGoAt: 200f, LetGoFor: 1f,
        Else: new AirKeys(Roll: -1f, Spin: 2f * OneSpin, From: 0.25f, Piece: SecondTournamentDrop, Lap: 2, Through: true,
            LetGoAt: 190f, LetGoFor: 1.15f));

    private static IEnumerable<HonestFlight> Fastest()
    {
        // The second circuit's jump is too short for a spin at the top speed, but a little further inside, on the second
        // lap, the ship bounces off its landing into a second flight that is long enough for one: the player rolls on every
        // jump there.
        //
        // There, on the second lap, a player can also roll the left wing up late enough off the jump to be on the ship's back
        // over the bounce: the ship does not find the road under it, flies on, and the spin is scored where it comes level.
        // A player who tries for a double spin off the first circuit's jump lands on the ship's back and rolls on along the
        // road till it comes round on its side: a single spin. On the first circuit, a Harpoon a little further inside
        // through the bends is faster still.
        foreach (var (name, tournament, ghost, inside, air, ships) in new[]
                 {
                     ("fast", "1", "ghost5", 2.5f, OnEveryJump, new[] { Naves.Harpoon }),
                     ("fast", "1", "ghost5", 2.5f, OnEveryJump with { Piece = FirstTournamentJump }, [Naves.Mars, Naves.VcnT2]),
                     ("fast-spins-lap", "1", "ghost5", 4f, OnEveryJump, [Naves.Harpoon]),
                     ("fast-spins-over", "1", "ghost5", 2.5f,
                         new AirKeys(Roll: 1f, Spin: 2f * OneSpin, Piece: FirstTournamentJump, Through: true), [Naves.Harpoon]),
                     ("fast", "2", "ghost2", 5f, OnEveryJump, [Naves.Harpoon, Naves.Mars]),
                     ("fast-spins", "2", "ghost2", 4f, OnEveryJump, [Naves.Harpoon]),
                     ("fast-spins-over", "2", "ghost2", 5f, new AirKeys(Roll: -1f, Spin: OneSpin, From: RollOverTheBounce,
                         Piece: SecondTournamentClimb, Lap: 2, Through: true), [Naves.Harpoon]),
                     ("fast-spins-lap", "2", "ghost2", 3f, OnTheBackOverTheDrop, [Naves.Harpoon, Naves.VcnT2]),
                     ("fast", "3", "ghost6", 5f, OnEveryJump with { Piece = ThirdTournamentJump }, [Naves.Harpoon, Naves.VcnT2]),
                 })
        {
            foreach (var ship in ships)
            {
                yield return new HonestFlight($"{name}-tournament{tournament}-{ship}", () => Packaged("tournament", tournament),
                    ship, new FlightLine(Inside: inside, PerfectStart: true, InTheAir: air, TurboStrips: true,
                        Path: GhostPath(tournament, ghost)), GhostForm.Race, TournamentLaps);
            }
        }
    }

    /// <summary>A spin rolled off every jump that is long enough for one.</summary>
    private static readonly AirKeys OnEveryJump = new(Roll: 1f, Spin: OneSpin);

    /// <summary>The path of a computer pilot's ghost that comes with a tournament's circuit.</summary>
    private static List<Vector3> GhostPath(string tournament, string ghost) => GhostText.Read(File.ReadAllText(
        Path.Combine(GameContent.Library.DataFolder, "backend", "tournament", tournament, ghost + ".xml"))).Take.position;
}
