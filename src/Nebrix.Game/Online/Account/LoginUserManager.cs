using System.Globalization;

namespace Nebrix.Game;

/// <summary>The installation's anonymous account: registered at the first start, logged in at every later one.</summary>
public sealed partial class LoginUserManager : Component
{
    private const string InstallationKey = "InstallationID", UserKey = "UserID", PasswordKey = "UserPass",
        ServicesKey = "Social_ID", UnsentNameKey = "UnsentUserName";

    /// <summary>The refusals after which the stored account is of no more use, and what each logs.</summary>
    private static readonly Dictionary<string, string> FatalRefusals = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Wrong password"] = "WRONG PASSWORD",
        ["User not found"] = "USER NOT FOUND",
        ["hash error"] = "HASH Error",
    };

    /// <summary>The server's answer to an address that has opened its share of accounts for the hour.</summary>
    private const string TooManyAccountsRefusal = "too many accounts from this address";

    public string userID = "", userToken = "", install_id = "";
    public int data_version;
    public bool loggedIn;

    /// <summary>The server would open no account for this player yet, and said why; the league waits for one.</summary>
    public bool signUpRefused;

    private bool signingUp;

    private string userPass = "";

    public static LoginUserManager Instance => UserInfoManager.Instance.Get<LoginUserManager>();

    private static UserInfoManager Profile => UserInfoManager.Instance;

    private ISecrets Secrets => World.Single<ISecrets>()!;
    private bool HasIdentity => userID != "" && userToken != "";

    private string DeviceType =>
        World.Platform switch { DevicePlatform.Android => "android", DevicePlatform.Ios => "ios", _ => "pc" };

    /// <summary>Fills in a form that begins with the user's id and token.</summary>
    public Request Identify(Endpoint endpoint, params string[] values) => endpoint.With([userID, userToken, .. values]);

    /// <summary>Waits for the login, however long, and then makes and sends the request.</summary>
    /// <param name="quietly">An account with no identity is not worth a line in the log.</param>
    public Steps WhenLoggedIn(Func<Steps> send, bool quietly = false)
    {
        yield return Wait.Until(() => loggedIn);
        if (HasIdentity) yield return Wait.For(send());
        else if (!quietly) Log.Error("REGISTRO ERROR; SIN USUARIO");
    }

    /// <summary>
    /// Until the server has the new name, the login must not hand back the old one: a player who renames and quits at once
    /// would find the name gone at the next start.
    /// </summary>
    public Steps ChangeUserName(string name)
    {
        Settings.SetString(UnsentNameKey, name);
        return WhenLoggedIn(() => Identify(AccountRequests.Rename, name).Send(data =>
        {
            if (Settings.GetString(UnsentNameKey) == name) Settings.Delete(UnsentNameKey);
            AdoptName(data["user"]);
        }));
    }

    protected override void Created()
    {
        (install_id, userID, userPass) =
            (Settings.GetString(InstallationKey), Settings.GetString(UserKey), Secrets.Read(PasswordKey));

        // Earlier versions kept the password among the settings.
        if (userPass == "") StorePassword(Settings.GetString(PasswordKey));
        Settings.Delete(PasswordKey);
    }

    protected override void Started()
    {
        if (userID != "" && userPass != "") LogIn();
        else RegisterInstallation();
    }

    /// <summary>An empty name leaves the player's own.</summary>
    private static bool AdoptName(Json user)
    {
        var name = user["username"].TextOr("");
        if (name != "") Profile.changePlayerNameFromServer(name);
        return name != "";
    }

    private void LogIn()
    {
        var device = World.Single<IDevice>()!;
        var request = AccountRequests.LogIn.With(userID, userPass, DeviceType,
            device.Model, device.MemoryMegabytes.ToText(), Utilities.GetAppVersion().ToText(), device.System);
        Run(request.Send(Accept, StartAfreshIfFatal));

        void Accept(Json data)
        {
            (userID, userToken) = (data["user"]["id"].TextOr(""), data["user"]["token"].TextOr(""));
            if (Settings.GetString(UnsentNameKey) is var unsent and not "") Run(ChangeUserName(unsent));
            else AdoptName(data["user"]);
            FinishLogin();
        }

        void StartAfreshIfFatal(Reply reply)
        {
            if (!FatalRefusals.TryGetValue(reply.Refusal ?? "", out var line)) return;
            Log.Error(line);
            RegisterInstallation();
        }
    }

    /// <summary>Asks once more for the account that the server would not open, unless that is already being asked.</summary>
    /// <param name="signedUp">Runs once the account is open and logged in.</param>
    /// <param name="unanswered">Runs when the server gave no answer; a refusal is told to the player as at the start.</param>
    public void SignUpAgain(Action signedUp, Action unanswered)
    {
        if (!signingUp) RegisterInstallation(signedUp, unanswered);
    }

    private void RegisterInstallation(Action? signedUp = null, Action? unanswered = null)
    {
        signingUp = true;
        Secrets.Delete(PasswordKey);
        foreach (var key in (string[])[UserKey, InstallationKey, ServicesKey]) Settings.Delete(key);
        install_id = Clock.WallClock.GetUtcNow().ToString("ddMMyyyyHHmmssffff", CultureInfo.InvariantCulture)
            + Random.Range(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);

        Run(AccountRequests.Register.With(install_id, DeviceType).Send(data =>
        {
            (signingUp, signUpRefused) = (false, false);
            Settings.SetString(InstallationKey, install_id);
            AdoptAccount(data["user"]);
            AdoptDataVersion(data);
            FinishLogin();
            signedUp?.Invoke();
        }, reply =>
        {
            signingUp = false;
            // Otherwise the player would only find the league closed, with no word of why or of when it opens again.
            if (string.Equals(reply.Refusal, TooManyAccountsRefusal, StringComparison.OrdinalIgnoreCase))
            {
                signUpRefused = true;
                Notice.Show(Sentence.TooManyAccounts);
            }
            else unanswered?.Invoke();
        }));
    }

    private void AdoptAccount(Json user)
    {
        Settings.SetString(UserKey, userID = user["id"].TextOr(""));
        StorePassword(user["password"].TextOr(""));
        userToken = user["token"].TextOr("");
        Settings.Flush();
    }

    private void AdoptDataVersion(Json data) => data_version = data["user"]["data_version"].Int;

    private void StorePassword(string password)
    {
        if (password != "") Secrets.Write(PasswordKey, userPass = password);
    }

    private void FinishLogin()
    {
        loggedIn = true;

        // The desktop's stand-in is always connected, so there the name would otherwise never be sent.
        var isConnected = SceneManager.Instance.socialPlay.IsConnected();
        if (isConnected) Profile.RegisterGameCenterOrGooglePlay();
        if (!isConnected || !World.IsPhone) Run(ChangeUserName(Profile.GetPlayerName()));

        var socialId = OnlineSlotManager.Instance.myfacebook.fbID;
        Run(string.IsNullOrEmpty(socialId) ? UnregisterUserFacebook() : RegisterUserFacebook(socialId));
        Get<WeekendTournamentManager>().AskInfoAfterLogin();
    }
}
