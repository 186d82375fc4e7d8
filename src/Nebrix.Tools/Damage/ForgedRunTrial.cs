using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Sends a real server the packaged runs as they were flown, and forged from them: a tournament run, a league ghost, a
/// builder's record and a league win. The server must take every real one and none of the forged ones.
/// </summary>
public sealed class ForgedRunTrial : IAsyncDisposable
{
    private const string Salt = "pepper";

    private readonly ScratchFolder folder = new();
    private readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(30) };
    private BackendServer server = null!;

    /// <summary>One run sent, and whether the server took it as it should; what it said of it, or what it made of it.</summary>
    public sealed record Outcome(string Run, bool IsForged, bool IsTaken, string Detail = "")
    {
        public bool IsRight => IsForged != IsTaken;
    }

    /// <param name="tournament">
    /// The packaged tournament circuit that every round races, with its computer pilots' runs; by default the packaged
    /// rounds.
    /// </param>
    public static async Task<ForgedRunTrial> Start(string? tournament = null)
    {
        var trial = new ForgedRunTrial();
        var options = EmbeddedBackend.OptionsFor(trial.folder.Path, new SimulatedClock(SimulatedClock.DefaultStart));
        if (tournament is not null) options = options with { SeedFolder = trial.SeedOnly(options.SeedFolder, tournament) };
        // Each forged run comes from a player of its own.
        trial.server = await BackendServer.StartAsync(options with { HashSalt = Salt, AccountsPerHour = 100_000 });
        trial.client.BaseAddress = trial.server.Address;
        return trial;
    }

    /// <summary>
    /// Sends each forgery of a run's limits, and the honest copy beside it, each from a new player, on a server of their own,
    /// and tells what the server made of each: a tournament run's place and time, a builder's ghost taken, or what the check
    /// refused it for.
    /// </summary>
    public static async Task<List<Outcome>> SendLimits()
    {
        var outcomes = new List<Outcome>();
        foreach (var forgery in ForgedRuns.Limits)
        {
            var run = ForgedRuns.HonestRun(forgery.Honest);
            await using var trial = await Start(ForgedRuns.PackagedTournament(run.Circuit));
            foreach (var (ghost, isForged) in new[] { (forgery.HonestCopy(run), false), (forgery.Forge(run), true) })
            {
                var watch = Stopwatch.StartNew();
                var (isTaken, detail) = forgery.As == ForgedRuns.Sent.TournamentRun
                    ? await trial.SendTournamentRun(ghost)
                    : await trial.SendBuildersGhost(run.Circuit, ghost);
                var answered = $" ({ghost.Length:N0} characters, answered in {watch.Elapsed.TotalMilliseconds:N0} ms)";
                var problem = RunCheck.ProblemOf(ghost, run.Circuit, run.Laps);
                outcomes.Add(new Outcome($"{(isForged ? "" : "honest copy of ")}{forgery.Name} ({run.Name})", isForged, isTaken,
                    (isTaken ? detail : $"{detail}: {problem}") + answered));
            }
        }
        return outcomes;
    }

    /// <summary>
    /// A builder's circuit with its ghost, won honestly by a runner, and then by runners of their own with each forged win's
    /// lap: what each scores, or what the server said. Before the forgeries, two more runners win with laps of their own
    /// along one line, the builder's left edge, and both score.
    /// </summary>
    public static async Task<List<Outcome>> SendWins()
    {
        var outcomes = new List<Outcome>();
        foreach (var win in ForgedRuns.Wins)
        {
            await using var trial = await Start();
            var circuit = await trial.League();
            var honestLap = ForgedRuns.HonestRun(HonestWin).Ghost;
            foreach (var honest in SameLineWins.Prepend(HonestWin))
            {
                var (isWon, score) = await trial.Win(circuit, ForgedRuns.HonestRun(honest).Ghost);
                outcomes.Add(new Outcome($"league win with {honest}", IsForged: false, isWon, score));
            }

            var ghost = (string)(await trial.Data("/gm/get_circuit_ghost", $"user_id={circuit.Builder}",
                $"circuit_id={ForgedCircuit}"))["ghost"]!["xmlGhost"]!;
            var lap = win.Lap(new ForgedRuns.HeldLaps(ghost, honestLap, Packaged("league/01/ghost.xml")));
            for (var runner = 1; runner <= win.Runners; runner++)
            {
                var (isWon, score) = await trial.Win(circuit, lap);
                outcomes.Add(new Outcome($"league win: {win.Name}{(win.Runners > 1 ? $", runner {runner}" : "")}",
                    IsForged: true, isWon, score));
            }
        }
        return outcomes;
    }

    public async Task<List<Outcome>> SendTournamentRuns()
    {
        var (_, player) = await Register();
        var round = (await Data("/api/tournament/info2", player))["current_tournament"]!["id"];
        string[] entry = [.. player, $"tournament_id={round}"];
        await Data("/api/tournament/buy_extra2", [.. entry, "number_tries=20"]);
        var circuit = (string)(await Data("/api/tournament/try2", [.. entry, "ghosts_number=2"]))["circuit"]!["id"]!;
        var honest = Packaged($"tournament/{circuit}/ghost6.xml");

        var outcomes = new List<Outcome>();
        foreach (var (run, ghost, isVoid, isForged) in ForgedRuns.Of(honest).Select(forged => (forged.Forgery, forged.Ghost, false, true))
            .Append(("a void run of 0.001 s", """<gh mod="Draco" sk="1" rgb="2"><tot totT="0.001"/></gh>""", true, true))
            .Append(("a void run of 45 s", """<gh mod="Draco" sk="1" rgb="2"><tot totT="45"/></gh>""", true, true))
            .Append(("the run as it was flown", honest, false, false)))
        {
            var reply = await Data("/api/tournament/send2", [.. entry, $"xml={ghost}", $"invalid={(isVoid ? 1 : 0)}"]);
            outcomes.Add(new Outcome($"tournament run: {run}", isForged, (string?)reply["stored"] == "1"));
        }
        return outcomes;
    }

    public async Task<List<Outcome>> SendLeagueRuns()
    {
        var ((builder, builderIdentity), (runner, runnerIdentity)) = (await Register(), await Register());
        string[] circuit = [.. builderIdentity, "circuit_id=Forged"];
        var named = XElement.Parse(Packaged("league/01/circuit.xml"));
        named.Element("data")!.SetAttributeValue("cname", "Forged");
        var xml = named.ToString(SaveOptions.DisableFormatting).Replace('<', '#');
        var lap = Packaged("league/01/ghost.xml");
        async Task<bool> Upload(string record) => (await Post("/gm/create_league_circuit", [.. circuit, $"circuit_xml={xml}",
            $"record={record}", "facebook_id=", "nickname=F"]))["success"]?.ToString() == "1";

        var outcomes = new List<Outcome> { new("builder's record of 0.001 s", true, await Upload("0.001")) };
        outcomes.Add(new("builder's record as it was flown", false, await Upload("30")));
        foreach (var (run, ghost) in ForgedRuns.Of(lap).Append(("the lap as it was flown", lap)))
        {
            var reply = await Post("/gm/create_league_ghost", [.. circuit, $"ghost_xml={ghost}"]);
            outcomes.Add(new Outcome($"league ghost: {run}", run != "the lap as it was flown",
                reply["success"]?.ToString() == "1"));
        }

        // A win carries the lap that won it. Each is sent in a match of its own, since a win that is taken ends its match.
        var lapTime = XElement.Parse(lap).Element("tot")!.Attribute("totT")!.Value;
        var fasterLap = ForgedRuns.Faster(lap, 1.25);
        // The builder's own lap, sent back as a win, retraces the circuit's ghost: the honest win is a runner's own lap.
        var ownLap = ForgedRuns.HonestRun(HonestWin).Ghost;
        var ownTime = XElement.Parse(ownLap).Element("tot")!.Attribute("totT")!.Value;
        (string Win, string Record, string Lap)[] wins =
        [
            ("of 0.001 s", "0.001", lap),
            ("faster than the lap that it carries", "25", lap),
            ("with no lap", lapTime, ""),
            ("with the builder's lap at 0.8 of its times", XElement.Parse(fasterLap).Element("tot")!.Attribute("totT")!.Value,
                fasterLap),
            ("with the builder's lap as it was flown", lapTime, lap),
            ("with the runner's own lap", ownTime, ownLap),
        ];
        foreach (var (win, record, ghost) in wins)
        {
            await Data("/gm/create_match", [.. runnerIdentity, "circuit_name=Forged", $"rival_name={builder}"]);
            var reply = await Post("/gm/win_match", [$"me_id={runner}", runnerIdentity[1], $"user_id={builder}", "score=605",
                $"record={record}", "circuit_id=Forged", $"ghost_xml={ghost}"]);
            outcomes.Add(new Outcome($"league win {win}", ghost != ownLap,
                reply["success"]?.ToString() == "1"));
        }
        return outcomes;
    }

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        await server.DisposeAsync();
        folder.Dispose();
    }

    /// <summary>The lap that an honest runner wins the league circuit with, along the right edge of its wide gate.</summary>
    private const string HonestWin = "league-edge-right-Draco";

    /// <summary>Two runners' laps by keys along the left edge of the league circuit, one line flown twice.</summary>
    private static readonly string[] SameLineWins = ["league-edge-left-LynX", "league-edge-left-lift-Draco"];

    /// <summary>What the builder's ghost takes: the computer pilot's lap, slowed, so that honest runners can beat it.</summary>
    private const double BuildersLap = 35;

    private const string ForgedCircuit = "Forged";

    /// <summary>A copy of the packaged seeds with only one tournament circuit, which every round then races.</summary>
    private string SeedOnly(string packaged, string tournament)
    {
        var seeds = Path.Combine(folder.Path, "seeds");
        foreach (var file in Directory.GetFiles(packaged, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(packaged, file);
            if (relative.StartsWith("tournament", StringComparison.Ordinal)
                && !relative.StartsWith(Path.Combine("tournament", tournament) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(seeds, relative))!);
            File.Copy(file, Path.Combine(seeds, relative));
        }
        return seeds;
    }

    /// <returns>Whether it was stored, and its place and time in the tournament, or the server's word.</returns>
    public async Task<(bool IsTaken, string Detail)> SendTournamentRun(string ghost)
    {
        var (_, player) = await Register();
        var round = (await Data("/api/tournament/info2", player))["current_tournament"]!["id"];
        string[] entry = [.. player, $"tournament_id={round}"];
        await Data("/api/tournament/try2", [.. entry, "ghosts_number=2"]);
        var reply = await Data("/api/tournament/send2", [.. entry, $"xml={ghost}", "invalid=0"]);
        if ((string?)reply["stored"] != "1") return (false, "not stored");
        var standing = reply["current_tournament"]!["player"]!;
        return (true, $"stored, placed {standing["position"]} at {standing["time"]} s");
    }

    /// <returns>Whether the circuit took it as its builder's ghost, and the server's word.</returns>
    private async Task<(bool IsTaken, string Detail)> SendBuildersGhost(string circuit, string ghost)
    {
        var (_, builder) = await Register();
        var named = XElement.Parse(circuit);
        named.Element("data")!.SetAttributeValue("cname", ForgedCircuit);
        var total = TotalOf(ghost).ToString(CultureInfo.InvariantCulture);
        string[] fields = [.. builder, $"circuit_id={ForgedCircuit}"];
        var upload = await Post("/gm/create_league_circuit", [.. fields,
            $"circuit_xml={named.ToString(SaveOptions.DisableFormatting).Replace('<', '#')}", $"record={total}", "facebook_id=",
            "nickname=F"]);
        if (upload["success"]?.ToString() != "1") return (false, $"circuit refused as \"{upload["error_msg"]}\"");
        var reply = await Post("/gm/create_league_ghost", [.. fields, $"ghost_xml={ghost}"]);
        return reply["success"]?.ToString() == "1"
            ? (true, $"taken as the builder's ghost at {total} s")
            : (false, $"refused as \"{reply["error_msg"]}\"");
    }

    /// <summary>A league circuit of the packaged kind, with the computer pilot's lap slowed as its builder's ghost.</summary>
    private async Task<(string Builder, string[] Identity)> League()
    {
        var (builder, identity) = await Register();
        string[] fields = [.. identity, $"circuit_id={ForgedCircuit}"];
        var named = XElement.Parse(Packaged("league/01/circuit.xml"));
        named.Element("data")!.SetAttributeValue("cname", ForgedCircuit);
        await Data("/gm/create_league_circuit", [.. fields,
            $"circuit_xml={named.ToString(SaveOptions.DisableFormatting).Replace('<', '#')}", $"record={BuildersLap}",
            "facebook_id=", "nickname=B"]);
        var pilot = Packaged("league/01/ghost.xml");
        var lap = ForgedRuns.Faster(pilot, TotalOf(pilot) / BuildersLap);
        await Data("/gm/create_league_ghost", [.. fields, $"ghost_xml={lap}"]);
        return (builder, identity);
    }

    /// <summary>A new runner's match on the circuit, won with a lap: whether it was taken, and what it scored.</summary>
    private async Task<(bool IsWon, string Detail)> Win((string Builder, string[] Identity) circuit, string lap)
    {
        var (runner, identity) = await Register();
        await Data("/gm/create_match", [.. identity, $"circuit_name={ForgedCircuit}", $"rival_name={circuit.Builder}"]);
        var record = TotalOf(lap).ToString(CultureInfo.InvariantCulture);
        var reply = await Post("/gm/win_match", [$"me_id={runner}", identity[1], $"user_id={circuit.Builder}", "score=605",
            $"record={record}", $"circuit_id={ForgedCircuit}", $"ghost_xml={lap}"]);
        if (reply["success"]?.ToString() != "1") return (false, $"refused as \"{reply["error_msg"]}\"");
        var score = (long)reply["data"]!["score"]!;
        return (score > 0, $"won at {record} s, scoring {score}");
    }

    private static double TotalOf(string ghost) => double.Parse(XElement.Parse(ghost).Element("tot")!.Attribute("totT")!.Value,
        CultureInfo.InvariantCulture);

    private static string Packaged(string path) => File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, "backend", path));

    /// <returns>The new player's id, and the fields that name the player in a request.</returns>
    private async Task<(string Id, string[] Identity)> Register()
    {
        var user = (await Data("/api/register2", "device_id=1", "device_type=pc"))["user"]!;
        return ((string)user["id"]!, [$"user_id={user["id"]}", $"token={user["token"]}"]);
    }

    private async Task<JsonNode> Data(string path, params string[] fields) =>
        (await Post(path, fields))["data"] ?? throw new ToolFailure($"{path} was refused");

    /// <summary>Signs "name=value" fields in order, as the game does.</summary>
    private async Task<JsonNode> Post(string path, params string[] fields)
    {
        var pairs = fields.Select(field => field.Split('=', 2)).ToList();
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(pairs.Select(pair => pair[1])) + Salt)));
        using var form = new FormUrlEncodedContent([.. pairs.Select(pair => KeyValuePair.Create(pair[0], pair[1])),
            KeyValuePair.Create("hash", hash)]);
        using var response = await client.PostAsync(path, form);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
