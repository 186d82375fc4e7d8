namespace Nebrix.Game;

/// <summary>The platform's sign-in, achievements, leaderboards and events.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }
    string UserId { get; }
    string UserName { get; }

    /// <summary>The answer comes in a later frame.</summary>
    void Authenticate(Action<bool> done);

    void SignOut();

    void ReportProgress(string achievement, double percent);

    void IncrementAchievement(string achievement, int steps);

    /// <param name="done">Gets the percentage of each achievement that has been begun.</param>
    void LoadAchievements(Action<IReadOnlyDictionary<string, double>> done);

    void ReportScore(string leaderboard, long score);

    /// <param name="done">Gets the player's own score; none when it could not be loaded.</param>
    void LoadScore(string leaderboard, Action<long?> done);

    void IncrementEvent(string eventId, uint count);

    void ShowAchievements();

    void ShowLeaderboards();
}
