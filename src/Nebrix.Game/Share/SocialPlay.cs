/*
 * Gives callers a set of service calls that do nothing and answers that mean signed out, so they
 * need no test for a missing service; a derived class can override the virtual members.
 */
namespace Nebrix.Game;

/// <summary>The platform's game services; in this base form there are none.</summary>
public class SocialPlay
{
    public string _ONLINELEAGUEUPLOAD_1 = "", _ONLINELEAGUEWIN_1 = "", _LEAD_HISTORIC_LEAGUE = "";
    public string WELCOME = "", UNLOCKEDTRACKSEDITOR_1 = "", _360_10 = "", _PERFECTSTART_10 = "", _PERFECTRACE = "", _GOLDMEDAL_5 = "";
    public string _CHESTOPEN_1 = "", _DAILY_5 = "", _EVENT_MEDAL = "";

    public virtual bool IsSignedIn => false;
    public virtual string UserId => "";

    public virtual void StartSocialPlay() { }

    public virtual void IncrementEvent(string eventID, uint count) { }

    /// <summary>
    /// Gives callers a name to show even though nobody is signed in.
    /// </summary>
    public virtual string GetUserName() => UserInfoManager.DefaultName;

    public virtual void UpdateLeaderboardScore(string leaderboardID, long score, bool overwrite) { }

    public virtual void UpdateAchievementProgress(string id, double progress) { }

    public string _EDITORFT = "";
}
