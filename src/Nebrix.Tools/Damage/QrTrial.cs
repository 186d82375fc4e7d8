/*
 * Builds two circuits in a simulated game with no backend, turns each into a QR text, and then
 * imports damaged copies of those texts to see what the reader does to the saved slots. The
 * constructor prepares the game and the texts once. Each call of Try then damages one text by its
 * seed, imports it with slot 3 selected, compares the slot files from before and after, and
 * restores them. Since all tries share one game and folder, that restoring is what lets a seed
 * give the same result whatever ran before it.
 */
using System.Text;

namespace Nebrix.Tools;

/// <summary>
/// Hands spoilt circuit texts to the reader that imports scanned and picked QR codes. A refused text may change no slot; a
/// taken one may change only the slot it names, and that slot must load again.
/// </summary>
public sealed class QrTrial : IDisposable
{
    private const int ImportSlot = 3;
    /// <summary>
    /// Each tag is two characters long, which ReplaceValue relies on when it skips the tag with tag
    /// + 2.
    /// </summary>
    private static readonly string[] Tags = ["v$", "n$", "c$", "r$", "d$", "s$", "e$", "a$", "p$", "t$", "x$", "y$", "z$", "g$"];
    private static readonly string[] Junk =
    [
        "", "$", "$$", "$$@", "$$$", "-1", "1e39", "NaN", "99999999999", "日本語", "\0", "<a/>", "&", "\"", "zz", "999",
        new('9', 400), "39", "0", "270",

        // Longer than any code holds.
        new('9', QRUtilitiesManager.LongestText),
    ];

    private readonly ScratchFolder folder = new();
    private readonly SimulatedGame game;
    private readonly List<string> texts = [];

    public QrTrial()
    {
        game = new SimulatedGame(new LaunchOptions(folder.Path) { Backend = LaunchOptions.BackendOff });
        new Driver(game, TextWriter.Null).Run("given won 0_1\nrun Common/build-oval.drive");
        var slots = CircuitSlotManager.Instance;
        var oval = slots.getCircuitSlot(1)!;

        // A second circuit of other pieces, so that a merge with the first is a fault.
        var other = new CircuitSlot(oval) { name = "2", circuit_name = "Other" };
        // Materials 0, 1 and 2 become 1, 2 and 0, so each piece differs from its twin in slot 1.
        other.tracksData = [.. other.tracksData.Select(piece => piece with { material = (piece.material + 1) % 3 })];
        slots.addCircuitSlot(2, other);
        slots.CreateXMLCircuitSlot(other);
        foreach (var slot in (int[])[1, 2])
        {
            var creator = new QRCreator();
            // The text comes from the slot's file, so both circuits must be on disk before this
            // loop.
            creator.encodeXML(Utilities.Decrypt(File.ReadAllText(Utilities.SlotFilePath(slot))));
            texts.Add(creator.myXMLModified);
        }
    }

