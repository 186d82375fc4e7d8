/*
 * Adds an elimination rule to the race against rivals, in a rulesSvR block that is written and
 * read after those of the base classes.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>A race in which the last ship drops out, each lap or whenever a timer runs down.</summary>
public sealed class SurvivalRaceData : SingleRaceData
{
    public float eliminationTime = 15f;
    public bool perLap;

    public SurvivalRaceData() => className = "Survival Race";

    public override string WriteXML() =>
        base.WriteXML() + RulesXml.Block("rulesSvR", ("eliminationTime", eliminationTime), ("perLap", perLap));

    public override void ReadXML(XElement gmode)
    {
        base.ReadXML(gmode);
        // PerLap takes a missing attribute for false and any number but zero for true.
        if (gmode.Only("rulesSvR") is { } rules) (eliminationTime, perLap) = (rules.Float("eliminationTime"), rules.PerLap());
    }

    public override Vector4 getUVS() => new(0.2f, 0.595f, 0.296f, 0.692f);

    public override string getDescription() => Text(Sentence.SurvivalRaceGoal);

    /// <summary>
    /// Shows the lap count if laps decide, otherwise the seconds of the timer.
    /// </summary>
    protected override (string?, string)? Facts() =>
        (Fact(Sentence.Pilots, numIaPlayers + 1), perLap ? Fact(Sentence.LapsFact, numLaps) : Fact(Sentence.EliminationTime,
            eliminationTime));
}
