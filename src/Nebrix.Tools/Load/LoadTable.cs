namespace Nebrix.Tools;

/// <summary>What a crowd cost its server: the cores that it kept busy on average, and the most memory that it held.</summary>
public sealed record ServerCost(double Cores, TimeSpan Wall, long PeakMb, int Faults);

/// <summary>One crowd's table: a row for each kind of request, and one for the short and one for the long ones together.</summary>
public static class LoadTable
{
    private const string Columns =
        "{0,-15} {1,7} {2,9} {3,8} {4,8} {5,6} {6,11} {7,6} {8,8} {9,6} {10,9} {11,8}";

    public static void Print(TextWriter output, int players, TimeSpan think, LoadTally tally, ServerCost? cost)
    {
        output.WriteLine();
        output.WriteLine($"{players} players, each acting every {think.TotalSeconds:0.#} s on average, for {tally.Window.TotalSeconds:0.#} s");
        output.WriteLine(cost is null
            ? "server: another process's, not measured"
            : $"server: {cost.Cores:0.00} cores used over {cost.Wall.TotalSeconds:0.0} s, peak {cost.PeakMb} MB (VmHWM), " +
              $"{cost.Faults} faults of its own logged");
        output.WriteLine(Columns, "kind", "sent", "served/s", "p50 ms", "p99 ms", "503", "Retry-After", "cut", "timeout",
            "fault", "bad form", "refused");

        var rows = tally.Rows();
        foreach (var (kind, row) in rows) Row(kind.Label(), [row]);
        output.WriteLine(new string('-', 111));
        Row("all short", [.. rows.Where(row => !row.Kind.IsLong()).Select(row => row.Row)]);
        Row("all long", [.. rows.Where(row => row.Kind.IsLong()).Select(row => row.Row)]);

        foreach (var (kind, row) in rows)
            foreach (var (reason, count) in row.Reasons.OrderByDescending(reason => reason.Value))
                output.WriteLine($"  {kind.Label()}: \"{reason}\" {count} times");

        void Row(string name, LoadTally.Kind[] kinds)
        {
            var sent = kinds.Sum(kind => kind.Sent);
            int Count(Ending ending) => kinds.Sum(kind => kind.Endings[ending]);
            string Share(Ending ending) => sent == 0 ? "-" : $"{100.0 * Count(ending) / sent:0.0}%";
            var served = kinds.SelectMany(kind => kind.ServedMs).Order().ToList();
            var (busy, told) = (Count(Ending.Busy), kinds.Sum(kind => kind.BusyWithRetryAfter));
            output.WriteLine(Columns, name, sent, $"{kinds.Sum(kind => kind.ServedInTime) / tally.Window.TotalSeconds:0.00}",
                Percentile(served, 0.50), Percentile(served, 0.99), Share(Ending.Busy),
                busy == 0 ? "-" : told == busy ? "all" : told == 0 ? "none" : $"{told} of {busy}",
                Share(Ending.Cut), Share(Ending.TimedOut), Share(Ending.Fault), Share(Ending.BadForm), Share(Ending.Refused));
        }
    }

    /// <summary>The time that so large a share of the requests served took at most.</summary>
    private static string Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? "-" : $"{sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)]:0}";
}
