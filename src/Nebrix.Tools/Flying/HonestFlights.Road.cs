namespace Nebrix.Tools;

/// <summary>
/// Races that honest players fly on the road, roughly: the steering held hard over at every speed, on the flat, on a banked
/// bend and on the ice; sliding wide out of a bend and weaving down a straight; ramming fences and walls and scraping
/// along them; the respawn key pressed in the air, again just after a respawn, twice at one trigger, while reversing and
/// after long in the air; a slow drift off the road that the game puts right; and a turn made by reversing.
/// </summary>
public static partial class HonestFlights
{
    private const string Ice = "t_e_l3_a";

    /// <summary>Seconds that the steering is held hard over, each way.</summary>
    private const float FullLock = 1.2f;

    /// <summary>Seconds of the brake held at the start of a full lock into a bend, before the throttle is opened again.</summary>
    private const float BrakingLock = 0.5f;

    /// <summary>Seconds into a bend at which the player puts the steering hard over: in it by then, and at speed.</summary>
    private const float IntoTheBend = 0.2f;

    /// <summary>Seconds of each swing of a weave.</summary>
    private const float WeaveSwing = 0.4f;

    private const int WeaveSwings = 8;

    /// <summary>Seconds that the steering is held towards a fence, to meet it at a slant, and then along it, to scrape it.</summary>
    private const float ToTheFence = 0.35f, AlongTheFence = 2f;

    /// <summary>Seconds after the first press of the respawn key at which the player presses it again.</summary>
    private const float RightAfter = 0.06f, SoonAfter = 0.4f;

    /// <summary>Seconds that the ship has been in the air when the player gives up on it.</summary>
    private const float ShortInTheAir = 0.3f, LongInTheAir = 4.5f;

    /// <summary>Seconds before the brake is let go at which a reversing player presses the respawn key.</summary>
    private const float StillReversing = 0.2f;

    /// <summary>The speed at which a slow player drifts off the road.</summary>
    private const float Drifting = 26f;

    /// <summary>Seconds into the race of the first of the presses along a tournament circuit, and between them.</summary>
    private const float FirstPress = 3f, BetweenPresses = 5f;

    /// <summary>
    /// Presses along a tournament circuit; fewer where each sends the ship back a long way, or the lap is never done.
    /// </summary>
    private const int PressesAlong = 6, FewerPresses = 3;

    /// <summary>Seconds of the brake held through a standstill into reverse before a press of the respawn key.</summary>
    private const float BriefReverse = 1.5f;

    private static IEnumerable<HonestFlight> OnTheRoad()
    {
        foreach (var (number, circuit) in new (int, Func<Level>)[] { (1, FirstTournament), (2, SecondTournament), (3, ThirdTournament) })
        {
            var at = Enumerable.Range(0, PressesAlong).Select(press => FirstPress + press * BetweenPresses).ToArray();
            yield return new HonestFlight($"respawn-pairs-tournament{number}-Draco", circuit, Naves.Draco, new FlightLine(
                Presses: [.. at.SelectMany((from, press) => new Press[] { new(from), new(from + (press % 2 == 0 ? SoonAfter : RightAfter)) })]),
                GhostForm.Race, Laps: 1);
            yield return new HonestFlight($"respawn-reversing-tournament{number}-Harpoon", circuit, Naves.Harpoon, new FlightLine(
                Moves: [.. at.Take(FewerPresses).Select(from => new Move(from, BriefReverse, -1f, 1f))],
                Presses: [.. at.Take(FewerPresses).Select(from => new Press(from + BriefReverse - StillReversing))]),
                GhostForm.Race, Laps: 1);
            yield return new HonestFlight($"respawn-air-tournament{number}-LynX", circuit, Naves.LynX, new FlightLine(
                Presses: [.. at.Take(FewerPresses).Select(from => new Press(from, InTheAir: ShortInTheAir))]), GhostForm.Race,
                Laps: 1);
        }
        foreach (var ship in Enum.GetValues<Naves>())
            yield return Short($"lock-{ship}", Locks, ship, new FlightLine(Moves: LocksAtEverySpeed()));
        foreach (var ship in new[] { Naves.LynX, Naves.Stoner, Naves.Volans, Naves.Harpoon })
            yield return Short($"slide-wide-{ship}", SlidesAndWeaves, ship, new FlightLine(Moves: SlideWideThenWeave()));
        foreach (var ship in new[] { Naves.Stoner, Naves.Harpoon, Naves.Corvus })
            yield return Short($"ram-{ship}", Fences, ship, new FlightLine(WallAside, Moves: RamAndScrape()));
        foreach (var ship in new[] { Naves.Saturn, Naves.Mars, Naves.TurboSled, Naves.Volans })
            yield return Short($"reverse-swing-{ship}", Banked, ship, new FlightLine(Moves: TurnByReversing()));

        foreach (var ship in new[] { Naves.LynX, Naves.Harpoon })
        {
            yield return Short($"respawn-air-{ship}", Jumps, ship,
                new FlightLine(Presses: [new(0f, JumpPiece, ShortInTheAir), new(0f, SecondJumpPiece, ShortInTheAir)]));
            yield return Short($"respawn-again-{ship}", Straights, ship,
                new FlightLine(Presses: [new(3f), new(3f + RightAfter), new(6f), new(6f + RightAfter), new(6f + 2f * RightAfter)]));
            yield return Short($"respawn-twice-{ship}", Straights, ship,
                new FlightLine(Presses: [new(3f), new(3f + SoonAfter), new(6.5f), new(6.5f + SoonAfter)]));
            yield return Short($"respawn-reversing-{ship}", Straights, ship, new FlightLine(
                Moves: [new(2.5f, 3f, -1f), new(7f, 4f, -1f, 1f)],
                Presses: [new(5.3f), new(10.8f)]));
            yield return Short($"respawn-air-reversing-{ship}", Jumps, ship, new FlightLine(
                Moves: [new(1f, 5f, -1f, Piece: AfterTheJump)],
                Presses: [new(1.5f, AfterTheJump, ShortInTheAir)]));
            yield return new HonestFlight($"respawn-long-air-{ship}", SecondTournament, ship,
                new FlightLine(OffTheRoad, PutBack: PutBack.ByKey, Presses: [new(0f, InTheAir: LongInTheAir)]), GhostForm.Race,
                Laps: 1, Falls: 1);
            yield return new HonestFlight($"slide-off-{ship}", SecondTournament, ship,
                new FlightLine(OffTheRoad, PutBack: PutBack.ByGame, Cruise: Drifting), GhostForm.Race, Laps: 1, Falls: 1);
        }
    }

