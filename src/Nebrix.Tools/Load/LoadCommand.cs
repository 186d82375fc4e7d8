/*
 * Plays the crowds of --players in turn and prints a table for each. The constructor's validators
 * turn away bad options while the arguments are parsed, and Run counts on that. For each crowd,
 * Run caps the count by the open-files limit, starts a ServerProcess unless --url names a server,
 * lets a Crowd play against it, and hands the tally and the server's cost to LoadTable. The salt
 * and the documents are shared by the crowds, while a server of the tool's own serves a single
 * crowd.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Nebrix.Tools;

/// <summary>Plays crowds of honest players against a server, and tells what each crowd met and what it cost the server.</summary>
internal sealed class LoadCommand : ToolCommand
{
    /// <summary>Sockets that the tool's own process keeps beside its players': its files, its runtime, its own server's pipes.</summary>
    private const int OwnDescriptors = 200;

    private readonly Option<string> players = new("--players")
    {
        HelpName = "N,N,...",
        DefaultValueFactory = _ => "10,100,1000,3000",
        Description = "How many players at once, one crowd after another",
    };
    private readonly Option<double> think = new("--think")
    {
        HelpName = "SECONDS",
        DefaultValueFactory = _ => 20,
        Description = "How long a player takes between one thing and the next on average, and a race too",
    };
    private readonly Option<double> seconds = new("--seconds")
    {
        HelpName = "SECONDS",
        DefaultValueFactory = _ => 60,
        Description = "How long each crowd plays",
    };
    private readonly Option<Uri?> url = new("--url")
    {
        HelpName = "URL",
        Description = "A running server, whose salt is NEBRIX_HASH_SALT's; by default a server of the tool's own for each crowd, " +
                      "whose CPU and memory are measured",
    };

    public LoadCommand() : base("load", "Plays crowds of honest players against a server; prints what each met and what it cost.")
    {
        Add(players);
        Add(think);
        Add(seconds);
        Add(url);
        // Run calls Levels again on the same text and takes its result as not null, which holds
        // because this validator stops the command first.
        players.Validators.Add(result =>
        {
            if (Levels(result.GetValueOrDefault<string>()) is null) result.AddError("--players takes counts such as 10,100,1000.");
        });
        foreach (var time in (Option<double>[])[think, seconds])
        {
            time.Validators.Add(result =>
            {
                if (result.GetValueOrDefault<double>() <= 0) result.AddError($"{time.Name} must be more than 0.");
            });
        }
    }

    protected override string DataFolderDescription =>
        "Where the tool's own servers keep their databases, one folder for each crowd; by default a temporary folder";

    /// <summary>
    /// The base's Run is not asynchronous, so the body runs as a task that this thread waits for.
    /// GetResult rethrows a ToolFailure as itself, where Wait would wrap it in an
    /// AggregateException.
    /// </summary>
    protected override void Run(ParseResult arguments, LaunchOptions options) => Task.Run(async () =>
    {
        var (mean, duration) = (TimeSpan.FromSeconds(arguments.GetValue(think)), TimeSpan.FromSeconds(arguments.GetValue(seconds)));
        var salt = new BuildSettings().HashSalt;
        var documents = new CrowdDocuments(CrowdDocuments.NewPlayersProgress(Path.Combine(options.DataFolder, "game")));
        var limit = OpenFilesLimit();
        foreach (var (level, wanted) in Levels(arguments.GetValue(players))!.Index())
        {
            // With a limit of 1024 files, 1024 - 200 leaves 824, so a crowd of 3000 is cut to 824
            // and one of 100 stays whole. The table and the folder's name use the capped count.
            var count = Math.Min(wanted, limit - OwnDescriptors);
            if (count < wanted)
                Console.WriteLine($"{wanted} players need {wanted} sockets, but this process may open only {limit} files: {count} play.");
            // Disposed at the end of each turn of the loop, so one crowd's server is killed before
            // the next one starts. The level in the folder's name keeps databases apart when two
            // crowds have the same count: 1000,1000 gives server-1-1000 and server-2-1000.
            await using var own = arguments.GetValue(url) is null
                ? await ServerProcess.Start(Path.Combine(options.DataFolder, $"server-{level + 1}-{count}"), salt)
                : null;
            var crowd = new Crowd(arguments.GetValue(url) ?? own!.Address, salt, documents, mean);
            // Read after the server has started, so that the CPU time of its start is not charged
            // to the crowd.
            var (cpu, wall) = (own?.CpuTime ?? default, Stopwatch.StartNew());
            var tally = await crowd.Play(level, count, duration);
            // CPU time over wall time: 90 s of CPU in 60 s make 1.5 cores. The peak memory, unlike
            // the CPU time, counts from the server's start. It must be read here, while the
            // process still runs.
            var cost = own is null ? null : new ServerCost((own.CpuTime - cpu) / wall.Elapsed, wall.Elapsed, own.PeakMb, own.Faults);
            LoadTable.Print(Console.Out, count, mean, tally, cost);
        }
    }).GetAwaiter().GetResult();

    /// <returns>None unless every count is a whole number above 0.</returns>
    private static int[]? Levels(string? text)
    {
        // Empty entries are kept and become 0, as do signs, letters and numbers too large for an
        // int. One such entry spoils the whole list: "10,,100" gives 10, 0, 100 and so null.
        var counts = (text ?? "").Split(',', StringSplitOptions.TrimEntries)
            .Select(count => int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0).ToArray();
        return counts.Length > 0 && counts.All(count => count > 0) ? counts : null;
    }

    /// <summary>The soft limit of this process's open files, which the runtime has already raised to the hard one.</summary>
    private static int OpenFilesLimit() => File.ReadLines("/proc/self/limits")
        .Where(line => line.StartsWith("Max open files", StringComparison.Ordinal))
        .Select(line => line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0])
        .Select(soft => int.TryParse(soft, CultureInfo.InvariantCulture, out var limit) ? limit : int.MaxValue)
        .DefaultIfEmpty(int.MaxValue).First();
}
