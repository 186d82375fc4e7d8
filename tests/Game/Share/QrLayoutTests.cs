/*
 * Feeds card texts to the QR reader and checks that a circuit is stored just when it can be built.
 * xUnit makes a new instance for each case, so each one starts with its own game, run to the title
 * and disposed afterwards.
 */
namespace Nebrix.Tests;

/// <summary>A card is refused as damaged when no race could build its circuit, rather than filling a slot.</summary>
public sealed class QrLayoutTests : IDisposable
{
    private readonly TestGame game = new();

    public QrLayoutTests() => game.RunUntilScene(SceneName.Varnhold);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Neighbouring cases close in on a limit: heading south fails from row 0 and works from row
    /// 30, and maxNumTracks - 1 bends are stored while one more is refused.
    /// </summary>
    public static TheoryData<string, string, bool> Cards => new()
    {
        { "as made", QrTextTests.Canyon, true },
        { "heading east from the last column", QrTextTests.Canyon.Replace("x$20", "x$39"), false },
        { "heading north from near the top", Turned(0).Replace("z$12", "z$36"), false },
        { "heading west from the second column", Turned(270).Replace("x$20", "x$1"), false },
        { "heading south from the first row", Turned(180).Replace("z$12", "z$0"), false },
        { "heading south with room", Turned(180).Replace("z$12", "z$30"), true },
        { "the most small bends a player's circuit holds", Bends(TracksManager.maxNumTracks - 1), true },
        { "one bend more", Bends(TracksManager.maxNumTracks), false },
        { "longer than any code", QrTextTests.Canyon.Replace("c$Canyon", $"c${new string('C', QRUtilitiesManager.LongestText)}"), false },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_is_stored_only_when_its_circuit_can_be_built(string card, string text, bool isStored)
    {
        var slots = CircuitSlotManager.Instance;
        // The translated circuit goes into the selected slot, so the choice comes first.
        slots.setSlotSelected(2);
        var reader = QRUtilitiesManager.instance;

        // Even the bad cards pass this check of the text, so their refusal comes from the later
        // translation.
        Assert.True(QRUtilitiesManager.checkVeracityQR(text), card);
        Assert.Equal(isStored, reader.DravikQRXMLTranslate(text) != "");
        Assert.Equal(isStored, File.Exists(Utilities.SlotFilePath(2)));
        if (isStored) Assert.Null(CircuitCheck.ProblemOfLayout(slots.getCircuitSlot(2)!));
        else Assert.Equal((Sentence.DamagedCode, null), (reader.Refusal, slots.getCircuitSlot(2)));
    }

    /// <summary>
    /// The card's own angle of 90 heads east; 0 is north, 180 south and 270 west.
    /// </summary>
    private static string Turned(int angle) => QrTextTests.Canyon.Replace("g$90", $"g${angle}");

    /// <summary>Small bends round and round on the same cells, which a stored circuit may do.</summary>
    private static string Bends(int count) =>
        $"v$2{QrTextTests.Header}g$90{string.Concat(Enumerable.Repeat("$$505$ma$ta$fb", count))}$$@";
}
