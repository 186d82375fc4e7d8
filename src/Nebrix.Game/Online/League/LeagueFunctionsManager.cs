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
        if (LoginUserManager.Instance.loggedIn) LoginOk();
        else OnlineSlotManager.Instance.OnlineMessages.StartConnectionError();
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
