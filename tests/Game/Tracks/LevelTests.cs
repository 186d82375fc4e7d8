/*
 * Checks the data that levels are made of: campaign and daily levels have rules and a circuit that
 * can be built, and rules survive a trip from XML and back. It also checks what missing elements
 * leave behind, and that the rivals' difficulty factor outlives a restart. Read makes the rules
 * object for a mode name and feeds it a small document put together from the Common and Rivals
 * fragments.
 */
namespace Nebrix.Tests;

public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// These fragments are both input and expected output, compared as exact text, so their odd
    /// spacing and line ends matter.
    /// </summary>
    private const string Common = "<rules numLaps = \"5\" numPlayers = \"1\" finishObj = \"0\">\n</rules>\n";

    private const string Rivals = "<rulesSR numIAs = \"2\">\n<IAs>\n<IA name = \"Mars\" diff = \"0.85\" skin = \"2\" />\n"
        + "<IA name = \"Draco\" diff = \"1\" skin = \"0\" />\n</IAs>\n</rulesSR>\n";

    private readonly TestGame game = new();

    public LevelTests() => CircuitStage.Clear(game);

    /// <summary>
    /// Looked up at each use, so code after a restart gets the instance that is current then.
    /// </summary>
    private static LevelsManager Levels => LevelsManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_campaign_and_daily_level_has_rules_and_a_circuit_that_can_be_built()
    {
        // Three letters with 21 numbers each make 63 daily levels.
        var daily = "EMH".SelectMany(letter => Enumerable.Range(1, 21).Select(n => new LevelDailyChallenge(5, n, n, letter)))
            .ToList();
        // These levels are made here and not taken from Levels, so the test has their tracks read
        // before checking them.
        daily.ForEach(level => level.ReadTracksFromXML());

        Assert.Equal(48, Levels.levels.Count);
        Assert.All(Levels.levels.Values.Concat(daily), level =>
        {
            Assert.NotNull(level.gamerulesData);
            Assert.Null(CircuitCheck.ProblemOf(level));
            Assert.Empty(new CircuitPlan(level.tracksData).Problems);
        });
    }

    [Theory]
    [InlineData("SingleRace", Rivals)]
    [InlineData("Survival Race", Rivals + "<rulesSvR eliminationTime = \"12.5\" perLap = \"1\">\n</rulesSvR>\n")]
    [InlineData("SurvivalTime",
        "<rulesSvT initialTime = \"20\" plusPerCheck = \"4.5\" timeLessPerLap = \"10\" perLap = \"1\">\n</rulesSvT>\n")]
    [InlineData("GhostClub", "<rulesGC ghostPerLap = \"0\"  numGhost = \"3\" ></rulesGC>\n")]
    [InlineData("GhostTournament", "<rulesGI ghostPerLap = \"0\"  numGhost = \"3\"  colGhost = \"1\" ></rulesGI>\n")]
    [InlineData("GhostVs", "<rulesGVS ghostPerLap = \"0\"  numGhost = \"3\"  colGhost = \"1\" ></rulesGVS>\n")]
    public void Rules_are_read_and_written_back_unchanged(string mode, string own)
    {
        // The RECS block fills recommendedShips but is missing from the expected output below,
        // because WriteXML does not write it.
        var rules = Read(mode, $"<RECS><RECL><REC name=\"Volans\"/></RECL></RECS>{Common}{own}");

        Assert.Equal(["Volans"], rules.recommendedShips);
        Assert.Equal(Common + own, rules.WriteXML());
    }

    [Fact]
    public void Missing_elements_are_logged_and_leave_usable_defaults()
    {
        var log = new List<string>();
        game.World.Log.Written += log.Add;
        var race = (SingleRaceData)Read("SingleRace", Common);

        // Common alone lacks the elements that belong to SingleRace, which gives two log lines.
        // The laps still come from Common (5), and the rivals fall back to 4, with a list of
        // matching length.
        Assert.Equal(["XML ROTO", "XML ROTO"], log);
        Assert.Equal((5, 4, 4), (race.numLaps, race.numIaPlayers, race.iaPlayers.Count));
        Assert.Null(GameRulesManager.CreateGameRulesData("TimeAttack"));
    }

    /// <summary>
    /// Three first places give 3, while a third place after two firsts leaves 2. Five losses give
    /// only -3, and a second place after four losses brings the factor back to 0.
    /// </summary>
    [Theory]
    [InlineData("1 1 1", 3)]
    [InlineData("1 1 3", 2)]
    [InlineData("lost lost lost lost lost", -3)]
    [InlineData("lost lost lost lost 2", 0)]
    [InlineData("1 retry retry", 1)]
    [InlineData("lost retry", 0)]
    public void The_rivals_follow_the_players_results_across_restarts(string results, int factor)
    {
        foreach (var result in results.Split(' '))
        {
            // A number is a finishing place. Both words go to subsIADifficulty and differ only in
            // the win flag.
            if (int.TryParse(result, out var place)) Levels.addIADifficulty(place);
            else Levels.subsIADifficulty(win: result == "retry");
        }
        // The factor is read only after the restart, so it has to be kept across it.
        game.Restart();
        CircuitStage.Clear(game);

        Assert.Equal(factor, Levels.getIADiffFactor());
    }

    private static GameRulesData Read(string mode, string elements)
    {
        var rules = GameRulesManager.CreateGameRulesData(mode)!;
        // The fragments are siblings, and XML allows only one root, hence the gmode wrapper.
        rules.ReadXML(SafeXml.Parse($"<gmode>{elements}</gmode>").Root!);
        return rules;
    }
}
