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
            OnlineSlotManager.Instance.WinMatch(bestLap, ScoreOf(initialGhostTime, bestLap), CountWin);
            return;
        }
        selectRestartArrows();
        OnlineSlotManager.Instance.LoseMatch(bestLap, () => ConcludeMatch(won: false));
    }

    private void CountWin(int points)
    {
        var social = SceneManager.Instance.socialPlay;
        FinalScore = points;
        UserInfoManager.Instance.playerInfo.numGalaxelWins++;
        social.UpdateLeaderboardScore(social._LEAD_HISTORIC_LEAGUE, points, overwrite: false);
        social.UpdateAchievementProgress(social._ONLINELEAGUEWIN_1, 100);
        ConcludeMatch(won: true);
    }

    private void ConcludeMatch(bool won)
    {
        var progression = ProgressionManager.Instance;
        (progression.nextScene, progression.levelName, progression.bWin) = (SceneName.LeagueSlotView, "energy", won);
        Run(ReturnMenu(ShortMenuDelay));
    }
}
