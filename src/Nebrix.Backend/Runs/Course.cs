using System.Globalization;
using System.Numerics;

namespace Nebrix.Backend;

/// <summary>A circuit as a ship flies it: its triggers in order, the gates among them that time the race, and its length.</summary>
/// <param name="Gates">The numbers of the triggers that are gates, the start's first.</param>
/// <param name="Length">The straight distance across each piece, added up: no ship can fly a lap in less.</param>
internal sealed record Course(Vector3[] Triggers, int[] Gates, bool IsClosed, float Length)
{
    /// <summary>The course of a circuit as the game sends it or a seed holds it.</summary>
    public static Course Of(string sent) => Of(sent, Catalogue.Game);

    /// <exception cref="Refusal">"bad circuit": no game could lay it out, as an older server may have stored.</exception>
    public static Course Of(string sent, Catalogue catalogue)
    {
        var circuit = Documents.Parse(sent.Replace('#', '<'), "circuit").DescendantsAndSelf("obj").FirstOrDefault()
            ?? throw new Refusal("bad circuit", "there is no circuit");
        var shift = circuit.Attribute("v") is not null && Number(circuit, "v") >= CircuitCheck.Version
            ? 0f
            : CircuitCheck.OldLevelShift;
        var start = circuit.Elements("position").Select(position => new Vector3(Number(position, "x"),
            Number(position, "y") - shift, Number(position, "z"))).LastOrDefault();
        var angle = circuit.Elements("anglesalida").Select(heading => (int)Number(heading, "angle")).LastOrDefault();
        var pieces = circuit.Elements("track").Select(piece => piece.Attribute("name")?.Value ?? "").ToList();
        if (pieces.Count == 0 || !pieces.All(catalogue.Pieces.ContainsKey))
            throw new Refusal("bad circuit", "one of its pieces is unknown");
        return CircuitLayout.CourseOf(catalogue, start, angle, pieces);
    }

    private static float Number(System.Xml.Linq.XElement element, string attribute) =>
        float.TryParse(element.Attribute(attribute)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number)
            ? number
            : throw new Refusal("bad circuit", $"its {element.Name.LocalName} is no number");
}
