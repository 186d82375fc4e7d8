using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Sends the server sound requests on every path with one field spoilt, and signed afresh so that they reach the handlers.
/// The server must answer each within its envelope, log no fault of its own, and afterwards still answer sound requests.
/// </summary>
public sealed class RequestTrial : IAsyncDisposable
{
    private const string Salt = "pepper";

    /// <summary>
    /// Each row is a path and the fields that its hash covers, in order. A name with "!" is sent but not hashed; one with "@"
    /// is sent under the part before it, and has a sound value of its own.
    /// </summary>
    public static readonly string[] Requests =
    [
        "/api/register2 device_id user_id google_id gamecenter_id facebook_id token device_type",
        "/api/login2 user_id password device_type device ram version version_os",
        "/api/unregister2 user_id token network",
        "/api/update_info2 user_id token username",
        "/api/set_progress2 user_id token data_version xml",
        "/api/get_progress2 user_id token",
        "/api/watched_video user_id token add",
        "/api/game_time user_id token add",
        "/api/get_global code !user_id !token",
        "/api/validate_promocode user_id token code@promo",
        "/api/tournament/info2 user_id token",
        "/api/tournament/ranking_player2 user_id token tournament_id positions",
        "/api/tournament/try2 user_id token tournament_id ghosts_number extra_ghost_position",
        "/api/tournament/send2 user_id token tournament_id xml invalid",
        "/api/tournament/buy_extra2 user_id token tournament_id number_tries ghost",
        "/api/tournament/check_prize2 user_id token tournament_id",
        "/api/circuit/get2 user_id token circuit_id@tournament",
        "/api/ghost/get2 user_id token ghost_id real",
        "/gm/update_user_profile user_id token facebookid pictureurl facebookname facebookfirstname nickname",
        "/gm/get_user_profile user_id",
        "/gm/get_time_to_end_league !user_id",
        "/gm/create_league_circuit user_id token circuit_id circuit_xml record facebook_id nickname",
        "/gm/create_league_ghost user_id token circuit_id ghost_xml",
        "/gm/update_league_circuit_nickname user_id token circuit_id nickname",
        "/gm/update_league_circuit_facebook_id user_id token circuit_id facebook_id",
        "/gm/search_league_circuits user_id circuit_id",
        "/gm/get_league_circuit_player user_id",
        "/gm/get_league_circuit user_id circuit_id",
        "/gm/get_circuit_ghost user_id circuit_id",
        "/gm/get_time_to_end_league_circuit user_id circuit_id",
        "/gm/download_league_circuit me_id token@me user_id circuit_id",
        "/gm/like_league_circuit me_id token@me user_id circuit_id",
        "/gm/get_circuit_liked me_id user_id circuit_id",
        "/gm/unlock_league_ghost me_id token@me user_id circuit_id",
        "/gm/get_league_ghost_unlocked me_id user_id circuit_id",
        "/gm/search_rivals_won user_id",
        "/gm/join_friend_match num !facebook_ids !exclude_id_circuits",
        "/gm/join_any_match num !exclude_id_users !exclude_id_circuits",
        "/gm/check_matches user_id token",
        "/gm/create_match user_id@me token@me circuit_name rival_name",
        "/gm/win_match me_id token@me user_id score record circuit_id ghost_xml",
        "/gm/lose_match me_id token@me user_id record circuit_id",
        "/gm/get_league_rivals me_id pag",
        "/gm/search_runner_score user_id",
        "/gm/search_builder_score user_id",
        "/gm/create_runner_score user_id token",
        "/gm/create_builder_score user_id token",
        "/gm/get_league_runner_position user_id score",
        "/gm/get_league_builder_position user_id score",
        "/gm/get_top_league_runners_score num",
        "/gm/get_top_league_builders_score num",
        "/gm/get_player_league_prize user_id token",
        "/gm/claim_player_prize user_id token builder",
        "/gm/delete_my_circuit user_id token",
    ];

