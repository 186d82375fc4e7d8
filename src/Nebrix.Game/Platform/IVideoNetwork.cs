namespace Nebrix.Game;

public enum VideoResult { Finished, Skipped, Failed }

/// <summary>Where rewarded videos come from.</summary>
public interface IVideoNetwork
{
    bool IsSupported { get; }
    bool IsInitialised { get; }

    void Initialise(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <summary>Covers the game until the video is over, and then reports on the game's thread.</summary>
    void Show(string placement, Action<VideoResult> report);
}
