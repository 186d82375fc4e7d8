/*
 * Fills the finish menu once the race is over. GetRewards writes a row for each lap from
 * timesPerLap, then hands plain values to FillFinishMenu, which sets the target, points, verdict
 * and circuit. FillFinishMenu is static and needs no instance of this mode, so
 * GhostTournamentDravikEditor can fill its own menu with it.
 */
namespace Nebrix.Game;

// The finish menu pays nothing: it sets each lap against the ghost.
public sealed partial class GhostInfinite
{
    /// <summary>Fills all of the menu but its laps.</summary>
    internal static void FillFinishMenu(SceneObject menu, float target, bool hasBeatenGhost, int score)
    {
        SetGhostTimeRewards(menu.Child("Rewards/RewardsQuad"), target, score);
        SetWinLoseInfo(menu, hasBeatenGhost);
        SetCircuitAndPlayerInfo(menu);
    }

    protected override void GetRewards(Racer racer, SceneObject finishMenu)
    {
        var rewards = finishMenu.Child("Rewards");
        for (var lap = 1; lap <= Laps; lap++) SetLapRewards(racer, lap, rewards);
        // Strictly less, as in DecideMatch: a lap that only equals the ghost's total loses in both
        // places.
        FillFinishMenu(finishMenu, initialGhostTime, racer.getBestTimeStage() < initialGhostTime, FinalScore);
        SaveFinishedRace();
    }

    private static void SetWinLoseInfo(SceneObject menu, bool hasBeatenGhost)
    {
        var isMatch = RaceSource.IsLeagueMatch;
        menu.Child("FinishMenuQuad/Winner").IsActive = isMatch && hasBeatenGhost;
        menu.Child("FinishMenuQuad/Loser").IsActive = menu.Child("Revenge").IsActive = isMatch && !hasBeatenGhost;
        menu.Child("FinishMenuQuad/Title").IsActive = menu.Child("Restart").IsActive = !isMatch;
    }

    private static void SetCircuitAndPlayerInfo(SceneObject menu)
    {
        // Without a raced circuit the labels and picture stay as the menu template has them.
        if (RacedCircuit is not { } circuit) return;

        var picture = PauseMenuLabels.ShowCircuit(menu, circuit);
        if (RaceSource.IsOnline)
            picture.SetFacebookPicFromDB(
                OnlineSlotManager.Instance.GetCircuitData().idCreatorUser, picture.Owner.Caption(), true,
                picture.Owner.Child("FacebookIcon"));
    }

    private static void SetGhostTimeRewards(SceneObject texts, float target, int score)
    {
        texts.Write("TargetTime", Utilities.transformTime(target, true));
        texts.Write("Points", score.ToText());
        texts.Child("Points").IsActive = texts.Child("PointsTitle").IsActive = score != 0;
    }

    private void SetLapRewards(Racer racer, int lap, SceneObject rewards)
    {
        // Laps count from 1 and the list from 0. Indexing throws if a lap is missing, so
        // CompleteLap must have added all four times first.
        var (row, time) = (rewards.Child($"Lap{lap}"), timesPerLap[lap - 1]);
        var (texts, hadGhost) = (row.Child($"Lap{lap}Quad"), initialGhostTime != Utilities.NoTime);
        // Positive when the lap was faster: a ghost of 62 and a lap of 60.5 give 1.5 and a minus
        // sign, a lap of 63 gives -1 and a plus. Without a ghost the gap is NoTime and has no
        // sign.
        var lead = hadGhost ? initialGhostTime - time : Utilities.NoTime;
        texts.Write("Time", Utilities.transformTime(time, true));
        texts.Write("Gap", (!hadGhost ? "" : lead >= 0f ? "-" : "+") + Utilities.transformTimePartial(lead));
        texts.Child("BestLap").IsActive = time == racer.getBestTimeStage();
        row.Get<ButtonScriptQuad>().radioButton2 = row.Get<ButtonScriptQuad>().isSelected = lead >= 0f;
    }
}
