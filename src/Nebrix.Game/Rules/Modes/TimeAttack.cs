namespace Nebrix.Game;

/// <summary>The base of a race against a level's packaged ghosts, whose fastest lap is the target.</summary>
public abstract class TimeAttack : GameRules
{
    public readonly List<RaceGhost> ghosts = [];

    /// <summary>The time to beat; with no ghost at all, any lap does.</summary>
    public float ghostTime = Utilities.NoTime;

    private bool bLoadTimes;

    protected GhostVsData Versus => (GhostVsData)GRData;

    public override void StartGame()
    {
        base.StartGame();
        foreach (var ghost in ghosts) ghost.ral.bStartAnimation = true;
    }

    protected override void Prepare()
    {
        base.Prepare();
        if (IsDailyChallenge) ghosts.Add(RaceGhost.Spawn("GhostDravik", RaceGhost.Developer, GhostLevelName));
        else
            for (var i = 0; i < Versus.numGhosts; i++)
                ghosts.Add(RaceGhost.Spawn($"GhostDravik{i}", RaceGhost.Developer, $"{GhostLevelName}K{i}",
                    i == 0 ? "" : (i + 1).ToText()));
        Racers.startRacers([], [], []);
    }

    protected override void AfterFrame()
    {
        // The ghosts read their texts when they start, which is after the mode has.
        if (!bLoadTimes) LoadTimes();
        bLoadTimes = true;
        if (IsUnderWay) ShowLapClocks();
    }

    protected virtual void LoadTimes() =>
        ghostTime = ghosts.Select(ghost => Settings.GetFloat(ghost.ral.RecordKey)).DefaultIfEmpty(Utilities.NoTime).Min();
}
