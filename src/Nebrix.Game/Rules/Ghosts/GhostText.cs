using System.Text;
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>
/// A ghost as it is stored and sent. Other copies of the game read it, so the writer's odd spacing stays as it is.
/// </summary>
/// <param name="Total">Its lap or race time, if the text gives one.</param>
public sealed record GhostText(GhostLook Look, GhostTake Take, float? Total)
{
    /// <summary>
    /// A ghost is two levels deep. Recording stops after 900 seconds, and the 18,000 samples of so long a take make at most
    /// some 4 million characters.
    /// </summary>
    public static readonly XmlLimits Limits = new(MaxDepth: 2, MaxCharacters: 1 << 23);

    /// <summary>Far beyond any circuit.</summary>
    private const float Furthest = 1e6f;

    /// <param name="firstCheckpoint">The gate times before this one are left out.</param>
    public static string Write(GhostLook look, GhostTake take, float total, int firstCheckpoint = 0) =>
        Head(look).Append('\n').Append(Samples(take, firstCheckpoint)).Append(TotalOf(total)).Append(Tail).ToString();

    /// <summary>Stands in for a ghost that has never been flown: too short to be shown, and with no time.</summary>
    public static string Stub(GhostLook look)
    {
        var take = new GhostTake();
        take.Add(0f, Vector3.Zero, Quaternion.Identity);
        take.Add(0.2f, Vector3.Zero, Quaternion.Identity);
        return $"{Head(look)}\n{Samples(take, 0)}\t{TotalOf(Utilities.NoTime)}\r\n{Tail}";
    }

    /// <summary>A time with no flight to it.</summary>
    public static string Invalid(GhostLook look, float total) => $"{Head(look)}{TotalOf(total)}{Tail}";

    /// <summary>The text may be a stranger's, so nothing of it is used until all of it has been checked.</summary>
    /// <exception cref="Exception">One for which <see cref="SafeXml.IsBadDocument"/> holds.</exception>
    public static GhostText Read(string text)
    {
        var ghosts = SafeXml.Parse(text, Limits).Descendants("gh").ToList();
        Require(ghosts.Count > 0, "it holds no ghost");

        var take = new GhostTake([.. ghosts.Elements("c").Select(gate => gate.Float("t"))]);
        take.timeVector.AddRange(ghosts.Elements("t").Select(sample => sample.Float("t")));
        take.position.AddRange(ghosts.Elements("p").Select(Point));
        take.rotation.AddRange(ghosts.Elements("r").Select(Turn));
        Require(take.position.Count == take.Count && take.rotation.Count == take.Count, "its samples are incomplete");

        var total = ghosts.Elements("tot").Select(element => (float?)element.Float("totT")).ToList().LastOrDefault();
        return new GhostText(LookOf(ghosts[^1]), take, total);
    }

    private static string Tail => "\n\n</gh>\r\n";

    private static StringBuilder Head(GhostLook look) =>
        new($"<gh n=\"GenericGhost\" mod=\"{look.Ship}\" sk=\"{look.Skin.ToText()}\" rgb=\"{look.Colour.ToText()}\">\r\n");

    private static string TotalOf(float total) => $"<tot totT =\"{total.ToText()}\"></tot>";

    private static StringBuilder Samples(GhostTake take, int checkpoint)
    {
        var text = new StringBuilder();
        for (var i = 0; i < take.Count; i++)
        {
            var (p, r) = (take.position[i], take.rotation[i]);
            text.Append($"\t<t t =\"{take.timeVector[i].ToText()}\"></t>\r\n");
            text.Append($"\t<p x =\"{p.X.ToText()}\" y =\"{p.Y.ToText()}\" z =\"{p.Z.ToText()}\"></p>\r\n");
            text.Append($"\t<r x =\"{r.X.ToText()}\" y =\"{r.Y.ToText()}\" z =\"{r.Z.ToText()}\" w =\"{r.W.ToText()}\"></r>\r\n");
            if (checkpoint < take.timerCheckPoint.Count)
                text.Append($"\t<c t =\"{take.timerCheckPoint[checkpoint++].ToText()}\"></c>\r\n");
        }
        return text;
    }

    private static GhostLook LookOf(XElement ghost)
    {
        var look = new GhostLook(ghost.Text("mod"), ghost.Int("sk"), ghost.Attribute("rgb") is null ? 0 : ghost.Int("rgb"));
        Require(Enum.GetNames<Naves>().Contains(look.Ship), "its ship is unknown");
        Require(look is { Skin: >= 0 and < UserInfoManager.SkinCount, Colour: >= 0 and < UserInfoManager.ColourCount },
            "its paint is unknown");
        return look;
    }

    private static Vector3 Point(XElement element)
    {
        var point = new Vector3(element.Float("x"), element.Float("y"), element.Float("z"));
        Require(point.Length() < Furthest, "it flies nowhere near the circuit");
        return point;
    }

    private static Quaternion Turn(XElement element)
    {
        var turn = new Quaternion(Point(element), element.Float("w"));
        Require(turn.Length() is > 0.5f and < 2f, "one of its rotations is none");
        return turn;
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition) throw new FormatException(otherwise);
    }
}
