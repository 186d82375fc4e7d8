using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>
/// Sends a server of its own process many long uploads at once to one path that takes a document, and registrations beside
/// them, and measures the server's peak memory and how long each registration waited, for each such path; sends another one documents nested as deep as they can be; and
/// sends a third many registrations at once from one address.
/// </summary>
public static class FloodTrial
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Every path that takes a document, with the fields that it hashes in order, the document last but for what follows it.
    /// Only the document matters: ten megabytes of letters are longer than any document of any kind, and a document of
    /// nothing but tiny elements, as long as its kind may be, is what reading it takes the most memory for.
    /// </summary>
    private static readonly (string Path, string[] Before, string Field, string[] After, int Longest)[] DocumentPaths =
    [
        ("/gm/create_league_ghost", ["circuit_id"], "ghost_xml", [], LongestGhost),
        ("/gm/create_league_circuit", ["circuit_id"], "circuit_xml", ["record", "facebook_id", "nickname"], 64_000),
        ("/gm/win_match", ["user_id", "score", "record", "circuit_id"], "ghost_xml", [], LongestGhost),
        ("/api/tournament/send2", ["tournament_id"], "xml", ["invalid"], LongestGhost),
        ("/api/set_progress2", ["data_version"], "xml", [], 400_000),
    ];

    private const int LongestGhost = 4_000_000;

    /// <summary>Escaped as the game escapes it, each takes ten characters, so that a ghost's worth comes to 10 MB.</summary>
    private const string TinyElement = "<a/>";

    /// <summary>
    /// The loopback addresses that a flood from many comes from, 127.0.0.2 and on, which Linux routes to this machine; a flood
    /// from one comes from 127.0.0.1, as the registrations beside it do.
    /// </summary>
    private const int Senders = 253;

    /// <param name="Path">Where the uploads went.</param>
    /// <param name="Filling">What the document was made of.</param>
    /// <param name="Addresses">How many addresses they came from.</param>
    /// <param name="IdleMb">The server's memory once it has served one registration.</param>
    /// <param name="UploadsAnswered">Read and answered, as the server answers a spoilt upload.</param>
    /// <param name="UploadsRefused">Refused before they were read, as a server too busy for them.</param>
    /// <param name="LongestRefusal">The longest that one of those waited for its refusal.</param>
    public sealed record Figures(string Path, string Filling, int Addresses, long IdleMb, long PeakMb, TimeSpan LongestRegistration,
        int Registrations, int UploadsAnswered, int UploadsRefused, TimeSpan LongestRefusal, TimeSpan FloodTook);

    /// <summary>Floods each path that takes a document, from one address and from many, each time a fresh server.</summary>
    public static async IAsyncEnumerable<Figures> Run(int uploads, int megabytes)
    {
        foreach (var (path, before, field, after, longest) in DocumentPaths)
        {
            var root = path == "/api/set_progress2" ? "playerInfo" : "gh";
            var elements = string.Concat(Enumerable.Repeat(TinyElement, (longest - 2 * root.Length - 5) / TinyElement.Length));
            foreach (var (filling, document) in ((string, string)[])[($"{megabytes} MB of letters",
                new string('a', megabytes << 20)), ("tiny elements", $"<{root}>{elements}</{root}>")])
            {
                foreach (var addresses in (int[])[1, Math.Min(uploads, Senders)])
                    yield return await Run(uploads, filling, document, addresses, path, before, field, after);
            }
        }
    }

    private static async Task<Figures> Run(int uploads, string filling, string document, int addresses, string path,
        string[] before, string field, string[] after)
    {
        // The registrations beside the flood all come from here, and more than an hour's share of them.
        await using var server = await Server.Start("--accounts-per-hour", "100000");
        var client = server.Client;
        var (identity, _) = await Register(client);

        // Its connections are its own, as another player's would be.
        using var newcomer = new HttpClient { BaseAddress = client.BaseAddress };
        var idle = server.MemoryMb().Now;

        // One body for all of them, so that the sender's own memory stays small. A field that is not the player's own is "1".
        var (user, token) = (identity[0].Value, identity[1].Value);
        (string, string)[] head = before[0] == "user_id"
            ? [("me_id", user), ("token", token), .. before.Select(name => (name, "1"))]
            : [("user_id", user), ("token", token), .. before.Select(name => (name, "1"))];
        var body = Encoding.ASCII.GetBytes(Form([.. head, (field, document),
            .. after.Select(name => (name, "1"))]));
        var senders = Enumerable.Range(addresses == 1 ? 1 : 2, addresses)
            .Select(last => From(client.BaseAddress!, new IPAddress([127, 0, 0, (byte)last]))).ToList();
        try
        {
            var clock = Stopwatch.StartNew();
            var flood = Task.WhenAll(Enumerable.Range(0, uploads).Select(index =>
                Task.Run(() => Upload(senders[index % addresses], path, body))));
            List<TimeSpan> waits = [];
            while (!flood.IsCompleted)
            {
                waits.Add((await Register(newcomer)).Took);
                await Task.Delay(Pause);
            }
            var outcomes = await flood;
            var refusals = outcomes.Where(outcome => outcome.IsRefused).Select(outcome => outcome.Took).DefaultIfEmpty();
            return new Figures(path, filling, addresses, idle, server.MemoryMb().Peak, waits.DefaultIfEmpty().Max(), waits.Count,
                outcomes.Count(outcome => outcome.IsAnswered), outcomes.Count(outcome => outcome.IsRefused), refusals.Max(),
                clock.Elapsed);
        }
        finally
        {
            senders.ForEach(sender => sender.Dispose());
        }
    }

    /// <summary>A client whose connections all leave from this loopback address.</summary>
    private static HttpClient From(Uri server, IPAddress address)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = LoopbackSenders.From(address),
        };
        return new HttpClient(handler) { BaseAddress = server, Timeout = TimeSpan.FromMinutes(5) };
    }

    /// <returns>How many accounts so many registrations sent at once from one address open, on a server as it comes.</returns>
    public static async Task<int> SignUps(int registrations)
    {
        await using var server = await Server.Start();
        var replies = await Task.WhenAll(Enumerable.Range(0, registrations).Select(async _ =>
        {
            using var content = RegistrationForm();
            using var response = await server.Client.PostAsync("/api/register2", content);
            return JsonNode.Parse(await response.Content.ReadAsStringAsync());
        }));
        return replies.Count(reply => reply?["data"]?["user"]?["id"] is not null);
    }

    /// <summary>How long a progress document nested as deep as its size allows, and one longer than any field, took to be
    /// refused, and the longest that a registration sent beside each of them waited.</summary>
    public static async Task<(TimeSpan Refusal, TimeSpan Registration)[]> DeepDocuments()
    {
        const int LongestProgress = 400_000, LongestField = 4_000_000;
        await using var server = await Server.Start("--accounts-per-hour", "100000");
        var (identity, _) = await Register(server.Client);
        using var newcomer = new HttpClient { BaseAddress = server.Client.BaseAddress };
        List<(TimeSpan, TimeSpan)> figures = [];

        // Sent as "%3Ca%3E", the second is longer than the longest field, a ghost whose every mark takes three characters.
        foreach (var nesting in (int[])[LongestProgress / 3, 3 * LongestField / 7 + 5000])
        {
            var body = Form([.. identity, ("data_version", "1"), ("xml", string.Concat(Enumerable.Repeat("<a>", nesting)))]);
            var upload = Task.Run(async () =>
            {
                var clock = Stopwatch.StartNew();
                using var content = new StringContent(body, Encoding.ASCII, "application/x-www-form-urlencoded");
                using var response = await server.Client.PostAsync("/api/set_progress2", content);
                var error = (string?)JsonNode.Parse(await response.Content.ReadAsStringAsync())?["error_msg"];
                return error is "bad progress" or "bad form" ? clock.Elapsed : throw new ToolFailure(
                    $"A progress nested {nesting} deep was answered \"{error}\".");
            });
            var registrations = TimeSpan.Zero;
            while (!upload.IsCompleted)
            {
                var (_, took) = await Register(newcomer);
                registrations = took > registrations ? took : registrations;
            }
            figures.Add((await upload, registrations));
        }
        return [.. figures];
    }

    /// <summary>An upload is answered, or refused unread, or neither: it failed some other way.</summary>
    private sealed record Outcome(bool IsAnswered, bool IsRefused, TimeSpan Took);

    private static async Task<Outcome> Upload(HttpClient client, string path, byte[] body)
    {
        var clock = Stopwatch.StartNew();
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        try
        {
            using var response = await client.PostAsync(path, content);
            var isAnswered = response.IsSuccessStatusCode && JsonNode.Parse(await response.Content.ReadAsStringAsync()) is not null;
            return new Outcome(isAnswered, response.StatusCode == HttpStatusCode.ServiceUnavailable, clock.Elapsed);
        }
        catch (HttpRequestException)
        {
            // The server may close the connection on its refusal while the body is still being sent.
            return new Outcome(false, true, clock.Elapsed);
        }
    }

    private static async Task<((string Name, string Value)[] Identity, TimeSpan Took)> Register(HttpClient client)
    {
        var clock = Stopwatch.StartNew();
        using var content = RegistrationForm();
        using var response = await client.PostAsync("/api/register2", content);
        var user = JsonNode.Parse(await response.Content.ReadAsStringAsync())?["data"]?["user"]
            ?? throw new ToolFailure("A registration was refused.");
        return ([("user_id", (string)user["id"]!), ("token", (string)user["token"]!)], clock.Elapsed);
    }

    private static StringContent RegistrationForm() =>
        new(Form([("device_id", "1"), ("device_type", "pc")]), Encoding.ASCII, "application/x-www-form-urlencoded");

    /// <summary>The fields, URL-encoded, and the hash of their values in order, as the game sends them.</summary>
    private static string Form((string Name, string Value)[] fields)
    {
        var hashed = string.Concat(fields.Select(field => field.Value)) + new BuildSettings().HashSalt;
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed)));
        return string.Join('&', fields.Append((Name: "hash", Value: hash)).Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value)}"));
    }

    /// <summary>The server alone, in a process of its own, so that its memory is its own.</summary>
    private sealed class Server : IAsyncDisposable
    {
        private readonly ScratchFolder folder = new();
        private Process process = null!;

        public HttpClient Client { get; private set; } = null!;

        public static async Task<Server> Start(params string[] options)
        {
            var server = new Server();
            var tools = typeof(FloodTrial).Assembly.Location;
            string[] arguments = [tools, "serve", "--urls", "http://127.0.0.1:0", "--data-dir", server.folder.Path, .. options];
            server.process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var heard = await server.process.StandardOutput.ReadLineAsync() ?? "";
            if (!heard.StartsWith("Listening on ", StringComparison.Ordinal))
            {
                await server.DisposeAsync();
                throw new ToolFailure($"The server did not start: {heard}");
            }
            var address = new Uri(heard["Listening on ".Length..]);
            server.Client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromMinutes(5) };
            return server;
        }

        public (long Now, long Peak) MemoryMb()
        {
            process.Refresh();
            return (process.WorkingSet64 >> 20, process.PeakWorkingSet64 >> 20);
        }

        public async ValueTask DisposeAsync()
        {
            Client?.Dispose();
            process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
            folder.Dispose();
        }
    }
}
