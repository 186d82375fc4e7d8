/*
 * Offers a rewarded video and pays its reward through one shared field, callback. ShowVideo parks
 * the reward there and starts the first provider with content; CallMethod later takes the reward
 * out and runs it. With no video, ShowVideo itself calls CallMethod, which pays only if the caller
 * allowed a free pass. Created registers the provider under its own name, and each listed scene
 * that loads restarts the providers that are not connected.
 */
namespace Nebrix.Game;

/// <summary>Shows rewarded videos, from the first provider that has one, and runs the reward of one watched to its end.</summary>
public sealed class PubliVideosManager : Component
{
    public const string NoVideosTemplate = "Promotionals/NoVideosPopUp", NoticeTemplate = "ADS/ADSInfo";

    private const string Placement = "rewardedVideoZone";

    private static readonly HashSet<string> ScenesThatReconnect =
    [
        SceneName.Slots, SceneName.SlotView, SceneName.Editor, SceneName.EnvironmentSelection, SceneName.ShipMenu, SceneName.Race,
        SceneName.Menu, SceneName.AssetSelection, SceneName.League, SceneName.LeagueSlotView, SceneName.DailyChallenge,
        SceneName.Tournament,
    ];

    public readonly Dictionary<string, VideoProvider> videoProviders = [];
    public bool testMode = true;
    public SceneObject NoVideosPopUp = null!;

    /// <summary>
    /// The reward still owed. There is room for one, so a later ShowVideo replaces a reward that
    /// has not yet been run.
    /// </summary>
    private Action? callback;

    public static PubliVideosManager Instance => World.Current.Single<PubliVideosManager>()!;

    private static UserInfoManager Profile => UserInfoManager.Instance;

    /// <summary>In the backend's order. A backend that sends no list leaves one empty name, which is no order either.</summary>
    private IEnumerable<VideoProvider> Providers =>
        Profile.Get<PromotionalCodes>().controlVersion.sistemaVideos.Where(name => name.Length > 0)
        .DefaultIfEmpty(BuildSettings.Current.VideoProvider)
        .Select(name => videoProviders.GetValueOrDefault(name)).OfType<VideoProvider>();

    /// <param name="bAutoPass">With no video to show, the reward is given all the same.</param>
    public void ShowVideo(Action reward, string source, bool bAutoPass = false)
    {
        // Order decides: the first provider with content wins and the rest are not asked. Names
        // with no registered provider drop out, so a list of only unknown names goes straight to
        // the no-video ending; the build's default steps in only when the list holds no name.
        foreach (var provider in Providers)
        {
            Note($"{provider.name} provider");
            var hasVideo = provider.isContentAvailable();
            Note($"{provider.name} video {(hasVideo ? "found" : "NOT found")}");
            if (!hasVideo) continue;

            // Set before the video starts, so a provider that finishes at once already finds the
            // reward. It stays here until CallMethod is called.
            callback = reward;
            provider.ShowVideo();
            Profile.AddEnergyVideo();
            Profile.Get<AnalyticsEvents>().videoWatched(source);
            return;
        }

        // Null also clears a reward left by an earlier video, which the CallMethod below would
        // otherwise pay out.
        callback = bAutoPass ? reward : null;
        if (bAutoPass) Profile.AddEnergyVideo();
        else DisplayPopUpNoVideosAvailable();
        CallMethod();
    }

    /// <summary>Announces the video first. A player with unlimited energy gets the reward without it.</summary>
    public Steps ShowVideoWithDelay(Action reward, string source, float seconds, bool bAutoPass)
    {
        if (avaliableVideos())
        {
            var notice = Template.Spawn(NoticeTemplate);
            yield return Wait.Seconds(seconds);
            if (notice.Exists()) notice.Destroy();
        }
        // ShowVideo asks the providers again, since the answer may have changed during the wait.
        if (Profile.statsInfo.infiniteEnergy) reward();
        else ShowVideo(reward, source, bAutoPass);
    }

    public bool avaliableVideos()
    {
        foreach (var provider in Providers)
        {
            Note($"{provider.name} finding content");
            if (!provider.isContentAvailable()) continue;

            Note($"{provider.name} content available");
            return true;
        }
        Note("content not available");
        return false;
    }

    public void CallMethod()
    {
        // Emptied before the call, so a second call pays nothing and a reward that itself asks for
        // another video does not have its new callback wiped.
        var reward = callback;
        callback = null;
        reward?.Invoke();
    }

    public void DisplayPopUpNoVideosAvailable() => NoVideosPopUp.IsActive = true;

    protected override void Created()
    {
        Log.Info("&&&&&&&& PUBLI VIDEOS START");
        Singleton.Keep(this);
        NoVideosPopUp = Template.Spawn(NoVideosTemplate, Owner).Child("Window");
        var provider = new AdVideoProvider(Placement);
        videoProviders[provider.name] = provider;
        provider.Start();
    }

    protected override void Enabled() => World.Scenes.Loaded += Reconnect;

    protected override void Disabled() => World.Scenes.Loaded -= Reconnect;

    private static void Note(string message) => Log.Info("PUBLI MANAGER: " + message);

    private void Reconnect(Scene scene)
    {
        // A provider can be started many times over a session, so its Start has to bear repeated
        // calls.
        if (!ScenesThatReconnect.Contains(scene.Name)) return;
        foreach (var provider in videoProviders.Values.Where(provider => !provider.isConnectedWithProvider())) provider.Start();
    }
}
