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

    /// <exception cref="Refusal">"bad circuit": no game could build it, as an older server may have stored.</exception>
    public static Course Of(string sent, Catalogue catalogue)
    {
        var document = Documents.Parse(sent.Replace('#', '<'), "circuit");
        if (CircuitCheck.ProblemOf(document, catalogue, out _) is { } problem) throw new Refusal("bad circuit", problem);
        var circuit = document.DescendantsAndSelf("obj").First();
        var shift = float.Parse(circuit.Attribute("v")?.Value ?? "1", CultureInfo.InvariantCulture) < CircuitCheck.Version
            ? CircuitCheck.OldLevelShift
            : 0f;
        var start = circuit.Elements("position").Select(position => new Vector3(Number(position, "x"),
            Number(position, "y") - shift, Number(position, "z"))).LastOrDefault();
        var angle = circuit.Elements("anglesalida").Select(heading => (int)Number(heading, "angle")).LastOrDefault();
        var pieces = circuit.Elements("track").Select(piece => piece.Attribute("name")!.Value).ToList();
        return CircuitLayout.CourseOf(catalogue, start, angle, pieces);
    }

    private static float Number(System.Xml.Linq.XElement element, string attribute) =>
        float.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture);
}
