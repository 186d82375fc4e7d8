namespace Nebrix.Game;

// A league match is decided by the best lap. Its finish menu opens once the backend has taken the result.
public sealed partial class GhostInfinite
{
    private const float PointsPerSecond = 10f;
    private const float PointsForWinning = 100f;

    /// <summary>What the backend awarded for a won match; 0 for nothing.</summary>
    public int FinalScore;

    public static int ScoreOf(float ghostLap, float bestLap) => (int)((ghostLap - bestLap) * PointsPerSecond + PointsForWinning);

    /// <summary>A league match records the runner too, though the player's own ghost stays as it was.</summary>
    private static bool Captures => Records || RaceSource.IsLeagueMatch;

    /// <summary>The race's fastest whole lap so far is kept, to go with a win as the flight that shows its time.</summary>
    private void KeepMatchLap(Racer racer)
    {
        if (RaceSource.IsLeagueMatch && bGhostAvaliable && racer.timeLap <= racer.getBestTimeStage()) ghost.rac.saveArrays();
    }

    /// <summary>The kept lap in the league ghost's form, with the lap's time as its total; empty when none was kept.</summary>
    private string MatchGhost(float bestLap)
    {
        ghost.rac.saveArraysXML(bestLap);
        return ghost.rac.GetMyBestXML(validGhost: true, bestLap);
    }

    private void DecideMatch(float bestLap)
    {
        if (bestLap < initialGhostTime)
        {
            selectContinuetArrows();
            OnlineSlotManager.Instance.WinMatch(bestLap, ScoreOf(initialGhostTime, bestLap), MatchGhost(bestLap), CountWin);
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
