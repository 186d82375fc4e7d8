using System.Collections.Concurrent;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Nebrix.Tools;

/// <summary>
/// Sends a game's pictures and one of its league requests on, by redirect, to plain HTTP on another address of this machine,
/// which the game must not follow, and to plain HTTP on this machine's loopback, which it must for a picture and must not for
/// a request to its server.
/// </summary>
public static class RedirectTrial
{
    private const string ProfileKey = "/gm/get_user_profile";

    /// <summary>Into the league and its pilots' board, as far as a failing request lets the player go.</summary>
    private const string LookAtPilots = """
        given won 0_3 tokens 8
        run Common/main-menu.drive
        click EnterLeague
        wait seconds 5
        type Ace
        try click AcceptNicknameAndClose
        try click SwitchLeagueTab PilotsButton
        wait seconds 25
        """;
    private const string PicturesKey = "/pictures/";

    /// <param name="Trap">Where the redirect pointed.</param>
    /// <param name="Redirected">How many requests were sent there.</param>
    /// <param name="Arrived">How many got there.</param>
    public sealed record Outcome(string Key, string Trap, bool ShouldArrive, int Redirected, int Arrived, string? Failure);

    /// <returns>None when this machine has no address but its loopback, and the case cannot be played.</returns>
    public static List<Outcome>? Run()
    {
        if (OtherAddress() is not { } other) return null;
        using var trap = new Trap(other);
        List<Outcome> outcomes = [];
        foreach (var (key, address, shouldArrive) in new[]
                 {
                     (PicturesKey, trap.Outside, false),
                     (ProfileKey, trap.Outside, false),
                     (PicturesKey, trap.Loopback, true),

                     // Another server, though on this machine: most requests to ours carry the player's token.
                     (ProfileKey, trap.Loopback, false),
                 })
        {
            var before = trap.Hits(address);
            string? failure = null;
            var redirected = 0;
            try
            {
                redirected = Play(key, address);
            }
            catch (Exception exception)
            {
                failure = exception is ToolFailure ? exception.Message : exception.ToString();
            }
            outcomes.Add(new Outcome(key, address, shouldArrive, redirected, trap.Hits(address) - before, failure));
        }
        return outcomes;
    }

    /// <returns>How many requests were redirected.</returns>
    private static int Play(string key, string trap)
    {
        using var backend = new HostileBackend();
        backend.Redirect(key, trap);
        using var folder = new ScratchFolder();
        using var game = new SimulatedGame(new LaunchOptions(folder.Path) { Backend = backend.Address });
        new Driver(game, TextWriter.Null).Run(LookAtPilots, "pilots");
        game.World.Enter();
        if (game.World.Scenes.All<OnlineLoadingAndError>().Exists(overlay => overlay.isSomebodyActive()))
            throw new ToolFailure($"A spinner or an error still shows in \"{game.World.Scenes.Active.Name}\".");
        new Monkey(game, seed: 1).FindWayHome();
        game.Quit();
        return backend.Asked.GetValueOrDefault(key);
    }

    private static IPAddress? OtherAddress() => NetworkInterface.GetAllNetworkInterfaces()
        .Where(face => face.OperationalStatus == OperationalStatus.Up)
        .SelectMany(face => face.GetIPProperties().UnicastAddresses).Select(unicast => unicast.Address)
        .FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address));

    /// <summary>Answers nothing of use, and counts what arrives at each of its two addresses.</summary>
    private sealed class Trap : IDisposable
    {
        private readonly WebApplication application;
        private readonly ConcurrentDictionary<string, int> hits = [];

        public Trap(IPAddress other)
        {
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0", $"http://{other}:0");
            builder.Services.AddSingleton<IHostLifetime, NoLifetime>();
            application = builder.Build();
            application.Run(context =>
            {
                var origin = $"http://{context.Request.Host}";
                hits.AddOrUpdate(origin, 1, (_, count) => count + 1);
                return context.Response.WriteAsync("{}");
            });
            Task.Run(() => application.StartAsync()).Wait();
            var urls = application.Urls.ToList();
            (Loopback, Outside) = (urls.First(url => url.Contains("127.0.0.1")), urls.First(url => !url.Contains("127.0.0.1")));
        }

        public string Loopback { get; }
        public string Outside { get; }

        public int Hits(string address) => hits.GetValueOrDefault(address.TrimEnd('/'));

        public void Dispose() => Task.Run(() => application.DisposeAsync().AsTask()).Wait();
    }

    private sealed class NoLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