    /// <summary>The paths whose replies have no envelope, and whose fields do not matter.</summary>
    public static readonly string[] Plain =
    [
        "GET /api/get_promotions/", "POST /Nebrix/getInfoAndroid.php", "POST /Nebrix/getInfoiOS.php",
        "GET /pictures/{0}/picture",
    ];

    private static readonly string[] Oddities =
    [
        "", " ", "0", "-1", "1", "2", "2147483647", "2147483648", "-2147483648", "99999999999999999999", "0.5", "1e-320", "1e39",
        "NaN", "Infinity", "null", "\u0001", "日本語🚀", "'", "'1',,", "' OR 1=1 --", "\"; DROP TABLE users; --", "%",
        "../../x",
        "{0}", "<a/>", "<gh/>", "<obj/>", """<!DOCTYPE a [<!ENTITY b "c">]><a>&b;</a>""", new('9', 600), new('x', 70000),
    ];

    private static readonly string Ghost = """<gh mod="Draco" sk="1" rgb="2">""" +
        string.Concat(Enumerable.Repeat("""<t t="0"/><p x="0" y="0" z="0"/><r x="0" y="0" z="0" w="1"/>""", 3)) +
        """<tot totT="40"/></gh>""";

    private readonly ScratchFolder folder = new();
    private readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly List<string> faults = [];
    private readonly Dictionary<string, string> sound = new()
    {
        ["device_id"] = "4711", ["device_type"] = "pc", ["network"] = "facebook", ["username"] = "Ace", ["data_version"] = "1",
        ["xml"] = Ghost, ["add"] = "30", ["code"] = "products", ["code@promo"] = "HOVER", ["positions"] = "10",
        ["ghosts_number"] = "3", ["extra_ghost_position"] = "0", ["invalid"] = "0", ["number_tries"] = "3", ["ghost"] = "0",
        ["real"] = "1", ["nickname"] = "Ace", ["pictureurl"] = "http://127.0.0.1/x.png", ["circuit_id"] = "Oval",
        ["circuit_xml"] =
            """#obj name="1" v="2">#data cname="Oval" date="1/01/2026" environmentID="0" numPlayed="0"/>"""
            + """#position x="20" y="0" z="10"/>#anglesalida angle="0"/>#track name="t_r_l4_meta" material="0"/>#/obj>""",
        ["ghost_xml"] = Ghost, ["record"] = "40", ["score"] = "10", ["num"] = "5", ["pag"] = "1", ["builder"] = "0",
        ["circuit_name"] = "Oval", ["rival_name"] = "Bea", ["!exclude_id_users"] = "'0'", ["!exclude_id_circuits"] = "'0'",
        ["!facebook_ids"] = "'0'", ["version"] = "1.0", ["ram"] = "4096", ["device"] = "pc", ["version_os"] = "Linux",
        ["ghost_id"] = "1", ["google_id"] = "", ["gamecenter_id"] = "", ["facebook_id"] = "", ["facebookid"] = "",
        ["facebookname"] = "", ["facebookfirstname"] = "",
    };

    private BackendServer server = null!;

    /// <summary>One spoilt request, and what the server made of it.</summary>
    public sealed record Outcome(string Request, bool IsAccepted, string? Failure)
    {
        public string? Refusal { get; init; }
    }

    public static async Task<RequestTrial> Start()
    {
        var trial = new RequestTrial();
        var options = EmbeddedBackend.OptionsFor(trial.folder.Path, new SimulatedClock(SimulatedClock.DefaultStart));
        // Some of the spoilt registrations still open an account.
        trial.server = await BackendServer.StartAsync(options with
        {
            HashSalt = Salt,
            LogFault = trial.faults.Add,
            AccountsPerHour = 100_000,
        });
        trial.client.BaseAddress = trial.server.Address;
        await trial.Register("me_id");
        await trial.Register("user_id");
        var tournament = await trial.Post("/api/tournament/info2", trial.Fields("user_id token".Split(' '), null, ""));
        trial.sound["tournament_id"] = $"{tournament["data"]?["current_tournament"]?["id"]}";
        return trial;
    }

