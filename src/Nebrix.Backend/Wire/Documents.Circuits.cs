namespace Nebrix.Backend;

// Uploaded circuits, which every runner's game will build.
internal static partial class Documents
{
    private const int MostPieces = 100;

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
}
