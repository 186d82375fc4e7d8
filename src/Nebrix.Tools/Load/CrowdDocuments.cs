using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// What honest players upload, made once and shared by the whole crowd: a new player's progress, the packaged tournament
/// races and a packaged league circuit with its lap, each re-timed as a player might have flown it, and runners' own laps.
/// </summary>
public sealed partial class CrowdDocuments
{
    /// <summary>
    /// How much slower than the computer pilot a player's tournament runs are, from the first to the fastest: the pilots fly
    /// faster than a player's ship can, so the faster paces are refused for some races and those are left out.
    /// </summary>
    private static readonly double[] RunPaces = [1.12, 1.11, 1.10, 1.09, 1.08, 1.07, 1.06, 1.05, 1.04, 1.03, 1.02, 1.01];

    /// <summary>The builders' ghosts take so long, so that the runners' laps below beat them.</summary>
    private static readonly double[] BuildersLaps = [34, 35, 36];

    private static readonly double[] RunnersLaps = [29, 30, 31, 32, 33];

    /// <summary>Runners' laps along lines of their own on the packaged league circuit, none of which retraces another.</summary>
    private static readonly string[] RunnersFlights = ["league-edge-right-Draco", "league-edge-left-LynX", "league-edge-left-lift-Draco"];

    private const int TournamentLaps = 2;

    private readonly string progress;
    private readonly XElement circuit = XElement.Parse(Packaged("league/01/circuit.xml"));
    /// <summary>Those of the builders' ghosts, and for each line the laps along it, that a ship can fly.</summary>
    private readonly (string Ghost, double Seconds)[] buildersGhosts;

    private readonly (string Ghost, double Seconds)[][] runnersLaps;

    /// <summary>For each packaged tournament circuit, each race's runs that a ship can fly, slowest first.</summary>
    private readonly Dictionary<string, string[][]> tournamentRuns;

    /// <param name="progress">What a new player's game saves, which each player changes a little before every upload.</param>
    public CrowdDocuments(string progress)
    {
        this.progress = progress;
        var pilot = XElement.Parse(Packaged("league/01/ghost.xml"));
        buildersGhosts = Flyable(pilot, BuildersLaps);
        runnersLaps = [.. RunnersFlights.AsParallel().AsOrdered().Select(flight => Flyable(Flown(flight), RunnersLaps))];
        tournamentRuns = Directory.GetDirectories(Path.Combine(GameContent.Library.DataFolder, "backend", "tournament"))
            .ToDictionary(folder => Path.GetFileName(folder), Flyable);
    }

    private (string Ghost, double Seconds)[] Flyable(XElement flown, double[] times) =>
        [.. times.Select(seconds => (Ghost: Paced(flown, seconds), Seconds: seconds))
            .Where(lap => RunCheck.ProblemOf(lap.Ghost, circuit.ToString(), laps: 1) is null)];

    /// <summary>Each packaged race of the circuit in that folder at each pace that a ship can fly it at.</summary>
    private static string[][] Flyable(string folder)
    {
        var circuit = File.ReadAllText(Path.Combine(folder, "circuit.xml"));
        return [.. Directory.GetFiles(folder, "ghost*.xml").Order(StringComparer.Ordinal).AsParallel().AsOrdered()
            .Select(race => XElement.Parse(File.ReadAllText(race)))
            .Select(race => RunPaces.Select(pace => Paced(race, TotalOf(race) * pace))
                .Where(run => RunCheck.ProblemOf(run, circuit, TournamentLaps) is null).ToArray())
            .Where(runs => runs.Length > 0)];
    }

    public int Flights => RunnersFlights.Length;

    /// <summary>A new player's progress as a headless game first saves it.</summary>
    public static string NewPlayersProgress(string folder)
    {
        using var game = new SimulatedGame(new LaunchOptions(folder) { Backend = LaunchOptions.BackendOff });
        game.RunUntilScene(SceneName.Varnhold);
        return Utilities.Decrypt(File.ReadAllText(Utilities.ProgressFilePath));
    }

    /// <summary>The progress with so many coins, as it is after a race or two.</summary>
    public string Progress(int coins) => Coins().Replace(progress, $"dravins=\"{coins}\"", 1);

    /// <summary>
    /// One of the packaged races of the tournament's circuit, a little faster with each run while it can be, so that each is
    /// a new best.
    /// </summary>
    /// <returns>None when the circuit is not one of the packaged ones.</returns>
    public string? TournamentRun(string circuitId, int player, int run) =>
        tournamentRuns.GetValueOrDefault(circuitId) is { Length: > 0 } races && races[player % races.Length] is var paces
            ? paces[Math.Min(run, paces.Length - 1)]
            : null;

    /// <summary>The packaged league circuit under the builder's own name, as the game sends it.</summary>
    public string BuildersCircuit(string name)
    {
        var named = new XElement(circuit);
        named.Element("data")!.SetAttributeValue("cname", name);
        return Utilities.parseStringLeague(named.ToString(SaveOptions.DisableFormatting), true);
    }

    /// <summary>The computer pilot's lap of that circuit, slowed, as a builder's own.</summary>
    public (string Ghost, double Seconds) BuildersGhost(int builder) => buildersGhosts[builder % buildersGhosts.Length];

    /// <summary>A runner's own lap of a builder's circuit along one of the lines, which beats every builder's ghost.</summary>
    public (string Ghost, double Seconds) RunnersLap(int flight, int runner) =>
        runnersLaps[flight][runner % runnersLaps[flight].Length];

    /// <summary>Slowed or hurried to take so many seconds, and sampled again as the game's recorder samples.</summary>
    private static string Paced(XElement flown, double seconds)
    {
        var ghost = new XElement(flown);
        var pace = seconds / TotalOf(ghost);
        foreach (var time in ghost.Elements("t").Concat(ghost.Elements("c")).Select(element => element.Attribute("t")!))
            time.Value = ((float)(double.Parse(time.Value, CultureInfo.InvariantCulture) * pace)).ToString("R", CultureInfo.InvariantCulture);
        ghost.Element("tot")!.SetAttributeValue("totT", seconds.ToString(CultureInfo.InvariantCulture));
        return ForgedRuns.Resampled(ghost.ToString(SaveOptions.DisableFormatting));
    }

    private static double TotalOf(XElement ghost) =>
        double.Parse(ghost.Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);

    private static XElement Flown(string flight)
    {
        using var packed = new GZipStream(
            File.OpenRead(Path.Combine(Repository.Root, "tests", "Backend", "Flights", flight, "ghost.xml.gz")),
            CompressionMode.Decompress);
        return XElement.Parse(new StreamReader(packed).ReadToEnd());
    }

    private static string Packaged(string path) => File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, "backend", path));

    [GeneratedRegex("dravins=\"[0-9]+\"")]
    private static partial Regex Coins();
}
