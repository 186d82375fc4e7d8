namespace Nebrix.Game;

// The copy of the progress and the usage reports. Nobody reads their replies.
public sealed partial class LoginUserManager
{
    public Steps SetProgress(string xml)
    {
        if (xml != "") yield return Wait.For(WhenLoggedIn(Upload));

        Steps Upload() => Identify(AccountRequests.SetProgress, (data_version + 1).ToText(), xml).Exchange();
    }

    public Steps WatchVideo(int addNumVideos) =>
        WhenLoggedIn(() => Identify(AccountRequests.WatchedVideo, addNumVideos.ToText()).Exchange());

    public Steps AddGameTime(float seconds) =>
        WhenLoggedIn(() => Identify(AccountRequests.AddGameTime, seconds.ToText()).Exchange());
}
