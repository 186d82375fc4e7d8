/*
 * Flies an own circuit with dravikEditor set, then compares the ghostTournament.xml it leaves with
 * the race's best time.
 */
namespace Nebrix.Tests;

public sealed class GhostRecorderTests
{
    [Fact]
    public void A_developers_best_race_on_an_open_course_is_left_as_a_tournament_ghost()
    {
        using var day = new RaceDay();
        SceneManager.Instance.dravikEditor = true;
        day.StartOwnCircuit(RaceDay.Sprint);
        day.FlyToFinishMenu();

        var ghost = GhostText.Read(File.ReadAllText(Path.Combine(Utilities.GetInternalDataPath(), "ghostTournament.xml")));
        Assert.Equal(GameRules.RacedCircuit!.getBestTime(), ghost.Total!.Value, 0.01f);
        // Two checkpoint times are expected per automatic trigger, so 5 triggers need 10.
        Assert.Equal(2 * TriggersManager.Instance.amountAutoTriggers(), ghost.Take.timerCheckPoint.Count);
    }
}
