using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>What the server needs to know of a recorded run.</summary>
/// <param name="Xml">None for a void run, which has a time but nothing to replay.</param>
internal sealed record Ghost(string Ship, int Skin, int Colour, double Time, string? Xml);

// Uploaded ghosts and tournament runs, which rivals' games will replay.
internal static partial class Documents
{
    private const double NoTime = 1000;
    private const int FewestSamples = 3;
    private const int LastSkin = 4;
    private const int LastColour = 5;

    private static readonly (string Element, string[] Numbers)[] SampleParts =
        [("t", ["t"]), ("p", ["x", "y", "z"]), ("r", ["x", "y", "z", "w"]), ("c", ["t"])];

    public static Ghost ReadGhost(string xml, bool isVoid = false)
    {
        var root = Parse(xml, "ghost");
        var (ship, skin) = (root.Attribute("mod")?.Value ?? "", Number(root, "sk"));
        var colour = root.Attribute("rgb") is null ? 0 : Number(root, "rgb");
        var time = Number(root.Elements("tot").LastOrDefault(), "totT");

        var isSound = root.Name == "gh" && Ships.Contains(ship)
            && skin is >= 0 and <= LastSkin && double.IsInteger(skin)
            && colour is >= 0 and <= LastColour && double.IsInteger(colour)
            && time is > 0 and < NoTime && (isVoid || CanBeReplayed(root));
        return isSound ? new Ghost(ship, (int)skin, (int)colour, time, isVoid ? null : xml) : throw new Refusal("bad ghost");
    }

    private static bool CanBeReplayed(XElement ghost)
    {
        var samples = ghost.Elements("t").Count();
        return samples >= FewestSamples && ghost.Elements("p").Count() == samples && ghost.Elements("r").Count() == samples
            && SampleParts.All(part =>
                ghost.Elements(part.Element).All(sample => part.Numbers.All(name => double.IsFinite(Number(sample, name)))));
    }
}
