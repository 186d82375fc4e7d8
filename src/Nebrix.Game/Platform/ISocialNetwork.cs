namespace Nebrix.Game;

/// <summary>The social network that a player may log in to. Its answers come in a later frame.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <param name="setGameShown">Told when the network's own screen hides the game, and when it gives it back.</param>
    void Initialize(Action done, Action<bool> setGameShown);

    /// <summary>Reports that the game has been opened.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> permissions, Action done);

    void LogOut();

    /// <param name="answer">Gets an absent value when the request failed.</param>
    void Ask(string path, Action<Json> answer);
}
