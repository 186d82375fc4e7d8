/*
 * Turns the saved circuit of the selected slot into a compact text and that text into a QR
 * picture. The method execute reads the slot's file, has encodeXML build the text and the card's
 * name, and puts the encoded picture on the material. In the text a field is a letter, a $ and its
 * value, and the track pieces follow as records of short codes.
 */
using System.Text;
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>Makes the QR code of the selected slot's circuit.</summary>
public sealed class QRCreator : Component
{
    public const string ObjectName = "QR Generator";

    /// <summary>The name that its card is shared under.</summary>
    public string finalName = "";

    public Texture? newQR;

    /// <summary>The text that the code carries.</summary>
    public string myXMLModified = "";

    /// <summary>Leaves the material as it is when no code can be made.</summary>
    public void execute(Material materialquad)
    {
        try
        {
            encodeXML(Utilities.ReadSaveFile(Utilities.SlotFilePath(CircuitSlotManager.Instance.slotSelected), CircuitXml.Limits));
            // Encode reads what encodeXML has just left in myXMLModified, so the order matters. If
            // it throws, neither the material nor newQR has changed.
            materialquad.Texture = newQR = QrSymbol.Encode(myXMLModified);
        }
        catch (Exception exception) when (SafeXml.IsBadDocument(exception) || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"No QR code can be made: {exception.Message}");
        }
    }

    /// <summary>A document that cannot be put into a code throws (<see cref="SafeXml.IsBadDocument"/>).</summary>
    public void encodeXML(string xmlData)
    {
        var circuits = SafeXml.Parse(xmlData, CircuitXml.Limits).Descendants("obj").ToList();
        // The last <obj> describes the circuit, while the first one supplies the version number
        // below.
        var circuit = circuits.LastOrDefault() ?? throw new FormatException("There is no <obj>.");
        var data = circuit.Element("data") ?? throw new FormatException("<obj> lacks <data>.");
        var circuitName = data.Attribute("cname")?.Value ?? "circuit name";
        var creatorName = data.Attribute("rname")?.Value ?? "creator name";
        var start = circuit.Element("position")?.Vector() ?? Vector3.Zero;

        var text = new StringBuilder()
            .Append($"v${CircuitXml.VersionOf(circuits[0]).ToText()}n${circuit.Int("name").ToText()}")
            .Append($"c${circuitName}r${creatorName}d${data.Text("date")}s${data.Attribute("state")?.Value}")
            .Append($"e${data.Text("environmentID")}a${data.Text("asset")}p${data.Text("numPlayed")}");
        // Each recorded time adds a t$ field of its own, so their number varies.
        foreach (var time in data.Elements("Time")) text.Append($"t${time.Float("time").ToText()}");
        text.Append($"x${start.X.ToText()}y${start.Y.ToText()}z${start.Z.ToText()}");
        text.Append($"g${(circuit.Element("anglesalida")?.Int("angle") ?? 0).ToText()}");
        // The fields are assigned only after every piece has been translated, so a failure leaves
        // the former text and name.
        foreach (var track in circuit.Elements("track")) text.Append(RecordOf(track));

        (myXMLModified, finalName) = (text + QRUtilitiesManager.EndMarker, $"{circuitName}_{creatorName}");
    }

    /// <summary>
    /// A record opens with $$ and the piece's code, then $m, $t and $f lead in material, trap and
    /// fence. A piece without a trap is written as trap "0".
    /// </summary>
    private static string RecordOf(XElement track)
    {
        var piece = CircuitXml.ReadPiece(track);
        var trap = string.IsNullOrEmpty(piece.trap) ? "0" : piece.trap;
        return $"$${Code(piece.trackName)}$m{Code(piece.material.ToText())}$t{Code(trap)}$f{Code(piece.fence.ToText())}";
    }

    /// <summary>
    /// A value without a code stops the whole encoding, so no QR code is made with a piece missing.
    /// </summary>
    private static string Code(string meaning) =>
        QRUtilitiesManager.DravikQRXMLTranslateString(meaning)
            ?? throw new FormatException($"There is no code for \"{meaning}\".");
}
