namespace Nebrix.Game;

/// <summary>
/// A new best run that the server never heard of: it was busy, silent or out of reach. The run waits in a save file of its
/// own, through a closed game, until it is sent or its round is over.
/// </summary>
/// <param name="Round">The tournament it was flown in; it counts in no other.</param>
/// <param name="Time">The run's race time, to tell which of two kept runs is the better.</param>
/// <param name="Ghost">The ghost text as it is sent, to the bit.</param>
public sealed record KeptRun(string Round, float Time, bool IsValid, string Ghost)
{
    public const string FileName = "tournamentRun";

    /// <summary>The first line holds the round, the validity and the time; the ghost follows as it is, line ends too.</summary>
    private const char EndOfHead = '\n';

    /// <summary>A ghost and the line before it.</summary>
    private static readonly XmlLimits Limits = GhostText.Limits with { MaxCharacters = GhostText.Limits.MaxCharacters + 64 };

    public static string FilePath => Path.Combine(Utilities.SaveFolder, FileName + ".bin");

    /// <summary>None when no run waits. A file that cannot be read is logged and set aside: it would never go out.</summary>
    public static KeptRun? Load()
    {
        if (!File.Exists(FilePath)) return null;
        try
        {
            return Parse(Utilities.ReadSaveFile(FilePath, Limits));
        }
        catch (Exception exception) when (exception is FormatException || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The kept tournament run cannot be read: {exception.Message}");
            TryOnDisk(() => Log.Error($"It is kept as {AtomicFile.MoveAside(FilePath)}."));
            return null;
        }
    }

    /// <summary>
    /// Keeps this run, unless a better one of the same round already waits: the server ranks only the best of a round, and
    /// a run of an earlier round would be dropped anyway.
    /// </summary>
    /// <returns>False when the disk refused; the run is then lost with the game, as it was before it was kept.</returns>
    public bool Keep()
    {
        if (Load() is { } waiting && waiting.Round == Round && waiting.Time <= Time) return true;

        var head = $"{Round} {(IsValid ? "1" : "0")} {Time.ToText()}";
        return TryOnDisk(() => AtomicFile.WriteText(FilePath, Utilities.Encrypt(head + EndOfHead + Ghost)));
    }

    /// <summary>Forgets the waiting run, if it is this one: a run kept since by another flight stays.</summary>
    public void Forget()
    {
        if (Load() is { } waiting && (waiting.Round, waiting.Ghost) == (Round, Ghost)) TryOnDisk(() => File.Delete(FilePath));
    }

    public static void ForgetAny() => TryOnDisk(() => File.Delete(FilePath));

    /// <exception cref="FormatException">The head is not a round, a validity and a time.</exception>
    private static KeptRun Parse(string text)
    {
        var end = text.IndexOf(EndOfHead);
        var head = (end < 0 ? "" : text[..end]).Split(' ');
        return head is [{ Length: > 0 } round, var valid and ("0" or "1"), var time]
            ? new KeptRun(round, TextForms.ParseFloat(time), valid == "1", text[(end + 1)..])
            : throw new FormatException("Its first line is not a round, a validity and a time.");
    }

    private static bool TryOnDisk(Action work) =>
        AtomicFile.Try(work, exception => Log.Error($"The kept tournament run cannot be stored: {exception.Message}"));
}
