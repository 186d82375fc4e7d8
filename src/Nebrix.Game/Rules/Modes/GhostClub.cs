namespace Nebrix.Game;

/// <summary>Endless practice against the player's own best lap and any stored club ghosts. Leaving it saves the ghost.</summary>
public sealed class GhostClub : GameRules
{
    public readonly List<RaceGhost> ghosts = [];
    public RaceGhost ghostUser = null!;

    /// <summary>The player's own record.</summary>
    public float ghostTime = Utilities.NoTime;

    /// <summary>False for the rest of a lap that has expired.</summary>
    public bool bGhostAvaliable = true;

    public override void StartGame()
    {
        base.StartGame();
        ghostUser.ral.bStartAnimation = ghostUser.rac.bCaptureAvaliable = true;
        foreach (var ghost in ghosts) ghost.ral.bStartAnimation = true;
        ShowRecord(ghostTime = OwnRecord);
    }

    public override void MetaPass(Racer racer)
    {
        racer.addLap();
        var hadLap = racer.bestTime != Racer.NoLap;
        if (racer.setBestTime() && hadLap && !racer.ia) Announce(racer, "Lap Record", after: 1f, seconds: 1f);
        if (bGhostAvaliable) ghostTime = OwnRecord;

        ghostUser.ral.resetGhost();
        ghostUser.rac.bCaptureAvaliable = true;
        if (racer.timeLap < ghostTime) KeepRecordLap(racer);

        foreach (var ghost in ghosts) ghost.ral.resetGhost();
        bGhostAvaliable = true;
        ghostUser.rac.resetTimer();
        racer.timeLap = 0f;
    }

    public override void InvalidateLap(Racer racer)
    {
        if (bGhostAvaliable) Announce(racer, "Time Lap Expired", seconds: 1f);
        bGhostAvaliable = ghostUser.rac.bCaptureAvaliable = false;
    }

    public override void EndGame(int timeMenu, bool finished)
    {
        base.EndGame(timeMenu, finished: false);
        ghostUser.rac.updateGhost(saveInFile: true);
        Racers.enableRacers(false);
        Run(ReturnMenu(LongMenuDelay));
    }

    protected override void Prepare()
    {
        base.Prepare();
        for (var i = 0; i < ((GhostClubData)GRData).numGhosts; i++)
            ghosts.Add(RaceGhost.Spawn($"GhostUserClub{i}", RaceGhost.User, $"{GhostLevelName}Club{i}"));

        // They all report their totals under one key, and the gates to one recorder: the last ghost's hold.
        ghostUser = RaceGhost.Spawn("GhostUser", RaceGhost.User, GhostLevelName);
        Racers.startRacers([], [], []);
    }

    protected override void AfterFrame()
    {
        if (IsUnderWay) ShowLapClocks();
    }

    private void KeepRecordLap(Racer racer)
    {
        HUDList[racer.id].bestTimeGUI.SetTime(OwnRecord = racer.timeLap);
        if (!bGhostAvaliable) return;

        ghostUser.rac.updateGhost(saveInFile: false);
        if (TracksManager.Instance.isOpen()) ghostUser.rac.updateGhost(saveInFile: true);
    }
}
