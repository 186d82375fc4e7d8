using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>The settings of one race. Each mode adds its own, and reads them from its element of a rules file.</summary>
public class GameRulesData
{
    public int numLaps = 3;

    /// <summary>Human players.</summary>
    public int numPlayers = 1;

    /// <summary>The race ends as soon as the mode's objective is met.</summary>
    public bool finishWithObj = true;

    public List<string> recommendedShips = [];
    public string className = "";

    public virtual string WriteXML() =>
        RulesXml.Block("rules", ("numLaps", numLaps), ("numPlayers", numPlayers), ("finishObj", finishWithObj));

    public virtual void ReadXML(XElement gmode)
    {
        if (gmode.Only("rules") is { } rules)
            (numLaps, numPlayers, finishWithObj) = (rules.Int("numLaps"), rules.Int("numPlayers"), rules.Flag("finishObj"));
        if (gmode.Only("RECS") is not null)
            recommendedShips = [.. gmode.ChildrenOfFirst("RECL").Select(ship => ship.Text("name"))];
    }

    /// <summary>The part of the interface's atlas that holds the mode's icon: least u and v, then greatest.</summary>
    public virtual Vector4 getUVS() => default;

    public virtual string getDescription() => "";

    /// <summary>Fills a panel that introduces the race. Modes that no level uses leave it alone.</summary>
    public void SetDescription(ButtonScriptQuad bsqIcon, TextMesh title, TextMesh description, TextMesh first, TextMesh second)
    {
        if (Facts() is not var (firstFact, secondFact)) return;

        var icon = getUVS();
        bsqIcon.normalUVini = bsqIcon.selectedUVini = bsqIcon.inactiveUVini = new Vector2(icon.X, icon.Y);
        bsqIcon.normalUVfin = bsqIcon.selectedUVfin = bsqIcon.inactiveUVfin = new Vector2(icon.Z, icon.W);
        title.Text = LanguageManager.Instance.translateGameMode(className.ToUpperInvariant());
        description.Text = getDescription();
        second.Text = secondFact;
        if (firstFact is null) first.Owner.IsActive = false;
        else first.Text = firstFact;
    }

    protected static string Text(int sentence) => LanguageManager.Instance.getText(sentence);

    protected static string Fact(int sentence, float value) => $"{Text(sentence)}: {value.ToText()}";

    /// <summary>The two figures that describe the race; a mode may have no first one.</summary>
    protected virtual (string? First, string Second)? Facts() => null;
}
