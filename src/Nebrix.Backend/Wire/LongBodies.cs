using System.Diagnostics;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Nebrix.Backend;

/// <summary>
/// Long bodies, such as a ghost, are read a few at a time, and only a few more may wait for their turn, for a few seconds.
/// Each waiting one holds its connection's buffer, so a flood of uploads is refused at once rather than filling the memory;
/// short requests such as a registration, a score or a like never wait behind them. One sender takes only a share of the
/// turns and of the places to wait, so that a sender who stops sending holds back nobody else's run.
/// </summary>
/// <remarks>
/// The turns are the framework's concurrency limiters, for each sender's network and then for all, taken by the routes
/// themselves: its middleware slowed every request of a process that runs many servers, as the tests do.
/// </remarks>
internal sealed class LongBodies : IDisposable
{
    /// <summary>A body this short is read at once.</summary>
    public const int Short = 1 << 16;

    /// <summary>
    /// The game waits 20 s for any answer, counted from before it sends, so that no body that it still waits for has been
    /// under way this long: a ghost of 550 KB, URL-encoded to about 950 KB, arrives in time at 32 KB/s, a slow mobile link's
    /// upload. A sender who stops sending holds its connection no longer.
    /// </summary>
    public static readonly TimeSpan LongestArrival = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each takes several times its length while it is read, and the runtime lets that pile up for a while; more than one,
    /// so that a sender who stops sending takes one turn, and the others serve everybody else.
    /// </summary>
    private const int AtOnce = 4;

    /// <summary>Enough for the players of a busy evening; a longer queue is a flood.</summary>
    private const int Waiting = 16;

    /// <summary>
    /// Players behind one carrier's address send a run a minute or two apart, each read within a second or so; two at once
    /// and four waiting leave them room, and leave most turns and places to everybody else.
    /// </summary>
    private const int AtOnceFromOne = 2, WaitingFromOne = 4;

