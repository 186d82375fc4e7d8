namespace Nebrix.Game;

/// <summary>The player's account with the backend. It has no login, so it sends nothing.</summary>
public sealed class LoginUserManager : Component
{
    public bool loggedIn;

    public Steps AddGameTime(float seconds) { yield break; }

    public Steps WatchVideo(int addNumVideos) { yield break; }

    public Steps SetProgress(string xml) { yield break; }

    public Steps ChangeUserName(string name) { yield break; }

    public Steps RegisterUserGameCenter(string id) { yield break; }

    public Steps RegisterUserGooglePlay(string id) { yield break; }

    public void getProducts() { }

    public void getProductsInGame() { }
}
