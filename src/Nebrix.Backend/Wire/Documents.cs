using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>What the server needs to know of a recorded run.</summary>
/// <param name="Xml">None for a void run, which has a time but nothing to replay.</param>
internal sealed record Ghost(string Ship, int Skin, int Colour, double Time, string? Xml);

/// <summary>Checks uploaded circuits and ghosts, because every other player's game will read them.</summary>
internal static class Documents
{
    public static readonly string[] Ships =
        ["Saturn", "LynX", "Stoner", "Draco", "Volans", "Pegasus", "Harpoon", "Corvus", "Mars", "TurboSled", "VcnT2"];

    private const double NoTime = 1000;
    private const int FewestSamples = 3;
    private const int LastSkin = 4;
    private const int LastColour = 5;
    private const int MostPieces = 100;

    private static readonly (string Element, string[] Numbers)[] SampleParts =
        [("t", ["t"]), ("p", ["x", "y", "z"]), ("r", ["x", "y", "z", "w"]), ("c", ["t"])];

    /// <summary>The name that a circuit gives itself.</summary>
    public static string CircuitName(string xml)
    {
        var root = Parse(xml, "circuit");
        var data = root.DescendantsAndSelf("data").FirstOrDefault();
        var isWhole = data?.Attribute("date") is not null && Number(data, "environmentID") >= 0 && Number(data, "numPlayed") >= 0
            && root.Descendants("track").Count() is > 0 and <= MostPieces;
        return isWhole && data!.Attribute("cname")?.Value is { Length: > 0 } name ? name : throw new Refusal("bad circuit");
    }

    /// <summary>The same circuit under another builder's name.</summary>
    public static string SignedBy(string xml, string builder)
    {
        var root = Parse(xml, "circuit");
        root.DescendantsAndSelf("data").First().SetAttributeValue("rname", builder);
        return root.ToString();
    }

    public static Ghost ReadGhost(string xml, bool isVoid = false)
    {
        var root = Parse(xml, "ghost");
        var (ship, skin) = (root.Attribute("mod")?.Value ?? "", Number(root, "sk"));
        var colour = root.Attribute("rgb") is null ? 0 : Number(root, "rgb");
        var time = Number(root.Elements("tot").LastOrDefault(), "totT");

        var isSound = root.Name == "gh" && Ships.Contains(ship)
            && skin is >= 0 and <= LastSkin && double.IsInteger(skin)
            && colour is >= 0 and <= LastColour && double.IsInteger(colour)
            && time is > 0 and < NoTime && (isVoid || CanBeReplayed(root));
        return isSound ? new Ghost(ship, (int)skin, (int)colour, time, isVoid ? null : xml) : throw new Refusal("bad ghost");
    }

    private static bool CanBeReplayed(XElement ghost)
    {
        var samples = ghost.Elements("t").Count();
        return samples >= FewestSamples && ghost.Elements("p").Count() == samples && ghost.Elements("r").Count() == samples
            && SampleParts.All(part =>
                ghost.Elements(part.Element).All(sample => part.Numbers.All(name => double.IsFinite(Number(sample, name)))));
    }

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
