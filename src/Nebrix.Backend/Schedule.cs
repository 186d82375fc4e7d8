namespace Nebrix.Backend;

/// <summary>
/// Numbered rounds that follow from the clock alone, each ending a gap before the next. Times are Unix seconds.
/// </summary>
public sealed record Schedule(TimeSpan Period, TimeSpan Gap)
{
    private static readonly long FirstMonday = new DateTimeOffset(2001, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    internal long Seconds => (long)Period.TotalSeconds;

    /// <summary>The latest round to have begun.</summary>
    internal long RoundAt(long time) => Math.Max(time - FirstMonday, 0) / Seconds;

    internal long Start(long round) => FirstMonday + round * Seconds;

    internal long End(long round) => Start(round + 1) - (long)Gap.TotalSeconds;
}
