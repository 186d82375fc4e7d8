/*
 * Turns two XML texts into catalogue entries when the component is created: pieces go to
 * TracksManager with their paths and tiles, decorations to AssetsManager with their tiles alone.
 * Both readers find "obj" elements at any depth, but take only the tiles directly under each.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>Reads the piece catalogue and the decoration list at start-up.</summary>
public sealed class ParserXML : Component
{
    public string splineDataTextFile = "";
    public string assetsDataTextFile = "";

    public static void ParseSplineXML(string text)
    {
        foreach (var piece in SafeXml.Parse(text).Descendants("obj"))
            TracksManager.Instance.createTrack(piece.Text("name"), PathsOf(piece), TilesOf(piece));
    }

    public static void ParseAssetsXML(string text)
    {
        foreach (var decoration in SafeXml.Parse(text).Descendants("obj"))
            AssetsManager.Instance.addGenericEnvironmentAsset(decoration.Text("name"), TilesOf(decoration));
    }

    protected override void Created()
    {
        ParseSplineXML(splineDataTextFile);
        ParseAssetsXML(assetsDataTextFile);
    }

    private static List<Vector3> TilesOf(XElement entry) => [.. entry.Elements("tile").Select(tile => tile.Vector())];

    private static List<_spline> PathsOf(XElement piece)
    {
        var paths = new List<_spline>();
        foreach (var path in piece.Elements("spline"))
        {
            var nameParts = path.Text("name").Split('_');
            var number = nameParts is ["spline"] ? 1 : TextForms.ParseInt(nameParts.ElementAtOrDefault(1));
            // Paths must be numbered 1, 2, 3 in file order. A refused path leaves the count as it
            // was, so after 1 a 3 is skipped, and so is a 4 behind it.
            if (number != paths.Count + 1)
            {
                Log.Error($"ERROR: {piece.Text("name")} tiene algun problema con sus splines en el XML");
                continue;
            }

            // The catalogue measures the heights of path points downward.
            var points = path.Elements().Select(point => point.Vector() * new Vector3(1, -1, 1));
            // A third name part of "g" marks a ground path, as in "spline_2_g".
            paths.Add(new _spline { point_list = [.. points], ground = nameParts is [_, _, "g", ..] });
        }
        return paths;
    }
}
