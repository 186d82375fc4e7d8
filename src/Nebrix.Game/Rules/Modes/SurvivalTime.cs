/*
 * Gives each player a countdown and a goal of gates or laps, and ends the game when all of them
 * have met the goal or run out of time. Begin makes one Attempt per HUD, and these are looked up
 * by racer id, so the HUDs must be in id order. AfterFrame drains the time through SpendTime,
 * CheckpointPass adds to it, and CountTowardsGoal, called at gates or at the finish line as perLap
 * says, lowers the goal. Both ways out meet in PlayerEnd, which calls EndGame for the last player.
 */
namespace Nebrix.Game;

/// <summary>Alone against a budget of seconds, which every gate tops up and a turbo strip freezes.</summary>
public sealed class SurvivalTime : GameRules
{
    private const int FirstTimeCoins = 200;
    private const int CompletionCoins = 100;
    private const int CoinsPerSecondLeft = 7;
    private const int CoinsPerCheckpoint = 5;

    /// <summary>By player id.</summary>
    public readonly List<Attempt> Attempts = [];

    /// <summary>What the next gate adds. Every player's laps shrink it.</summary>
    public float actualPlusTimePerLap;

    private readonly SecondTicker ticker = new();
    private int numPlayersEnd;

    private SurvivalTimeData Survival => (SurvivalTimeData)GRData;

    public override void CheckpointPass(Racer racer, bool meta)
    {
        // A pass on lap 1 with no gate counted yet brings neither time nor progress.
        if (gameEnd || racer is { lap: 1, numTriggers: 0 }) return;

        var attempt = Attempts[racer.id];
        attempt.actualTime += actualPlusTimePerLap;
        if (actualPlusTimePerLap > 0f) Announce(racer, $"+ {actualPlusTimePerLap.ToText()}");
        if (!Survival.perLap && racer.IsRacing) CountTowardsGoal(racer);
        attempt.checkpointsPassed++;
    }

    public override void MetaPass(Racer racer)
    {
        // A ship whose run is over flies on for a while, and what was left of its lap must not become a record.
        if (racer.IsRacing && !gameEnd)
        {
            // The lap is closed before the goal is counted, because PlayerEnd may save bestTime
            // and finish the game.
            CloseLap(racer);
            racer.timeLap = 0f;
            if (Survival.perLap) CountTowardsGoal(racer);
            // The cut compounds: with 10 seconds and a timeLessPerLap of 20, one lap leaves 10 - 2
            // = 8 and the next 6.4.
            actualPlusTimePerLap += actualPlusTimePerLap * Survival.timeLessPerLap / -100f;
        }
        ReturnToStartIfOpen(racer);
    }

    public override void EndGame(int timeMenu, bool finished)
    {
        if (gameEnd) return;

        base.EndGame(timeMenu, finished);
        Racers.enableRacers(false);
        if (finished) OpenLevelFinish(timeMenu);
    }

    protected override void Prepare()
    {
        base.Prepare();
        // With empty lists, numRacers must not exceed the number of humans, or startRacers would
        // look up a rival that is not there.
        Racers.startRacers([], [], []);
        actualPlusTimePerLap = Survival.plusTimePerCheckpoint;
    }

    protected override void Begin()
    {
        base.Begin();
        LoadLevelRecord();
        Attempts.AddRange(HUDList.Select(hud => new Attempt(hud, Survival)));
    }

    protected override void AfterFrame()
    {
        if (!IsUnderWay) return;

        ShowLapClocks();
        foreach (var attempt in Attempts)
        {
            var racer = attempt.Display.Racer;
            if (racer.IsRacing && !racer.onTurbo) SpendTime(attempt, racer);

            var isCritical = attempt.actualTime < SurvivalDisplay.CriticalSeconds;
            ticker.Tick(attempt.actualTime,
                racer.onTurbo ? null : isCritical ? EventsType.CountDownCritical : EventsType.CountDown);
            attempt.Display.ShowDigits(attempt.actualTime);
            attempt.Display.ShowPanel(true, racer.onTurbo ? HudColours.green : isCritical ? HudColours.red : HudColours.normal);
        }
    }

