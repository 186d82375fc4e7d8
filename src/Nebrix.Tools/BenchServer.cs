using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Microsoft.Data.Sqlite;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// Times the requests that read a whole tournament field or all the league's circuits, on a scratch server whose database is
/// filled with a field of that size: one JSON line for each size, the median of each request in milliseconds.
/// </summary>
/// <remarks>
/// Every live circuit carries a real ghost, so 100,000 of them take 7 GB. Entrants carry real runs only where the measured
/// requests may read them (the nearest faster than the player, and the slowest, whom a newcomer meets); the others hold a
/// stand-in, and a request that read one would show in "notices".
/// </remarks>
internal sealed class BenchServer(LaunchOptions launch)
{
    private const int WarmUps = 5, Measured = 40, RealRuns = 16;

    /// <summary>A run that the server takes from a player: a Harpoon's race of the first tournament circuit.</summary>
    private const string Run = "backend/tournament/1/ghost3.xml";

    private HttpClient client = new();
    private int notices;
    private string salt = "";

    public void Measure(IEnumerable<int> sizes)
    {
        foreach (var size in sizes) Console.WriteLine(JsonSerializer.Serialize(MeasureAt(size)));
    }

    private object MeasureAt(int size)
    {
        var folder = Path.Combine(launch.DataFolder, $"field-{size}");
        var clock = new SimulatedClock(SimulatedClock.DefaultStart);
        var options = EmbeddedBackend.OptionsFor(folder, clock) with { LogNotice = _ => Interlocked.Increment(ref notices) };
        salt = options.HashSalt;
        var server = BackendServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            client = new HttpClient { BaseAddress = server.Address };
            notices = 0;
            var (player, newcomer) = (Register(), Register());

