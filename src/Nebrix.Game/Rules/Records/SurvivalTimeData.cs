/*
 * Holds the clock settings of a time trial and stores them in a rulesSvT block after the base
 * rules, under attribute names that WriteXML and ReadXML must share.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>A run against a clock that each gate winds back.</summary>
public sealed class SurvivalTimeData : GameRulesData
{
    public float initialTime;
    public float plusTimePerCheckpoint = 3f;

    /// <summary>In per cent.</summary>
    public int timeLessPerLap;

    /// <summary>The goal is counted in laps rather than in gates.</summary>
    public bool perLap;

    public SurvivalTimeData() => className = "Survival Time";

    public override string WriteXML() => base.WriteXML() + RulesXml.Block("rulesSvT",
        ("initialTime", initialTime), ("plusPerCheck", plusTimePerCheckpoint), ("timeLessPerLap", timeLessPerLap),
            ("perLap", perLap));

    public override void ReadXML(XElement gmode)
    {
        base.ReadXML(gmode);
        // With no such block, or several, the four settings keep their values.
        if (gmode.Only("rulesSvT") is not { } rules) return;

        (initialTime, plusTimePerCheckpoint) = (rules.Float("initialTime"), rules.Float("plusPerCheck"));
        (timeLessPerLap, perLap) = (rules.Int("timeLessPerLap"), rules.PerLap());
    }

    public override Vector4 getUVS() => new(0.3f, 0.595f, 0.396f, 0.692f);

    public override string getDescription() => Text(Sentence.SurvivalTimeGoal);

    /// <summary>
    /// The goal sits in numLaps either way: 10 is shown as ten laps when perLap is set and as ten
    /// gates when it is not.
    /// </summary>
    protected override (string?, string)? Facts() =>
        (Fact(Sentence.StartingTime, initialTime), Fact(perLap ? Sentence.LapsFact : Sentence.CheckpointsFact, numLaps));
}
