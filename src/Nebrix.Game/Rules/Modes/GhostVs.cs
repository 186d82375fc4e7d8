/*
 * Decides a race against the clock of the level's ghosts, while ghost2 replays and records the
 * player. MetaPass closes a lap through CompleteLap, which either begins the next one or goes
 * through Finish to EndGame, where the result is judged. Two times are kept apart: ghostTime is
 * the target that decides the win, and ghostTimeUser is the player's own record, which decides
 * whether the flight is saved.
 */
namespace Nebrix.Game;

/// <summary>
/// Won by a lap that is faster than the level's ghosts. The player's own best lap flies along, except in a daily challenge.
/// </summary>
public sealed class GhostVs : TimeAttack
{
    private const int FirstTimeCoins = 400;
    private const int CompletionCoins = 75;

    /// <summary>The player's own.</summary>
    public RaceGhost ghost2 = null!;

    /// <summary>The player's own record, as it stood when the lap began.</summary>
    public float ghostTimeUser = Utilities.NoTime;

    /// <summary>False for the rest of a lap that has expired.</summary>
    public bool bGhostAvaliable = true;

    public override void StartGame()
    {
        base.StartGame();
        // The launcher may have shown this ghost waiting on the grid, so a daily challenge hides
        // it here. With bStartAnimation left false, PhysicsStep does not show it again during the
        // race.
        if (IsDailyChallenge) ghost2.ral.disbleRenderers();
        else ghost2.ral.bStartAnimation = ghost2.rac.bCaptureAvaliable = true;
    }

    public override void MetaPass(Racer racer)
    {
        if (!gameEnd) CompleteLap(racer);
        ReturnToStartIfOpen(racer);
        // Runs after CompleteLap, which may have ended the race: recording resumes only if there
        // is another lap to fly.
        ghost2.rac.bCaptureAvaliable = !gameEnd && !IsDailyChallenge;
        // Set last, because CompleteLap and EndGame still need to know whether the lap just flown
        // had expired.
        bGhostAvaliable = true;
    }

    public override void CheckpointPass(Racer racer, bool meta)
    {
        // At the gates only the first ghost is compared; at the end of a lap RestartGhosts shows
        // the gap to each of them.
        if (ghosts.Count > 0) ShowGapAtGate(racer, meta, ghosts[0].ral);
    }

    public override void InvalidateLap(Racer racer)
    {
        if (bGhostAvaliable) Announce(racer, Sentence.LapExpired, seconds: 1f);
        bGhostAvaliable = ghost2.rac.bCaptureAvaliable = false;
    }

    public override void TimeCheckpointPassed(Racer racer)
    {
        if (racer.ia) return;

        Announce(racer, Sentence.Finish, after: 2f);
        Eliminate();
    }

    /// <summary>The first player alone decides the result.</summary>
    public override void EndGame(int timeMenu, bool finished)
    {
        Racers.enableRacers(false);
        base.EndGame(timeMenu, finished);
        if (!finished) return;

        var player = RacerManager.Player;
        // An equal time loses: against a target of 60, a best lap of 59.9 wins and 60 does not.
        var won = player.bestTime != Racer.NoLap && player.bestTime < ghostTime;
        PlayEndMusic(won);
        Announce(player, won ? Sentence.YouWin : Sentence.YouLose, after: 4f);
        player.eliminated = !won;
        if (won) CountWin();
        // The last lap itself must be the record, as it is the one just recorded. If an earlier
        // lap of 58 raised the record, ghostTimeUser is 58 by now, so a last lap of 59 saves
        // nothing and one of 57 is saved.
        if (won && bGhostAvaliable && player.bestTime < ghostTimeUser) KeepRecordLap(player);
        // KeepRecordLap sets newRecord, so it has to run before this choice of delay.
        OpenLevelFinish(player.newRecord ? LongMenuDelay : ShortMenuDelay);
    }

    protected override void Prepare()
    {
        base.Prepare();
        ghost2 = RaceGhost.Spawn("GhostUser", RaceGhost.User, GhostLevelName);
        // A launcher reads colGhost when it builds its ship in SelectGhost, so the flag must be
        // set before that.
        foreach (var ghost in ghosts) ghost.ral.colGhost = Versus.colGhost;
    }

    protected override void LoadTimes()
    {
        base.LoadTimes();
        ShowTarget(ghostTime);
        ShowRecord(ghostTimeUser = OwnRecord);
    }

    /// <summary>
    /// There is no podium here: a win is paid as place 0 and a loss, which EndGame marks as
    /// eliminated, as no place.
    /// </summary>
    protected override void GetRewards(Racer racer, SceneObject finishMenu) =>
        PayOut(racer, finishMenu, racer.eliminated ? LevelsInfoClass.None : 0,
            RewardsNewRecord, Rewards360degrees, RewardsCleanRace, RewardsPerfectGO);

    protected override int RewardsLevelCompletedFirsTime(Racer racer, SceneObject rewards) =>
        RewardsFirstPass(racer, rewards, FirstTimeCoins, Text(Sentence.BestLap));

    protected override int RewardsLevelCompleted(Racer racer, SceneObject rewards) =>
        RewardsPass(racer, rewards, CompletionCoins);

    private void CompleteLap(Racer racer)
    {
        racer.addLap();
        racer.setBestTime();
        // Read before Finish or BeginNextLap writes OwnRecord, so it holds the record that this
        // lap had to beat.
        if (bGhostAvaliable) ghostTimeUser = OwnRecord;
        if (Versus.ghostPerLap) RestartGhosts(racer);
        // With finishWithObj the race ends on the first lap that beats the target; otherwise it
        // runs to the lap limit.
        if (racer.lap > LapLimit || (GRData.finishWithObj && racer.bestTime < ghostTime)) Finish(racer);
        else BeginNextLap(racer);
    }

    private void RestartGhosts(Racer racer)
    {
        foreach (var ghost in ghosts)
        {
            ShowGapAtLapEnd(racer, ghost.ral);
            ghost.ral.resetGhost();
        }
        ghost2.ral.resetGhost();
    }

    private void Finish(Racer racer)
    {
        Announce(racer, Sentence.Finish, after: 2f);

        // Should this lap become the player's ghost, its total is taken from here.
        OwnRecord = racer.timeLap;
        racer.endRace();
        EndGame(LongMenuDelay, true);
    }

    private void BeginNextLap(Racer racer)
    {
        HUDList[racer.id].ShowLap();
        AnnounceLastLap(racer);
        // Only the time is stored here. The flight is saved in EndGame, and only after a win.
        if (racer.timeLap < ghostTimeUser) HUDList[racer.id].bestTimeGUI.SetTime(OwnRecord = racer.timeLap);
        ghost2.rac.resetTimer();
        racer.timeLap = 0f;
    }

    private void KeepRecordLap(Racer player)
    {
        Announce(player, Sentence.NewRecord, after: 6f);
        player.newRecord = true;
        ghost2.rac.updateGhost(saveInFile: false);
        ghost2.rac.updateGhost(saveInFile: true);
        SaveRecordTimeXML(player.bestTime);
    }
}
