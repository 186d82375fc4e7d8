using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Nebrix.Backend;

/// <summary>What the server needs to know of a recorded run.</summary>
/// <param name="Xml">None for a void run, which has a time but nothing to replay.</param>
/// <param name="Take">What it flew, when it was just read.</param>
internal sealed record Ghost(string Ship, int Skin, int Colour, double Time, string? Xml, Take? Take = null);

/// <summary>Where a ghost's ship was at each sample time, and when it passed the gates.</summary>
internal sealed record Take(float[] Times, Vector3[] Points, Quaternion[] Turns, float[] Gates);

// Uploaded ghosts and tournament runs, which rivals' games will replay. The game reads every <gh> of the text, takes the
// samples and gate times of them all and the ship of the last, and needs a pose for every sample time.
internal static partial class Documents
{
    private const string OfGhost = "ghost";
    internal const float NoTime = 1000f;
    private const int FewestSamples = 3;
    private const int SkinCount = 5;
    private const int ColourCount = 6;

    /// <summary>Far beyond any circuit.</summary>
    private const float Furthest = 1e6f;

    /// <summary>A ghost that the game can replay, with a time to race against; or, when void, only the time.</summary>
    public static Ghost ReadGhost(string xml, bool isVoid = false)
    {
        var ghosts = Parse(xml, OfGhost).DescendantsAndSelf("gh").ToList();
        Require(ghosts.Count > 0, OfGhost, "it holds no <gh>");

        var gates = ghosts.Elements("c").Select(gate => Float(gate, "t", OfGhost)).ToArray();
        var times = ghosts.Elements("t").Select(sample => Float(sample, "t", OfGhost)).ToArray();
        var points = ghosts.Elements("p").Select(Point).ToArray();
        var turns = ghosts.Elements("r").Select(Turn).ToArray();
        var samples = times.Length;
        Require(points.Length == samples && turns.Length == samples, OfGhost, "its samples are incomplete");
        var totals = ghosts.Elements("tot").Select(total => Float(total, "totT", OfGhost)).ToList();

        var (ship, skin, colour) = LookOf(ghosts[^1]);
        Require(totals is [.., > 0 and < NoTime], OfGhost, "it has no time");
        Require(isVoid || samples >= FewestSamples, OfGhost, "it is too short to be seen");
        return isVoid
            ? new Ghost(ship, skin, colour, Decimal(totals[^1]), null)
            : new Ghost(ship, skin, colour, Decimal(totals[^1]), xml, new Take(times, points, turns, gates));
    }

    /// <summary>The number as the game writes it, so that it compares with the times that the game sends as text.</summary>
    private static double Decimal(float value) => double.Parse(value.ToString(CultureInfo.InvariantCulture),
        CultureInfo.InvariantCulture);

    private static (string Ship, int Skin, int Colour) LookOf(XElement ghost)
    {
        var (ship, skin) = (Text(ghost, "mod", OfGhost), Int(ghost, "sk", OfGhost));
        var colour = ghost.Attribute("rgb") is null ? 0 : Int(ghost, "rgb", OfGhost);
        Require(Ships.Contains(ship), OfGhost, "its ship is unknown");
        Require(skin is >= 0 and < SkinCount && colour is >= 0 and < ColourCount, OfGhost, "its paint is unknown");
        return (ship, skin, colour);
    }

    private static Vector3 Point(XElement element)
    {
        var point = new Vector3(Float(element, "x", OfGhost), Float(element, "y", OfGhost), Float(element, "z", OfGhost));
        Require(point.Length() < Furthest, OfGhost, "it flies nowhere near the circuit");
        return point;
    }

    private static Quaternion Turn(XElement element)
    {
        var turn = new Quaternion(Point(element), Float(element, "w", OfGhost));
        Require(turn.Length() is > 0.5f and < 2f, OfGhost, "one of its rotations is none");
        return turn;
    }
}
