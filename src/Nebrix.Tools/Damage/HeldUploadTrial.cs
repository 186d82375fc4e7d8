using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Nebrix.Tools;

/// <summary>
/// Holds uploads back as a hostile player would, from an address of its own, against a server of its own process: long
/// uploads that stop sending, beside an honest tournament run from another address, and thousands of short bodies that stop
/// just short of their end.
/// </summary>
public static class HeldUploadTrial
{
    /// <summary>What an idle upload declares and sends before it stops: a tournament run's start.</summary>
    private const int IdleLength = 5_000_000, IdleSent = 65_000;

    private const string Run = "/api/tournament/send2";

    /// <summary>What a stalled short body declares and sends: just short of its end.</summary>
    private const int StalledLength = 65_536, StalledSent = 65_000;

    /// <summary>Long enough for the server to take up every stalled body it will take.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    /// <summary>Past the server's bounds on a body's arrival, far short of what the transport itself would wait.</summary>
    private static readonly TimeSpan LongestWatch = TimeSpan.FromSeconds(90);

    /// <summary>The game's and every honest player's address; the hostile player's are others of the loopback network.</summary>
    private static readonly IPAddress Honest = IPAddress.Loopback;
    private static readonly IPAddress Hostile = IPAddress.Parse("127.0.0.2");

    /// <param name="Run">How long the honest run took to be answered, and what it was answered.</param>
    /// <param name="RefusedAtOnce">Of the idle uploads, those answered 503 within a second.</param>
    /// <param name="LetGo">When the last of the idle uploads was let go; none if one was held to the end of the watch.</param>
    public sealed record RunFigures(int Idle, TimeSpan Run, string Answer, int RefusedAtOnce, TimeSpan? LetGo);

    /// <param name="Held">The stalled bodies that the server still held once it had taken all it would.</param>
    /// <param name="LetGo">When the last of them was let go; none if one was still held at the end of the watch.</param>
    public sealed record StallFigures(int Stalled, int Addresses, long IdleMb, long PeakMb, int Held, TimeSpan? LetGo);

    /// <summary>An honest tournament run, sent from one address beside so many idle uploads from another.</summary>
    public static async Task<RunFigures> HonestRun(int idle)
    {
        await using var server = await Server.Start();
        var entry = await TakeTry(server.Address);
        var clock = Stopwatch.StartNew();
        List<Task<(TimeSpan Took, bool Refused)>> idlers = [];
        for (var i = 0; i < idle; i++)
        {
            var socket = await Begin(server.Address, Hostile, Run, IdleLength, IdleSent);
            idlers.Add(LetGo(socket, clock));
        }
        await Task.Delay(TimeSpan.FromSeconds(1));

        var ghost = File.ReadAllText(
            Path.Combine(GameContent.Library.DataFolder, "backend", "tournament", entry.Circuit, "ghost6.xml"));
        var run = Stopwatch.StartNew();
        var answer = await Send(server.Address, [.. entry.Fields, ("xml", ghost), ("invalid", "0")]);
        var took = run.Elapsed;

        var idled = await Task.WhenAll(idlers);
        var refused = idled.Count(idler => idler.Refused && idler.Took < TimeSpan.FromSeconds(1));
        TimeSpan? letGo = idled.Length == 0 ? TimeSpan.Zero : idled.Max(idler => idler.Took);
        return new RunFigures(idle, took, answer, refused, letGo >= LongestWatch ? null : letGo);
    }

    /// <summary>So many short bodies that stop just short of their end, from one address or spread over many.</summary>
    public static async Task<StallFigures> StalledBodies(int stalled, int addresses)
    {
        await using var server = await Server.Start();
        await Send(server.Address, [("device_id", "1"), ("device_type", "pc")], "/api/register2");
        var idleMb = server.MemoryMb().Now;

        var clock = Stopwatch.StartNew();
        List<Task<(TimeSpan Took, bool Refused)>> stalls = [];
        for (var i = 0; i < stalled; i++)
        {
            var from = new IPAddress([127, 0, (byte)(1 + (i % addresses) / 250), (byte)(1 + (i % addresses) % 250)]);
            try
            {
                stalls.Add(LetGo(await Begin(server.Address, addresses == 1 ? Hostile : from, "/api/set_progress2",
                    StalledLength, StalledSent), clock));
            }
            catch (SocketException)
            {
                // Refused as it was opened: let go at once.
                stalls.Add(Task.FromResult((clock.Elapsed, true)));
            }
        }
        await Task.Delay(Settle);
        var held = stalls.Count(stall => !stall.IsCompleted);
        var peak = server.MemoryMb().Peak;
        var ended = await Task.WhenAll(stalls);
        TimeSpan? letGo = ended.Max(stall => stall.Took);
        return new StallFigures(stalled, addresses, idleMb, peak, held, letGo >= LongestWatch ? null : letGo);
    }

