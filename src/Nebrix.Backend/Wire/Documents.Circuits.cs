namespace Nebrix.Backend;

// Uploaded circuits, which every runner's game will build.
internal static partial class Documents
{
    /// <summary>The name that a circuit gives itself, when every game can race it.</summary>
    /// <exception cref="Refusal">No game could race it.</exception>
    public static string CircuitName(string xml)
    {
        var problem = CircuitCheck.ProblemOf(Parse(xml, "circuit"), out var name);
        if (problem is null && name.Length == 0) problem = "it has no name";
        return problem is null ? name : throw new Refusal("bad circuit", problem);
    }

    /// <summary>The same circuit under another builder's name.</summary>
    public static string SignedBy(string xml, string builder)
    {
        var root = Parse(xml, "circuit");
        root.DescendantsAndSelf("data").First().SetAttributeValue("rname", builder);
        return root.ToString();
    }
}
