using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Nebrix.Backend;

/// <summary>
/// Whether a document that the database holds passes the checks of today's uploads. An older server kept some that fail
/// them: such a record stays in the database, but it is left out of every reply. Each text is read once a run.
/// </summary>
internal sealed class StoredDocuments(Action<string> tell)
{
    private readonly ConcurrentDictionary<(string Kind, UInt128 Digest), bool> verdicts = new();

    /// <summary>Checks an uploaded circuit, as it is sent, and remembers that it passed.</summary>
    /// <returns>The name that the circuit gives itself.</returns>
    public string CheckCircuit(string sent)
    {
        var name = Documents.CircuitName(Unmasked(sent));
        verdicts[("circuit", Digest(sent))] = true;
        return name;
    }

    /// <summary>Checks an uploaded run, and remembers that it passed, so that it is not read again once it is stored.</summary>
    public Ghost CheckGhost(string xml, bool isVoid = false)
    {
        var ghost = Documents.ReadGhost(xml, isVoid);
        if (!isVoid) verdicts[("ghost", Digest(xml))] = true;
        return ghost;
    }

    /// <summary>
    /// Checks a run that arrives for others to race, on the circuit that it was flown on, and remembers that it passed.
    /// </summary>
    /// <exception cref="Refusal">"bad ghost": no ship of the game could have flown it.</exception>
    /// <param name="packaged">A computer pilot's ghost that came with the server, recorded at the pilots' own pace.</param>
    public Ghost CheckRun(Ghost ghost, string circuit, int laps, bool packaged = false)
    {
        var course = Course.Of(circuit);
        var problem = ghost.Take is not null
            ? RunCheck.ProblemOf(ghost, course, laps, packaged)
            : RunCheck.ProblemOfVoid(ghost.Time, course, laps);
        if (problem is not null) throw new Refusal("bad ghost", problem);
        if (ghost.Xml is { } xml) verdicts[(RunKind(laps, packaged), Digest(xml + circuit))] = true;
        return ghost;
    }

    public string CheckProgress(string xml)
    {
        verdicts[("progress", Digest(Documents.ReadProgress(xml)))] = true;
        return xml;
    }

    /// <param name="sent">The circuit as the game sends and the database keeps it.</param>
    /// <param name="record">Names the record in the log line about a failure.</param>
    public bool IsRaceableCircuit(string sent, string record) =>
        Passes("circuit", sent, record, circuit => Documents.CircuitName(Unmasked(circuit)));

    /// <param name="record">Names the record in the log line about a failure.</param>
    public bool IsReadableGhost(string text, string record) =>
        Passes("ghost", text, record, ghost => Documents.ReadGhost(ghost));

    /// <summary>Whether a stored ghost could have been flown on its circuit, as today's uploads must.</summary>
    /// <param name="record">Names the record in the log line about a failure.</param>
    /// <param name="packaged">A computer pilot's ghost that came with the server, recorded at the pilots' own pace.</param>
    public bool IsFlyableRun(string ghost, string circuit, int laps, string record, bool packaged = false) =>
        Passes(RunKind(laps, packaged), ghost + circuit, record, _ => CheckRun(Documents.ReadGhost(ghost), circuit, laps, packaged));

    /// <summary>Whether a stored time is one that a ship could fly on the circuit that the record is of.</summary>
    /// <param name="record">Names the record, which is always of the same circuit, in the log line about a failure.</param>
    /// <param name="isVoid">The time of a void run, which has no ghost.</param>
    public bool IsPossibleTime(double time, string circuit, int laps, string record, bool isVoid = false) =>
        Passes(RunKind(laps), $"{record} {time} {isVoid}", record, _ =>
            (isVoid ? RunCheck.ProblemOfVoid(time, Course.Of(circuit), laps) : RunCheck.ProblemOfTime(time, Course.Of(circuit), laps))
            is { } problem ? throw new Refusal("bad time", problem) : time);

    public bool IsReadableProgress(string text, string record) => Passes("progress", text, record, Documents.ReadProgress);

    private bool Passes(string kind, string text, string record, Func<string, object> read) =>
        verdicts.GetOrAdd((kind, Digest(text)), _ =>
        {
            try
            {
                read(text);
                return true;
            }
            catch (Refusal refusal)
            {
                tell($"{record} is left out of every reply: {refusal.Detail}.");
                return false;
            }
        });

    private static string RunKind(int laps, bool packaged = false) => packaged ? $"packaged run of {laps}" : $"run of {laps}";

    /// <summary>The game sends a circuit with '#' in place of '&lt;'.</summary>
    private static string Unmasked(string sent) => sent.Replace('#', '<');

    private static UInt128 Digest(string text) =>
        MemoryMarshal.Read<UInt128>(SHA256.HashData(MemoryMarshal.AsBytes(text.AsSpan())));
}