    /// <returns>Whether the reader stored the circuit.</returns>
    public bool Try(int seed)
    {
        game.World.Enter();
        var random = new Random(seed);
        var text = Spoil(texts[random.Next(texts.Count)], random);
        var slots = CircuitSlotManager.Instance;
        var before = SlotFiles();
        slots.setSlotSelected(ImportSlot);

        // A text that fails the first check never reaches the translation, and counts as refused.
        var isTaken = QRUtilitiesManager.checkVeracityQR(text) && QRUtilitiesManager.instance.DravikQRXMLTranslate(text) != "";
        // A slot counts as changed when its file is new or its contents differ from the snapshot.
        var changed = SlotFiles().Where(file => !before.TryGetValue(file.Key, out var old) || old != file.Value)
            .Select(file => file.Key).ToList();
        // Read after the import, so the changes are compared with the slot selected by then.
        var stored = slots.slotSelected;
        if (!isTaken && changed.Count > 0) throw new ToolFailure($"A refused code changed slot {changed[0]}.");
        if (changed.Any(slot => slot != stored)) throw new ToolFailure($"The code for slot {stored} changed another.");
        if (isTaken) RequireLoads(stored);
        if (game.World.Log.Failures.Count > 0) throw new ToolFailure($"The game logged {game.World.Log.Failures[0]}");

        // Puts the files back first and reloads after, so that memory matches the disk for the
        // next try.
        if (File.Exists(Utilities.SlotFilePath(ImportSlot))) slots.deleteCircuitSlot(ImportSlot);
        foreach (var (slot, file) in before) File.WriteAllText(Utilities.SlotFilePath(slot), file);
        Reload();
        return isTaken;
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>Mostly one or two small changes, as a misread or a hand-made code would have.</summary>
    private static string Spoil(string text, Random random)
    {
        var vandal = new Vandal(random);
        // The count starts at 0, 1 or 2 and runs down through zero, which makes one to three
        // changes, fewer if the text becomes empty.
        for (var changes = random.Next(3); changes >= 0 && text.Length > 0; changes--)
        {
            var at = random.Next(text.Length);
            // The piece is 1 to 12 characters long, cut short at the end of the text.
            var end = Math.Min(text.Length, at + 1 + random.Next(12));
            // With "abcdef", at 2 and end 4, case 0 gives "abef", case 1 "abcdcdef", case 6
            // "abdefc" and case 7 "ab".
            text = random.Next(9) switch
            {
                0 => text[..at] + text[end..],
                1 => text[..end] + text[at..],
                2 => text[..at] + Pick(Junk) + text[end..],
                3 => text[..at] + Pick(Tags) + text[at..],
                4 => ReplaceValue(text, random),
                5 => text[..at] + Encoding.UTF8.GetString(vandal.Spoil(Encoding.UTF8.GetBytes(text[at..end]))) + text[end..],
                6 => text[..at] + text[(at + 1)..] + text[at],
                7 => text[..at],
                _ => text.Replace(Pick(Tags), Pick(Tags)),
            };
        }
        return text;

        T Pick<T>(T[] items) => items[random.Next(items.Length)];
    }

    /// <summary>The value after a tag, for another value.</summary>
    private static string ReplaceValue(string text, Random random)
    {
        var tag = text.IndexOf(Tags[random.Next(Tags.Length)], StringComparison.Ordinal);
        if (tag < 0) return text;
        // The value runs up to the next dollar sign, or to the end of the text. With tag "n$" and
        // junk "zz", "n$Oval$5" becomes "n$zz$5".
        var end = text.IndexOf('$', tag + 2);
        if (end < 0) end = text.Length;
        return text[..(tag + 2)] + Junk[random.Next(Junk.Length)] + text[end..];
    }

    private static Dictionary<int, string> SlotFiles() => Enumerable.Range(1, CircuitSlotManager.numSlots)
        .Where(slot => File.Exists(Utilities.SlotFilePath(slot)))
        .ToDictionary(slot => slot, slot => File.ReadAllText(Utilities.SlotFilePath(slot)));

    private void Reload()
    {
        // Memory is emptied first, so that a circuit found afterwards was loaded anew and is not
        // left over from the import.
        Array.Clear(CircuitSlotManager.Instance.circuits);
        var reader = new SceneObject("Reader");
        reader.Add(new ParserXMLTrack());
        game.RunFrame();
        reader.Destroy();
    }

    private void RequireLoads(int slot)
    {
        var slots = CircuitSlotManager.Instance;
        // Must be fetched before Reload, which clears the array that holds it.
        var imported = slots.getCircuitSlot(slot);
        Reload();
        var loaded = slots.getCircuitSlot(slot);
        if (loaded is null || imported is null || !CircuitSlotManager.isSameTracks(loaded, imported))
            throw new ToolFailure($"The circuit stored in slot {slot} does not load again.");
        if (CircuitCheck.ProblemOfBuilding(loaded) is { } problem)
            throw new ToolFailure($"Slot {slot} holds a broken circuit: {problem}");
    }
}
