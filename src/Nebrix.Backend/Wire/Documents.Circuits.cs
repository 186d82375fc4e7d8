using System.Xml.Linq;

namespace Nebrix.Backend;

// Uploaded circuits, which every runner's game will build.
internal static partial class Documents
{
    /// <summary>The name that a circuit gives itself, when every game can race it.</summary>
    /// <exception cref="Refusal">No game could race it.</exception>
    public static string CircuitName(string xml)
    {
        var root = Parse(xml, "circuit");
        var problem = CircuitCheck.ProblemOf(root, out var name);
        if (problem is null && name.Length == 0) problem = "it has no name";
        problem ??= ProblemOfNames(root);
        return problem is null ? name : throw new Refusal("bad circuit", problem);
    }

    /// <summary>Its own name and its builder's are shown to every runner, each on one line.</summary>
    private static string? ProblemOfNames(XElement root) => root.DescendantsAndSelf("data")
        .SelectMany(data => (XAttribute?[])[data.Attribute("cname"), data.Attribute("rname")])
        .FirstOrDefault(name => name is not null && !Names.IsFit(name.Value)) is { } unfit
        ? $"its {(unfit.Name == "cname" ? "name" : "builder's name")} is too long or cannot be drawn on one line"
        : null;

    /// <summary>The same circuit under another builder's name.</summary>
    public static string SignedBy(string xml, string builder)
    {
        var root = Parse(xml, "circuit");
        root.DescendantsAndSelf("data").First().SetAttributeValue("rname", builder);
        return root.ToString();
    }
}
