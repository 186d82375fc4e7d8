/*
 * Runs the race lap by lap: MetaPass closes a lap through CompleteLap, which judges it, may turn
 * it into the new ghost and resets the clocks, and which calls EndGame after the last one.
 * bGhostAvaliable links the steps: InvalidateLap clears it, the saving steps check it, and
 * CompleteLap sets it again. ghostTime follows OwnRecord each frame, while initialGhostTime stays
 * fixed for the match result and the menu.
 */
namespace Nebrix.Game;

/// <summary>
/// Four laps of a player's circuit against one ghost: the player's own best lap or, in a league match, the builder's.
/// </summary>
public sealed partial class GhostInfinite : GameRules
{
    public const int Laps = 4;

    public readonly List<float> timesPerLap = [];
    public RaceGhost ghost = null!;

    /// <summary>The record that the lap in hand has to beat.</summary>
    public float ghostTime = Utilities.NoTime;

    /// <summary>The ghost's total at the start of the race.</summary>
    public float initialGhostTime = float.PositiveInfinity;

    /// <summary>False for the rest of a lap that has expired.</summary>
    public bool bGhostAvaliable = true;

    public override int LapLimit => Laps;

    /// <summary>The ghost of a league circuit is not the player's to replace.</summary>
    private static bool Records => !RaceSource.IsForeignCircuit;

    public override void StartGame()
    {
        base.StartGame();
        // Taken once, because KeepRecordLap overwrites OwnRecord during the race and the result is
        // judged against the ghost as it stood here.
        initialGhostTime = OwnRecord;
        (ghost.ral.bStartAnimation, ghost.rac.bCaptureAvaliable) = (true, Captures);
    }

    public override void CheckpointPass(Racer racer, bool meta) => ShowGapAtGate(racer, meta, ghost.ral);

    public override void MetaPass(Racer racer)
    {
        if (!gameEnd) CompleteLap(racer);
        ReturnToStartIfOpen(racer);
    }

    public override void InvalidateLap(Racer racer)
    {
        if (bGhostAvaliable) Announce(racer, Sentence.LapExpired);
        bGhostAvaliable = ghost.rac.bCaptureAvaliable = false;
    }

    public override void EndGame(int timeMenu, bool finished)
    {
        base.EndGame(LongMenuDelay, finished);
        var player = RacerManager.Player;
        // Equality counts because AfterFrame may already have copied the record into ghostTime: a
        // lap of 60 that beat 62 earlier in the race is compared with 60 here. On the last lap
        // ghostTime is still the old 62.
        var hasRecord = bGhostAvaliable && player.bestTime != Racer.NoLap && player.bestTime <= ghostTime;
        if (hasRecord && Records) ghost.rac.updateGhost(saveInFile: true);
        ghost.rac.bCaptureAvaliable = false;
        if (player.bestTime > 0f) SaveRecordTimeXML(player.bestTime);
        Racers.enableRacers(false);
        // An abandoned race ends here, but its ghost and best time have been saved above.
        if (!finished) return;

        PlayEndMusic(won: true);
        Announce(player, Sentence.Finish, after: 2f);
        if (RaceSource.IsLeagueMatch)
        {
            // Returns without running ReturnMenu, since ConcludeMatch runs it from the backend's
            // callback.
            DecideMatch(player.getBestTimeStage());
            return;
        }
        if (hasRecord) Announce(player, Sentence.GhostSaved, after: 4f);
        Run(ReturnMenu(ShortMenuDelay));
    }

    protected override void Prepare()
    {
        base.Prepare();
        ghost = RaceGhost.Spawn("GhostUser", RaceGhost.User, GhostLevelName);
        Racers.startRacers([], [], []);
    }

    protected override void AfterFrame()
    {
        if (IsUnderWay) ShowLapClocks();
        // The only place where ghostTime changes after the start, so all of CompleteLap still
        // compares with the record from before the lap.
        ShowRecord(ghostTime = OwnRecord);
        ShowTarget(GetBestRecordTime());
    }

    private void CompleteLap(Racer racer)
    {
        racer.addLap();
        timesPerLap.Add(racer.timeLap);
        // Comes before the record is written below, so that the lap is not compared with itself.
        if (racer.setBestTime() && !racer.ia) PraiseLap(racer);

        // The gap is shown before resetGhost puts the replay back to its beginning.
        ShowGapAtLapEnd(racer, ghost.ral);
        KeepMatchLap(racer);
        ghost.ral.resetGhost();
        ghost.rac.bCaptureAvaliable = Captures;
        if (racer.timeLap < ghostTime) KeepRecordLap(racer);
        if (racer.lap <= Laps) HUDList[racer.id].ShowLap();

        SaveRecordTime(racer.timeLap);
        // Only now may the flag be set again: KeepMatchLap and KeepRecordLap above use it to turn
        // down the flight of an expired lap.
        bGhostAvaliable = true;
        ghost.rac.resetTimer();
        // Cleared after all the steps that read the lap's time.
        racer.timeLap = 0f;
        if (racer.lap <= Laps) return;

        racer.endRace();
        EndGame(LongMenuDelay, true);
    }

    private void PraiseLap(Racer racer)
    {
        if (racer.timeLap < GetBestRecordTime()) Announce(racer, Sentence.NewRecord);
        else if (racer.timeLap < ghostTime) Announce(racer, Sentence.BestLap);
    }

    /// <summary>
    /// The time is kept even for an expired lap or a foreign circuit; the flight and the ghost's
    /// ship are replaced only when the lap was valid and the ghost is the player's own.
    /// </summary>
    private void KeepRecordLap(Racer racer)
    {
        OwnRecord = racer.timeLap;
        if (!bGhostAvaliable || !Records) return;

        ghost.rac.updateGhost(saveInFile: false);
        ghost.ral.SelectGhost(GhostLook.Of(racer));
    }
}
