namespace Nebrix.Game;

/// <summary>A developer's race on a circuit of their own, alone. A new best time leaves a tournament ghost in a file.</summary>
public sealed class GhostTournamentDravikEditor : GhostTournament
{
    public override void EndGame(int timeMenu, bool finished)
    {
        base.EndGame(timeMenu, finished);
        if (RacerManager.Player.bestTime is > 0f and var best && IsTime(best)) SaveRecordTimeXML(best);
    }

    protected override void Conclude(Racer racer, bool isRecord) => Run(ReturnMenu(isRecord ? ShortMenuDelay : MenuDelay));

    protected override void GetRewards(Racer racer, SceneObject finishMenu)
    {
        for (var lap = 1; lap <= GhostInfinite.Laps; lap++) finishMenu.Child($"Rewards/Lap{lap}").IsActive = false;
        GhostInfinite.FillFinishMenu(finishMenu, racer.bestTime, hasBeatenGhost: false, score: 0);
        SaveFinishedRace();
    }
}
