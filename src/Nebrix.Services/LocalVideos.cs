namespace Nebrix.Services;

/// <summary>Stands in for a video network with a short film of our own, which is always ready.</summary>
public sealed class LocalVideos : IVideoNetwork
{
    private VideoPlayback? playing;

    public bool IsSupported => true;
    public bool IsInitialised { get; private set; }

    public void Initialise(string gameId, bool testMode) => IsInitialised = true;

    public bool IsReady(string placement) => IsInitialised;

    public void Show(string placement, Action<VideoResult> report)
    {
        if (!playing.Exists()) Template.Assemble(() => (playing = VideoPlayback.Build()).Owner);
        playing!.Report = report;
    }
}
