namespace Nebrix.Content;

/// <summary>The campaign list and the level files. Every level is a single race on the same plain circuit.</summary>
public static class LevelContent
{
    private const int Sectors = 6, LevelsPerSector = 8, DailyCircuits = 21;
    private const string Rules = """<gmode name="SingleRace"><rules numLaps="1" numPlayers="1" finishObj="True"/></gmode>""";

    private const string Circuit = """
        <obj v="2"><position x="20" y="0" z="10"/><anglesalida angle="0"/>
        <track name="t_r_l2_a" material="0"/><track name="t_r_l4_meta" material="0"/></obj>
        """;

    public static void Register(ContentLibrary library)
    {
        var campaign = "";
        for (var sector = 0; sector < Sectors; sector++)
        {
            campaign += $"<environment id=\"{sector}\">";
            for (var level = 1; level <= LevelsPerSector; level++)
            {
                campaign += $"<level id=\"{level}\" cid=\"{level}\"/>";
                AddFiles(library, $"{Level.CampaignFolder}{sector}_{level}");
            }
            campaign += "</environment>";
        }
        library.AddText(LevelsManager.CampaignList, () => $"<galaxel>{campaign}</galaxel>");

        foreach (var difficulty in "EMH")
            for (var circuit = 1; circuit <= DailyCircuits; circuit++)
                AddFiles(library, $"{LevelDailyChallenge.DailyFolder}D_{difficulty}_{circuit}");
    }

    private static void AddFiles(ContentLibrary library, string stem)
    {
        library.AddText(stem + "_GR", () => Rules);
        library.AddText(stem + "_C", () => Circuit);
        library.AddText(stem + "_A", () => "<Level/>");
    }
}
