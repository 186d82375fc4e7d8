using System.Diagnostics;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>Documents that have arrived are checked on every core but one, as far as the memory that they take allows.</summary>
public sealed class DocumentCheckTests : IDisposable
{
    /// <summary>As long as any document may be.</summary>
    private const int Longest = 4_000_000;

    private readonly LongBodies bodies = new();
    private readonly ConcurrencyLimiter turns = new(new ConcurrencyLimiterOptions { PermitLimit = 100, QueueLimit = 0 });
    private readonly long arrived = Stopwatch.GetTimestamp();

    public void Dispose()
    {
        bodies.Dispose();
        turns.Dispose();
    }

    /// <param name="first">The length of the document being checked.</param>
    /// <param name="second">The length of the one that arrives meanwhile.</param>
    [Theory]
    [InlineData(150_000, 150_000, true)]
    [InlineData(550_000, 3_000_000, true)]
    [InlineData(Longest, 1_000, false)]
    [InlineData(3_000_000, 1_500_000, false)]
    public async Task A_document_is_checked_beside_another_unless_they_would_hold_more_than_the_longest(
        int first, int second, bool together)
    {
        using var one = await Check(first, out _);
        var other = Check(second, out _);

        Assert.NotNull(one);
        Assert.Equal(together && Environment.ProcessorCount > 2, other.IsCompleted);
        one.Dispose();
        using var checkedLater = await other;
        Assert.NotNull(checkedLater);
    }

    [Fact]
    public async Task Past_the_queue_a_document_is_turned_away_at_once_with_a_time_to_try_again()
    {
        using var one = await Check(Longest, out _);
        var waiting = Check(Longest, out _);

        var turnedAway = await Check(1_000, out var context);

        Assert.NotNull(one);
        Assert.Null(turnedAway);
        Assert.False(waiting.IsCompleted);
        Assert.Equal(StatusCodes.Status503ServiceUnavailable, context.Response.StatusCode);
        Assert.True(int.TryParse(context.Response.Headers.RetryAfter, out var seconds) && seconds > 0, context.Response.Headers.RetryAfter);
        one.Dispose();
        (await waiting)!.Dispose();
    }

    /// <summary>A body that took longer to arrive than a document may wait for its check is checked if a check is free.</summary>
    [Fact]
    public async Task A_body_that_was_long_on_its_way_takes_a_free_check_and_waits_for_none()
    {
        var lateArrival = Stopwatch.GetTimestamp() - 15 * Stopwatch.Frequency;
        using var free = await Check(Longest, out _, lateArrival);
        using var busy = await Check(1_000, out var context, lateArrival);

        Assert.NotNull(free);
        Assert.Null(busy);
        Assert.Equal(StatusCodes.Status503ServiceUnavailable, context.Response.StatusCode);
    }

    private Task<IDisposable?> Check(int length, out HttpContext context, long? since = null)
    {
        context = new DefaultHttpContext();
        return bodies.Check(context, turns.AttemptAcquire(), length, since ?? arrived);
    }
}
