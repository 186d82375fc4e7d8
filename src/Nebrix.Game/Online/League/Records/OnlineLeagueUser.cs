namespace Nebrix.Game;

/// <summary>The player's counters in this round, as a builder (B) and as a runner (R).</summary>
public struct OnlineLeagueUser
{
    /// <summary>The counters of somebody who has just entered.</summary>
    public static readonly Json NoStats = Json.Parse("""{"numPlayed": 0, "numWin": 0, "score": 0, "downloads": 0, "likes": 0}""");

    public int B_numPlayed, B_numWin, B_score, B_downloads, B_likes, B_rank;
    public int R_numPlayed, R_numWin, R_score, R_rank;

    public void UpdatePlayerRunnerStats(Json data)
    {
        R_numPlayed = data["numPlayed"].Int;
        R_numWin = data["numWin"].Int;
        R_score = data["score"].Int;
    }

    public void UpdatePlayerBuilderStats(Json data)
    {
        B_numPlayed = data["numPlayed"].Int;
        B_numWin = data["numWin"].Int;
        B_score = data["score"].Int;
        B_downloads = data["downloads"].Int;
        B_likes = data["likes"].Int;
    }
}
