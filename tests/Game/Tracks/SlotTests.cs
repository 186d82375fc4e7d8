/*
 * Covers the life of a circuit slot: reading and writing its XML, loading and saving its file,
 * merging an import, deleting it and placing its decorations. Most tests start from Document,
 * which describes slot 3, and go through CircuitSlotManager. Tests of loading put files on disk
 * first and then restart the game, since slots are loaded at the start.
 */
namespace Nebrix.Tests;

public sealed class SlotTests : IDisposable
{
    /// <summary>
    /// The mixed line ends, uneven spaces and escapes are deliberate test data, compared character
    /// by character. The damage test also searches this text for fragments such as name= "3", so an
    /// edit here must keep them.
    /// </summary>
    private const string Document =
        "<obj name= \"3\" v = \"2\">\n"
        + "<data name =\"3\" cname =\"A &amp; &quot;B&quot; &lt;>\" rname =\"Kim\" date =\"5/03/2026\" state =\"1\""
        + " environmentID =\"2\" asset =\"1\" numPlayed =\"4\">\n"
        + "\t<Time time =\"37.52\"></Time>\n\t<Time time =\"1000\"></Time>\n</data>\n"
        + "<position x =\"12\" y =\"-1\" z =\"30\"></position>\r\n<anglesalida angle = \"270\"></anglesalida>\r\n"
        + "<track name =\"t_r_l2_a\" material =\"1\" trap =\"\" fence =\"4\">\r\n</track>\r\n</obj>\r\n\r\n";

    private readonly TestGame game = new();

    public SlotTests() => CircuitStage.Clear(game);

    private static CircuitSlotManager Slots => CircuitSlotManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stored_circuit_is_read_and_written_back_byte_for_byte()
    {
        var slot = Utilities.ParseTrackXML(Document);

        Assert.Equal(("A & \"B\" <>", new Vector3(12, -1, 30), 270, 37.52f),
            (slot.circuit_name, slot.posMeta, slot.angle_salida, slot.getBestTime()));
        Assert.Equal(Document, CircuitXml.Write(slot));
    }

    [Fact]
    public void An_old_document_gets_the_defaults_and_its_level_lowered()
    {
        // This document has no v, cname, state, times or start angle, so defaults must fill the
        // gaps.
        var slot = Utilities.ParseTrackXML("""
            <obj name="1"><data date="" environmentID="0" numPlayed="0"/><position x="1" y="2" z="3"/>
            <track name="a" material="0"/><track name="b" material="0" fence="0"/></obj>
            """);

        // The height 2 comes out as 0, whereas Document, which has v = "2", keeps its height of
        // -1.
        Assert.Equal((new Vector3(1, 0, 3), -1, "circuit name", 9999f),
            (slot.posMeta, slot.slotState, slot.circuit_name, slot.getBestTime()));
        // Both tracks get the same values, although the first has no fence attribute and the
        // second says 0.
        Assert.Equal([new TrackData("a", 0, "0", 1), new TrackData("b", 0, "0", 1)], slot.tracksData);
    }

