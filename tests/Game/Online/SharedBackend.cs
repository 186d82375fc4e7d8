using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>The real server on a port of its own, behind a relay that notes each form and can answer in its place.</summary>
internal sealed class SharedBackend : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly HttpClient client = new();
    private readonly BackendServer server;
    private readonly WebApplication relay;

    /// <param name="clock">The server's, in place of its own <see cref="Clock"/>.</param>
    /// <param name="accountsPerHour">By default more than any test opens, though its players all come from this machine.</param>
    public SharedBackend(TimeProvider? clock = null, int accountsPerHour = 100_000)
    {
        var options = EmbeddedBackend.OptionsFor(folder.Path, clock ?? Clock) with
        {
            AccountsPerHour = accountsPerHour,
            LogNotice = Notices.Enqueue,
            LogFault = Faults.Enqueue,
        };
        server = Task.Run(() => BackendServer.StartAsync(options)).Result;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        relay = builder.Build();
        relay.Run(Relay);
        Task.Run(() => relay.StartAsync()).Wait();
        Address = relay.Urls.First();
    }

    public string Address { get; }

    /// <summary>Holds the server's database.</summary>
    public string DataFolder => Path.Combine(folder.Path, "backend");
    public SimulatedClock Clock { get; } = new(SimulatedClock.DefaultStart);

    /// <summary>What the server said that it leaves out: the tests' own spoilt records, kept off the terminal.</summary>
    public ConcurrentQueue<string> Notices { get; } = [];

    /// <summary>What the server said that it failed at.</summary>
    public ConcurrentQueue<string> Faults { get; } = [];

    /// <summary>The last form that was posted to each path, and the last answer.</summary>
    public ConcurrentDictionary<string, (string Form, string Answer)> Heard { get; } = [];

    /// <summary>The first form that was posted to each path.</summary>
    public ConcurrentDictionary<string, string> HeardFirst { get; } = [];

    /// <summary>How many requests have come to each path.</summary>
    public ConcurrentDictionary<string, int> Asked { get; } = [];

    /// <summary>Answers for the paths that the server is not to see.</summary>
    public ConcurrentDictionary<string, string> Scripted { get; } = [];

    /// <summary>The paths whose answer is held back until the game hangs up, or for half a minute.</summary>
    public ConcurrentBag<string> Stalled { get; } = [];

    /// <summary>
    /// The paths on which the relay plays a forger: it puts another token in the player's form and signs it again, so that the
    /// server refuses it as it would anybody who acts for somebody else.
    /// </summary>
    public ConcurrentBag<string> Forged { get; } = [];

    /// <summary>The paths turned away as a server flooded with uploads turns away one more.</summary>
    public ConcurrentBag<string> Busy { get; } = [];

    /// <summary>The paths whose form reaches the server, but whose answer is lost on the way back: the game hears 503.</summary>
    public ConcurrentBag<string> Lost { get; } = [];

    /// <summary>The server's database may grow by no page, as on a disk with no room left, or has room again.</summary>
    public bool IsDiskFull { set => server.IsDiskFull = value; }

    public static string Success(string data) => $$"""{"success": 1, "data": {{data}} }""";

    /// <summary>A player with ten tokens who has just unlocked the league, at the title.</summary>
    public TestGame NewPlayer()
    {
        var game = new TestGame(backend: Address);
        game.Drive("given won 0_3 dravins 0 tokens 10\nwait scene Menu");
        return game;
    }

    /// <summary>Each request that carries a token hashes the values of all the fields before its hash, in their order.</summary>
    private static string Forge(string form)
    {
        var pairs = form.Split('&').Select(pair => pair.Split('=', 2)).Where(pair => pair[0] != "hash")
            .Select(pair => (Name: pair[0], Value: pair[0] == "token" ? new string('0', 32) : WebUtility.UrlDecode(pair[1])))
            .ToList();
        var signed = string.Concat(pairs.Select(pair => pair.Value)) + new BuildSettings().HashSalt;
        pairs.Add(("hash", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)))));
        return string.Join('&', pairs.Select(pair => $"{pair.Name}={Uri.EscapeDataString(pair.Value)}"));
    }

    public void Kill() => Task.Run(() => relay.StopAsync()).Wait();

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await relay.DisposeAsync();
            await server.DisposeAsync();
        }).Wait();
        client.Dispose();
        folder.Dispose();
    }

    private async Task Relay(HttpContext context)
    {
        var (path, form) = (context.Request.Path.Value!, await new StreamReader(context.Request.Body).ReadToEndAsync());
        Asked.AddOrUpdate(path, 1, (_, count) => count + 1);
        HeardFirst.TryAdd(path, form);
        if (Forged.Contains(path)) form = Forge(form);
        if (Stalled.Contains(path)) await Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted);
        if (Busy.Contains(path))
        {
            (context.Response.StatusCode, context.Response.Headers.Connection) = (503, "close");
            return;
        }
        var answer = Scripted.TryGetValue(path, out var text) ? Encoding.UTF8.GetBytes(text) : await Forward();
        Heard[path] = (form, Encoding.UTF8.GetString(answer));
        if (Lost.Contains(path))
        {
            (context.Response.StatusCode, context.Response.Headers.Connection) = (503, "close");
            return;
        }
        await context.Response.Body.WriteAsync(answer);

        async Task<byte[]> Forward()
        {
            using var request = new HttpRequestMessage(new HttpMethod(context.Request.Method), new Uri(server.Address, path));
            request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
            using var response = await client.SendAsync(request);
            return await response.Content.ReadAsByteArrayAsync();
        }
    }
}