    /// <summary>Each row once with sound values. A refusal is no failure, since the spoilt requests may use up a prize.</summary>
    public async Task<List<Outcome>> SendSound()
    {
        var outcomes = new List<Outcome>();
        foreach (var row in Requests)
        {
            var (path, names) = Split(row);
            outcomes.Add(await Judge(path, async () => await Post(path, Fields(names, null, "")), enveloped: true));
        }
        return outcomes;
    }

    /// <summary>
    /// Every league request that acts for a player, naming the other player of the trial with no token, an empty one, a
    /// made-up one and the sender's own. Each must be refused, and a refusal changes nothing.
    /// </summary>
    public async Task<List<Outcome>> SendForged()
    {
        var outcomes = new List<Outcome>();
        foreach (var row in Requests.Where(row => row.StartsWith("/gm/", StringComparison.Ordinal)))
        {
            var (path, names) = Split(row);
            if (names is not [var player, var token, ..] || WireName(token) != "token") continue;

            var sendersOwn = Sound(token == "token@me" ? "token" : "token@me");
            var forgeries =
                ((string, string)[])[("no", ""), ("an empty", ""), ("a made-up", new('0', 32)), ("the sender's", sendersOwn)];
            foreach (var (forgery, value) in forgeries)
            {
                var fields = Fields(names, token, value);
                if (forgery == "no") fields.RemoveAt(1);
                var request = $"{path} {player}={Sound(player)} with {forgery} token";
                var outcome = await Judge(request, async () => await Post(path, fields), enveloped: true);
                var failure = outcome.Failure ?? $"a forged request was answered {outcome.Refusal ?? "with success"}";
                outcomes.Add(outcome.IsAccepted || outcome.Refusal is not ("Wrong token" or "bad token")
                    ? outcome with { Failure = failure }
                    : outcome);
            }
        }
        return outcomes;
    }

    /// <summary>
    /// A builder downloads and likes their own circuit again and again, and so does another player: the circuit must count
    /// one download and one like.
    /// </summary>
    public async Task<List<Outcome>> SendInflation()
    {
        const int Tries = 10;
        await Post("/gm/delete_my_circuit", Fields(["user_id", "token"], null, ""));
        var created = await Post("/gm/create_league_circuit", Fields(Row("/gm/create_league_circuit"), null, ""));
        if (created["error_msg"] is { } refusal) throw new ToolFailure($"The sound circuit is refused: {refusal}");

        var before = await Counts();
        foreach (var verb in (string[])["download", "like"])
        {
            foreach (var (sender, token) in ((string, string)[])[("user_id", "token"), ("me_id", "token@me")])
            {
                List<(string Name, string Value)> fields =
                    [("me_id", Sound(sender)), ("token", Sound(token)), .. Fields(["user_id", "circuit_id"], null, "")];
                for (var time = 0; time < Tries; time++) await Post($"/gm/{verb}_league_circuit", [.. fields]);
            }
        }
        var after = await Counts();

        var failure = after == (before.Downloads + 1, before.Likes + 1)
            ? null
            : $"the circuit counts {after.Downloads - before.Downloads} downloads and {after.Likes - before.Likes} likes";
        var request = $"{4 * Tries} downloads and likes of a circuit by its builder and another";
        return [new Outcome(request, failure is null, failure)];

        async Task<(long Downloads, long Likes)> Counts()
        {
            var reply = await Post("/gm/get_league_circuit", Fields(["user_id", "circuit_id"], null, ""));
            var circuit = reply["data"]?["circuit"] ?? throw new ToolFailure("The sound circuit cannot be found.");
            return ((long)circuit["downloads"]!, (long)circuit["likes"]!);
        }
    }