    private sealed record Entry((string Name, string Value)[] Fields, string Circuit);

    /// <summary>A new player who has taken a try in the running tournament.</summary>
    private static async Task<Entry> TakeTry(Uri server)
    {
        var registered = await Send(server, [("device_id", "1"), ("device_type", "pc")], "/api/register2");
        var user = JsonNode.Parse(registered)!["data"]!["user"]!;
        (string, string)[] player = [("user_id", (string)user["id"]!), ("token", (string)user["token"]!)];
        var info = JsonNode.Parse(await Send(server, player, "/api/tournament/info2"))!;
        var round = (string)info["data"]!["current_tournament"]!["id"]!;
        (string, string)[] entry = [.. player, ("tournament_id", round)];
        var tried = JsonNode.Parse(await Send(server, [.. entry, ("ghosts_number", "2")], "/api/tournament/try2"))!;
        return new Entry(entry, (string?)tried["data"]?["circuit"]?["id"] ?? throw new ToolFailure($"No try was given: {tried}"));
    }

    /// <summary>Posts the fields with their hash, as the game does, from the honest address.</summary>
    /// <returns>The reply, or its status when it is no reply of the server's own.</returns>
    private static async Task<string> Send(Uri server, (string Name, string Value)[] fields, string path = Run)
    {
        using var client = new HttpClient { BaseAddress = server, Timeout = LongestWatch };
        var hashed = string.Concat(fields.Select(field => field.Value)) + new BuildSettings().HashSalt;
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed)));
        using var form = new FormUrlEncodedContent(
            fields.Append(("hash", hash)).Select(field => KeyValuePair.Create(field.Item1, field.Item2)));
        try
        {
            using var response = await client.PostAsync(path, form);
            var reply = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode ? reply : $"{(int)response.StatusCode}";
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return failure.GetType().Name;
        }
    }

    /// <summary>Sends the head of a request and the start of its body, and leaves the rest unsent.</summary>
    private static async Task<Socket> Begin(Uri server, IPAddress from, string path, int length, int sent)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server.Host, server.Port);
            var start = "user_id=1&xml=";
            await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: {server.Authority}\r\n"
                + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {length}\r\n\r\n{start}"
                + new string('a', sent - start.Length)));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <returns>When the server let the connection go, or the end of the watch; and whether it was answered 503.</returns>
    private static async Task<(TimeSpan Took, bool Refused)> LetGo(Socket socket, Stopwatch clock)
    {
        using var _ = socket;
        using var watch = new CancellationTokenSource(LongestWatch - clock.Elapsed);
        var (buffer, heard) = (new byte[512], new StringBuilder());
        try
        {
            while (await socket.ReceiveAsync(buffer, watch.Token) is > 0 and var read)
                heard.Append(Encoding.ASCII.GetString(buffer, 0, Math.Min(read, 64 - Math.Min(64, heard.Length))));
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            // Reset, or still held at the end of the watch.
        }
        return (clock.Elapsed, heard.ToString().StartsWith("HTTP/1.1 503", StringComparison.Ordinal));
    }

    /// <summary>The server alone, in a process of its own, so that its memory is its own.</summary>
    private sealed class Server : IAsyncDisposable
    {
        private readonly ScratchFolder folder = new();
        private Process process = null!;

        public Uri Address { get; private set; } = null!;

        public static async Task<Server> Start()
        {
            var server = new Server();
            var tools = typeof(HeldUploadTrial).Assembly.Location;
            string[] arguments = [tools, "serve", "--urls", "http://127.0.0.1:0", "--data-dir", server.folder.Path];
            server.process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var heard = await server.process.StandardOutput.ReadLineAsync() ?? "";
            if (!heard.StartsWith("Listening on ", StringComparison.Ordinal))
            {
                await server.DisposeAsync();
                throw new ToolFailure($"The server did not start: {heard}");
            }
            server.Address = new Uri(heard["Listening on ".Length..]);
            return server;
        }

        public (long Now, long Peak) MemoryMb()
        {
            process.Refresh();
            return (process.WorkingSet64 >> 20, process.PeakWorkingSet64 >> 20);
        }

        public async ValueTask DisposeAsync()
        {
            process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
            folder.Dispose();
        }
    }
}
