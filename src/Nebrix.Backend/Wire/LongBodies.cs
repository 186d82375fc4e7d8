using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Nebrix.Backend;

/// <summary>
/// Long bodies, such as a ghost, are read one at a time, and only a few more may wait for their turn. Each waiting one holds
/// its connection's buffer, so a flood of uploads is refused at once rather than filling the memory; short requests such as a
/// registration, a score or a like never wait behind them.
/// </summary>
/// <remarks>
/// The turns are the framework's concurrency limiter, taken by the routes themselves: its middleware slowed every request of
/// a process that runs many servers, as the tests do.
/// </remarks>
internal sealed class LongBodies : IDisposable
{
    /// <summary>A body this short is read at once.</summary>
    public const int Short = 1 << 16;

    /// <summary>Each takes several times its length while it is read, and the runtime lets that pile up for a while.</summary>
    private const int AtOnce = 1;

    /// <summary>Enough for the players of a busy evening; a longer queue is a flood.</summary>
    private const int Waiting = 16;

    private readonly ConcurrencyLimiter turns = new(new ConcurrencyLimiterOptions
    {
        PermitLimit = AtOnce,
        QueueLimit = Waiting,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    /// <summary>
    /// A turn for a request that needs one, to be disposed of when it has been answered; none when the queue is full, and
    /// then the request has been turned away.
    /// </summary>
    public async Task<RateLimitLease?> Turn(HttpContext context)
    {
        var lease = IsLong(context) ? await turns.AcquireAsync(1, context.RequestAborted) : null;
        if (lease is null or { IsAcquired: true }) return lease ?? NoTurn.Instance;

        lease.Dispose();
        // The server would otherwise read the unwanted body to its end, for seconds, before it let the connection go.
        context.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = 0;
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        context.Response.Headers.Connection = "close";
        return null;
    }

    public void Dispose() => turns.Dispose();

    /// <summary>
    /// A body whose length is not given counts as long; one longer than any request is refused unread, without a turn.
    /// </summary>
    private static bool IsLong(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: true }
        && context.Request.ContentLength is not (<= Short or > Routes.LongestRequest);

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
