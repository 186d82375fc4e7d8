using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.RateLimiting;

namespace Nebrix.Backend;

/// <summary>
/// Long bodies, such as a ghost, are read one at a time, and only a few more may wait for their turn. Each waiting one holds
/// its connection's buffer, so a flood of uploads is refused at once rather than filling the memory; short requests such as a
/// registration, a score or a like never wait behind them.
/// </summary>
internal static class LongBodies
{
    /// <summary>A body this short is read at once.</summary>
    public const int Short = 1 << 16;

    /// <summary>Each takes several times its length while it is read, and the runtime lets that pile up for a while.</summary>
    private const int AtOnce = 1;

    /// <summary>Enough for the players of a busy evening; a longer queue is a flood.</summary>
    private const int Waiting = 16;

    public static void Limit(RateLimiterOptions options)
    {
        options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, bool>(context => IsLong(context)
            ? RateLimitPartition.GetConcurrencyLimiter(true, _ => new ConcurrencyLimiterOptions
            {
                PermitLimit = AtOnce,
                QueueLimit = Waiting,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            })
            : RateLimitPartition.GetNoLimiter(false));

        options.OnRejected = (rejected, _) =>
        {
            // The server would otherwise read the unwanted body to its end, for seconds, before it let the connection go.
            rejected.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = 0;
            rejected.HttpContext.Response.Headers.Connection = "close";
            return ValueTask.CompletedTask;
        };
    }

    /// <summary>
    /// A body whose length is not given counts as long; one longer than any request is refused unread, without a turn.
    /// </summary>
    private static bool IsLong(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: true }
        && context.Request.ContentLength is not (<= Short or > Routes.LongestRequest);
}
