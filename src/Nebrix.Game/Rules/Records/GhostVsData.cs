/*
 * Keeps the ghost settings of a race and carries them through a rules document, where its own
 * rulesGVS element follows whatever the base class writes.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>A race against the developers' ghosts.</summary>
public sealed class GhostVsData : GameRulesData
{
    public bool ghostPerLap = true;
    public int numGhosts = 2;
    public bool colGhost;

    public GhostVsData() => className = "Ghost Vs";

    public override string WriteXML() =>
        base.WriteXML() + RulesXml.Line("rulesGVS", ("ghostPerLap", ghostPerLap), ("numGhost", numGhosts),
            ("colGhost", colGhost));

    public override void ReadXML(XElement gmode)
    {
        base.ReadXML(gmode);
        // Without exactly one rulesGVS element the settings stay as they were. The count travels
        // as numGhost, so writer and reader must keep that spelling.
        if (gmode.Only("rulesGVS") is { } rules)
            (ghostPerLap, numGhosts, colGhost) = (rules.Flag("ghostPerLap"), rules.Int("numGhost"), rules.Flag("colGhost"));
    }

    public override Vector4 getUVS() => new(0.099f, 0.595f, 0.195f, 0.692f);

    public override string getDescription() => Text(Sentence.GhostVsGoal);

    protected override (string?, string)? Facts() => (null, Fact(Sentence.LapsFact, numLaps));
}
