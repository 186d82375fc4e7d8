/*
 * Describes a race against computer rivals, held in three parallel lists where one index means one
 * rival. The constructor draws a first set of ships and ReadXML replaces it from a document; both
 * go through AddRival, which keeps the lists equally long. WriteXML walks the lists by
 * numIaPlayers, so that count must not exceed their length.
 */
using System.Xml.Linq;

namespace Nebrix.Game;

/// <summary>A race against AI ships.</summary>
public class SingleRaceData : GameRulesData
{
    private static readonly string[] DefaultRivals = ["Draco", "LynX", "Saturn", "Stoner", "Volans"];

    public int numIaPlayers = 4;

    /// <summary>The rivals' ships; the two lists below run alongside.</summary>
    public List<string> iaPlayers = [];

    public List<int> skinsIA = [];
    public List<float> difficultyIA = [];

    public SingleRaceData()
    {
        className = "Single Race";
        // The field initialisers have already run, so numIaPlayers is 4 here and the lists exist.
        for (var i = 0; i < numIaPlayers; i++) AddRival(World.Current.Random.Pick(DefaultRivals), 1f, 0);
    }

    public override string WriteXML()
    {
        if (numIaPlayers < 2) return base.WriteXML();

        var rivals = Enumerable.Range(0, numIaPlayers).Select(i =>
            $"<IA {RulesXml.Attributes(" ", ("name", iaPlayers[i]), ("diff", difficultyIA[i]), ("skin", skinsIA[i]))} />\n");
        return $"{base.WriteXML()}<rulesSR numIAs = \"{numIaPlayers}\">\n<IAs>\n{string.Concat(rivals)}</IAs>\n</rulesSR>\n";
    }

    public override void ReadXML(XElement gmode)
    {
        base.ReadXML(gmode);
        if (gmode.Only("rulesSR") is not { } rules) return;

        numIaPlayers = rules.Int("numIAs");
        // The present rivals are cleared only once there are others to take their place.
        if (gmode.ChildrenOfFirst("IAs").ToList() is not { Count: > 0 } rivals) return;

        (iaPlayers, difficultyIA, skinsIA) = ([], [], []);
        foreach (var rival in rivals) AddRival(rival.Text("name"), rival.Float("diff"), rival.Int("skin"));
    }

    public override Vector4 getUVS() => new(0f, 0.595f, 0.096f, 0.692f);

    public override string getDescription() => Text(Sentence.SingleRaceGoal);

    /// <summary>
    /// The player counts as a pilot too: four rivals make five.
    /// </summary>
    protected override (string?, string)? Facts() => (Fact(Sentence.LapsFact, numLaps), Fact(Sentence.Pilots, numIaPlayers + 1));

    private void AddRival(string ship, float difficulty, int skin)
    {
        iaPlayers.Add(ship);
        difficultyIA.Add(difficulty);
        skinsIA.Add(skin);
    }
}
