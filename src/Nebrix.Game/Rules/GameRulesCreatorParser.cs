namespace Nebrix.Game;

public enum GameMode { SingleRace, TimeAttack, SurvivalRace, SurvivalTime, LongJump, GhostVs }

/// <summary>An authoring aid: reads a rules file into a record and writes the record out again.</summary>
public sealed class GameRulesCreatorParser : Component
{
    public GameMode gameMode;

    /// <summary>The record being edited.</summary>
    public GameRulesData? actualRules;

    /// <summary>The text of a rules file.</summary>
    public string XML = "";

    public void ReadXMLRules()
    {
        Log.Info("&&&&&&&& READ XML GAME RULES");
        if (SafeXml.Parse(XML).Descendants("gmode").ToList() is not [var mode] || !Enum.TryParse(mode.Text("name"), out gameMode))
        {
            Log.Info("EL XML ES INCORRECTO");
            return;
        }

        actualRules = GameRulesManager.CreateGameRulesData(mode.Text("name"));
        actualRules?.ReadXML(mode);
    }

    public void CreateXMLGameRules()
    {
        Log.Info("&&&&&&&& CREATING XML GAME RULES");
        var path = Path.Combine(World.DataFolder, "XML", "GameModes", $"{gameMode}.xml");
        AtomicFile.WriteText(path, $"<gmode name = \"{gameMode}\">\n{actualRules?.WriteXML()}</gmode>");
    }
}
