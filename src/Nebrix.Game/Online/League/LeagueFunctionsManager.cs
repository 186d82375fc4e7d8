namespace Nebrix.Game;

/// <summary>The way into the online league.</summary>
public static class LeagueFunctionsManager
{
    /// <summary>The account's user id as it was at the last entry; empty before the first.</summary>
    public static string myID
    {
        get => World.Current.State<Session>().UserId;
        private set => World.Current.State<Session>().UserId = value;
    }

    public static void StartLeagueSession()
    {
        var (account, messages) = (LoginUserManager.Instance, OnlineSlotManager.Instance.OnlineMessages);
        if (account.loggedIn) LoginOk();
        // The server said why it opened no account; it may open one by now, or it says why once more.
        else if (account.signUpRefused) account.SignUpAgain(signedUp: LoginOk, unanswered: messages.StartConnectionError);
        else messages.StartConnectionError();
    }

    private static void LoginOk()
    {
        var league = OnlineSlotManager.Instance;
        myID = LoginUserManager.Instance.userID;
        league.ChangeNicknameLeague();
        SceneManager.Instance.changeScene(SceneName.League);
        SceneManager.Instance.withRestrictions = true;
        (league.b, CircuitSlotManager.Instance.b, LevelsManager.Instance.b) = (true, false, false);
    }

    private sealed class Session
    {
        public string UserId = "";
    }
}
