namespace Nebrix.Game;

/// <summary>Takes the game's usage events.</summary>
public interface IAnalytics
{
    /// <param name="parameters">Texts and whole numbers by name.</param>
    void Send(string eventName, IReadOnlyDictionary<string, object> parameters);
}
