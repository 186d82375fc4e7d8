/*
 * Checks a circuit document in stages and returns the first problem as a phrase, or null when none
 * is found. ProblemOf finds the circuit and its version, passes the data elements to
 * ProblemOfData, then hands the circuit to ProblemOfLayout for the start, heading and pieces. The
 * limits come from the Catalogue. The geometry runs last, in CircuitLayout, because it looks
 * pieces up by name and needs them already checked by ProblemOfPiece.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>
/// Reads a circuit as every runner's game reads it and builds it, and finds what would stop the game: an unreadable
/// number, an unknown piece, material, trap, fence, environment or decoration, a start off the board, too many pieces, or
/// a piece that reaches off the field. Numbers read as the game reads them: invariant, single precision and finite.
/// </summary>
internal static class CircuitCheck
{
    public const float Version = 2f;

    /// <summary>Before version 2, levels were counted from two lower.</summary>
    public const float OldLevelShift = 2f;

    private const string NoName = "circuit name";

    /// <summary>What is wrong with the circuit, or nothing when every game can race it.</summary>
    /// <param name="name">The name that the circuit gives itself.</param>
    public static string? ProblemOf(XElement document, out string name) => ProblemOf(document, Catalogue.Game, out name);

    public static string? ProblemOf(XElement document, Catalogue catalogue, out string name)
    {
        // Set first so that the early returns still give a name; it stays when the first data
        // element has a problem or no cname is given.
        name = NoName;
        if (document.DescendantsAndSelf("obj").FirstOrDefault() is not { } circuit) return "there is no circuit";
        if (circuit.Attribute("name") is null || !circuit.Elements("data").Any()) return "the circuit has no name or data";
        // A circuit without a version counts as 1, so its levels are shifted; one that gives 2 or
        // more is not.
        var version = 1f;
        if (circuit.Attribute("v") is { } given && !IsFloat(given.Value, out version)) return "its version is no number";

        foreach (var data in circuit.Elements("data"))
        {
            if (ProblemOfData(data, catalogue) is { } problem) return problem;
            // Taken only once the element has passed; with several data elements, the last cname
            // wins.
            name = data.Attribute("cname")?.Value ?? name;
        }
        return ProblemOfLayout(circuit, version < Version ? OldLevelShift : 0f, catalogue);
    }

    private static string? ProblemOfData(XElement data, Catalogue catalogue)
    {
        if (data.Attribute("date") is null) return "it has no date";
        if (!IsInt(data, "environmentID", out var environment) || !catalogue.Environments.TryGetValue(environment, out var decorations))
            return "its environment is unknown";
        // A missing asset counts as decoration 0, but an empty one fails to parse and is refused.
        var decoration = 0;
        if (data.Attribute("asset") is not null && !IsInt(data, "asset", out decoration)) return "its decoration is no number";
        // The catalogue holds a count of decorations, so with 3 of them -1, 0, 1 and 2 pass and 3
        // does not.
        if (decoration < -1 || decoration >= decorations) return "its decoration is unknown";
        if (!IsInt(data, "numPlayed", out var played) || played < 0) return "its count of races is no count";
        // An absent or empty state passes; any other must fit a signed byte, -128 to 127.
        if (data.Attribute("state")?.Value is { Length: > 0 } state
            && !sbyte.TryParse(state, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            return "its state is no state";
        return data.Elements("Time").All(time => IsFloat(time.Attribute("time")?.Value, out _)) ? null : "a best time is no number";
    }

    private static string? ProblemOfLayout(XElement circuit, float shift, Catalogue catalogue)
    {
        // Without a position or heading element the start stays at tile zero, unshifted, with
        // angle 0.
        var (start, angle) = (Vector3.Zero, 0);
        foreach (var position in circuit.Elements("position"))
        {
            if (!IsFloat(position, "x", out var x) || !IsFloat(position, "y", out var y) || !IsFloat(position, "z", out var z))
                return "its start is no position";
            // The last position wins, and only that one is checked against the board. In a version
            // 1 circuit, y = 3 becomes level 1.
            start = new Vector3(x, y, z) - Vector3.UnitY * shift;
        }
        if (!IsOnTheBoard(start, catalogue)) return "its start is off the board";
        foreach (var heading in circuit.Elements("anglesalida"))
            if (!IsInt(heading, "angle", out angle)) return "its start is turned by no whole angle";

        var pieces = circuit.Elements("track").ToList();
        if (pieces.Count is 0) return "it has no pieces";
        if (pieces.Count > catalogue.MostPieces) return "it has too many pieces";
        foreach (var (index, piece) in pieces.Index())
            if (ProblemOfPiece(piece, catalogue) is { } problem) return $"piece {index + 1} {problem}";

        // The names can be read without a null check because the loop above returned on any
        // missing or unknown one. Both count the first track element as piece 1, leaving out the
        // start piece.
        return CircuitLayout.FirstPieceOffTheField(catalogue, start, angle, pieces.Select(piece => piece.Attribute("name")!.Value))
            is { } off
            ? $"piece {off} leaves the field"
            : null;
    }

    private static string? ProblemOfPiece(XElement piece, Catalogue catalogue)
    {
        if (piece.Attribute("name")?.Value is not { } name || !catalogue.Pieces.ContainsKey(name)) return "is unknown";
        if (!IsInt(piece, "material", out var material) || material < 0 || material >= catalogue.Materials)
            return "has an unknown material";

        var fence = catalogue.Fences.First;
        // An absent fence or "0" keeps the catalogue's first fence without parsing; an empty one
        // is refused, unlike an empty trap.
        if (piece.Attribute("fence")?.Value is not (null or "0") && !IsInt(piece, "fence", out fence)) return "has no whole fence";
        if (fence < catalogue.Fences.First || fence > catalogue.Fences.Last) return "has an unknown fence";

        var trap = catalogue.Traps.First;
        if (piece.Attribute("trap")?.Value is { Length: > 0 } given && !IsInt(given, out trap)) return "has no whole trap";
        return trap < catalogue.Traps.First || trap > catalogue.Traps.Last ? "has an unknown trap" : null;
    }

    /// <summary>A whole tile of the field, on one of the levels that a circuit may use.</summary>
    private static bool IsOnTheBoard(Vector3 tile, Catalogue catalogue) =>
        float.IsInteger(tile.X) && float.IsInteger(tile.Y) && float.IsInteger(tile.Z)
        && tile.X >= 0 && tile.X < catalogue.Width && tile.Z >= 0 && tile.Z < catalogue.Rows
        && MathF.Abs(tile.Y) <= catalogue.HighestLevel;

    private static bool IsInt(XElement element, string attribute, out int value) =>
        IsInt(element.Attribute(attribute)?.Value, out value);

    /// <summary>
    /// Missing text, a fraction or a number too large for an int gives false; surrounding spaces
    /// and a leading sign are accepted.
    /// </summary>
    private static bool IsInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool IsFloat(XElement element, string attribute, out float value) =>
        IsFloat(element.Attribute(attribute)?.Value, out value);

    /// <summary>
    /// The finite test is needed because parsing succeeds for "NaN" and turns an overflow such as
    /// "1e39" into infinity.
    /// </summary>
    private static bool IsFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