    /// <summary>
    /// Names that would break the line, or turn the text, where other players see them: each must be refused as a name that
    /// is too long is.
    /// </summary>
    public async Task<List<Outcome>> SendNames()
    {
        string[] unfit =
            ["Ace\nBea", "Ace\r\nBea", "Ace\u2028Bea", "Ace\u2029Bea", "Ace\u0085Bea", "Ace\u202EaeB", "Ace\u2066Bea"];
        var tooLong = new string('W', 513);
        await Post("/gm/delete_my_circuit", Fields(["user_id", "token"], null, ""));
        var outcomes = new List<Outcome>();
        foreach (var (place, isInDocument, send) in NameFields())
        {
            var expected = (await send(tooLong))["error_msg"]?.ToString();

            // In a document, where every line break is read as a blank, they break no line.
            foreach (var name in unfit.Where(name => !isInDocument || !name.AsSpan().ContainsAny('\n', '\r')))
            {
                var request = $"{place} = {Shorten(System.Text.Json.JsonSerializer.Serialize(name))}";
                var outcome = await Judge(request, async () => await send(name), enveloped: true);
                var failure = outcome.Failure ?? $"answered {outcome.Refusal ?? "with success"}, not {expected}";
                outcomes.Add(expected is null || outcome.IsAccepted || outcome.Refusal != expected
                    ? outcome with { Failure = failure }
                    : outcome);
            }
        }
        return outcomes;
    }

