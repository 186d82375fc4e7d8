/*
 * Defines how the game reaches achievements, the leaderboard, events and the sign-in, with
 * defaults that report nothing. A sign-in runs from StartSocialPlay to ProcessAuthentication,
 * which subclasses override. RefreshLoginSocial enters at the second step when the service already
 * has a player whom the game has not adopted. The constructor fills the identifiers, and
 * UseIdentifiers can replace them later.
 */
namespace Nebrix.Game;

/// <summary>The game's way to achievements, the leaderboard and the sign-in. This base form is never signed in.</summary>
public class SocialPlay
{
    /// <summary>The percentage at which an achievement is earned.</summary>
    public const double Complete = 100;

    /// <summary>The platform's identifiers of the achievements.</summary>
    public string _WELCOME = "", _EDITORFT = "", _360_10 = "", _PERFECTSTART_10 = "", _PERFECTRACE = "", _GOLDMEDAL_5 = "",
        _QRSHARE_1 = "", _UNLOCKEDTRACKSEDITOR_1 = "", _DAILY_5 = "", _NEBRO_1 = "", _NEBRO_2 = "", _NEBRO_3 = "",
        _ONLINELEAGUEWIN_1 = "", _ONLINELEAGUEUPLOAD_1 = "", _CHESTOPEN_1 = "";

    public string _LEAD_HISTORIC_LEAGUE = "", _EVENT_MEDAL = "";
    public string LastSocialID = "";

    /// <summary>
    /// GooglePlaySocial swaps these for its own in StartSocialPlay, so callers should read an
    /// identifier when they report and not keep a copy.
    /// </summary>
    public SocialPlay() => UseIdentifiers("com.Nebrix.");

    /// <summary>
    /// Looked up at each use; the world must hold an IGameServices by then.
    /// </summary>
    public static IGameServices Services => World.Current.Single<IGameServices>()!;

    public virtual void StartSocialPlay() { }

    public virtual void ProcessAuthentication(bool success) { }

    public virtual string GetUserName() => UserInfoManager.DefaultName;

    public virtual void LoadScores() { }

    public virtual void LoadAchivements() { }

    public virtual void ProcessLoadedAchievements(IReadOnlyDictionary<string, double> achievements) { }

    public virtual void UpdateAchievementProgress(string achievementID, double progress) { }

    public virtual void UpdateLeaderboardScore(string leaderboardID, long score, bool overwrite) { }

    public virtual void ShowAchievements() => AskToConnect();

    public virtual void ShowLeaderboards() => AskToConnect();

    public virtual void ShowQuests() { }

    public virtual void IncrementEvent(string eventID, uint count) { }

    public virtual bool IsConnected() => false;

    public virtual void Disconect() { }

    /// <summary>Notices a player who has signed in outside the game.</summary>
    public void RefreshLoginSocial()
    {
        // The connection is checked first, so the user ID is asked for only while someone is
        // signed in.
        if (IsConnected() && Services.UserId != LastSocialID) ProcessAuthentication(true);
    }

    /// <summary>
    /// Does nothing when there is no menu to show the prompt in.
    /// </summary>
    protected virtual void AskToConnect() => GuiMenuInstantiate.FindMenu()?.Child("GameCenterConnect").IsActive = true;

    /// <summary>
    /// Replaces the whole set together, so identifiers of two prefixes never mix. Numbers take two
    /// digits: with "com.Nebrix.", _360_10 becomes "com.Nebrix.Achievement03".
    /// </summary>
    protected void UseIdentifiers(string prefix)
    {
        (_WELCOME, _EDITORFT, _360_10, _PERFECTSTART_10, _PERFECTRACE) = (Id(1), Id(2), Id(3), Id(4), Id(5));
        (_GOLDMEDAL_5, _QRSHARE_1, _UNLOCKEDTRACKSEDITOR_1, _DAILY_5, _NEBRO_1) = (Id(6), Id(7), Id(8), Id(9), Id(10));
        (_NEBRO_2, _NEBRO_3, _ONLINELEAGUEWIN_1, _ONLINELEAGUEUPLOAD_1, _CHESTOPEN_1) = (Id(11), Id(12), Id(13), Id(14), Id(15));
        (_LEAD_HISTORIC_LEAGUE, _EVENT_MEDAL) = (prefix + "Leaderboards01", prefix + "Event01");

        string Id(int number) => $"{prefix}Achievement{number:00}";
    }
}