    /// <summary>
    /// Half the game's wait: a run that finds no turn by then is told that the server is busy while the game still listens.
    /// </summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly PartitionedRateLimiter<HttpContext> turns = PartitionedRateLimiter.CreateChained(
        PartitionedRateLimiter.Create<HttpContext, string>(context => RateLimitPartition.GetConcurrencyLimiter(
            Senders.NetworkOf(context.Connection.RemoteIpAddress), _ => Limit(AtOnceFromOne, WaitingFromOne))),
        PartitionedRateLimiter.Create<HttpContext, string>(_ =>
            RateLimitPartition.GetConcurrencyLimiter("", _ => Limit(AtOnce, Waiting))));

    /// <summary>
    /// Lets the connection go, unanswered, if the request's body has not arrived whole within <see cref="LongestArrival"/>
    /// of its head, whether it is still waiting for its turn or being read; to be disposed of once it has arrived. A read that
    /// merely gave up would leave a sender who stops sending to the transport's minimum data rate, minutes later.
    /// </summary>
    public static IDisposable Deadline(HttpContext context) => new Arrival(context);

    /// <summary>
    /// A turn for a request that needs one, to be disposed of when it has been answered; none when the sender's places or
    /// the queue are full, or none came within <see cref="LongestWait"/>, and then the request has been turned away.
    /// </summary>
    public async Task<RateLimitLease?> Turn(HttpContext context)
    {
        if (!IsLong(context)) return NoTurn.Instance;

        using var patience = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        patience.CancelAfter(LongestWait);
        RateLimitLease? lease = null;
        try
        {
            lease = await turns.AcquireAsync(context, 1, patience.Token);
            if (lease.IsAcquired) return lease;
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
        }
        lease?.Dispose();
        // The server would otherwise read the unwanted body to its end, for seconds, before it let the connection go.
        context.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = 0;
        TurnAway(context, lease);
        return null;
    }

    /// <summary>
    /// A long body that has arrived whole waits for this to read and check its document, which takes many times its length
    /// and a core's time: as many at once as there are cores but one, so that short requests always find a thread, and no
    /// more at once than one document as long as any may be, so that they hold no more than a single one did. Any that waits
    /// longer than <see cref="LongestWait"/> since it arrived, or finds the queue full, has been turned away as one that
    /// finds no turn is, and gets none.
    /// </summary>
    /// <param name="length">The document's length, which sets its share of what is held.</param>
    /// <param name="arrived">When the request's head came, as <see cref="Stopwatch.GetTimestamp"/> tells.</param>
    public async Task<IDisposable?> Check(HttpContext context, RateLimitLease turn, int length, long arrived)
    {
        if (turn is NoTurn) return turn;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        // A body that took all of that to arrive may still take a check that is free, but waits for none.
        var left = LongestWait - Stopwatch.GetElapsedTime(arrived);
        patience.CancelAfter(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        RateLimitLease? share = null, core = null;
        try
        {
            share = await held.AcquireAsync(Math.Clamp(length / Unit, 1, HeldUnits), patience.Token);
            if (share.IsAcquired)
            {
                core = await cores.AcquireAsync(1, patience.Token);
                if (core.IsAcquired) return new Both(share, core);
            }
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
        }
        core?.Dispose();
        share?.Dispose();
        TurnAway(context, core ?? share);
        return null;
    }

    /// <summary>Whether the turn is that of a short request, which is read and checked at once.</summary>
    public static bool IsShort(RateLimitLease turn) => turn is NoTurn;

    /// <summary>Whether a request found a place; one that did not has been turned away as one that finds no turn is.</summary>
    public static bool HasPlace(HttpContext context, RateLimitLease place)
    {
        if (place.IsAcquired) return true;
        context.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = 0;
        TurnAway(context, place);
        return false;
    }

    public void Dispose()
    {
        turns.Dispose();
        held.Dispose();
        cores.Dispose();
    }

    /// <summary>What a document's share of <see cref="held"/> is counted in: a thousand characters and a few.</summary>
    private const int Unit = 1 << 10;

    /// <summary>
    /// A document of tiny elements as long as a ghost may be takes some 150 MB while it is built, one of honest samples far
    /// less; those checked at once are as long as one such document together, which today's bounds on memory were kept with.
    /// </summary>
    private const int HeldUnits = Documents.LongestDocument / Unit;

    /// <summary>
    /// Each read document waits for its check as its text, twice its length, so those waiting are together no longer than
    /// the longest either: a few dozen honest ghosts, which the cores check in a moment. A flood of documents of tiny
    /// elements from 50 addresses peaked at 395 MB when four of the longest could wait.
    /// </summary>
    private readonly ConcurrencyLimiter held = new(new ConcurrencyLimiterOptions
    {
        PermitLimit = HeldUnits,
        QueueLimit = HeldUnits,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    /// <summary>Only those that hold their share of memory wait for a core, so this queue is never the one that is full.</summary>
    private readonly ConcurrencyLimiter cores = new(Limit(Math.Max(1, Environment.ProcessorCount - 1), HeldUnits));

    /// <summary>How long a busy server asks to be left alone: a few of the checks before it have been done by then.</summary>
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Told that the server is busy, with no reply, when to try again, and let go. The limiter says when if it knows; a
    /// limiter of how many at once never does.
    /// </summary>
    private static void TurnAway(HttpContext context, RateLimitLease? refused)
    {
        var after = refused?.TryGetMetadata(MetadataName.RetryAfter, out var told) == true ? told : RetryAfter;
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        context.Response.Headers.RetryAfter = $"{Math.Max(1, (int)Math.Ceiling(after.TotalSeconds))}";
        context.Response.Headers.Connection = "close";
    }

    private static ConcurrencyLimiterOptions Limit(int atOnce, int waiting) => new()
    {
        PermitLimit = atOnce,
        QueueLimit = waiting,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    };

    /// <summary>
    /// A body whose length is not given counts as long; one longer than any request is refused unread, without a turn.
    /// </summary>
    private static bool IsLong(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: true }
        && context.Request.ContentLength is not (<= Short or > Routes.LongestRequest);

    /// <summary>The deadline of one request's body.</summary>
    /// <remarks>
    /// The connection's next request may reuse this one's context, so an abort must never fire once the body has been read:
    /// disposing of the registration waits for a callback that has already begun, where a timer's disposal would not.
    /// </remarks>
    private sealed class Arrival : IDisposable
    {
        private readonly CancellationTokenSource clock = new(LongestArrival);
        private readonly CancellationTokenRegistration abort;

        public Arrival(HttpContext context) => abort = clock.Token.Register(context.Abort);

        public void Dispose()
        {
            abort.Dispose();
            clock.Dispose();
        }
    }

    /// <summary>A check's share of memory and its core, given back together.</summary>
    private sealed class Both(RateLimitLease share, RateLimitLease core) : IDisposable
    {
        public void Dispose()
        {
            core.Dispose();
            share.Dispose();
        }
    }

    /// <summary>What a short request holds: nothing to give back.</summary>
    private sealed class NoTurn : RateLimitLease
    {
        public static NoTurn Instance { get; } = new();

        public override bool IsAcquired => true;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }
    }
}
