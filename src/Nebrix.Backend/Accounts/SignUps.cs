using System.Net;
using System.Threading.RateLimiting;

namespace Nebrix.Backend;

/// <summary>
/// Holds each address to <see cref="ServerOptions.AccountsPerHour"/> new accounts in any hour; IPv6 ones count by their network
/// (<see cref="Senders.NetworkOf"/>).
/// </summary>
internal sealed class SignUps : IDisposable
{
    /// <summary>What a refused registration is told; the game knows it and tells the player to come back later.</summary>
    public const string Refused = "too many accounts from this address";

    private readonly PartitionedRateLimiter<IPAddress?> limiter;

    public SignUps(int perHour) => limiter = PartitionedRateLimiter.Create<IPAddress?, string>(address =>
        RateLimitPartition.GetSlidingWindowLimiter(Senders.NetworkOf(address), _ => new SlidingWindowRateLimiterOptions
        {
            PermitLimit = perHour,
            Window = TimeSpan.FromHours(1),
            SegmentsPerWindow = 6,
            QueueLimit = 0,
        }));

    /// <summary>Takes one of the address's sign-ups, or refuses the registration at once.</summary>
    public void Admit(IPAddress? address)
    {
        using var lease = limiter.AttemptAcquire(address);
        if (!lease.IsAcquired) throw new Refusal(Refused);
    }

    public void Dispose() => limiter.Dispose();
}
