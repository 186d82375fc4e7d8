using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Connections;

namespace Nebrix.Backend;

/// <summary>
/// Holds each sender's network to a number of open connections: each may hold a body that has stopped just short of its end,
/// with what the form reader has made of it, about 270 KB, until its deadline lets it go.
/// </summary>
internal sealed class Connections : IDisposable
{
    /// <summary>
    /// A game holds a connection or two at a time, so that a hundred players or more may play at the same moment behind one
    /// carrier's address; one sender's stalled bodies hold at most about 70 MB.
    /// </summary>
    public const int FromOne = 256;

    /// <summary>Four addresses' worth, several hundred players at once, whose stalled bodies hold about 270 MB.</summary>
    public const int InAll = 4 * FromOne;

    private readonly PartitionedRateLimiter<IPAddress?> open = PartitionedRateLimiter.Create<IPAddress?, string>(address =>
        RateLimitPartition.GetConcurrencyLimiter(Senders.NetworkOf(address), _ => new ConcurrencyLimiterOptions
        {
            PermitLimit = FromOne,
            QueueLimit = 0,
        }));

    /// <summary>A connection beyond its sender's share is closed at once, before anything is read from it.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        using var lease = open.AttemptAcquire((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (lease.IsAcquired) await next(connection);
    };

    public void Dispose() => open.Dispose();
}
