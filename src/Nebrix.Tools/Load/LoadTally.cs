using System.Diagnostics;

namespace Nebrix.Tools;

/// <summary>Every request of one level of the crowd: how each ended, and how long each that was answered took.</summary>
public sealed class LoadTally(TimeSpan window)
{
    private readonly Lock locker = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Dictionary<RequestKind, Kind> kinds = [];

    /// <summary>What the requests of one kind met.</summary>
    public sealed class Kind
    {
        public Dictionary<Ending, int> Endings { get; } = Enum.GetValues<Ending>().ToDictionary(ending => ending, _ => 0);

        /// <summary>Those served before the level's time was up, which the rate counts.</summary>
        public int ServedInTime { get; set; }

        public int BusyWithRetryAfter { get; set; }
        public List<double> ServedMs { get; } = [];
        public Dictionary<string, int> Reasons { get; } = [];
        public int Sent => Endings.Values.Sum();
    }

    public TimeSpan Window => window;

    public void Note(RequestKind kind, Ending ending, TimeSpan took, bool retryAfter, string reason)
    {
        lock (locker)
        {
            if (!kinds.TryGetValue(kind, out var row)) kinds[kind] = row = new Kind();
            row.Endings[ending]++;
            if (ending == Ending.Served)
            {
                row.ServedMs.Add(took.TotalMilliseconds);
                if (clock.Elapsed <= window) row.ServedInTime++;
            }
            if (ending == Ending.Busy && retryAfter) row.BusyWithRetryAfter++;
            if (reason != "") row.Reasons[reason] = row.Reasons.GetValueOrDefault(reason) + 1;
        }
    }

    /// <summary>The kinds that were sent, in the table's order.</summary>
    public IReadOnlyList<(RequestKind Kind, Kind Row)> Rows()
    {
        lock (locker) return [.. kinds.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value))];
    }
}
