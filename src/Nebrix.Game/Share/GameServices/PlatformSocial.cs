/*
 * Passes achievements, scores and events on to the platform's game services and keeps running
 * totals of what was reported. The subclasses' StartSocialPlay calls ForgetReports before it signs
 * in, and a successful sign-in leads to AdoptPlayer. Later reports add to the two dictionaries, so
 * their contents decide what is sent. The screens open through WhenConnected, which asks for a
 * sign-in when there is none.
 */
namespace Nebrix.Game;

/// <summary>What every adapter with real game services behind it does alike. Reports made while signed out are dropped.</summary>
public abstract class PlatformSocial : SocialPlay
{
    private const int LongestName = 11;

    /// <summary>What has been reported or loaded since the sign-in, which the next report adds to.</summary>
    protected readonly Dictionary<string, double> _Achievements = [];

    private readonly Dictionary<string, long> _Scores = [];

    public override bool IsConnected() => Services.IsSignedIn;

    public override string GetUserName() =>
        IsConnected() ? string.Concat(Services.UserName.Take(LongestName)) : base.GetUserName();

    public override void LoadScores()
    {
        if (!IsConnected()) return;
        // Looping over a copy of the keys keeps the loop apart from callbacks that write to
        // _Scores.
        foreach (var leaderboard in _Scores.Keys.ToList())
        {
            Services.LoadScore(leaderboard, loaded =>
            {
                if (loaded is { } score) _Scores[leaderboard] = score;
                else Log.Error("ERROR RECIBIENDO SCORE ");
            });
        }
    }

    public override void LoadAchivements()
    {
        if (IsConnected()) Services.LoadAchievements(ProcessLoadedAchievements);
    }

    /// <summary>A new player has none yet, which is no fault.</summary>
    public override void ProcessLoadedAchievements(IReadOnlyDictionary<string, double> achievements) =>
        Log.Info(achievements.Count == 0 ? "No achievements earned yet" : $"Got {achievements.Count} achievements");

    public override void UpdateAchievementProgress(string achievementID, double progress)
    {
        if (!IsConnected()) return;
        // The first report is kept as it comes; later ones are added and clamped, so 90 and then
        // 35 gives 100, not 125.
        if (_Achievements.TryGetValue(achievementID, out var before))
            progress = Math.Clamp((float)(before + progress), 0f, (float)Complete);
        Services.ReportProgress(achievementID, _Achievements[achievementID] = progress);
    }

    public override void UpdateLeaderboardScore(string leaderboardID, long score, bool overwrite)
    {
        if (!IsConnected()) return;
        // Sends the new total and stores it in one step. With 300 stored, a score of 50 sends 350,
        // or 50 when overwriting.
        Services.ReportScore(leaderboardID,
            _Scores[leaderboardID] = score + (overwrite ? 0 : _Scores.GetValueOrDefault(leaderboardID)));
    }

    public override void ShowAchievements() => WhenConnected(Services.ShowAchievements);

    public override void ShowLeaderboards() => WhenConnected(Services.ShowLeaderboards);

    public override void IncrementEvent(string eventID, uint count)
    {
        if (IsConnected()) Services.IncrementEvent(eventID, count);
    }

    public override void Disconect()
    {
        Services.SignOut();
        SceneManager.Instance.gameProgressTool.cloudPlatform.RestartValuesSignOut();
    }

    protected void ForgetReports()
    {
        _Achievements.Clear();
        _Scores.Clear();
        // LoadScores asks only for leaderboards with a key here, so this zero gets the league's
        // score loaded. The identifiers must be set before this runs.
        _Scores[_LEAD_HISTORIC_LEAGUE] = 0;
    }

    protected void AdoptPlayer()
    {
        // RefreshLoginSocial compares with this ID, so the same player is not adopted again.
        LastSocialID = Services.UserId;
        LoadAchivements();
        World.Current.Single<UserInfoManager>()?.RegisterGameCenterOrGooglePlay();
        SceneManager.Instance.gameProgressTool.cloudPlatform.CheckLocalAndCloudProgress();
    }

    protected void WhenConnected(Action show)
    {
        if (IsConnected()) show();
        else AskToConnect();
    }
}