    /// <summary>Every row with every field spoilt in every way, and the plain paths with junk.</summary>
    public async IAsyncEnumerable<Outcome> SendSpoilt(int seed)
    {
        var vandal = new Vandal(new Random(seed));
        foreach (var row in Requests)
        {
            var (path, names) = Split(row);
            foreach (var spoilt in names)
            {
                var soundValue = Sound(spoilt);
                var values = Oddities.Concat(Enumerable.Range(0, 6).Select(_ => vandal.Spoil(soundValue))).Distinct();
                foreach (var value in values)
                {
                    var request = $"{path} {spoilt}={Shorten(value)}";
                    yield return await Judge(
                        request, async () => await Post(path, Fields(names, spoilt, value)), enveloped: true);
                }
            }
        }
        foreach (var row in Plain)
        {
            var (method, path) = (row.Split(' ')[0], row.Split(' ')[1]);
            foreach (var value in Oddities.Take(24))
            {
                var address = path.Replace("{0}", Uri.EscapeDataString(value == "" ? "x" : value));
                yield return await Judge($"{method} {address}", async () =>
                {
                    using var message = new HttpRequestMessage(new HttpMethod(method), address)
                    {
                        Content = new FormUrlEncodedContent([KeyValuePair.Create("code", value)]),
                    };
                    using var response = await client.SendAsync(message);
                    if ((int)response.StatusCode >= 500) throw new ToolFailure($"status {(int)response.StatusCode}");
                    return null;
                }, enveloped: false);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        await server.DisposeAsync();
        folder.Dispose();
    }

    private static (string Path, string[] Names) Split(string row) => (row.Split(' ')[0], row.Split(' ')[1..]);

    private static string[] Row(string path) =>
        Split(Requests.Single(row => row.StartsWith(path + " ", StringComparison.Ordinal))).Names;

    /// <summary>Each place where a name is shown to other players, and how to send one there.</summary>
    private IEnumerable<(string Place, bool IsInDocument, Func<string, Task<JsonNode>> Send)> NameFields()
    {
        var nameFields = ((string, string)[])[("/api/update_info2", "username"), ("/gm/update_user_profile", "nickname"),
            ("/gm/update_league_circuit_nickname", "nickname"), ("/gm/create_league_circuit", "nickname")];
        foreach (var (path, field) in nameFields)
            yield return ($"{path} {field}", false, name => Post(path, Fields(Row(path), field, name)));

        var upload = Row("/gm/create_league_circuit");
        yield return ("/gm/create_league_circuit circuit_id and cname", true, name => Post("/gm/create_league_circuit",
            [.. Fields(upload, "circuit_xml", Sound("circuit_xml").Replace("Oval", Escaped(name))).Select(field =>
                field.Name == "circuit_id" ? (field.Name, name) : field)]));
        yield return ("/gm/create_league_circuit rname", true, name => Post("/gm/create_league_circuit",
            Fields(upload, "circuit_xml", Sound("circuit_xml").Replace("#data ", $"#data rname=\"{Escaped(name)}\" "))));

        static string Escaped(string name) => System.Security.SecurityElement.Escape(name)!;
    }

    private static string Shorten(string value) => value.Length > 40 ? $"{value[..20]}...({value.Length})" : value;

    private string Sound(string name) => sound.GetValueOrDefault(name) ?? sound.GetValueOrDefault(name.TrimStart('!'), "1");

    private static string WireName(string name) => name.TrimStart('!').Split('@')[0];

    private async Task<Outcome> Judge(string request, Func<Task<JsonNode?>> send, bool enveloped)
    {
        var faultsBefore = faults.Count;
        try
        {
            var reply = await send();
            if (faults.Count > faultsBefore) return new Outcome(request, false, $"the server logged {faults[faultsBefore]}");
            if (!enveloped) return new Outcome(request, true, null);
            var message = reply?["error_msg"]?.ToString();
            return message is "server error" or "hash error"
                ? new Outcome(request, false, message)
                : new Outcome(request, reply?["success"]?.ToString() == "1", null) { Refusal = message };
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or ToolFailure
            or System.Text.Json.JsonException)
        {
            return new Outcome(request, false, exception.Message);
        }
    }

    private List<(string Name, string Value)> Fields(IEnumerable<string> names, string? spoilt, string value) =>
        [.. names.Select(name => (name, name == spoilt ? value : Sound(name)))];

    /// <summary>Signs the fields as the game does, and keeps the token of a login that renews it.</summary>
    private async Task<JsonNode> Post(string path, List<(string Name, string Value)> fields)
    {
        var hashed = string.Concat(fields.Where(field => field.Name[0] != '!').Select(field => field.Value));
        fields.Add(("hash", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed + Salt)))));
        using var form = new FormUrlEncodedContent(fields.Select(field =>
            KeyValuePair.Create(WireName(field.Name), field.Value)));
        using var response = await client.PostAsync(path, form);
        if (!response.IsSuccessStatusCode) throw new ToolFailure($"status {(int)response.StatusCode}");
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())
            ?? throw new ToolFailure("a reply of null");
        if (reply["data"]?["user"] is { } user && $"{user["id"]}" == Sound("user_id")
            && $"{user["token"]}" is { Length: > 0 } token)
            sound["token"] = token;
        if (reply["data"]?["circuit"]?["id"] is { } circuit) sound["circuit_id@tournament"] = $"{circuit}";
        if (reply["data"]?["ghosts"] is JsonArray { Count: > 0 } rivals && rivals[0]?["id"] is { } ghost)
            sound["ghost_id"] = $"{ghost}";
        return reply;
    }

    /// <summary>
    /// The one who is "user_id" logs in and builds; "me_id" races, showing its own token as "token@me", and is "user_id@me"
    /// where a request names the runner as its user.
    /// </summary>
    private async Task Register(string name)
    {
        var reply = await Post("/api/register2", Fields(["device_id", "device_type"], null, ""));
        var user = reply["data"]?["user"] ?? throw new ToolFailure($"The server registers nobody: {reply.ToJsonString()}");
        (sound[name], sound[name == "me_id" ? "token@me" : "token"]) = ($"{user["id"]}", $"{user["token"]}");
        if (name == "me_id") sound["user_id@me"] = sound[name];
        else (sound["password"], sound["rival_name"]) = ($"{user["password"]}", sound[name]);
    }
}
