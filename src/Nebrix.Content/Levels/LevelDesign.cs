using System.Xml.Linq;

namespace Nebrix.Content;

/// <summary>What a level asks: the podium, to outlast the others, to beat the clock, or to beat a ghost's lap.</summary>
public enum Contest { Race, Knockout, Timed, Ghost }

/// <summary>A level: a circuit, a contest, and how good the opposition is. Its rules file is worked out from those.</summary>
/// <param name="Stem">The path of its files, without their endings.</param>
/// <param name="Pace">The opposition's top speed, as a share of the first ship's.</param>
/// <param name="Number">Picks the rivals, and between the two forms of a contest.</param>
public sealed record LevelDesign(string Stem, CircuitDesign Circuit, Contest Contest, float Pace, int Number)
{
    private const float LongLap = 27f;
    private const int KnockoutSeconds = 12;
    private const int GhostLaps = 3;
    private const int TimedLaps = 2;

    /// <summary>The share of the time budget that is there from the start, and the seconds given on top.</summary>
    private const float OpeningShare = 0.3f, Grace = 2f;

    private static readonly float[] RivalPaces = [1.04f, 1f, 0.97f, 0.93f];

    public Naves[] Recommended { get; init; } = [];

    /// <summary>Where the ghosts to beat are packaged, the slowest first.</summary>
    public string[] GhostPaths { get; init; } = [];

    public string RulesXml => (Contest switch
    {
        Contest.Race => Rules("SingleRace", Paces.Of(Circuit).LapTime > LongLap || Number == 0 ? 2 : 3, Rivals(4)),
        Contest.Knockout when Number % 2 == 0 =>
            Rules("SurvivalRace", 3, Rivals(3), Element("rulesSvR", ("eliminationTime", 3), ("perLap", 1))),
        Contest.Knockout =>
            Rules("SurvivalRace", KnockoutSeconds, Rivals(4), Element("rulesSvR", ("eliminationTime", KnockoutSeconds))),
        Contest.Timed => TimedRules(),
        _ => Rules("GhostVs", GhostLaps,
            Element("rulesGVS", ("ghostPerLap", 1), ("numGhost", GhostPaths.Length), ("colGhost", 0))),
    }).ToString();

    /// <summary>The ship of a rival or a ghost. The last ship stays unseen until the player has earned it.</summary>
    public ShipHandling RivalShip(int index) => ShipHandling.All[(Number + 1 + index * 3) % (ShipHandling.All.Count - 1)];

    private static XElement Element(string name, params (string Name, object Value)[] attributes) =>
        new(name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));

    private XElement Rules(string mode, int laps, params XElement[] own) => new("gmode", new XAttribute("name", mode),
        Element("rules", ("numLaps", laps), ("numPlayers", 1), ("finishObj", 1)),
        new XElement("RECS", new XElement("RECL", Recommended.Select(ship => Element("REC", ("name", ship))))),
        own);

    private XElement Rivals(int count) => new("rulesSR", new XAttribute("numIAs", count), new XElement("IAs",
        RivalPaces.Take(count).Select((pace, index) => Element("IA",
            ("name", RivalShip(index).Name),
            ("diff", MathF.Round(Paces.TopSpeed(Pace * pace) / RivalShip(index).Speed, 3)),
            ("skin", (Number + index) % 3)))));

    private XElement TimedRules()
    {
        var measured = Paces.Of(Circuit);
        var (budget, gates) = (TimedLaps * measured.LapTime / Pace + Grace, TimedLaps * measured.Gates);

        // The last gate's bonus comes too late to be spent.
        var bonus = MathF.Floor(budget * (1f - OpeningShare) / (gates - 1));
        var isPerLap = Number % 2 == 1;
        return Rules("SurvivalTime", isPerLap ? TimedLaps : gates, Element("rulesSvT",
            ("initialTime", MathF.Ceiling(budget - bonus * (gates - 1))), ("plusPerCheck", bonus), ("timeLessPerLap", 0),
            ("perLap", isPerLap ? 1 : 0)));
    }
}
