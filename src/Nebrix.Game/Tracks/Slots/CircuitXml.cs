using System.Text;
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>
/// The text that circuits are stored and exchanged as. Earlier installs and the server hold such texts, so the blanks round
/// the equals signs and the mixed line ends are part of the format.
/// </summary>
public static class CircuitXml
{
    /// <summary>
    /// A circuit is three levels deep (obj, data, Time). A full slot of long piece names and long names is some 10,000
    /// characters; campaign circuits are no longer.
    /// </summary>
    public static readonly XmlLimits Limits = new(MaxDepth: 3, MaxCharacters: 1 << 16);

    private const float Version = 2f;

    /// <summary>Before version 2, levels were counted from two lower.</summary>
    private const float OldLevelShift = 2f;

    public static string Write(CircuitSlot slot)
    {
        var text = new StringBuilder($"<obj name= {Quoted(slot.name)} v = {Quoted(Version.ToText())}>\n<data");
        Attributes(("name", slot.name), ("cname", slot.circuit_name), ("rname", slot.creator_name), ("date", slot.date),
            ("state", ((int)slot.slotState).ToText()), ("environmentID", slot.enviromentID.ToText()),
            ("asset", slot.environmentAssetID.ToText()), ("numPlayed", slot.numPlayed.ToText()));
        text.Append(">\n");
        foreach (var time in slot.bestTimes) text.Append($"\t<Time time ={Quoted(time.ToText())}></Time>\n");

        text.Append("</data>\n<position");
        Attributes(("x", slot.posMeta.X.ToText()), ("y", slot.posMeta.Y.ToText()), ("z", slot.posMeta.Z.ToText()));
        text.Append($"></position>\r\n<anglesalida angle = {Quoted(slot.angle_salida.ToText())}></anglesalida>\r\n");

        foreach (var piece in slot.tracksData)
        {
            text.Append("<track");
            Attributes(("name", piece.trackName), ("material", piece.material.ToText()), ("trap", piece.trap ?? ""),
                ("fence", piece.fence.ToText()));
            text.Append(">\r\n</track>\r\n");
        }
        return text.Append("</obj>\r\n\r\n").ToString();

        void Attributes(params ReadOnlySpan<(string Name, string Value)> attributes)
        {
            foreach (var (name, value) in attributes) text.Append($" {name} ={Quoted(value)}");
        }
    }

    /// <summary>
    /// A new record from the document's first circuit; a bad document throws (<see cref="SafeXml.IsBadDocument"/>).
    /// </summary>
    public static CircuitSlot ReadSlot(string text)
    {
        var circuit = SafeXml.Parse(text, Limits).Descendants("obj").FirstOrDefault() ?? throw new FormatException("There is no <obj>.");
        if (circuit.Attribute("v") is null) Log.Info("NO TIENE VERSION");
        if (circuit.Element("data") is null) throw new FormatException("<obj> lacks <data>.");

        var slot = new CircuitSlot
        {
            name = circuit.Text("name"),
            circuit_name = "circuit name",
            creator_name = "creator name",
            slotState = CircuitState.None,
            firstTime = false,
        };
        foreach (var data in circuit.Elements("data")) ReadData(data, slot);
        ReadLayout(circuit, VersionOf(circuit), ref slot.posMeta, ref slot.angle_salida, slot.tracksData);
        return slot;
    }

    /// <summary>Adds every circuit of the document to a level.</summary>
    public static void ReadInto(Level level, string text)
    {
        var circuits = SafeXml.Parse(text, Limits).Descendants("obj").ToList();
        if (circuits.Count == 0) throw new FormatException("There is no <obj>.");

        foreach (var circuit in circuits)
        {
            foreach (var data in circuit.Elements("data"))
            {
                level.circuit_name = data.Attribute("cname")?.Value ?? level.circuit_name;
                if (level is TournamentMatchLevel && data.Attribute("environmentID") is not null)
                    level.sectorID = data.Int("environmentID");
            }
            ReadLayout(circuit, VersionOf(circuits[0]), ref level.posMeta, ref level.angle_salida, level.tracksData);
        }
    }

    internal static string Quoted(string value) =>
        $"\"{value.Replace("&", "&amp;").Replace("<", "&lt;").Replace("\"", "&quot;")}\"";

    internal static float VersionOf(XElement circuit) => circuit.Attribute("v") is null ? 1f : circuit.Float("v");

    /// <summary>The start tile that a circuit of that version means by the position that it gives.</summary>
    internal static Vector3 StartTileIn(float version, Vector3 position) =>
        position - Vector3.Up * (version < Version ? OldLevelShift : 0f);

    internal static TrackData ReadPiece(XElement track) => new(
        track.Text("name"),
        track.Int("material"),
        track.Attribute("trap")?.Value ?? "0",
        track.Attribute("fence")?.Value is null or "0" ? FenceType.Rail : track.Int("fence"));

    private static void ReadData(XElement data, CircuitSlot slot)
    {
        slot.circuit_name = data.Attribute("cname")?.Value ?? slot.circuit_name;
        slot.creator_name = data.Attribute("rname")?.Value ?? slot.creator_name;
        slot.date = data.Text("date");
        slot.enviromentID = data.Int("environmentID");
        slot.environmentAssetID = data.Attribute("asset") is null ? 0 : data.Int("asset");
        slot.numPlayed = data.Int("numPlayed");
        slot.bestTimes.AddRange(data.Elements("Time").Select(time => time.Float("time")));
        if (data.Attribute("state")?.Value is not { Length: > 0 } state) return;

        slot.slotState = sbyte.TryParse(state, out var value) ? value : throw new FormatException($"\"{state}\" is not a state.");
    }

    private static void ReadLayout(XElement circuit, float version, ref Vector3 startTile, ref int angle, List<TrackData> pieces)
    {
        foreach (var position in circuit.Elements("position")) startTile = StartTileIn(version, position.Vector());
        foreach (var heading in circuit.Elements("anglesalida")) angle = heading.Int("angle");
        pieces.AddRange(circuit.Elements("track").Select(ReadPiece));
    }
}
