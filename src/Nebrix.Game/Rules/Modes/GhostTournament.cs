namespace Nebrix.Game;

/// <summary>A try in the weekend tournament: the whole race is timed and recorded, against other players' ghosts.</summary>
public class GhostTournament : GameRules
{
    /// <summary>Seconds from the finish, or from the server's answer to a new best time, to the finish menu.</summary>
    public const int MenuDelay = 3;

    public readonly List<RigidAnimationLauncher> rals = [];
    public RigidAnimationCapture rac_player = null!;

    /// <summary>False once a lap has expired.</summary>
    public bool bGhostAvaliable = true;

    /// <summary>The recording is void. The time still counts.</summary>
    public bool timeGhostExceeded;

    private int totalNumCheckpoints;

    private static bool IsOpen => TracksManager.Instance.isOpen();

    private GhostTournamentData Tournament => (GhostTournamentData)GRData;

    public override void StartGame()
    {
        base.StartGame();
        foreach (var rival in rals) rival.bStartAnimation = true;
        rac_player.bCaptureAvaliable = true;
    }

    public override void CheckpointPass(Racer racer, bool meta)
    {
        var isLine = racer.indexLastCheckpoint == 0 || (IsOpen && racer.indexLastCheckpoint == totalNumCheckpoints - 1);
        if (!racer.finishedRace && !isLine) CalculateDifferenceTimeWithGhost(racer, meta: false);
    }

    public override void MetaPass(Racer racer)
    {
        if (gameEnd) return;

        racer.addLap();
        CalculateDifferenceTimeWithGhost(racer, meta: true);
        (racer.bestTimeStage, racer.timeLap) = (MathF.Min(racer.bestTimeStage, racer.timeLap), 0f);
        if (racer.lap > LapLimit) Finish(racer);
        else
        {
            HUDList[racer.id].ShowLap();
            if (racer.lap == LapLimit) Announce(racer, Sentence.LastLap);
        }
        ReturnToStartIfOpen(racer);
    }

    public override void InvalidateLap(Racer racer)
    {
        if (bGhostAvaliable) Announce(racer, Sentence.LapExpired);
        (bGhostAvaliable, rac_player.bCaptureAvaliable, timeGhostExceeded) = (false, false, true);
    }

    public override void EndGame(int timeMenu, bool finished)
    {
        base.EndGame(LongMenuDelay, finished);
        Racers.enableRacers(false);
        if (!finished) return;

        PlayEndMusic(won: true);
        Announce(RacerManager.Player, Sentence.Finish, after: 2f);
    }

    protected override void Prepare()
    {
        OwnRecord = Utilities.NoTime;
        base.Prepare();
        foreach (var (index, rival) in WeekendTournamentManager.Instance.Match.rivals.Take(Tournament.numGhosts).Index())
        {
            var (recorder, replayer) = RaceGhost.Spawn($"GHOSTRIVAL_{index}", RaceGhost.Developer, levelName: "");
            (replayer.ghostData, replayer.GhostName, replayer.goldName) = (rival.ghostXML, rival.name, rival.IsLeader);
            recorder.IsEnabled = false;
            rals.Add(replayer);
        }

        (rac_player, var unused) = RaceGhost.Spawn("GHOSTPLAYER", RaceGhost.Developer, levelName: "");
        unused.IsEnabled = false;
        Racers.startRacers([], [], []);
    }

    protected override void Begin()
    {
        base.Begin();
        foreach (var hud in HUDList) hud.bestTimeGUI.Owner.IsActive = false;
        ShowTarget(RacerManager.Player.bestTime = GetBestRecordTime());
        totalNumCheckpoints = TriggersManager.Instance.amountAutoTriggers();
    }

    protected override void AfterFrame()
    {
        if (!IsUnderWay) return;

        foreach (var hud in HUDList) hud.chronoGUI.SetTime(hud.Racer.time);
        if (timeGhostExceeded || RacerManager.Player.time <= Tournament.maxTimeValidGhost) return;

        (rac_player.bCaptureAvaliable, timeGhostExceeded) = (false, true);
        Log.Info("$$$$$$$$$$$$$ TIME GHOST EXCEEDED $$$$$$$$$$$$$$");
    }

    /// <summary>
    /// A new best time goes to the server, whose answer opens the finish menu. It is a record only once the server has taken
    /// it: a run that it refuses is told as such, with no banner that says otherwise.
    /// </summary>
    protected virtual void Conclude(Racer racer, bool isRecord)
    {
        if (isRecord)
            WeekendTournamentManager.Instance.NewRecord(rac_player, racer, validGhost: !timeGhostExceeded,
                taken: () => Announce(racer, Sentence.NewRecord));
        else Run(ReturnMenuWeeklyTournament(MenuDelay, newTime: false));
    }

    private void Finish(Racer racer)
    {
        var isRecord = racer.bestTime == Racer.NoLap || racer.time < racer.bestTime;
        if (isRecord)
        {
            ShowTarget(OwnRecord = racer.bestTime = racer.bestTimeStage = racer.time);
            rac_player.updateGhostTournament(SceneManager.Instance.dravikEditor);
        }
        rac_player.bCaptureAvaliable = false;
        Conclude(racer, isRecord);
        EndGame(LongMenuDelay, true);
        racer.endRace();
    }

    /// <summary>Shows the gaps to the nearest rival in front and the nearest behind.</summary>
    private void CalculateDifferenceTimeWithGhost(Racer racer, bool meta)
    {
        var gate = totalNumCheckpoints * (racer.lap - 1) + (!meta ? racer.indexLastCheckpoint : IsOpen ? -1 : 0);
        var times = rals.Where(rival => gate < rival.timerCheckPoint.Count && FitsCircuit(rival))
            .Select(rival => (float?)(meta && racer.lap > LapLimit ? rival.totalTime : rival.timerCheckPoint[gate])).ToList();

        if (times.Where(time => time < racer.time).Max() is { } inFront) Run(ShowTimeDifference(racer, inFront, racer.time));
        if (times.Where(time => time >= racer.time).Min() is { } behind) Run(ShowTimeDifference(racer, behind, racer.time));
    }

    /// <summary>On a closed circuit a ghost has one time more than it passed gates in its laps: the start line's.</summary>
    private bool FitsCircuit(RigidAnimationLauncher rival) =>
        (rival.timerCheckPoint.Count - (IsOpen ? 0 : 1)) / LapLimit == totalNumCheckpoints;
}
