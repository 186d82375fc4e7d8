/*
 * Runs a lap race by ranking the racers afresh while it is under way and reacting when one passes
 * a gate or the finish line. Prepare sets the size of the field and starts the racers, Begin ranks
 * them for the first time, and AfterFrame keeps ranks and displays current. MetaPass closes a lap
 * and, once a human is past the lap limit, leads through BeginNextLap to EndGame, which announces
 * the places. Those rest on racer.rank, which UpdatePositions leaves alone once a racer has
 * stopped racing.
 */
namespace Nebrix.Game;

/// <summary>
/// So many laps against the AI. The first human to finish ends it for everyone, and the first three places win.
/// </summary>
public partial class SingleRace : GameRules
{
    private const int WinningPlaces = 3;
    private const float LapTimeSeconds = 5f;

    /// <summary>The racers who are still in the race.</summary>
    public int totalNumPlayers;

    protected virtual bool showTimeLapMetaPass => true;

    public static List<float> UpdateIADifficultNew(IReadOnlyList<float> difficulties, float bias)
    {
        // The slowest rival stays as it is, so that there is always somebody to beat.
        var slowest = Utilities.IndexOfMin(difficulties);
        // With difficulties 3, 5, 4 and a bias of 1 the result is 3, 6, 5. It is a new list, so
        // the race's own settings stay as they were.
        return [.. difficulties.Select((difficulty, index) => index == slowest ? difficulty : difficulty + bias)];
    }

    public override void MetaPass(Racer racer)
    {
        if (racer.IsRacing && !gameEnd)
        {
            if (!racer.ia && showTimeLapMetaPass) Run(ShowTimeLap(racer, racer.timeLap));
            CloseLap(racer);
            if (!racer.ia) BeginNextLap(racer);
            // ShowTimeLap was handed the lap time by value, so clearing it here does not change
            // what pops up later.
            racer.timeLap = 0f;
        }
        ReturnToStartIfOpen(racer);
    }

    public override void CheckpointPass(Racer racer, bool meta)
    {
        // The leader has rank 0 and nobody has rank -1, so the lookup gives null and the leader
        // leaves here.
        if (racer.finishedRace || Racers.getRacerByPosition(racer.rank - 1) is not { } ahead) return;

        if (!ahead.ia && !ahead.finishedRace) Run(ShowTimeDifference(racer, ahead, toTheOneAhead: true));
        if (!racer.ia) Run(ShowTimeDifference(racer, ahead, toTheOneAhead: false));
    }

    public override void EndGame(int timeMenu, bool finished)
    {
        if (gameEnd) return;

        base.EndGame(timeMenu, finished);
        Racers.enableRacers(false);
        if (!finished) return;

        foreach (var hud in HUDList) AnnouncePlace(hud.Racer, Sentence.YouLose);
        OpenLevelFinish(timeMenu);
    }

    /// <summary>Whoever has finished or been eliminated keeps the place that they had.</summary>
    public static void UpdatePositions()
    {
        var racers = Racers.racers.Values;
        foreach (var racer in racers)
        {
            if (!racer.IsRacing) continue;

            // Counts the racers ahead, so two that are level share a rank and the next rank stays
            // empty.
            racer.rank = 0;
            foreach (var other in racers)
                if (other.IsAheadOf(racer)) racer.rank++;
        }
    }

    protected override void Prepare()
    {
        base.Prepare();
        var race = (SingleRaceData)GRData;
        // Must be set before startRacers, which takes ids and grid places from numRacers. 2 humans
        // and 4 rivals are cut to 5.
        Racers.numRacers = totalNumPlayers = Math.Min(race.numPlayers + race.numIaPlayers, RacerManager.maxNumRacers);
        race.finishWithObj = true;

        var bias = RaceSource.IsCampaign ? LevelsManager.Instance.getIAaddValue() : 0f;
        Racers.startRacers(race.iaPlayers, race.skinsIA, UpdateIADifficultNew(race.difficultyIA, bias));
    }

    protected override void Begin()
    {
        base.Begin();
        LoadLevelRecord();
        UpdatePositions();
        ShowPositions(force: false);
    }

    protected override void AfterFrame()
    {
        if (!IsUnderWay) return;

        UpdatePositions();
        ShowLapClocks();
        ShowPositions(force: false);
    }

    protected void ShowPositions(bool force)
    {
        foreach (var hud in HUDList)
        {
            if (hud.Racer.eliminated) continue;

            hud.rankGUI!.UpdatePosition(hud.Racer.rank + 1, totalNumPlayers, force);
            hud.rankGUITotal!.UpdatePosition(hud.Racer.rank + 1, totalNumPlayers, force);
        }
    }

    /// <param name="defeat">What a racer outside the winning places is told.</param>
    protected void AnnouncePlace(Racer racer, int defeat)
    {
        Announce(racer, Sentence.Finish, after: 2f);
        Announce(racer, PlaceText(racer.rank), after: 6f);
        // Ranks 0 to 2 count as a win, but only rank 0 gets YouWin. Ranks 1 and 2 return with no
        // verdict or music, and from rank 3 on the defeat text is used.
        if (racer.rank < WinningPlaces) CountWin();
        if (racer.rank is > 0 and < WinningPlaces) return;

        Announce(racer, racer.rank == 0 ? Sentence.YouWin : defeat, after: 4f);
        PlayEndMusic(won: racer.rank == 0);
    }

    /// <summary>
    /// The place sentences need consecutive ids from FirstPlace for ranks 0 to 4; rank 5 would read
    /// 6 and the suffix.
    /// </summary>
    private static string PlaceText(int rank) =>
        rank < RacerManager.maxNumRacers ? Text(Sentence.FirstPlace + rank) : $"{rank + 1} {Text(Sentence.PlaceSuffix)}";

    private void BeginNextLap(Racer racer)
    {
        // Laps count from 1, so with a limit of 3 the race ends when lap reaches 4.
        if (racer.lap > LapLimit)
        {
            SaveRecordTimeXML(racer.bestTime);
            racer.endRace();
            EndGame(LongMenuDelay, true);
            return;
        }
        HUDList[racer.id].ShowLap();
        AnnounceLastLap(racer);
    }

    private Steps ShowTimeLap(Racer racer, float time)
    {
        yield return Wait.Seconds(PopUpDelay);
        PlayerHud.PopUp(HUDList[racer.id].timeLap, Utilities.transformTimePartial(time), LapTimeSeconds);
    }

    private Steps ShowTimeDifference(Racer racer, Racer ahead, bool toTheOneAhead)
    {
        yield return Wait.Seconds(PopUpDelay);
        var gap = MathF.Abs(ahead.checkPointT[racer.indexLastCheckpoint] - racer.checkPointT[racer.indexLastCheckpoint]);
        var laps = Math.Abs(racer.lap - ahead.lap);
        // A racer one lap down with more gates counted is less than a full lap behind, so laps - 1
        // gives 0 and nothing is added; otherwise one best lap is.
        if (laps != 0) gap += ahead.bestTime * (racer.numTriggers > ahead.numTriggers ? laps - 1 : laps);

        var (minutes, seconds, hundredths) = Utilities.Split(gap);
        var text = minutes > 0 ? $"{minutes:00}:{seconds}:{hundredths:00}" : $"{seconds}:{hundredths:00}";
        HUDList[toTheOneAhead ? ahead.id : racer.id].ShowGap(toTheOneAhead, text);
    }
}
