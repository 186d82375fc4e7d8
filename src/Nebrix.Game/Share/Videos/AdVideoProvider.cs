/*
 * Connects rewarded videos to the video network that the world offers. Start initialises it only
 * when there is a game id, the device is supported and it is not initialised yet; ShowVideo then
 * plays a ready placement, and OnResult passes a finished one on to PubliVideosManager.
 */
namespace Nebrix.Game;

/// <summary>The videos of the device's <see cref="IVideoNetwork"/>.</summary>
public sealed class AdVideoProvider : VideoProvider
{
    public string gameId = BuildSettings.Current.VideoGameId;

    public AdVideoProvider(string placement) : base(placement) => name = BuildSettings.Current.VideoProvider;

    /// <summary>
    /// Looked up anew on each use and may be null; the comparisons with true below turn that into
    /// false.
    /// </summary>
    private static IVideoNetwork? Network => World.Current.Single<IVideoNetwork>();

    public override void Start()
    {
        if (gameId.Length == 0)
        {
            isConnected = false;
            Log.Error("The game has no id at the video network.");
        }
        else if (Network is not { IsSupported: true } network)
        {
            isConnected = false;
            Log.Warning("This device cannot show rewarded videos.");
        }
        else if (network.IsInitialised) Log.Info("The video network is already initialised.");
        else
        {
            network.Initialise(gameId, PubliVideosManager.Instance.testMode);
            isConnected = true;
        }
    }

    public override bool isContentAvailable() => Network?.IsReady(rewardNameId) == true;

    public override bool isConnectedWithProvider() => Network?.IsInitialised == true;

    public override void ShowVideo()
    {
        if (isContentAvailable()) Network!.Show(rewardNameId, OnResult);
    }

    private static void OnResult(VideoResult result)
    {
        // A video that ends with any other result triggers nothing.
        if (result == VideoResult.Finished) PubliVideosManager.Instance.CallMethod();
    }
}
