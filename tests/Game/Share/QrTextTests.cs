/*
 * Checks circuit texts on their way from writer to importer to QR symbol. xUnit builds the class
 * anew for each case, so a test starts with its own game in the Varnhold scene. Import sends a
 * text through the shared translator, and the tests read the outcome back from CircuitSlotManager.
 * The slot chosen with setSlotSelected beforehand is shared state, and an import can move it. Most
 * samples are variations of Canyon made by replacing literal fragments of it.
 */
namespace Nebrix.Tests;

public sealed class QrTextTests : IDisposable
{
    /// <summary>
    /// A value runs until the next tag letter and its dollar sign, so "n$7c$Canyon" reads as n = 7
    /// and c = Canyon. The version and the angle are left out here so that tests can build texts
    /// with or without them.
    /// </summary>
    internal const string Header = "n$7c$Canyonr$Anad$3/04/2026s$0e$1a$0p$12t$45t$1000t$1000t$1000t$1000x$20y$1z$12";
    private const string Pieces = "$$031$ma$tb$fe$$035$mc$ta$fb$$@";
    internal const string Canyon = $"v$2{Header}g$90{Pieces}";

    private readonly TestGame game = new();

    public QrTextTests() => game.RunUntilScene(SceneName.Varnhold);

    private static CircuitSlotManager Slots => CircuitSlotManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_writer_fills_in_what_a_slot_file_leaves_out_and_refuses_what_has_no_code()
    {
        var creator = new QRCreator();
        void Write(string tracks) => creator.encodeXML($"""
            <obj name="3"><data name="3" date="1/02/2026" environmentID="2" asset="-1" numPlayed="4">
            <Time time="45.25"/><Time time="1000"/></data><position x="-12.5" y="0.0000004768372" z="3"/>{tracks}</obj>
            """);

        // The first track lacks trap and fence and the second has a blank trap and fence 0, yet
        // both must come out as ta and fb. Material letters count from a, so 5 gives f and 2 gives
        // c.
        Write("""<track name="t_e_x" material="5"/><track name="t_r_l4_meta" material="2" trap="" fence="0"/>""");
        Assert.Equal(
            "v$1n$3c$circuit namer$creator named$1/02/2026s$e$2a$-1p$4t$45.25t$1000x$-12.5y$4.768372E-07z$3g$0"
            + "$$514$mf$ta$fb$$035$mc$ta$fb$$@", creator.myXMLModified);
        Assert.Equal("circuit name_creator name", creator.finalName);

        Assert.Throws<FormatException>(() => Write("""<track name="t_unknown" material="0"/>"""));
        // Material 5 was accepted above as f, so 6 is the first value past the range.
        Assert.Throws<FormatException>(() => Write("""<track name="t_e_x" material="6"/>"""));
    }

    /// <summary>Codes that other players made name these pieces, so the catalogue must hold every one of them.</summary>
    [Fact]
    public void The_code_table_and_the_catalogue_name_the_same_pieces()
    {
        var coded = Enumerable.Range(1, 98).Concat(Enumerable.Range(500, 27))
            .Select(code => QRUtilitiesManager.InverseDravikQRXMLTranslateString(code.ToString("000")))
            .ToHashSet();
        // 98 codes from 1 and 27 from 500 make 125, so a smaller set would mean that two codes
        // share a name. A single null would still count as one entry, hence the separate check.
        Assert.Equal(125, coded.Count);
        Assert.DoesNotContain(null, coded);
        Assert.Equal(coded.Order(), UserInfoManager.Instance.tracksInfo.Keys.Order());
        Assert.All(coded, piece => Assert.Equal(piece, TracksManager.Instance.getTrack(piece!).name));
    }

    /// <summary>
    /// Without v$2 the height changes sign, so y$1 becomes -1, and a missing g gives angle 0. In
    /// the last row the creator "Ad$na" contains the date's own tag: the name is cut to "A", but
    /// the date must still be read from the later tag.
    /// </summary>
    [Theory]
    [InlineData(Canyon, 1f, 90, "Ana")]
    [InlineData($"{Header}{Pieces}", -1f, 0, "Ana")]
    [InlineData($"v$2n$7c$Canyonr$Ad$nad$3/04/2026s$0e$1a$0p$12t$45t$1000t$1000t$1000t$1000x$20y$1z$12g$0{Pieces}", 1f, 0, "A")]
    public void New_and_old_texts_are_stored_in_the_selected_slot(string text, float height, int angle, string creator)
    {
        Slots.setSlotSelected(4);
        Assert.True(Import(text));
        // The slot is read only after a restart, so the assertions cover what was saved and not
        // just what the import left in memory.
        game.Restart();
        game.RunUntilScene(SceneName.Varnhold);

        var slot = Slots.getCircuitSlot(4)!;
        // Letters are read back as offsets from a: mc gives 2, tb gives "1" and fe gives 4.
        Assert.Equal([new TrackData("t_r_l2_a", 0, "1", 4), new TrackData("t_r_l4_meta", 2, "0", 1)], slot.tracksData);
        Assert.Equal((new Vector3(20f, height, 12f), angle), (slot.posMeta, slot.angle_salida));
        Assert.Equal(("Canyon", creator, "3/04/2026"), (slot.circuit_name, slot.creator_name, slot.date));
        Assert.Equal((CircuitState.Scanned, 1, 12), (slot.slotState, slot.enviromentID, slot.numPlayed));
    }

