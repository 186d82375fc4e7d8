using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>The habits of rules files.</summary>
internal static class RulesXml
{
    /// <summary>The document's one element of that name, wherever it stands. None, and a log line, for more or fewer.</summary>
    public static XElement? Only(this XElement gmode, string name)
    {
        if (Everywhere(gmode, name).ToList() is [var only]) return only;
        Log.Info("XML ROTO");
        return null;
    }

    public static IEnumerable<XElement> ChildrenOfFirst(this XElement gmode, string name) =>
        Everywhere(gmode, name).Take(1).Elements();

    public static bool Flag(this XElement element, string attribute) => element.Text(attribute) == "1";

    public static bool PerLap(this XElement element) => element.Attribute("perLap") is not null && element.Float("perLap") != 0f;

    /// <summary>An element whose end tag stands on a line of its own.</summary>
    public static string Block(string name, params (string Name, object Value)[] attributes) =>
        $"<{name} {Attributes(" ", attributes)}>\n</{name}>\n";

    /// <summary>An element on one line, as the ghost modes write theirs.</summary>
    public static string Line(string name, params (string Name, object Value)[] attributes) =>
        $"<{name} {Attributes("  ", attributes)} ></{name}>\n";

    public static string Attributes(string separator, params (string Name, object Value)[] attributes) =>
        string.Join(separator, attributes.Select(pair => $"{pair.Name} = {CircuitXml.Quoted(TextOf(pair.Value))}"));

    private static IEnumerable<XElement> Everywhere(XElement gmode, string name) =>
        gmode.AncestorsAndSelf().Last().Descendants(name);

    private static string TextOf(object value) => value switch
    {
        bool flag => flag ? "1" : "0",
        float number => number.ToText(),
        _ => $"{value}",
    };
}
