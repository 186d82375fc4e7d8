namespace Nebrix.Game;

// A league match is decided by the best lap. Its finish menu opens once the backend has taken the result.
public sealed partial class GhostInfinite
{
    private const float PointsPerSecond = 10f;
    private const float PointsForWinning = 100f;

    /// <summary>What the backend awarded for a won match; 0 for nothing.</summary>
    public int FinalScore;

    public static int ScoreOf(float ghostLap, float bestLap) => (int)((ghostLap - bestLap) * PointsPerSecond + PointsForWinning);

    private void DecideMatch(float bestLap)
    {
        if (bestLap < initialGhostTime)
        {
            selectContinuetArrows();
            Run(winMatch(bestLap, ScoreOf(initialGhostTime, bestLap)));
            return;
        }
        selectRestartArrows();
        Run(losematch(bestLap));
    }

    private Steps winMatch(float time, int score)
    {
        FinalScore = score;
        return ConcludeMatch(won: true);
    }

    private Steps losematch(double time) => ConcludeMatch(won: false);

    private Steps ConcludeMatch(bool won)
    {
        var progression = ProgressionManager.Instance;
        (progression.nextScene, progression.levelName, progression.bWin) = (SceneName.LeagueSlotView, "energy", won);
        if (won) UserInfoManager.Instance.playerInfo.numGalaxelWins++;
        return ReturnMenu(ShortMenuDelay);
    }
}