            // The first circuit is raced in every third round.
            while (Info(player)["current_tournament"]!["id"]!.GetValue<string>() is var id && long.Parse(id, CultureInfo.InvariantCulture) % 3 != 0)
                clock.Advance(TimeSpan.FromDays(7));
            var round = Info(player)["current_tournament"]!["id"]!.GetValue<string>();
            string[] entry = [.. player, $"tournament_id={round}"];
            Data("/api/tournament/try2", [.. entry, "ghosts_number=2"]);
            var run = File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, Run));
            Data("/api/tournament/send2", [.. entry, $"xml={run}", "invalid=0"]);
            Data("/api/tournament/try2", [.. newcomer, $"tournament_id={round}", "ghosts_number=2"]);
            BuildCircuit(player);

            var watch = Stopwatch.StartNew();
            Fill(Path.Combine(options.DataFolder, "nebrix.db"), size, round, player[0].Split('=')[1]);
            var fillSeconds = watch.Elapsed.TotalSeconds;

            string[] offer = ["num=4", $"!exclude_id_users='{player[0].Split('=')[1]}'", "!exclude_id_circuits='0'"];
            return new
            {
                entrants = size,
                circuits = size,
                infoMs = Median(() => Info(player)),
                rankingMs = Median(() => Data("/api/tournament/ranking_player2", [.. entry, "positions=20"])),
                tryMs = Median(() => Data("/api/tournament/try2", [.. entry, "ghosts_number=2"])),
                newcomerTryMs = Median(() => Data("/api/tournament/try2", [.. newcomer, $"tournament_id={round}", "ghosts_number=2"])),
                joinAnyMatchMs = Median(() => Data("/gm/join_any_match", offer)),
                participants = Info(player)["current_tournament"]!["participants"]!.GetValue<int>(),
                position = Info(player)["current_tournament"]!["player"]!["position"]!.GetValue<int>(),
                offered = Data("/gm/join_any_match", offer)["circuits"]!.AsArray().Count,
                notices,
                fillSeconds = Math.Round(fillSeconds, 1),
                fileMb = new FileInfo(Path.Combine(options.DataFolder, "nebrix.db")).Length >> 20,
            };
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            client.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A league circuit with its ghost, built as the game uploads them, which the filling copies for every builder.</summary>
    private void BuildCircuit(string[] builder)
    {
        var league = Path.Combine(GameContent.Library.DataFolder, "backend", "league", "01");
        var circuit = XElement.Parse(File.ReadAllText(Path.Combine(league, "circuit.xml")));
        circuit.Element("data")!.SetAttributeValue("cname", "Bench");
        var ghost = XElement.Parse(File.ReadAllText(Path.Combine(league, "ghost.xml")));
        var pace = 40 / double.Parse(ghost.Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);
        foreach (var time in ghost.Elements("t").Concat(ghost.Elements("c")).Select(element => element.Attribute("t")!))
            time.Value = ((float)(double.Parse(time.Value, CultureInfo.InvariantCulture) * pace)).ToString("R", CultureInfo.InvariantCulture);
        ghost.Element("tot")!.SetAttributeValue("totT", "40");
        (ghost.Attribute("mod")!.Value, ghost.Attribute("sk")!.Value, ghost.Attribute("rgb")!.Value) = ("Draco", "1", "2");

        Data("/gm/create_league_circuit", [.. builder, "circuit_id=Bench",
            $"circuit_xml={circuit.ToString(SaveOptions.DisableFormatting).Replace('<', '#')}", "record=40", "facebook_id=", "nickname=Bench"]);
        Data("/gm/create_league_ghost", [.. builder, "circuit_id=Bench",
            $"ghost_xml={ForgedRuns.Resampled(ghost.ToString(SaveOptions.DisableFormatting))}"]);
    }

    /// <summary>
    /// Entrants slower and faster than the player, spread evenly around its time, and a circuit for each as the player's.
    /// The players keep their tries, however many times they are timed.
    /// </summary>
    private static void Fill(string file, int size, string round, string player)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        void Execute(string statement, params object[] values)
        {
            using var command = new SqliteCommand(statement, connection, transaction);
            foreach (var (index, value) in values.Index()) command.Parameters.AddWithValue($"$p{index}", value);
            command.ExecuteNonQuery();
        }

        Execute("UPDATE entries SET tries = 1000000000");
        Execute("""
            WITH RECURSIVE field (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM field WHERE i < $p0)
            INSERT INTO users (id, name) SELECT 'field-' || i, 'Pilot' || i FROM field
            """, size);
        // A quarter of the field is faster than the player, spread over a tenth of its time.
        Execute("""
            WITH RECURSIVE field (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM field WHERE i < $p0),
                own (time) AS (SELECT time FROM entries WHERE user_id = $p1)
            INSERT INTO entries (tournament, user_id, tries, has_raced, time, ship, skin, colour, ghost)
            SELECT $p2, 'field-' || i, 0, 1, own.time * (0.9 + 0.4 * i / $p0), 'Draco', 1, 2, 'stand-in' FROM field, own
            """, size, player, long.Parse(round, CultureInfo.InvariantCulture));
        Execute($"""
            UPDATE entries SET ghost = (SELECT ghost FROM entries WHERE user_id = $p0) WHERE rowid IN (
                SELECT rowid FROM (SELECT rowid FROM entries WHERE tournament = $p1 AND time < (SELECT time FROM entries WHERE user_id = $p0)
                                   ORDER BY time DESC LIMIT {RealRuns})
                UNION SELECT rowid FROM (SELECT rowid FROM entries WHERE tournament = $p1 ORDER BY time DESC LIMIT {RealRuns}))
            """, player, long.Parse(round, CultureInfo.InvariantCulture));
        Execute("""
            WITH RECURSIVE field (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM field WHERE i < $p0)
            INSERT INTO circuits (user_id, name, xml, ghost, ghost_time, record, world_record, nickname, social_id, uploaded, expires)
            SELECT 'field-' || i, name, xml, ghost, ghost_time, record, world_record, 'Pilot' || i, '', uploaded, expires
            FROM field, circuits WHERE circuits.user_id = $p1
            """, size, player);
        transaction.Commit();
    }

    private double Median(Action request)
    {
        for (var i = 0; i < WarmUps; i++) request();
        var times = new List<double>();
        for (var i = 0; i < Measured; i++)
        {
            var watch = Stopwatch.StartNew();
            request();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Math.Round(times.Order().ElementAt(Measured / 2), 2);
    }

    private string[] Register()
    {
        var user = Data("/api/register2", "device_id=1", "device_type=pc")["user"]!;
        return [$"user_id={user["id"]}", $"token={user["token"]}"];
    }

    private JsonNode Info(string[] player) => Data("/api/tournament/info2", player);

    /// <summary>Posts "name=value" fields, hashed as the game hashes them, but for those whose name starts with "!".</summary>
    private JsonNode Data(string path, params string[] fields)
    {
        var pairs = fields.Select(field => field.Split('=', 2)).ToList();
        var hashed = string.Concat(pairs.Where(pair => pair[0][0] != '!').Select(pair => pair[1]));
        pairs.Add(["hash", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed + salt)))]);
        using var form = new FormUrlEncodedContent(pairs.Select(pair => KeyValuePair.Create(pair[0].TrimStart('!'), pair[1])));
        using var response = client.PostAsync(path, form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        var reply = JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        return reply["data"] ?? throw new ToolFailure($"{path} was refused: {reply["error_msg"]}");
    }
}
