namespace Nebrix.Tools;

/// <summary>A wall clock that moves only when it is told to. Its local time is UTC.</summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>A Saturday, so that the weekend tournament is on.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 6, 6, 10, 0, 0, TimeSpan.Zero);

    private long ticks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
