namespace Nebrix.Game;

// The copy of the progress and the usage reports. Only the download's reply is read.
public sealed partial class LoginUserManager
{
    public Steps SetProgress(string xml)
    {
        if (xml != "") yield return Wait.For(WhenLoggedIn(Upload, quietly: true));

        Steps Upload() => Identify(AccountRequests.SetProgress, (data_version + 1).ToText(), xml).Exchange();
    }

    public Steps GetProgress() => WhenLoggedIn(() => Identify(AccountRequests.GetProgress).Send(ParseGetProgress));

    public Steps WatchVideo(int addNumVideos) =>
        WhenLoggedIn(() => Identify(AccountRequests.WatchedVideo, addNumVideos.ToText()).Exchange(), quietly: true);

    public Steps AddGameTime(float seconds) =>
        WhenLoggedIn(() => Identify(AccountRequests.AddGameTime, seconds.ToText()).Exchange(), quietly: true);

    private void ParseGetProgress(Json data)
    {
        // The server writes this key with a trailing blank.
        var version = data["user"]["data_version "].Int;
        var progress = data["user"]["progress"].TextOr("");
        if (progress != "") Profile.loadUserInfoData(progress);
        data_version = version;
    }
}
