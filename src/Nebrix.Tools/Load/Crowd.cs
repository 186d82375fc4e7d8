using System.Net;

namespace Nebrix.Tools;

/// <summary>
/// So many honest players at once against one server for a while, each from a loopback address and on a connection of its
/// own, as so many games on so many machines would be.
/// </summary>
public sealed class Crowd(Uri server, string salt, CrowdDocuments documents, TimeSpan think)
{
    private readonly Lock locker = new();

    /// <summary>The crowd's builders, by id, with the seconds of their ghosts and the runners' lines flown on each circuit.</summary>
    private readonly Dictionary<string, (double Seconds, HashSet<int> Flown)> builders = [];

    public CrowdDocuments Documents => documents;
    public TimeSpan Think => think;

    /// <summary>The first loopback address of the players of a level, which every level counts on from one of its own.</summary>
    /// <remarks>127.0.0.1 is left to the server, and each level's players open their accounts from addresses of their own.</remarks>
    public static IPAddress AddressOf(int level, int player) =>
        new([127, (byte)(1 + level), (byte)(player / 250), (byte)(1 + player % 250)]);

    /// <summary>Plays so many players for so long; a request already sent when the time is up is waited for.</summary>
    public async Task<LoadTally> Play(int level, int players, TimeSpan duration)
    {
        var tally = new LoadTally(duration);
        var lines = Enumerable.Range(0, players).Select(player => new GameLine(server, AddressOf(level, player), salt, tally))
            .ToList();
        try
        {
            using var over = new CancellationTokenSource(duration);
            await Task.WhenAll(lines.Select((line, player) => Task.Run(() => new HonestPlayer(player, line, this).Play(over.Token))));
        }
        finally
        {
            lines.ForEach(line => line.Dispose());
        }
        return tally;
    }

    internal void Built(string builder, double seconds)
    {
        lock (locker) builders[builder] = (seconds, []);
    }

    /// <summary>
    /// One of the runners' lines that nobody of the crowd has won that builder's circuit with yet, held for the runner: the
    /// server rightly refuses a lap that retraces another runner's.
    /// </summary>
    /// <returns>None for a builder who is not of the crowd, or a circuit won along every line.</returns>
    internal (int Flight, double BuildersSeconds)? TakeFlight(string builder)
    {
        lock (locker)
        {
            if (!builders.TryGetValue(builder, out var circuit)) return null;
            var free = Enumerable.Range(0, documents.Flights).Where(flight => !circuit.Flown.Contains(flight)).ToList();
            if (free.Count == 0) return null;
            circuit.Flown.Add(free[0]);
            return (free[0], circuit.Seconds);
        }
    }

    /// <summary>A line whose win was not taken is free for another runner.</summary>
    internal void GiveBackFlight(string builder, int flight)
    {
        lock (locker) builders[builder].Flown.Remove(flight);
    }
}
