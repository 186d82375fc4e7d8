/*
 * Tells callers that no rewarded video is available; neither show method runs the action it is
 * given, so nothing may depend on that action being called.
 */
namespace Nebrix.Game;

/// <summary>Shows rewarded videos.</summary>
public sealed class PubliVideosManager : Component
{
    public static PubliVideosManager Instance => World.Current.Single<PubliVideosManager>()!;

    public bool avaliableVideos() => false;

    public Steps ShowVideoWithDelay(Action action, string source, float seconds, bool autoPass) { yield break; }

    protected override void Created() => Singleton.Keep(this);

    public void ShowVideo(Action action, string source, bool bAutoPass = false) { }
}
