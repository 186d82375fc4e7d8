namespace Nebrix.Tests;

/// <summary>Goes on at the pace of another clock, and never back.</summary>
internal sealed class FollowingClock : TimeProvider
{
    private TimeProvider followed = new SimulatedClock(SimulatedClock.DefaultStart);
    private (DateTimeOffset Standing, TimeSpan Ahead) from;

    /// <summary>From where it stands.</summary>
    public void Follow(TimeProvider clock) => (from, followed) = ((GetUtcNow(), GetUtcNow() - clock.GetUtcNow()), clock);

    /// <summary>It stands until the other clock has caught up with it.</summary>
    public void CatchUp(TimeProvider clock) => (from, followed) = ((GetUtcNow(), TimeSpan.Zero), clock);

    public override DateTimeOffset GetUtcNow() =>
        followed.GetUtcNow() + from.Ahead is var now && now > from.Standing ? now : from.Standing;
}
