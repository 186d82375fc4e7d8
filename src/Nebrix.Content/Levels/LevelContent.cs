namespace Nebrix.Content;

/// <summary>The campaign's list and the files of its levels and of the daily ones. They all share one plain circuit.</summary>
public static class LevelContent
{
    private const int Sectors = 6;
    private const int LevelsInSector = 8;
    private const int DailyCircuits = 21;
    private const string NoDecorations = "<Level name=\"\"></Level>";

    private const string RaceRules = """
        <gmode name="SingleRace">
        <rules numLaps="3" numPlayers="1" finishObj="1"/><RECS><RECL/></RECS>
        <rulesSR numIAs="4"><IAs>
        <IA name="Draco" diff="0.9" skin="0"/><IA name="LynX" diff="0.87" skin="1"/>
        <IA name="Stoner" diff="0.84" skin="2"/><IA name="Volans" diff="0.8" skin="0"/>
        </IAs></rulesSR>
        </gmode>
        """;

    private static readonly Lazy<string> Oval = new(() => CircuitPlan.Of(
        "t_r_l2_a", "t_e_cturbo_a", "t_c_r180_l_b", "t_r_l3_u1_a", "t_r_l2_a", "t_r_l3_d1_a", "t_e_cturbo_a", "t_c_r90_l_a",
        "t_c_r90_l_a").ToXml("Oval"));

    public static void Register(ContentLibrary library)
    {
        var levels = Enumerable.Range(1, LevelsInSector).ToList();
        var entries = string.Concat(levels.Select(level => $"<level id=\"{level}\" cid=\"{level}\"/>"));
        var sectors = Enumerable.Range(0, Sectors).Select(sector => $"<environment id=\"{sector}\">{entries}</environment>");
        library.AddText(LevelsManager.CampaignList, () => $"<galaxel>{string.Concat(sectors)}</galaxel>");

        for (var sector = 0; sector < Sectors; sector++)
            foreach (var level in levels) AddFiles(library, $"{Level.CampaignFolder}{sector}_{level}");
        foreach (var difficulty in "EMH")
            for (var circuit = 1; circuit <= DailyCircuits; circuit++)
                AddFiles(library, $"{LevelDailyChallenge.DailyFolder}D_{difficulty}_{circuit}");
    }

    private static void AddFiles(ContentLibrary library, string stem)
    {
        library.AddText(stem + "_GR", () => RaceRules);
        library.AddText(stem + "_C", () => Oval.Value);
        library.AddText(stem + "_A", () => NoDecorations);
    }
}