    protected override void GetRewards(Racer racer, SceneObject finishMenu) =>
        PayOut(racer, finishMenu, racer.eliminated ? LevelsInfoClass.None : 0,
            RewardsNewRecord, Rewards360degrees, RewardsCleanRace, BonusTimeCheckpoint, RewardsPerfectGO);

    protected override int RewardsLevelCompletedFirsTime(Racer racer, SceneObject rewards) =>
        RewardsFirstPass(racer, rewards, FirstTimeCoins, Text(Sentence.BestLap));

    protected override int RewardsLevelCompleted(Racer racer, SceneObject rewards) =>
        RewardsPass(racer, rewards, CompletionCoins);

    protected override int RewardsCleanRace(Racer racer, SceneObject rewards) => RewardsNoFenceHit(racer, rewards);

    private int BonusTimeCheckpoint(Racer racer, SceneObject rewards)
    {
        var (frame, attempt) = (rewards.Child("BonusFrame6"), Attempts[racer.id]);
        frame.Child("BonusMark").Caption().Text = Text(racer.eliminated ? Sentence.CheckpointsFact : Sentence.TimeLeft);
        // Someone eliminated after 12 gates gets 5 * 12 = 60 coins. Someone with 18.9 seconds left
        // gets 7 * 18 = 126, as the cast drops the fraction first.
        return racer.eliminated
            ? ShowReward(frame, frame.Child(1), achieved: true, CoinsPerCheckpoint * attempt.checkpointsPassed)
            : ShowReward(frame, frame.Child(0), achieved: true, CoinsPerSecondLeft * (int)attempt.actualTime);
    }

    private void SpendTime(Attempt attempt, Racer racer)
    {
        attempt.actualTime -= Clock.Delta;
        // Exactly 0 does not end the run yet. Below it the time is set to 0 before it is
        // displayed, and PlayerEnd makes IsRacing false, so AfterFrame stops calling this method.
        if (attempt.actualTime < 0f)
        {
            attempt.actualTime = 0f;
            PlayerEnd(racer, won: false);
        }
        attempt.Display.ShowCounter(attempt.actualTime);
    }

    private void CountTowardsGoal(Racer racer)
    {
        var attempt = Attempts[racer.id];
        // Lowered before it is shown, so a goal of 3 reads 2, 1, 0 and is met at 0. Without
        // finishWithObj it goes on below 0 and only the clock ends the run.
        attempt.numCheckpointsGUI.Text = (--attempt.actualNumCheckpoints).ToText();
        if (GRData.finishWithObj && attempt.actualNumCheckpoints <= 0) PlayerEnd(racer, won: true);
    }

    private void PlayerEnd(Racer racer, bool won)
    {
        racer.endRace();
        Announce(racer, Sentence.Finish, after: 2f);
        Announce(racer, won ? Sentence.YouWin : Sentence.Eliminated, after: 4f);
        PlayEndMusic(won);
        if (won) CountWin();
        else Run(EliminateRacer(racer));
        // Callers check IsRacing, which endRace has just made false, so each player is counted
        // once. With 2 players the first to end returns here and the second closes the game.
        if (++numPlayersEnd < GRData.numPlayers) return;

        SaveRecordTimeXML(racer.bestTime);
        EndGame(ShortMenuDelay, true);
    }

    /// <summary>One player's run.</summary>
    public sealed class Attempt
    {
        public readonly SurvivalDisplay Display;
        public readonly TextMesh numCheckpointsGUI;

        /// <summary>The seconds that are left.</summary>
        public float actualTime;

        /// <summary>The gates, or the laps, that are left.</summary>
        public int actualNumCheckpoints;

        public int checkpointsPassed;

        public Attempt(PlayerHud hud, SurvivalTimeData rules)
        {
            (actualTime, actualNumCheckpoints) = (rules.initialTime, rules.numLaps);
            Display = new SurvivalDisplay(hud, "CountDown", actualTime);

            var goal = hud.Root.Child("Left/Checkpoints");
            numCheckpointsGUI = goal.Child(0).Child("Checkpoints").Get<TextMesh>();
            // The goal fills both the total and the number left; CountTowardsGoal rewrites only
            // the latter.
            numCheckpointsGUI.Text = goal.Child("TotalCheckpoints").Caption().Text = rules.numLaps.ToText();
            if (rules.perLap) goal.Child(0).Child("Title").Get<TextSelector>().Show(Sentence.Laps);
        }
    }
}
