/*
 * Keeps one player's achievements, scores and event counts in a PlayerRecord, and writes the whole
 * record to disk after each update. Authenticate has to succeed first: before that, and again
 * after SignOut, reading the user or touching the record throws.
 */
namespace Nebrix.Services;

/// <summary>Game services for one player, in a file. Like the real ones, they never lower a percentage or a score.</summary>
internal sealed class LocalGameServices : Component, IGameServices
{
    private PlayerRecord? signedIn;

    public bool IsSignedIn => signedIn is not null;
    public string UserId => Player.Id;
    public string UserName => Player.Name;

    private PlayerRecord Player => signedIn ?? throw new InvalidOperationException("Nobody is signed in.");

    public void Authenticate(Action<bool> done)
    {
        Run(Answer());

        Steps Answer()
        {
            yield return Wait.Frame;
            // A record already in memory is kept, so signing in twice does not reread the file.
            // When loading gives null, the answer is false and the next call tries again.
            done((signedIn ??= PlayerRecord.Load()) is not null);
        }
    }

    public void SignOut() => signedIn = null;

    public void ReportProgress(string achievement, double percent)
    {
        percent = Math.Min(percent, SocialPlay.Complete);
        // An unknown achievement counts as 0. Equal values stop here too, so completing one a
        // second time shows no second banner. With 40 stored, a report of 30 or 40 changes nothing
        // and 45 is saved.
        if (percent <= Player.Achievements.GetValueOrDefault(achievement)) return;

        Player.Achievements[achievement] = percent;
        Player.Save();
        if (percent == SocialPlay.Complete) ServiceViews.Announce(achievement);
    }

    /// <summary>An achievement that is counted in steps has a hundred of them.</summary>
    public void IncrementAchievement(string achievement, int steps) =>
        ReportProgress(achievement, Player.Achievements.GetValueOrDefault(achievement) + steps);

    public void LoadAchievements(Action<IReadOnlyDictionary<string, double>> done) => done(Player.Achievements);

    public void ReportScore(string leaderboard, long score)
    {
        Player.Scores[leaderboard] = Math.Max(score, Player.Scores.GetValueOrDefault(leaderboard));
        Player.Save();
    }

    /// <summary>
    /// A leaderboard without a score gives 0, not null.
    /// </summary>
    public void LoadScore(string leaderboard, Action<long?> done) => done(Player.Scores.GetValueOrDefault(leaderboard));

    public void IncrementEvent(string eventId, uint count)
    {
        Player.Events[eventId] = Player.Events.GetValueOrDefault(eventId) + count;
        Player.Save();
    }

    public void ShowAchievements() => ServiceViews.ShowAchievements(Player);

    public void ShowLeaderboards() => ServiceViews.ShowLeaderboard(Player);
}
