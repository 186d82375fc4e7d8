namespace Nebrix.Game;

// What the modes with ghosts have in common.
public partial class GameRules
{
    /// <summary>A pop-up waits this long, so that the other ships of the same step have been timed too.</summary>
    protected const float PopUpDelay = 0.1f;

    /// <summary>The name under which the ghosts of this circuit are kept.</summary>
    protected static string GhostLevelName => RacedCircuit?.name ?? RaceSource.Level!.uniqueId;

    /// <summary>The total of the player's own ghost, until a mode puts a faster lap in its place.</summary>
    protected float OwnRecord
    {
        get => Settings.GetFloat(RaceGhost.UserRecordKey, Utilities.NoTime);
        set => Settings.SetFloat(RaceGhost.UserRecordKey, value);
    }

    /// <summary>Shows a time that exists on every player's record display.</summary>
    protected void ShowRecord(float time)
    {
        foreach (var hud in HUDList)
            if (IsTime(time)) hud.bestTimeGUI.SetTime(time);
    }

    protected void ShowTarget(float time)
    {
        foreach (var hud in HUDList)
            if (IsTime(time)) hud.bestTimeGUI2!.SetTime(time);
    }

    protected void ShowGapAtGate(Racer racer, bool meta, RigidAnimationLauncher ghost)
    {
        var (gate, times, isOpen) = (racer.indexLastCheckpoint, ghost.timerCheckPoint, TracksManager.Instance.isOpen());
        if (racer.finishedRace || meta || gate == 0 || gate > times.Count || (isOpen && gate == times.Count - 1)) return;

        // A take of a first lap has one more time than the others: the start line's.
        var beganOnGrid = TriggersManager.Instance.amountAutoTriggers() == (isOpen ? times.Count : times.Count - 1);
        Run(ShowTimeDifference(racer, times[beganOnGrid ? gate : gate - 1], racer.timeLap));
    }

    protected void ShowGapAtLapEnd(Racer racer, RigidAnimationLauncher ghost)
    {
        if (ghost.timerCheckPoint.Count > 0) Run(ShowTimeDifference(racer, ghost.totalTime, racer.timeLap));
    }

    protected Steps ShowTimeDifference(Racer racer, float timeCompare, float timeRacer)
    {
        yield return Wait.Seconds(PopUpDelay);
        if (!IsTime(timeCompare)) timeCompare = 2f * timeRacer;
        HUDList[racer.id].ShowGap(isAhead: timeCompare >= timeRacer, Utilities.transformTimePartial(timeCompare - timeRacer));
    }
}
