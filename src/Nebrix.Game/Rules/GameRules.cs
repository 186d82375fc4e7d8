namespace Nebrix.Game;

/// <summary>
/// The base of the game modes: what ships, the countdown and the scene controller may tell a race, and how it ends.
/// </summary>
public partial class GameRules : Component
{
    /// <summary>Seconds from the end of a race to its finish menu.</summary>
    protected const int LongMenuDelay = 8, ShortMenuDelay = 6;

    private const float MessageSeconds = 2f;
    private const float FinishViewSeconds = 5f;
    private const float VanishingSeconds = 2f;

    public GameRulesData GRData = new();

    /// <summary>The template of one player's HUD.</summary>
    public SceneObject HUD = null!;

    /// <summary>A template at first, and its live copy once the mode is set up.</summary>
    public SceneObject countDown = null!;

    public bool gameStart;
    public bool gameEnd;
    public bool win;

    /// <summary>By player id.</summary>
    public readonly List<PlayerHud> HUDList = [];

    public virtual int LapLimit => GRData.numLaps;

    protected static RacerManager Racers => RacerManager.Instance;
    protected static bool IsDailyChallenge => RaceSource.Level is LevelDailyChallenge;
    protected bool IsUnderWay => gameStart && !gameEnd;

    public virtual void StartGame()
    {
        gameStart = true;
        Racers.enableRacers(true);
    }

    /// <param name="finished">False when the player leaves the race before its end.</param>
    public virtual void EndGame(int timeMenu, bool finished)
    {
        if (finished) EndGameValues();
        gameEnd = true;
        CameraPlayer.Main?.firstPerson = false;
    }

    public void Eliminate() => gameEnd = true;

    public virtual void WrongDirection(Racer racer) => Warn(racer, Sentence.WrongWay);

    public virtual void SkippedCheckpoint(Racer racer) => Warn(racer, Sentence.CheckpointSkipped);

    public virtual void InvalidateLap(Racer racer) { }

    public virtual void MetaPass(Racer racer) { }

    public virtual void CheckpointPass(Racer racer, bool meta) { }

    public virtual void TimeCheckpointPassed(Racer racer) { }

    /// <param name="interrupt">Replaces a message that is showing; otherwise this one is dropped.</param>
    public Steps ShowMessage(string msg, float timeToWait, float timeToEnd, Racer racerPlayer, bool interrupt)
    {
        yield return Wait.Seconds(timeToWait);
        if (!SceneManager.Instance.dravikEditor)
            HUDList.ElementAtOrDefault(racerPlayer.id)?.ShowMessage(msg, timeToEnd, interrupt);
    }

    /// <summary>The AI flies the humans' ships on, filmed from changing angles.</summary>
    public void EndGameValues()
    {
        World.Scenes.Find("TouchPads")?.IsActive = false;
        foreach (var hud in HUDList)
        {
            var ship = hud.Racer.vehicle;
            if (ship.Get<CarSimpleController>().ia) continue;

            Run(ChangeCameraRandom(ship.Get<CameraController>()));
            hud.Racer.ia = ship.Get<CarSimpleController>().ia = true;
            ship.Get<IAController>().IsEnabled = ship.Get<IAController>().direction = true;
        }
    }

    public Steps EliminateRacer(Racer racer)
    {
        racer.eliminated = racer.vehicle.Get<IAController>().death = true;
        yield return Wait.Seconds(VanishingSeconds);

        racer.vehicle.Get<RespawnFX>().DesRespawn();
        if (racer.id == 0) AudioManager.Instance.playFX(EventsType.DesRespawn);
        racer.vehicle.Get<CarSimpleController>().restarPunishmentTurboAndOthers();
        yield return Wait.Seconds(VanishingSeconds);

        racer.vehicle.IsActive = false;
    }

    protected static string Text(int sentence) => LanguageManager.Instance.getText(sentence);

    /// <summary>An open circuit is raced as runs from its start to its finish.</summary>
    protected static void ReturnToStartIfOpen(Racer racer)
    {
        if (TracksManager.Instance.isOpen()) racer.vehicle.Get<CarSimpleController>().metaTeleport();
    }

    /// <summary>While the race's scene comes in. A mode goes on to fill the grid.</summary>
    protected virtual void Prepare()
    {
        Racers.numRacers = GRData.numPlayers = NaveSelectionManager.Instance.numPlayers;
        countDown = countDown.Copy();
        for (var id = 0; id < GRData.numPlayers; id++)
        {
            var hud = HUD.Copy();
            hud.Name = "HUD";
            hud.Child("TouchPads").IsActive = id == 0;
            HUDList.Add(new PlayerHud(hud, id));
            if (!SceneManager.Instance.dravikEditor) PauseMenuLabels.Fill(hud.Child("PauseMenu"));
        }
        selectRestartArrows();
    }

    /// <summary>Before the race's first frame.</summary>
    protected virtual void Begin()
    {
        InstantiateCameras();
        foreach (var hud in HUDList) hud.Start(LapLimit);
    }

    protected sealed override void Created() => Prepare();

    protected sealed override void Started() => Begin();

    protected override void ApplicationPaused(bool paused)
    {
        if (paused && Clock.Scale != 0f) SceneManager.Instance.backScene();
    }

    /// <summary>A message that replaces whatever is showing, after so many seconds.</summary>
    protected void Announce(Racer racer, int sentence, float after = 0f, float seconds = MessageSeconds) =>
        Announce(racer, Text(sentence), after, seconds);

    protected void Announce(Racer racer, string message, float after = 0f, float seconds = MessageSeconds) =>
        Run(ShowMessage(message, after, seconds, racer, interrupt: true));

    protected void AnnounceLastLap(Racer racer)
    {
        if (racer.lap == LapLimit && LapLimit >= 2) Announce(racer, Sentence.LastLap, after: 2f);
    }

    protected void ShowLapClocks()
    {
        foreach (var hud in HUDList)
            if (!hud.Racer.eliminated) hud.chronoGUI.SetTime(hud.Racer.timeLap);
    }

    protected void CountWin()
    {
        win = true;
        UserInfoManager.Instance.playerInfo.numGalaxelWins++;
        selectContinuetArrows();
    }

    protected void PlayEndMusic(bool won) => Run(AudioManager.Instance.EndRace(won));

    private void Warn(Racer racer, int sentence) => Run(ShowMessage(Text(sentence), 0f, MessageSeconds, racer, interrupt: false));

    private Steps ChangeCameraRandom(CameraController view)
    {
        while (true)
        {
            CameraControllerConfiguration.setCameraControllerConfiguration(view, Random.Range(0, 2));
            yield return Wait.Seconds(FinishViewSeconds);
        }
    }
}
