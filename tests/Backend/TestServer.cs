using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;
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
    private string tournament = "1";

    public SimulatedClock Clock { get; } = new(SimulatedClock.DefaultStart);

    /// <summary>How far the server's clock moves on each time that the server reads it, as a busy server's would.</summary>
    public TimeSpan EachReading { get; set; }
    public string Folder => folder.Path;
    public Uri Address => server.Address;

    /// <summary>What the server said that it leaves out.</summary>
    public ConcurrentQueue<string> Notices { get; } = [];

    /// <summary>What the server said of its own failures.</summary>
    public ConcurrentQueue<string> Faults { get; } = [];

    /// <param name="accountsPerHour">By default more than any test opens, though all of them come from this machine.</param>
    /// <param name="tournament">The packaged tournament circuit that the seeded tournament races.</param>
    public static async Task<TestServer> Start(int accountsPerHour = 100_000, string tournament = "1")
    {
        var test = new TestServer { tournament = tournament };
        test.Seed("league/1", "Easy", 30);
        test.Seed("league/2", "Studio", 32);
        test.Seed("tournament/1", "Cup", 60, 65, 70, 75);
        test.server = await BackendServer.StartAsync(new ServerOptions
        {
            DataFolder = test.Folder,
            SeedFolder = test.Folder,
            HashSalt = Salt,
            VideoProvider = "video",
            Clock = new ReadClock(test),
            LogNotice = test.Notices.Enqueue,
            LogFault = test.Faults.Enqueue,
            AccountsPerHour = accountsPerHour,
        });
        test.client.BaseAddress = test.server.Address;
        return test;
    }

    /// <summary>A real league circuit under another name, on which <see cref="Ghost"/> flies its lap.</summary>
    public static string Circuit(string name)
    {
        var circuit = XElement.Parse(Packaged("league/01/circuit.xml"));
        circuit.Element("data")!.SetAttributeValue("cname", name);
        return circuit.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// A lap that a ship really flew on <see cref="Circuit"/>, slowed or hurried to take so many seconds and sampled again
    /// as the game samples.
    /// </summary>
    /// <remarks>It was flown in 28.47 s: hurried much below that, no ship could fly it.</remarks>
    public static string Ghost(double seconds, string ship = "Draco") => Paced(XElement.Parse(Packaged("league/01/ghost.xml")), seconds, ship);

    /// <summary>
    /// A lap of <see cref="Circuit"/> that a player flew by keys along its right edge, slowed or hurried to take so many
    /// seconds: a runner's own lap, which neither the packaged ghost nor a builder's ghost made of it retraces.
    /// </summary>
    /// <remarks>It was flown in 28.22 s.</remarks>
    public static string Lap(double seconds) => Flown("league-edge-right-Draco", seconds);

    /// <summary>An honest flight kept with the tests, slowed or hurried to take so many seconds.</summary>
    public static string Flown(string flight, double seconds) => Paced(XElement.Parse(Flown(flight)), seconds, "Draco");

    /// <summary>The ghost of an honest flight kept with the tests.</summary>
    public static string Flown(string flight)
    {
        using var packed = new GZipStream(
            File.OpenRead(Path.Combine(Repository.Root, "tests", "Backend", "Flights", flight, "ghost.xml.gz")),
            CompressionMode.Decompress);
        return new StreamReader(packed).ReadToEnd();
    }

    /// <summary>
    /// A whole race of the seeded tournament's circuit, as <see cref="Ghost"/> is a lap: a Mars's race round it by keys,
    /// flown in 50.47 s, held on the grid for the rest, as a player may wait there; hurried, and sampled again as the game
    /// samples, for less.
    /// </summary>
    /// <remarks>
    /// Not slowed: a race played slower falls slower than gravity pulls a ship. One of more than the game's two minutes has
    /// no flight at all (<see cref="VoidRun"/>).
    /// </remarks>
    public static string Run(double seconds)
    {
        var race = XElement.Parse(Flown("fast-tournament1-Mars"));
        var flown = TotalOf(race);
        return seconds < flown ? Paced(race, seconds, "Mars") : HeldOnGrid(Paced(race, flown, "Mars"), seconds - flown);
    }

    /// <summary>The ghost with its ship held still where it starts for so many seconds more, sampled as the game samples.</summary>
    private static string HeldOnGrid(string flown, double seconds)
    {
        var ghost = XElement.Parse(flown);
        var held = (int)Math.Round(seconds / 0.05);
        var (first, point, turn) = (ghost.Element("t")!, ghost.Element("p")!, ghost.Element("r")!);
        foreach (var timed in ghost.Elements().Where(element => element.Name == "t" || element.Name == "c"))
            Shift(timed, "t", held * 0.05);
        Shift(ghost.Element("tot")!, "totT", seconds);
        first.AddBeforeSelf(Enumerable.Range(0, held).SelectMany(index => new object[]
        {
            new XElement("t", new XAttribute("t", Math.Round(index * 0.05, 2).ToString(CultureInfo.InvariantCulture))),
            new XElement(point), new XElement(turn),
        }));
        return ghost.ToString(SaveOptions.DisableFormatting);
    }

    private static void Shift(XElement element, string attribute, double seconds) => element.SetAttributeValue(attribute,
        Math.Round(double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture) + seconds, 5)
            .ToString(CultureInfo.InvariantCulture));

    /// <summary>What the game sends of a tournament race that took longer than it keeps a flight for: only the time.</summary>
    public static string VoidRun(double seconds) =>
        $"<gh n=\"GenericGhost\" mod=\"Draco\" sk=\"1\" rgb=\"2\">\r\n<tot totT =\"{seconds.ToString(CultureInfo.InvariantCulture)}\"></tot>\n\n</gh>\r\n";

    private static string Paced(XElement ghost, double seconds, string ship)
    {
        var pace = seconds / TotalOf(ghost);
        foreach (var time in ghost.Elements("t").Concat(ghost.Elements("c")).Select(element => element.Attribute("t")!))
            time.Value = ((float)(double.Parse(time.Value, CultureInfo.InvariantCulture) * pace)).ToString("R", CultureInfo.InvariantCulture);
        ghost.Element("tot")!.SetAttributeValue("totT", seconds.ToString(CultureInfo.InvariantCulture));
        (ghost.Attribute("mod")!.Value, ghost.Attribute("sk")!.Value, ghost.Attribute("rgb")!.Value) = (ship, "1", "2");
        // Slowed or hurried, it is sampled again as the game's recorder samples, which the server checks.
        return ForgedRuns.Resampled(ghost.ToString(SaveOptions.DisableFormatting));
    }

    private static double TotalOf(XElement ghost) =>
        double.Parse(ghost.Element("tot")!.Attribute("totT")!.Value, CultureInfo.InvariantCulture);

    private static string Packaged(string path) => File.ReadAllText(Path.Combine(GameContent.Library.DataFolder, "backend", path));

    /// <summary>
    /// Posts "name=value" fields. The hash covers the values in order, but for those whose name starts with "!".
    /// </summary>
    public Task<JsonNode> Post(string path, params string[] fields) => Post(client, path, fields);

    /// <summary>Posts as <see cref="Post(string, string[])"/> does, over a connection from another loopback address.</summary>
    public async Task<JsonNode> PostFrom(IPAddress sender, string path, params string[] fields)
    {
        using var other = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (connection, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(sender, 0));
                await socket.ConnectAsync(connection.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            },
        }) { BaseAddress = Address };
        return await Post(other, path, fields);
    }

    private static async Task<JsonNode> Post(HttpClient client, string path, string[] fields)
    {
        var pairs = fields.Select(field => field.Split('=', 2)).ToList();
        var hashed = string.Concat(pairs.Where(pair => pair[0][0] != '!').Select(pair => pair[1]));
        if (!pairs.Any(pair => pair[0] == "!hash"))
            pairs.Add(["hash", Hash(hashed)]);

        using var form = new FormUrlEncodedContent(pairs.Select(pair => KeyValuePair.Create(pair[0].TrimStart('!'), pair[1])));
        using var response = (await client.PostAsync(path, form)).EnsureSuccessStatusCode();
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    /// <summary>The hash that the game sends of these values, one after another.</summary>
    public static string Hash(string values) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(values + Salt)));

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

    /// <summary>A new player who has taken a try in the running tournament.</summary>
    /// <returns>The fields that name the player and the tournament in a request.</returns>
    public async Task<string[]> TakeTournamentTry()
    {
        var identity = (await Register()).Identity;
        var tournament = (await Data("/api/tournament/info2", identity))["current_tournament"]!["id"];
        string[] entry = [.. identity, $"tournament_id={tournament}"];
        await Data("/api/tournament/try2", [.. entry, "ghosts_number=2"]);
        return entry;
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

    /// <summary>Takes the file's write lock from beside the server, as a write of its own that takes long would, until disposed of.</summary>
    public IDisposable HoldWrites()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "nebrix.db")};Pooling=false");
        connection.Open();
        connection.BeginTransaction(deferred: false);
        return connection;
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
        var isTournament = path.StartsWith("tournament", StringComparison.Ordinal);
        var circuit = XElement.Parse(Packaged(isTournament ? $"tournament/{tournament}/circuit.xml" : "league/01/circuit.xml"));
        circuit.Element("data")!.SetAttributeValue("cname", name);
        AtomicFile.WriteText(Path.Combine(Folder, path, "circuit.xml"), circuit.ToString());
        AtomicFile.WriteText(Path.Combine(Folder, path, "decorations.xml"), "<obj/>");
        foreach (var time in times)
            AtomicFile.WriteText(Path.Combine(Folder, path, $"ghost{time}.xml"), isTournament ? Run(time) : Ghost(time));
    }

    private sealed class ReadClock(TestServer test) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => test.Clock.LocalTimeZone;

        public override DateTimeOffset GetUtcNow()
        {
            test.Clock.Advance(test.EachReading);
            return test.Clock.GetUtcNow();
        }
    }
}
