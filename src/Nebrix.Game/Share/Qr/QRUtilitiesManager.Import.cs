namespace Nebrix.Game;

// From what was read to a slot. Everything is converted and checked before any slot changes.
public sealed partial class QRUtilitiesManager
{
    /// <summary>The sentence that tells why the last text was not stored.</summary>
    public int Refusal { get; private set; }

    /// <summary>Reads a text and imports its circuit. Gives the values read, or an empty text when nothing was stored.</summary>
    public string DravikQRXMLTranslate(string str)
    {
        try
        {
            Read(str);
            if (CreateXML()) return valuesRead.ToString();
            Refusal = Sentence.CircuitNotStored;
        }
        catch (FormatException exception)
        {
            Log.Error($"The QR code holds no usable circuit: {exception.Message}");
            Refusal = Sentence.DamagedCode;
        }
        return "";
    }

    /// <summary>Stores and selects the circuit that was read. False when there is no slot for it or the disk refuses.</summary>
    /// <exception cref="FormatException">What was read cannot be built.</exception>
    public bool CreateXML()
    {
        var (circuit, slots) = (ToCircuit(), CircuitSlotManager.Instance);
        var twin = slots.findSlotandMerge(circuit);
        if (twin >= 0 && slots.circuits[twin] is { slotState: not (CircuitState.Downloaded or CircuitState.Scanned) } own)
        {
            // The card of a circuit that the player built only brings its times: the circuit stays theirs to edit and upload.
            var times = circuit.bestTimes;
            circuit = new CircuitSlot(own) { bestTimes = [.. own.bestTimes] };
            foreach (var time in times) circuit.addBestTime(time);
        }
        else if (twin >= 0) slots.mergeSlots(circuit, twin);

        var position = twin >= 0 ? twin + 1 : slots.slotSelected >= 1 ? slots.slotSelected : slots.getEmptySlot() + 1;
        circuit.setSlotName(position);
        if (position == 0 || !slots.CreateXMLCircuitSlot(circuit)) return false;

        slots.addCircuitSlot(position, circuit);
        slots.setSlotSelected(position);
        name = circuit.name;
        return true;
    }

    private static int WholeNumber(string? field) => field is null ? 0 : TextForms.ParseInt(field);

    /// <summary>A character that XML cannot hold would make the slot's file unreadable.</summary>
    private static string Words(string? field) => ProgressWriter.Storable(field ?? "");

    private CircuitSlot ToCircuit()
    {
        if (!checkVeracityTrack()) throw new FormatException("It is incomplete.");
        if (WholeNumber(state) is < sbyte.MinValue or > sbyte.MaxValue) throw new FormatException($"\"{state}\" is not a state.");

        var circuit = new CircuitSlot
        {
            tracksData = [.. Enumerable.Range(0, tracks.Count).Select(PieceAt)],
            posMeta = CircuitXml.StartTileIn(ver is null ? 0f : TextForms.ParseFloat(ver), positionMeta),
            angle_salida = angleSalida,
            circuit_name = Words(cname),
            creator_name = Words(rname),
            date = Words(date),
            bestTimes = [.. times],
            numPlayed = WholeNumber(numPlayed),
            enviromentID = WholeNumber(environmentID),
            environmentAssetID = WholeNumber(asset),
            slotState = CircuitState.Scanned,
            firstTime = false,
        };
        // A circuit that no race could build would fill a slot that can only be deleted.
        var problem = CircuitCheck.ProblemOfBuilding(circuit);
        return problem is null ? circuit : throw new FormatException(problem + ".");
    }

    private TrackData PieceAt(int index) =>
        (tracks[index], tracksM[index], tracksT[index], tracksF[index]) is ({ } piece, { } material, { } trap, { } fence)
            ? new TrackData(piece, TextForms.ParseInt(material), trap, fence == "0" ? FenceType.Rail : TextForms.ParseInt(fence))
            : throw new FormatException($"Piece {index + 1} has a code that is not in the table.");
}
