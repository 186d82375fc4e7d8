namespace Nebrix.Tools;

/// <summary>One packaged ghost to record.</summary>
/// <param name="Path">Under the data folder, without ".xml".</param>
/// <param name="Pace">Its top speed, as a share of the first ship's.</param>
public sealed record GhostOrder(string Path, CircuitDesign Circuit, Naves Ship, float Pace)
{
    private const float PacemakerLag = 0.05f;
    private const float EasiestInLeague = 0.78f, HardestInLeague = 1.06f;
    private static readonly float[] TournamentPaces = [1.12f, 1.06f, 1f, 0.94f, 0.87f, 0.79f];

    public int Laps { get; init; } = 1;
    public int GridPoint { get; init; } = 1;

    public static IEnumerable<GhostOrder> All => Levels().Concat(League()).Concat(Tournament());

    public static string LeagueFolder(int index) => $"backend/league/{index + 1:00}";

    public static string TournamentFolder(int index) => $"backend/tournament/{index + 1}";

    /// <summary>
    /// The last ghost of a level is the one to beat; the one before it sets an easier pace. The player starts between them.
    /// </summary>
    private static IEnumerable<GhostOrder> Levels() =>
        from level in LevelContent.Campaign.Concat(LevelContent.Daily)
        from path in level.GhostPaths.Index()
        let behind = level.GhostPaths.Length - 1 - path.Index
        select new GhostOrder(path.Item, level.Circuit, level.RivalShip(behind).Ship, level.Pace - behind * PacemakerLag)
        {
            GridPoint = 1 + 2 * behind,
        };

    private static IEnumerable<GhostOrder> League() => EventCircuits.League.Select((circuit, index) => new GhostOrder(
        $"{LeagueFolder(index)}/ghost", circuit, ShipNumber(index),
        Maths.Lerp(EasiestInLeague, HardestInLeague, index / (EventCircuits.League.Count - 1f))));

    private static IEnumerable<GhostOrder> Tournament() =>
        from circuit in EventCircuits.Tournament.Index()
        from pace in TournamentPaces.Index()
        select new GhostOrder($"{TournamentFolder(circuit.Index)}/ghost{pace.Index + 1}", circuit.Item,
            ShipNumber(circuit.Index + 3 * pace.Index), pace.Item)
        {
            Laps = 2,
            // Behind the player, who starts on the first point, and apart from each other.
            GridPoint = 2 + pace.Index % 4,
        };

    private static Naves ShipNumber(int number) => (Naves)(number % (int)Naves.VcnT2);
}
