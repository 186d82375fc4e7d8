namespace Nebrix.Game;

/// <summary>
/// Reads what a reply holds for other players: their circuits, matches, rows and ghosts. One player's record that cannot be
/// read harms nobody else, so it is logged and left out, and the rest are shown. A list that is no list still fails the reply.
/// </summary>
public static class Entries
{
    /// <summary>Every entry that <paramref name="read"/> can read, in the list's order.</summary>
    public static List<T> ReadEach<T>(this Json list, Func<Json, T> read) => Keep(list.Items, read);

    /// <summary>The same, for a list that the server may also give as null, "" or {}.</summary>
    public static List<T> ReadEachOrNone<T>(this Json list, Func<Json, T> read) => Keep(list.ItemsOrNone, read);

    /// <summary>Reads one entry, or logs why it is left out.</summary>
    public static bool TryRead<T>(this Json entry, Func<Json, T> read, out T value, string which = "An entry")
    {
        try
        {
            value = read(entry);
            return true;
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            Log.Warning($"{which} of \"{entry.Name}\" is left out: {exception.Message}");
            value = default!;
            return false;
        }
    }

    private static List<T> Keep<T>(List<Json> entries, Func<Json, T> read)
    {
        var kept = new List<T>(entries.Count);
        foreach (var (index, entry) in entries.Index())
            if (entry.TryRead(read, out var value, $"Entry {index + 1}")) kept.Add(value);
        return kept;
    }
}
