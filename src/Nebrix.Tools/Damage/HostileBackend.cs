using System.Collections.Concurrent;
using System.Text;
using System.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Nebrix.Backend;

namespace Nebrix.Tools;

/// <summary>
/// The real server behind a relay on this machine, which notes every reply and can put a spoilt one in the place of the
/// replies to one request.
/// </summary>
public sealed class HostileBackend : IDisposable
{
    /// <summary>Longer than any player sits before a spinner.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    /// <summary>How long a game that has given up takes to drop its connection, at the very most.</summary>
    private static readonly TimeSpan StallPatience = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan DripInterval = TimeSpan.FromMilliseconds(20);
    private const int DripsBeforeGivingUp = 8;

    private readonly ScratchFolder folder = new();
    private readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(60) };
    private readonly BackendServer server;
    private readonly WebApplication relay;
    private readonly Lock locker = new();
    private volatile Spoiling? spoiling;
    private Random? chance;
    private double share;
    private int spoiltSoFar;

    public HostileBackend()
    {
        var options = EmbeddedBackend.OptionsFor(folder.Path, Clock);
        // Every game that the trials play opens an account of its own, all from this machine.
        server = Task.Run(() => BackendServer.StartAsync(options with
        {
            LogFault = Faults.Enqueue,
            AccountsPerHour = 100_000,
        })).Result;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");

        // Or Ctrl+C and kill would only stop the relay, and the trial would go on without it.
        builder.Services.AddSingleton<IHostLifetime, OwnLifetime>();
        relay = builder.Build();
        relay.Run(Relay);
        Task.Run(() => relay.StartAsync()).Wait();
        Address = relay.Urls.First();
    }

    public string Address { get; }
    /// <summary>The server's time is the game's, so that a tournament ends when the game says it does.</summary>
    public FollowingClock Clock { get; } = new();

    /// <summary>The last true reply to each request, by <see cref="KeyOf"/>.</summary>
    public ConcurrentDictionary<string, string> Heard { get; } = [];

    /// <summary>How many requests of each key arrived, by <see cref="KeyOf"/>.</summary>
    public ConcurrentDictionary<string, int> Asked { get; } = [];

    /// <summary>The time-outs of the games that play against this server, which a stall runs out.</summary>
    public TimeoutClock Timeouts { get; } = new();

    /// <summary>What went wrong in the stalls: time-outs that are missing, too long, or not kept to.</summary>
    public ConcurrentQueue<string> Stalled { get; } = [];

    /// <summary>What the server logged as its own failures.</summary>
    public ConcurrentQueue<string> Faults { get; } = [];

    /// <summary>How many replies <see cref="SpoilAtRandom"/> has spoilt.</summary>
    public int SpoiltSoFar => spoiltSoFar;

    /// <summary>From now on, spoils this share of all the replies, after the server has seen the request.</summary>
    public void SpoilAtRandom(int seed, double share)
    {
        lock (locker) (chance, this.share) = (new Random(seed), share);
    }

    /// <summary>From now on, every reply to the request of this key is <paramref name="reply"/>, with this status.</summary>
    public void Spoil(string key, string reply, int status = StatusCodes.Status200OK) =>
        Spoil(key, Encoding.UTF8.GetBytes(reply), status);

    public void Spoil(string key, byte[] reply, int status = StatusCodes.Status200OK) =>
        spoiling = new Spoiling(key, reply, null) { Status = status };

    /// <summary>From now on, no request of this key gets a whole reply.</summary>
    public void Withhold(string key, Stall stall) => spoiling = new Spoiling(key, null, stall);

    /// <summary>From now on, every request of this key is sent on to <paramref name="location"/>, with its own path.</summary>
    public void Redirect(string key, string location) => spoiling = new Spoiling(key, null, null, location);

    /// <returns>How many spoilt replies went out since <see cref="Spoil"/>.</returns>
    public int StopSpoiling()
    {
        var ended = spoiling;
        spoiling = null;
        return ended?.Sent ?? 0;
    }

    /// <summary>
    /// The path, and for the one path that answers for many values, the value that was asked for. Pictures are all one.
    /// </summary>
    public static string KeyOf(string path, string form) =>
        path.StartsWith("/pictures/", StringComparison.Ordinal) ? "/pictures/"
        : HttpUtility.ParseQueryString(form)["code"] is { } code && path.EndsWith("get_global", StringComparison.Ordinal)
            ? $"{path}?{code}"
            : path;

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
        var key = KeyOf(path, form);
        Asked.AddOrUpdate(key, 1, (_, count) => count + 1);
        byte[] answer;
        if (spoiling is { } spoilt && spoilt.Key == key)
        {
            Interlocked.Increment(ref spoilt.Sent);
            if (spoilt.Stall is { } stall)
            {
                await StallOn(context, spoilt, stall, stall == Stall.Silent ? null : await Forward(context, path, form));
                return;
            }
            if (spoilt.Location is { } location)
            {
                context.Response.StatusCode = StatusCodes.Status307TemporaryRedirect;
                context.Response.Headers.Location = location.TrimEnd('/') + path;
                return;
            }
            answer = spoilt.Reply!;
            context.Response.StatusCode = spoilt.Status;
        }
        else
        {
            answer = await Forward(context, path, form);
            Heard[key] = Encoding.UTF8.GetString(answer);
            if (SpoiltAtRandom(Heard[key]) is { } chosen) answer = Encoding.UTF8.GetBytes(chosen);
        }
        await context.Response.Body.WriteAsync(answer, context.RequestAborted);
    }

    private async Task<byte[]> Forward(HttpContext context, string path, string form)
    {
        using var request = new HttpRequestMessage(new HttpMethod(context.Request.Method), new Uri(server.Address, path));

        // So that the addresses the server gives, such as its pictures', lead through here too.
        request.Headers.Host = context.Request.Host.Value;
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await client.SendAsync(request, context.RequestAborted);
        return await response.Content.ReadAsByteArrayAsync(context.RequestAborted);
    }

    /// <summary>Leaves the game without a whole reply until it gives up, and notes it if it does not.</summary>
    /// <param name="answer">The true reply, for the stalls that begin to send it; none when the server never heard.</param>
    private async Task StallOn(HttpContext context, Spoiling spoilt, Stall stall, byte[]? answer)
    {
        var (abandoned, key) = (context.RequestAborted, spoilt.Key);
        if (stall == Stall.Dropped)
        {
            context.Abort();
            return;
        }
        try
        {
            var sent = 0;
            if (answer is not null)
            {
                context.Response.ContentLength = answer.Length;
                sent = stall == Stall.Half ? answer.Length / 2 : Math.Min(answer.Length, DripsBeforeGivingUp);
                await Send(answer[..sent]);
            }
            NoteTimeouts(key, Timeouts.RunOut());

            // Once is enough: a game that asks again after each failure would otherwise crawl through the rest of the try.
            var patience = spoilt.WasWaitedFor ? TimeSpan.Zero : StallPatience;
            var waited = Task.Run(() => abandoned.WaitHandle.WaitOne(patience), CancellationToken.None);
            for (; stall == Stall.Slow && sent < answer!.Length && !waited.IsCompleted; sent++)
                await Send(answer[sent..(sent + 1)]);
            if (stall == Stall.Slow && sent == answer!.Length) return;

            if (await waited) return;
            if (!spoilt.WasWaitedFor)
                Stalled.Enqueue($"The game still waited for {key} {StallPatience.TotalSeconds:0} s after its time-outs ran out.");
            spoilt.WasWaitedFor = true;
            context.Abort();
        }
        catch (OperationCanceledException) when (abandoned.IsCancellationRequested)
        {
        }
        catch (IOException) when (abandoned.IsCancellationRequested)
        {
        }

        async Task Send(byte[] bytes)
        {
            if (stall == Stall.Slow) await Task.Delay(DripInterval, abandoned);
            await context.Response.Body.WriteAsync(bytes, abandoned);
            await context.Response.Body.FlushAsync(abandoned);
        }
    }

    private void NoteTimeouts(string key, List<TimeSpan> cut)
    {
        if (cut.Count == 0) Stalled.Enqueue($"The game has no time-out for {key}.");
        foreach (var length in cut.Where(length => length > LongestWait))
            Stalled.Enqueue($"The game would wait {length.TotalSeconds:0} s for {key}.");
    }

    private string? SpoiltAtRandom(string reply)
    {
        const int Choices = 16;
        int seed;
        lock (locker)
        {
            if (chance is null || chance.NextDouble() >= share) return null;
            seed = chance.Next();
        }
        Interlocked.Increment(ref spoiltSoFar);
        return SpoiltReplies.Of(reply, Choices, seed)[seed % Choices];
    }

    public sealed class FollowingClock : TimeProvider
    {
        private volatile TimeProvider source = new SimulatedClock(SimulatedClock.DefaultStart);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public void Follow(TimeProvider clock) => source = clock;

        public override DateTimeOffset GetUtcNow() => source.GetUtcNow();
    }

    private sealed class OwnLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }

    private sealed class Spoiling(string key, byte[]? reply, Stall? stall, string? location = null)
    {
        public int Sent;
        public volatile bool WasWaitedFor;
        public string Key { get; } = key;
        public byte[]? Reply { get; } = reply;
        public Stall? Stall { get; } = stall;
        public string? Location { get; } = location;
        public int Status { get; init; } = StatusCodes.Status200OK;
    }
}
