/*
 * Turns the lap race into an elimination race, driven in one of two ways. By laps, MetaPass drops
 * the last racer when the last but one crosses the line; otherwise AfterFrame runs a timer once
 * the leader is on lap 2. Both lead to EliminatePlayer, which lowers totalNumPlayers, the count
 * that ranks are measured against, and closes the race when one racer or no human is left.
 */
namespace Nebrix.Game;

/// <summary>A race that loses its last ship each lap, or each time a timer runs out, until one is left or no human is.</summary>
public sealed class SurvivalRace : SingleRace
{
    /// <summary>The seconds until the next elimination or, in a race by laps, the eliminations to come.</summary>
    public float actualEliminationTime;

    private readonly List<SurvivalDisplay> displays = [];
    private readonly SecondTicker ticker = new();
    private int numNonIAEliminated;

    public override int LapLimit => (int)Survival.eliminationTime;

    protected override bool showTimeLapMetaPass => false;
    protected override Reward LapBonus => RewardsAlwaysFirst;

    private SurvivalRaceData Survival => (SurvivalRaceData)GRData;

    public override void MetaPass(Racer racer)
    {
        // Once the last but one is over the line, the last has lost.
        if (Survival.perLap && racer == Racers.getRacerByPosition(totalNumPlayers - 2))
        {
            actualEliminationTime--;
            ShowCounters();
            EliminatePlayer();
        }
        if (racer.rank == 0) racer.alwaysFirst++;
        base.MetaPass(racer);
    }

    protected override void Begin()
    {
        base.Begin();
        // Set before the displays are made, since each takes it as its starting value.
        actualEliminationTime = Survival.eliminationTime;
        foreach (var hud in HUDList)
        {
            var display = new SurvivalDisplay(hud, "Time", actualEliminationTime);
            if (Survival.perLap) display.UseForWarning(Text(Sentence.YouAreLast));
            displays.Add(display);
        }
    }

    protected override void AfterFrame()
    {
        // The base refreshes the ranks first, and IsLast reads them.
        base.AfterFrame();
        if (!IsUnderWay) return;

        if (Survival.perLap)
            foreach (var display in displays) display.ShowPanel(IsLast(display.Racer), HudColours.red);
        else if (Racers.getFirstRacer().lap >= 2) RunTimer();
    }

    /// <summary>
    /// With 4 left the last has rank 3. Once it is out and 3 are left, its frozen rank no longer
    /// matches.
    /// </summary>
    private bool IsLast(Racer racer) => racer.rank == totalNumPlayers - 1;

    private void RunTimer()
    {
        actualEliminationTime -= Clock.Delta;
        if (actualEliminationTime < 0f)
        {
            EliminatePlayer();
            // The timer restarts in full after the elimination and before ShowCounters, so the
            // counters get no negative time.
            actualEliminationTime = Survival.eliminationTime;
        }
        ShowCounters();

        var isCritical = actualEliminationTime < SurvivalDisplay.CriticalSeconds;
        if (isCritical) ticker.Tick(actualEliminationTime, EventsType.CountDownCritical);
        foreach (var display in displays)
        {
            display.ShowDigits(actualEliminationTime);
            display.ShowPanel(isCritical, IsLast(display.Racer) ? HudColours.red : HudColours.normal);
        }
    }

    private void ShowCounters()
    {
        foreach (var display in displays)
            if (!display.Racer.eliminated) display.ShowCounter(actualEliminationTime);
    }

    private void EliminatePlayer()
    {
        // Lowered first, because the displays and the tests for 1 below need the number left after
        // this elimination.
        totalNumPlayers--;
        ShowPositions(force: true);

        var victim = Racers.getLastRacer();
        if (!victim.ia)
        {
            numNonIAEliminated++;
            // A human who goes out at rank 1 or 2 is told the place and credited with a win,
            // without the Eliminated verdict.
            AnnouncePlace(victim, Sentence.Eliminated);
            HUDList[victim.id].rankGUI!.ResetPosition();
        }
        else if (totalNumPlayers == 1)
        {
            var winner = Racers.getFirstRacer();
            if (!winner.ia) AnnouncePlace(winner, Sentence.Eliminated);
            winner.endRace();
        }
        Run(EliminateRacer(victim));
        if (numNonIAEliminated == GRData.numPlayers || totalNumPlayers == 1) EndGameSurvivalRace(victim);
    }

    /// <summary>The places have been announced with the eliminations.</summary>
    private void EndGameSurvivalRace(Racer victim)
    {
        // This does not go through EndGame, which would announce the places again, so it sets
        // gameEnd and stops the clocks itself.
        if (gameEnd) return;

        SaveRecordTimeXML(victim.bestTime);
        EndGameValues();
        gameEnd = true;
        Racers.enableRacers(false);
        OpenLevelFinish(LongMenuDelay);
    }
}