    [Fact]
    public void A_text_that_cannot_be_built_changes_nothing()
    {
        (string Good, string Bad)[] damage =
        [
            ("$$031", "$$999"), ("$mc", "$mz"), ("$fe", "$ff"), ("$tb", ""), ("e$1", "e$77"), ("a$0", "a$40"), ("t$45", ""),
            ("t$45", "t$NaN"), ("x$20", "x$4000"), ("g$90", "g$"), ("s$0", "s$300"), ("c$Canyon", "c$"), ("v$2", "v$two"),
            (Pieces, "$$@"),
        ];
        Slots.setSlotSelected(1);

        // If a fragment no longer occurred in Canyon, the text would stay sound, the import would
        // succeed and this would fail, so an outdated row cannot pass unnoticed.
        Assert.All(damage, change => Assert.False(Import(Canyon.Replace(change.Good, change.Bad))));
        Assert.All(Slots.circuits, Assert.Null);
        Assert.False(File.Exists(Utilities.SlotFilePath(1)));
    }

    [Fact]
    public void A_known_circuit_is_merged_and_a_new_one_needs_a_free_slot()
    {
        Slots.setSlotSelected(7);
        Import(Canyon.Replace("t$45t$1000", "t$40t$50"));
        Slots.setSlotSelected(2);
        Import(Canyon.Replace("Canyon", "Gorge\u0001").Replace("g$90", "g$0"));

        // The second text differs in name, angle and times but is still taken for the circuit in
        // slot 7. The selection moves there, slot 2 stays empty and the control character is
        // dropped from the name.
        Assert.Equal((7, "Gorge", null), (Slots.slotSelected, Slots.getCircuitSlot(7)!.circuit_name, Slots.getCircuitSlot(2)));
        Assert.Equal([40f, 45f, 50f, 1000f, 1000f], Slots.getCircuitSlot(7)!.bestTimes);

        var stored = Enumerable.Range(0, 20).Count(column =>
        {
            // Selected anew on each pass because an import can move the selection. Slot 7 is
            // already taken, so of twenty new circuits nineteen find room.
            Slots.setSlotSelected(0);
            return Import(Canyon.Replace("x$20", $"x${column}"));
        });
        Assert.Equal((19, 0f), (stored, Slots.getCircuitSlot(1)!.posMeta.X));
    }

    [Fact]
    public void The_card_of_the_player_s_own_circuit_brings_only_its_times()
    {
        Slots.setSlotSelected(3);
        Import(Canyon);
        // The edits below must reach the stored slot itself, since the later import is compared
        // against them.
        var own = Slots.getCircuitSlot(3)!;
        (own.slotState, own.circuit_name, own.restrictions) = (CircuitState.Closed, "Mine", false);

        Slots.setSlotSelected(5);
        Assert.True(Import(Canyon.Replace("t$45t$1000", "t$40t$1000")));

        var kept = Slots.getCircuitSlot(3)!;
        Assert.Equal((3, CircuitState.Closed, "Mine", false),
            (Slots.slotSelected, kept.slotState, kept.circuit_name, kept.restrictions));
        Assert.Equal([40f, 45f, 1000f, 1000f, 1000f], kept.bestTimes);
        Assert.Null(Slots.getCircuitSlot(5));
    }

    /// <summary>
    /// Dense symbols now and then hold something that looks like a corner mark, so one sample would prove little.
    /// </summary>
    [Fact]
    public void Symbols_of_every_length_are_read_at_a_card_s_size()
    {
        var chance = new Chance(5);
        var unread = Enumerable.Range(1, 99).Where(pieces =>
        {
            // Each record adds 14 characters, so the symbols grow steadily denser while the
            // picture stays at 512 by 512.
            var records = Enumerable.Range(0, pieces)
                .Select(_ => $"$${chance.Range(1, 99):000}$m{chance.Pick(['a', 'b', 'c'])}$ta$fb");
            var text = $"v$2{Header.Replace("Ana", "Añ日本")}g$0{string.Concat(records)}$$@";
            var symbol = QrSymbol.Encode(text);
            TextureScale.Point(symbol, 512, 512);
            // Alternating tryHarder by parity covers both decoding modes across the whole range of
            // lengths. Returning true for a mismatch makes a failure list the piece counts that
            // were not read.
            return QrSymbol.Decode(PixelBuffer.Of(symbol), tryHarder: pieces % 2 == 0) != text;
        });
        Assert.Empty(unread);
        Assert.Throws<FormatException>(() => QrSymbol.Encode(new string('x', 4000)));
    }

    private static bool Import(string text) => QRUtilitiesManager.instance.DravikQRXMLTranslate(text) != "";
}
