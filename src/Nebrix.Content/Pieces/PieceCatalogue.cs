/*
 * Writes each piece of PieceTable.All as XML text: first the cells it covers, then its lanes as
 * splines. The text is built when Text is first read and then kept.
 */
using System.Text;

namespace Nebrix.Content;

/// <summary>The catalogue's text: every piece's tiles and paths.</summary>
internal static class PieceCatalogue
{
    private static readonly Lazy<string> Written = new(Write);

    public static string Text => Written.Value;

    private static string Write()
    {
        var text = new StringBuilder("<pieces>\n");
        foreach (var piece in PieceTable.All)
        {
            text.Append($"<obj name=\"{piece.Name}\">\n");
            foreach (var tile in piece.Tiles) AppendPoint(text, "tile", tile);
            // Splines count from 1 in the order that Paths gives, so the middle lane over a
            // removable floor becomes "spline_2_g".
            foreach (var (index, (points, isOnGround)) in piece.Paths().Index())
            {
                text.Append($"<spline name=\"spline_{index + 1}{(isOnGround ? "_g" : "")}\">\n");
                // Only path points have their height negated; tile cells keep their sign.
                foreach (var point in points) AppendPoint(text, "p", point with { Y = -point.Y });
                text.Append("</spline>\n");
            }
            text.Append("</obj>\n");
        }
        return text.Append("</pieces>").ToString();
    }

    private static void AppendPoint(StringBuilder text, string element, Vector3 point) =>
        text.Append($"<{element} x=\"{Rounded(point.X)}\" y=\"{Rounded(point.Y)}\" z=\"{Rounded(point.Z)}\"/>");

    private static string Rounded(float value) => MathF.Round(value, 2).ToText();
}
