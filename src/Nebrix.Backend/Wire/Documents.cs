using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>Checks uploaded circuits and ghosts, because every other player's game will read them.</summary>
internal static partial class Documents
{
    public static readonly string[] Ships =
        ["Saturn", "LynX", "Stoner", "Draco", "Volans", "Pegasus", "Harpoon", "Corvus", "Mars", "TurboSled", "VcnT2"];

    /// <summary>Not a number when it is missing or unreadable, which fails every comparison.</summary>
    private static double Number(XElement? element, string attribute) =>
        double.TryParse(element?.Attribute(attribute)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture,
            out var value) ? value : double.NaN;

    private static XElement Parse(string xml, string kind)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            return XDocument.Load(reader).Root!;
        }
        catch (XmlException)
        {
            throw new Refusal($"bad {kind}");
        }
    }
}
