using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>A real server with tiny seeds, spoken to without any of the game's client code.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private const string Salt = "pepper";

    private readonly ScratchFolder folder = new();
    private readonly HttpClient client = new();
    private BackendServer server = null!;

    public SimulatedClock Clock { get; } = new(SimulatedClock.DefaultStart);
    public string Folder => folder.Path;
    public Uri Address => server.Address;

    /// <summary>What the server said that it leaves out.</summary>
    public ConcurrentQueue<string> Notices { get; } = [];

    public static async Task<TestServer> Start()
    {
        var test = new TestServer();
        test.Seed("league/1", "Easy", 30);
        test.Seed("league/2", "Studio", 20);
        test.Seed("tournament/1", "Cup", 60, 65, 70, 75);
        test.server = await BackendServer.StartAsync(new ServerOptions
        {
            DataFolder = test.Folder,
            SeedFolder = test.Folder,
            HashSalt = Salt,
            VideoProvider = "video",
            Clock = test.Clock,
            LogNotice = test.Notices.Enqueue,
        });
        test.client.BaseAddress = test.server.Address;
        return test;
    }

    public static string Circuit(string name) =>
        $"""<obj name="1" v="2"><data cname="{name}" date="1/01/2026" environmentID="0" numPlayed="0"/>""" +
        """<position x="20" y="0" z="10"/><anglesalida angle="0"/><track name="t_r_l4_meta" material="0"/></obj>""";

    public static string Ghost(int seconds, string ship = "Draco") => $"""<gh mod="{ship}" sk="1" rgb="2">""" +
        string.Concat(Enumerable.Repeat("""<t t="0"/><p x="0" y="0" z="0"/><r x="0" y="0" z="0" w="1"/>""", 3)) +
        $"""<tot totT="{seconds}"/></gh>""";

    /// <summary>
    /// Posts "name=value" fields. The hash covers the values in order, but for those whose name starts with "!".
    /// </summary>
    public async Task<JsonNode> Post(string path, params string[] fields)
    {
        var pairs = fields.Select(field => field.Split('=', 2)).ToList();
        var hashed = string.Concat(pairs.Where(pair => pair[0][0] != '!').Select(pair => pair[1]));
        if (!pairs.Any(pair => pair[0] == "!hash"))
            pairs.Add(["hash", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed + Salt)))]);

        using var form = new FormUrlEncodedContent(pairs.Select(pair => KeyValuePair.Create(pair[0].TrimStart('!'), pair[1])));
        using var response = (await client.PostAsync(path, form)).EnsureSuccessStatusCode();
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    public async Task<JsonNode> Data(string path, params string[] fields)
    {
        var reply = await Post(path, fields);
        return reply["data"] ?? throw new InvalidOperationException($"{path} was refused: {reply["error_msg"]}");
    }

    public async Task<string?> Refusal(string path, params string[] fields) => (string?)(await Post(path, fields))["error_msg"];

    public async Task<(string Id, string Password, string[] Identity)> Register()
    {
        var user = (await Data("/api/register2", "device_id=1", "device_type=pc"))["user"]!;
        return ((string)user["id"]!, (string)user["password"]!, [$"user_id={user["id"]}", $"token={user["token"]}"]);
    }

    /// <summary>The fields with which a league request acts for a player: the id under that name, then the token.</summary>
    public static string[] As(string field, string[] identity) => [$"{field}={identity[0].Split('=', 2)[1]}", identity[1]];

    /// <summary>Changes the database behind the server's back, as an older server could have left it.</summary>
    /// <param name="values">Stand for $0, $1 and so on.</param>
    public int Tamper(string statement, params object[] values)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "nebrix.db")};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        foreach (var (index, value) in values.Index()) command.Parameters.AddWithValue($"${index}", value);
        return command.ExecuteNonQuery();
    }

    /// <summary>Every row of every table, as text, to show that a request changed nothing.</summary>
    public string Dump()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "nebrix.db")};Pooling=false");
        connection.Open();
        var tables = new List<string>();
        using (var list = new SqliteCommand("SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name", connection))
        using (var names = list.ExecuteReader())
            while (names.Read()) tables.Add(names.GetString(0));

        var dump = new StringBuilder();
        foreach (var table in tables)
        {
            using var query = new SqliteCommand($"SELECT * FROM \"{table}\" ORDER BY rowid", connection);
            using var rows = query.ExecuteReader();
            while (rows.Read())
                dump.AppendLine($"{table}: {string.Join(" | ", Enumerable.Range(0, rows.FieldCount).Select(rows.GetValue))}");
        }
        return dump.ToString();
    }

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        await server.DisposeAsync();
        folder.Dispose();
    }

    private void Seed(string path, string name, params int[] times)
    {
        AtomicFile.WriteText(Path.Combine(Folder, path, "circuit.xml"), Circuit(name));
        AtomicFile.WriteText(Path.Combine(Folder, path, "decorations.xml"), "<obj/>");
        foreach (var time in times) AtomicFile.WriteText(Path.Combine(Folder, path, $"ghost{time}.xml"), Ghost(time));
    }
}
