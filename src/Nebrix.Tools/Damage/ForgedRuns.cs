using System.Globalization;
using System.Xml.Linq;

namespace Nebrix.Tools;

/// <summary>What a player who edits a real run before sending it could make of it; no ship of the game flies any of them.</summary>
public static class ForgedRuns
{
    public static IEnumerable<(string Forgery, string Ghost)> Of(string honest) =>
    [
        ("standing at the start", Forge(honest, ghost => Each(ghost, "p", p => CopyPoint(p, ghost.Element("p")!)))),
        ("played ten times too fast", Faster(honest, 10)),
        ("0.001 s over the whole ghost", Forge(honest, ghost => ghost.Element("tot")!.SetAttributeValue("totT", "0.001"))),
        ("its gates a second late", Forge(honest, ghost => Each(ghost, "c", c => Shift(c, "t", time => time + 1)))),
        ("a gate left out", Forge(honest, ghost => ghost.Elements("c").Skip(3).First().Remove())),
        ("a jump from a quarter of the way round to the finish", Forge(honest, ghost => Each(ghost, "p",
            p => CopyPoint(p, ghost.Elements("p").Last()), skip: ghost.Elements("p").Count() / 4))),
    ];

    /// <summary>The same run, played so many times faster.</summary>
    public static string Faster(string honest, double times) => Forge(honest, ghost =>
    {
        foreach (var element in ghost.Elements("t").Concat(ghost.Elements("c"))) Shift(element, "t", time => time / times);
        Shift(ghost.Element("tot")!, "totT", time => time / times);
    });

    private static string Forge(string honest, Action<XElement> change)
    {
        var ghost = XElement.Parse(honest);
        change(ghost);
        return ghost.ToString(SaveOptions.DisableFormatting);
    }

    private static void Each(XElement ghost, string name, Action<XElement> change, int skip = 0)
    {
        foreach (var element in ghost.Elements(name).Skip(skip).ToList()) change(element);
    }

    private static void CopyPoint(XElement point, XElement from)
    {
        foreach (var axis in new[] { "x", "y", "z" }) point.SetAttributeValue(axis, from.Attribute(axis)!.Value);
    }

    private static void Shift(XElement element, string attribute, Func<double, double> change) => element.SetAttributeValue(
        attribute, change(double.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture))
            .ToString(CultureInfo.InvariantCulture));
}
