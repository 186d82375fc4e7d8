using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Connections;

namespace Nebrix.Backend;

/// <summary>
/// Holds each sender's network to a number of open connections, and all of them to a number of bodies being read at once:
/// each such body may stop just short of its end, and hold with what the form reader has made of it about 270 KB until its
/// deadline lets it go, while a connection between requests, as a game's is most of the time, holds next to nothing.
/// </summary>
internal sealed class Connections : IDisposable
{
    /// <summary>
    /// A game holds a connection or two at a time, so that a hundred players or more may play at the same moment behind one
    /// carrier's address; one sender's stalled bodies hold at most about 70 MB.
    /// </summary>
    public const int FromOne = 256;

    /// <summary>Thousands of players at once, each with its connection open while it waits to play again.</summary>
    public const int InAll = 8 * 1024;

    /// <summary>
    /// Four addresses' worth of stalled bodies, about 270 MB, as many as connections once were; an honest body is read in a
    /// moment, so that it holds its place no longer.
    /// </summary>
    public const int ReadAtOnce = 4 * FromOne;

    private readonly PartitionedRateLimiter<IPAddress?> open = PartitionedRateLimiter.Create<IPAddress?, string>(address =>
        RateLimitPartition.GetConcurrencyLimiter(Senders.NetworkOf(address), _ => new ConcurrencyLimiterOptions
        {
            PermitLimit = FromOne,
            QueueLimit = 0,
        }));

    private readonly ConcurrencyLimiter reading = new(new ConcurrencyLimiterOptions { PermitLimit = ReadAtOnce, QueueLimit = 0 });

    /// <summary>A connection beyond its sender's share is closed at once, before anything is read from it.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        using var lease = open.AttemptAcquire((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (lease.IsAcquired) await next(connection);
    };

    /// <summary>A place for a body to be read in, to be given back once it has been; none when all of them are taken.</summary>
    public RateLimitLease Reading() => reading.AttemptAcquire();

    public void Dispose()
    {
        open.Dispose();
        reading.Dispose();
    }
}