    /// <summary>
    /// Each row spoils one thing: a closing tag, a needed attribute, a whole number, or a value's
    /// range. The last two give slot 1's file the number 21, then 3, which does not match the file
    /// it is in.
    /// </summary>
    [Theory]
    [InlineData("</obj>", "")]
    [InlineData("numPlayed", "played")]
    [InlineData("\"270\"", "\"270.5\"")]
    [InlineData("state =\"1\"", "state =\"200\"")]
    [InlineData("name= \"1\"", "name= \"21\"")]
    [InlineData("name= \"1\"", "name= \"3\"")]
    public void A_damaged_slot_file_is_set_aside_and_the_others_still_load(string good, string bad)
    {
        // Renumbering comes before the damage, because the last two rows look for name= "1", which
        // exists only after this step.
        var first = Document.Replace("name= \"3\"", "name= \"1\"");
        AtomicFile.WriteText(Utilities.SlotFilePath(1), Utilities.Encrypt(first.Replace(good, bad)));
        AtomicFile.WriteText(Utilities.SlotFilePath(2), "not even encrypted");
        AtomicFile.WriteText(Utilities.SlotFilePath(3), Utilities.Encrypt(Document));
        game.Restart();
        CircuitStage.Clear(game);

        // The array starts with slot 1. Slot 3 still loads after two bad files, so one failure
        // does not end the loading.
        Assert.Equal([null, null, "Kim"], Slots.circuits[..3].Select(slot => slot?.creator_name));
        Assert.All([1, 2], slot => Assert.True(File.Exists(Utilities.SlotFilePath(slot) + ".damaged")));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_says_so()
    {
        var slot = Utilities.ParseTrackXML(Document);
        Assert.True(Slots.CreateXMLCircuitSlot(slot));
        // A folder standing at the temporary file's path makes the write fail.
        Directory.CreateDirectory(Utilities.SlotFilePath(3) + ".tmp");
        // The slot must now differ from Document, or the last check could not tell the old file
        // from a new one.
        slot.addBestTime(20f);

        Assert.False(Slots.CreateXMLCircuitSlot(slot));
        Assert.Equal(Document, Utilities.Decrypt(File.ReadAllText(Utilities.SlotFilePath(3))));
    }

    [Fact]
    public void An_import_finds_its_twin_and_keeps_the_five_best_times_of_both()
    {
        var (stored, imported) = (Utilities.ParseTrackXML(Document), Utilities.ParseTrackXML(Document));
        // The import differs from its twin in angle, name and times, and is still matched.
        Slots.setSlot(3, stored);
        (imported.angle_salida, imported.circuit_name, imported.bestTimes) = (0, "Other", [30f, 40f, 41f, 42f, 43f]);

        // The two slots hold 30, 37.52, 40, 41, 42, 43 and 1000 between them. Sorted and cut to
        // five, the list loses 43 and 1000.
        Assert.Equal([30f, 37.52f, 40f, 41f, 42f], Slots.mergeSlots(imported, Slots.findSlotandMerge(imported)).bestTimes);

        // A different material on one track is enough to end the match, and -1 means none was
        // found.
        imported.tracksData[0] = imported.tracksData[0] with { material = 2 };
        Assert.Equal(-1, Slots.findSlotandMerge(imported));
    }

    [Fact]
    public void Deleting_a_slot_removes_its_file_and_its_ghost()
    {
        // createNewSlot takes no number and fills the selected slot, so the selection has to come
        // first.
        Slots.setSlotSelected(5);
        Slots.createNewSlot("Kim", "Loop");
        Slots.CreateXMLCircuitSlot(Slots.getCircuitSlot(5)!);
        // Only the file's existence is checked, so it can be empty.
        AtomicFile.WriteText(Utilities.GhostFilePath("5User"), "");
        Slots.deleteCircuitSlot(CircuitSlotManager.Selected);

        Assert.False(Slots.ExistCircuitWithName("Loop") || File.Exists(Utilities.SlotFilePath(5))
            || File.Exists(Utilities.GhostFilePath("5User")));
    }

    /// <summary>
    /// Both names lead to the same stored file as paths, but only the plain one may find it. With a
    /// folder part in the name, nothing is placed.
    /// </summary>
    [Theory]
    [InlineData("Loop", 1)]
    [InlineData("../Levels/Loop", 0)]
    public void A_circuits_name_cannot_steer_where_decorations_are_read_from(string name, int placed)
    {
        var decoration = new AssetData(AssetsManager.Instance.genericEnvironmentAssets.Keys.First(), Vector3.One, default,
            Vector3.One);
        AtomicFile.WriteText(Path.Combine(game.DataFolder, "XML/Levels/Loop_Assets.xml"),
            DecorationFiles.Write("Loop", [decoration]));

        DecorationFiles.PlaceExtrasOf(new CircuitSlot { circuit_name = name });
        Assert.Equal(placed, AssetsManager.Instance.environmentAssets.Count);
    }
}
