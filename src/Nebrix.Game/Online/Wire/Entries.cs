namespace Nebrix.Game;

/// <summary>
/// Reads what a reply holds for other players: their circuits, matches, rows and ghosts. One player's record that cannot be
/// read harms nobody else, so it is left out and the rest are shown. A list that is no list still fails the reply.
/// </summary>
/// <remarks>
/// Each list holds no more entries than the server sends for it; the rest are left out. Whatever a list leaves out is told
/// in one warning with the count, so that a reply of a million bad entries cannot wash the log's history away.
/// </remarks>
public static class Entries
{
    /// <summary>Every entry that <paramref name="read"/> can read, in the list's order, of the first <paramref name="most"/>.</summary>
    public static List<T> ReadEach<T>(this Json list, Func<Json, T> read, int most) => Keep(list, list.Count, read, most);

    /// <summary>The same, for a list that the server may also give as null, "" or {}.</summary>
    public static List<T> ReadEachOrNone<T>(this Json list, Func<Json, T> read, int most) =>
        list.IsEmpty ? [] : Keep(list, list.Count, read, most);

    /// <summary>Reads one entry, or logs why it is left out.</summary>
    public static bool TryRead<T>(this Json entry, Func<Json, T> read, out T value, string which = "An entry")
    {
        if (Attempt(entry, read, out value) is not { } fault) return true;
        Log.Warning($"{which} of \"{entry.Name}\" is left out: {fault}");
        return false;
    }

    /// <returns>Why the entry cannot be read, or null.</returns>
    private static string? Attempt<T>(Json entry, Func<Json, T> read, out T value)
    {
        try
        {
            value = read(entry);
            return null;
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception))
        {
            value = default!;
            return exception.Message;
        }
    }

    private static List<T> Keep<T>(Json list, int count, Func<Json, T> read, int most)
    {
        var (kept, unreadable, firstFault) = (new List<T>(Math.Min(count, most)), 0, "");
        foreach (var (index, entry) in list.ItemsUpTo(most).Index())
        {
            if (Attempt(entry, read, out var value) is not { } fault) kept.Add(value);
            else if (unreadable++ == 0) firstFault = $"entry {(index + 1).ToText()}: {fault}";
        }

        var beyond = count - Math.Min(count, most);
        if (unreadable + beyond == 0) return kept;
        List<string> reasons = [];
        if (unreadable > 0) reasons.Add($"{unreadable.ToText()} that cannot be read, the first {firstFault}");
        if (beyond > 0) reasons.Add($"{beyond.ToText()} beyond the {most.ToText()} that it holds");
        Log.Warning($"Left out of \"{list.Name}\": {(unreadable + beyond).ToText()} of {count.ToText()} entries ("
            + string.Join("; ", reasons) + ")");
        return kept;
    }
}
