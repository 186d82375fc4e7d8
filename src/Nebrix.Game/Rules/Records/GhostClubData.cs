/*
 * Adds two ghost settings to the common race rules and carries them to and from a rules file in
 * their own rulesGC element.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>A race against several of the player's own ghosts.</summary>
public sealed class GhostClubData : GameRulesData
{
    public bool ghostPerLap = true;
    public int numGhosts = 4;

    public GhostClubData() => className = "Ghost Club";

    public override string WriteXML() =>
        base.WriteXML() + RulesXml.Line("rulesGC", ("ghostPerLap", ghostPerLap), ("numGhost", numGhosts));

    public override void ReadXML(XElement gmode)
    {
        base.ReadXML(gmode);
        // Without that element the current values stay, true and 4 on a new object.
        if (gmode.Only("rulesGC") is { } rules) (ghostPerLap, numGhosts) = (rules.Flag("ghostPerLap"), rules.Int("numGhost"));
    }
}
