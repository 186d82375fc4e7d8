using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>
/// Checks uploaded documents as strictly as the game reads them, because every other player's game will read them. The
/// game's rules are written out again here: the server shares no code with it.
/// </summary>
internal static partial class Documents
{
    public static readonly string[] Ships =
        ["Saturn", "LynX", "Stoner", "Draco", "Volans", "Pegasus", "Harpoon", "Corvus", "Mars", "TurboSled", "VcnT2"];

    /// <summary>
    /// How deep each kind of document is nested, a generous bound on its length, and on the elements, attributes and texts
    /// that reading it builds.
    /// </summary>
    private static readonly Dictionary<string, (int Depth, int Characters, int Nodes)> Formats = new()
    {
        // <obj> holds <data>, which holds the best times. A hundred pieces take some 8,000 characters.
        ["circuit"] = (3, 64_000, int.MaxValue),

        // <gh> holds the samples. A take stops at 900 s; 20 samples a second of at most 175 characters come to 3.2 million.
        ["ghost"] = (2, LongestDocument, GhostSamples * NodesOfASample),

        // <playerInfo> holds <navesInfo>, which holds each <nave> and its <skin>s. A full profile has some 28,000 characters.
        ["progress"] = (4, 400_000, int.MaxValue),
    };

    /// <summary>A take of 900 s, the longest that the game records, at 20 samples a second, and the one at its start.</summary>
    private const int GhostSamples = 900 * 20 + 1;

    /// <summary>
    /// A sample's time, place and turn, and a gate or two passed since the last, with their numbers and the blanks between
    /// them, some twenty. A text as long as a ghost may be, of nothing but tiny elements, would build a million; four of those
    /// read at once held some 600 MB. A circuit or a profile is too short to build that many.
    /// </summary>
    private const int NodesOfASample = 24;

    /// <summary>A ghost's, which bounds every field of a request.</summary>
    public const int LongestDocument = 4_000_000;

    /// <summary>The most characters that a document of this kind may hold.</summary>
    public static int Longest(string kind) => Formats[kind].Characters;

    /// <summary>
    /// The root of a document, refused while it is read as soon as it is nested deeper or runs longer than its kind can be.
    /// Elements, attributes and text are kept; comments and instructions are not.
    /// </summary>
    public static XElement Parse(string xml, string kind)
    {
        var (depth, characters, nodes) = Formats[kind];
        if (xml.Length > characters) throw new Refusal($"bad {kind}", "it is longer than any real one");
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')), new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
                MaxCharactersInDocument = characters,
            });
            return Build(reader, depth, nodes) ?? throw new Refusal($"bad {kind}", "it holds no element");
        }
        catch (XmlException exception)
        {
            throw new Refusal($"bad {kind}", exception.Message);
        }
        catch (TooDeep)
        {
            throw new Refusal($"bad {kind}", $"it is nested deeper than {depth}");
        }
        catch (TooMany)
        {
            throw new Refusal($"bad {kind}", $"it holds more than {nodes} elements, attributes and texts");
        }
    }

    /// <param name="nodes">How many elements, attributes and texts it may build, all told.</param>
    private static XElement? Build(XmlReader reader, int deepest, int nodes)
    {
        var open = new Stack<XElement>();
        XElement? root = null;
        void Count()
        {
            if (--nodes < 0) throw new TooMany();
        }

        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    if (reader.Depth >= deepest) throw new TooDeep();
                    Count();
                    var element = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
                    while (reader.MoveToNextAttribute())
                    {
                        if (reader.NamespaceURI == XNamespace.Xmlns.NamespaceName) continue;
                        Count();
                        element.SetAttributeValue(XName.Get(reader.LocalName, reader.NamespaceURI), reader.Value);
                    }
                    reader.MoveToElement();
                    if (open.TryPeek(out var parent)) parent.Add(element);
                    else root = element;
                    if (!reader.IsEmptyElement) open.Push(element);
                    break;
                case XmlNodeType.EndElement:
                    open.Pop();
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace:
                    // Kept as it was, so that a circuit signed by another builder keeps its layout.
                    if (!open.TryPeek(out var holder)) break;
                    Count();
                    holder.Add(new XText(reader.Value));
                    break;
            }
        }
        return root;
    }

    /// <summary>Not a number when it is missing or unreadable, which fails every comparison.</summary>
    private static double Number(XElement? element, string attribute) =>
        double.TryParse(element?.Attribute(attribute)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture,
            out var value) ? value : double.NaN;

    /// <summary>As the game reads a number: single precision and finite.</summary>
    private static bool IsFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>As the game reads a whole number: 32 bits.</summary>
    private static bool IsInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <exception cref="Refusal">The attribute is missing or no finite number.</exception>
    private static float Float(XElement element, string attribute, string kind) =>
        IsFloat(element.Attribute(attribute)?.Value, out var value) ? value : throw Bad(element, attribute, kind);

    /// <exception cref="Refusal">The attribute is missing or no whole number.</exception>
    private static int Int(XElement element, string attribute, string kind) =>
        IsInt(element.Attribute(attribute)?.Value, out var value) ? value : throw Bad(element, attribute, kind);

    /// <exception cref="Refusal">The attribute is missing.</exception>
    private static string Text(XElement element, string attribute, string kind) =>
        element.Attribute(attribute)?.Value ?? throw Bad(element, attribute, kind);

    private static Refusal Bad(XElement element, string attribute, string kind) =>
        new($"bad {kind}", $"<{element.Name}> has no readable \"{attribute}\"");

    private static void Require(bool condition, string kind, string otherwise)
    {
        if (!condition) throw new Refusal($"bad {kind}", otherwise);
    }

    private sealed class TooDeep : Exception;

    private sealed class TooMany : Exception;
}
