using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>Laps against the best ghost, as on players' and league circuits.</summary>
public class GhostInfiniteData : GameRulesData
{
    /// <summary>Ghost times are taken lap by lap rather than over the whole race.</summary>
    public bool ghostPerLap = true;

    public int numGhosts = 1;

    /// <summary>The ghosts can be hit.</summary>
    public bool colGhost;

    public GhostInfiniteData() => className = "Ghost Infinite";

    public override string WriteXML() =>
        base.WriteXML() + RulesXml.Line("rulesGI", ("ghostPerLap", ghostPerLap), ("numGhost", numGhosts), ("colGhost", colGhost));

    public override void ReadXML(XElement gmode)
    {
        base.ReadXML(gmode);
        if (gmode.Only("rulesGI") is not { } rules) return;

        ghostPerLap = rules.Flag("ghostPerLap");
        if (rules.Attribute("numGhost") is not null) numGhosts = rules.Int("numGhost");
        if (rules.Attribute("colGhost") is not null) colGhost = rules.Flag("colGhost");
    }
}
