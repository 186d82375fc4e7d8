using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Nebrix.Backend;

/// <summary>A circuit as a ship flies it: its triggers in order, and the gates among them that time the race.</summary>
/// <param name="Gates">The numbers of the triggers that are gates, the start's first.</param>
internal sealed record Course(CourseTrigger[] Triggers, int[] Gates, bool IsClosed)
{
    /// <summary>
    /// The least that a ship flies in a lap: from each gate's box to the next one's, however it cuts across between them.
    /// </summary>
    public float Length { get; } = Shortest(Triggers, Gates, IsClosed);

    /// <summary>The circuit's roads, fences, ice and turbo strips, laid out in the world as the game lays them.</summary>
    public RoadSurfaces Surfaces { get; init; } = new([], []);

    /// <summary>A big circuit's surfaces take tens of megabytes.</summary>
    private const int MostLaid = 8;

    /// <summary>The circuits laid out lately; a run is checked against its circuit more than once.</summary>
    private static readonly ConcurrentDictionary<string, Course> Laid = new();

    /// <summary>The course of a circuit as the game sends it or a seed holds it.</summary>
    public static Course Of(string sent)
    {
        if (Laid.TryGetValue(sent, out var course)) return course;
        course = Of(sent, Catalogue.Game);
        if (Laid.Count >= MostLaid) Laid.Clear();
        return Laid[sent] = course;
    }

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
        var tracks = circuit.Elements("track").ToList();
        var pieces = tracks.Select(piece => piece.Attribute("name")?.Value ?? "").ToList();
        if (pieces.Count == 0 || !pieces.All(catalogue.Pieces.ContainsKey))
            throw new Refusal("bad circuit", "one of its pieces is unknown");
        return CircuitLayout.CourseOf(catalogue, start, angle, pieces, [.. tracks.Select(piece => DressingOf(piece, catalogue))]);
    }

    private static float Shortest(CourseTrigger[] triggers, int[] gates, bool isClosed)
    {
        var lap = isClosed ? [.. gates, gates[0]] : gates;
        return lap.Zip(lap.Skip(1), (from, to) => triggers[from].Apart(triggers[to])).Sum();
    }

    /// <summary>A piece's trap and fence as the game reads them: no trap when it says none, the rail when it says none or 0.</summary>
    private static (int Trap, int Fence) DressingOf(System.Xml.Linq.XElement piece, Catalogue catalogue) =>
        (int.TryParse(piece.Attribute("trap")?.Value, CultureInfo.InvariantCulture, out var trap) ? trap : catalogue.Traps.First,
            int.TryParse(piece.Attribute("fence")?.Value, CultureInfo.InvariantCulture, out var fence) && fence != 0
                ? fence
                : catalogue.Fences.First);

    private static float Number(System.Xml.Linq.XElement element, string attribute) =>
        float.TryParse(element.Attribute(attribute)?.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number)
            ? number
            : throw new Refusal("bad circuit", $"its {element.Name.LocalName} is no number");
}
