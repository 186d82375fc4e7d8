namespace Nebrix.Game;

// The finish menu pays nothing: it sets each lap against the ghost.
public sealed partial class GhostInfinite
{
    protected override void GetRewards(Racer racer, SceneObject finishMenu)
    {
        var rewards = finishMenu.Child("Rewards");
        SetGhostTimeRewards(rewards.Child("RewardsQuad"));
        for (var lap = 1; lap <= Laps; lap++) SetLapRewards(racer, lap, rewards);
        SetWinLoseInfo(finishMenu, racer.getBestTimeStage() < initialGhostTime);
        SetCircuitAndPlayerInfo(finishMenu);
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
        if (RacedCircuit is not { } circuit) return;

        var picture = PauseMenuLabels.ShowCircuit(menu, circuit);
        if (RaceSource.IsOnline)
            picture.SetFacebookPicFromDB(
                OnlineSlotManager.Instance.GetCircuitData().idCreatorUser, picture.Owner.Caption(), true,
                picture.Owner.Child("FacebookIcon"));
    }

    private void SetGhostTimeRewards(SceneObject texts)
    {
        texts.Write("TargetTime", Utilities.transformTime(initialGhostTime, true));
        texts.Write("Points", FinalScore.ToText());
        texts.Child("Points").IsActive = texts.Child("PointsTitle").IsActive = FinalScore != 0;
    }

    private void SetLapRewards(Racer racer, int lap, SceneObject rewards)
    {
        var (row, time) = (rewards.Child($"Lap{lap}"), timesPerLap[lap - 1]);
        var (texts, hadGhost) = (row.Child($"Lap{lap}Quad"), initialGhostTime != Utilities.NoTime);
        var lead = hadGhost ? initialGhostTime - time : Utilities.NoTime;
        texts.Write("Time", Utilities.transformTime(time, true));
        texts.Write("Gap", (!hadGhost ? "" : lead >= 0f ? "-" : "+") + Utilities.transformTimePartial(lead));
        texts.Child("BestLap").IsActive = time == racer.getBestTimeStage();
        row.Get<ButtonScriptQuad>().radioButton2 = row.Get<ButtonScriptQuad>().isSelected = lead >= 0f;
    }
}