    /// <summary>Where the jumps lie among the pieces of their circuit (the second the smaller), and the slope down from the first.</summary>
    private const int JumpPiece = 4, AfterTheJump = 5, SecondJumpPiece = 10;

    /// <summary>Where the banked bend, the bend taken braking and the ice lie among the pieces of their circuit.</summary>
    private const int BankedBendPiece = 7, BrakingBendPiece = 10, IceLockPiece = 13;

    /// <summary>
    /// The steering held hard over one way and then the other: at rest, setting off, at the top speed round a banked bend,
    /// braking into a flat one and on the ice at the speed that it gives.
    /// </summary>
    private static Move[] LocksAtEverySpeed() =>
    [
        new(0f, FullLock, 0f, -1f), new(FullLock, FullLock, 0f, 1f),
        new(2f * FullLock, FullLock, 1f, -1f), new(3f * FullLock, FullLock, 1f, 1f),
        new(IntoTheBend, FullLock, 1f, -1f, BankedBendPiece),
        new(0f, BrakingLock, -1f, 1f, BrakingBendPiece), new(BrakingLock, FullLock - BrakingLock, 1f, 1f, BrakingBendPiece),
        new(0f, FullLock, 1f, -1f, IceLockPiece), new(FullLock, FullLock, 1f, 1f, IceLockPiece),
    ];

    /// <summary>Where the tight bend and the straight after it lie among the pieces of their circuit.</summary>
    private const int TightBendPiece = 7, WeavePiece = 9;

    /// <summary>Into a tight bend at the top speed with the steering hard over, straightening out of it, then weaving.</summary>
    private static Move[] SlideWideThenWeave() =>
    [
        new(0f, FullLock, 1f, 1f, TightBendPiece),
        .. Enumerable.Range(0, WeaveSwings).Select(swing => new Move(swing * WeaveSwing, WeaveSwing, 1f, swing % 2 == 0 ? -1f : 1f,
            WeavePiece)),
    ];

    /// <summary>Where the fence is met and scraped, and met on the other side, among the pieces of their circuit.</summary>
    private const int FencePiece = 4, OtherFencePiece = 6;

    /// <summary>
    /// Into the fence at a slant at the top speed and along it with the steering held into it; into the other fence; then
    /// the line's, which runs into the wall head-on.
    /// </summary>
    private static Move[] RamAndScrape() =>
    [
        new(0f, ToTheFence, 1f, 1f, FencePiece), new(ToTheFence, ToTheFence, 1f, 0f, FencePiece),
        new(2f * ToTheFence, AlongTheFence, 1f, 1f, FencePiece),
        new(0f, 2f * ToTheFence, 1f, -1f, OtherFencePiece), new(2f * ToTheFence, ToTheFence, 1f, 0f, OtherFencePiece),
    ];

    /// <summary>Where the banked bend lies among the pieces of its circuit.</summary>
    private const int ReverseBendPiece = 3;

    /// <summary>
    /// Round a banked bend, the brake held through a standstill while steering one way, reversing while steering the other,
    /// and away again still turning, as a player turns round who has gone the wrong way.
    /// </summary>
    private static Move[] TurnByReversing() =>
    [
        new(0.5f, 1.5f, -1f, 1f, ReverseBendPiece), new(2f, 1.5f, -1f, -1f, ReverseBendPiece),
        new(3.5f, 1.5f, 1f, 1f, ReverseBendPiece), new(5f, 1.5f, -1f, -1f, ReverseBendPiece),
    ];

    private static Level FirstTournament() => Packaged("tournament", "1");

    /// <summary>A long run up to a banked bend, a flat bend and the ice.</summary>
    private static Level Locks() => Circuits.Of("locks", [.. Enumerable.Repeat(Straight, 6), "t_c_l180_m_b", Straight, Straight,
        "t_c_r90_m_a", Straight, Straight, Ice, Straight, Straight]);

    /// <summary>A long run up to a tight bend, and a long straight after it.</summary>
    private static Level SlidesAndWeaves() => Circuits.Of("slides", [.. Enumerable.Repeat(Straight, 6), "t_c_r90_s_a",
        Straight, .. Enumerable.Repeat(Straight, 6)]);

    /// <summary>Plain straights with a wall across the right of the road near their end.</summary>
    private static Level Fences()
    {
        var level = Circuits.Of("fences", Enumerable.Repeat(Straight, 10));
        level.tracksData[8] = level.tracksData[8] with { trap = TrapType.Walls.ToText() };
        return level;
    }

    /// <summary>A banked bend between straights.</summary>
    private static Level Banked() =>
        Circuits.Of("banked", [Straight, Straight, "t_c_l180_m_b", Straight, Straight, Straight]);
}
