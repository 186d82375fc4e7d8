using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Nebrix.Tools;

/// <summary>
/// What honest players upload, made once and shared by the whole crowd: a new player's progress, the packaged tournament
/// races and a packaged league circuit with its lap, each re-timed as a player might have flown it, and runners' own laps.
/// </summary>
public sealed partial class CrowdDocuments
{
    /// <summary>How much slower than the computer pilot a player's first tournament run is, and how much faster each next one.</summary>
    private const double FirstRunPace = 1.10, PaceGainedEachRun = 0.01;

    /// <summary>The builders' ghosts take so long, so that the runners' laps below beat them.</summary>
    private static readonly double[] BuildersLaps = [34, 35, 36];

    private static readonly double[] RunnersLaps = [29, 30, 31, 32, 33];

    /// <summary>Runners' laps along lines of their own on the packaged league circuit, none of which retraces another.</summary>
    private static readonly string[] RunnersFlights = ["league-edge-right-Draco", "league-edge-left-LynX", "league-edge-left-lift-Draco"];

    private readonly string progress;
    private readonly XElement circuit = XElement.Parse(Packaged("league/01/circuit.xml"));
    private readonly string[] buildersGhosts;
    private readonly string[][] runnersLaps;
    private readonly ConcurrentDictionary<(string Circuit, int Race, int Run), Lazy<string>> tournamentRuns = [];

    /// <param name="progress">What a new player's game saves, which each player changes a little before every upload.</param>
    public CrowdDocuments(string progress)
    {
        this.progress = progress;
        var pilot = XElement.Parse(Packaged("league/01/ghost.xml"));
        buildersGhosts = [.. BuildersLaps.Select(seconds => Paced(pilot, seconds))];
        runnersLaps = [.. RunnersFlights.Select(flight => RunnersLaps.Select(seconds => Paced(Flown(flight), seconds)).ToArray())];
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

    /// <summary>A race of the packaged tournament circuit, a little faster with each run, so that each is a new best.</summary>
    /// <returns>None when the circuit is not one of the packaged ones.</returns>
    public string? TournamentRun(string circuitId, int race, int run)
    {
        var folder = Path.Combine(GameContent.Library.DataFolder, "backend", "tournament", circuitId);
        var races = Directory.Exists(folder) ? Directory.GetFiles(folder, "ghost*.xml").Order(StringComparer.Ordinal).ToArray() : [];
        if (races.Length == 0) return null;
        var pace = Math.Max(1, FirstRunPace - run * PaceGainedEachRun);
        var step = (int)Math.Round((FirstRunPace - pace) / PaceGainedEachRun);
        return tournamentRuns.GetOrAdd((circuitId, race % races.Length, step), key => new Lazy<string>(() =>
        {
            var flown = XElement.Parse(File.ReadAllText(races[key.Race]));
            return Paced(flown, TotalOf(flown) * pace);
        })).Value;
    }

    /// <summary>The packaged league circuit under the builder's own name, as the game sends it.</summary>
    public string BuildersCircuit(string name)
    {
        var named = new XElement(circuit);
        named.Element("data")!.SetAttributeValue("cname", name);
        return Utilities.parseStringLeague(named.ToString(SaveOptions.DisableFormatting), true);
    }

    /// <summary>The computer pilot's lap of that circuit, slowed, as a builder's own.</summary>
    public (string Ghost, double Seconds) BuildersGhost(int builder) =>
        (buildersGhosts[builder % buildersGhosts.Length], BuildersLaps[builder % BuildersLaps.Length]);

    /// <summary>A runner's own lap of a builder's circuit along one of the lines, which beats every builder's ghost.</summary>
    public (string Ghost, double Seconds) RunnersLap(int flight, int runner) =>
        (runnersLaps[flight][runner % RunnersLaps.Length], RunnersLaps[runner % RunnersLaps.Length]);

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
