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

    /// <summary>One run sent, and whether the server took it as it should.</summary>
    public sealed record Outcome(string Run, bool IsForged, bool IsTaken)
    {
        public bool IsRight => IsForged != IsTaken;
    }

    public static async Task<ForgedRunTrial> Start()
    {
        var trial = new ForgedRunTrial();
        var options = EmbeddedBackend.OptionsFor(trial.folder.Path, new SimulatedClock(SimulatedClock.DefaultStart));
        // Each forged run comes from a player of its own.
        trial.server = await BackendServer.StartAsync(options with { HashSalt = Salt, AccountsPerHour = 100_000 });
        trial.client.BaseAddress = trial.server.Address;
        return trial;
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
        (string Win, string Record, string Lap)[] wins =
        [
            ("of 0.001 s", "0.001", lap),
            ("faster than the lap that it carries", "25", lap),
            ("with no lap", lapTime, ""),
            ("with the builder's lap at 0.8 of its times", XElement.Parse(fasterLap).Element("tot")!.Attribute("totT")!.Value,
                fasterLap),
            ("with the lap as it was flown", lapTime, lap),
        ];
        foreach (var (win, record, ghost) in wins)
        {
            await Data("/gm/create_match", [.. runnerIdentity, "circuit_name=Forged", $"rival_name={builder}"]);
            var reply = await Post("/gm/win_match", [$"me_id={runner}", runnerIdentity[1], $"user_id={builder}", "score=605",
                $"record={record}", "circuit_id=Forged", $"ghost_xml={ghost}"]);
            outcomes.Add(new Outcome($"league win {win}", ghost != lap || record != lapTime,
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
