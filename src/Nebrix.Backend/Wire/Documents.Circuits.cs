namespace Nebrix.Backend;

// Uploaded circuits, which every runner's game will build.
internal static partial class Documents
{
    /// <summary>The name that a circuit gives itself, when every game can race it.</summary>
    public static string CircuitName(string xml) =>
        CircuitCheck.ProblemOf(Parse(xml, "circuit"), out var name) is null && name.Length > 0
            ? name
            : throw new Refusal("bad circuit");

    /// <summary>What would stop a game from racing a circuit, or nothing; an unreadable text is a problem too.</summary>
    public static string? ProblemOfCircuit(string xml)
    {
        try
        {
            return CircuitCheck.ProblemOf(Parse(xml, "circuit"), out _);
        }
        catch (Refusal)
        {
            return "it is no XML";
        }
    }

    /// <summary>The same circuit under another builder's name.</summary>
    public static string SignedBy(string xml, string builder)
    {
        var root = Parse(xml, "circuit");
        root.DescendantsAndSelf("data").First().SetAttributeValue("rname", builder);
        return root.ToString();
    }
}
