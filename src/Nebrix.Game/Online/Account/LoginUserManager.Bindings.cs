namespace Nebrix.Game;

// The ids of the game services and of the social network that belong to the account.
public sealed partial class LoginUserManager
{
    public Steps RegisterUserGooglePlay(string id) => BindGameServices(AccountRequests.BindGooglePlay, id);

    public Steps RegisterUserGameCenter(string id) => BindGameServices(AccountRequests.BindGameCenter, id);

    public Steps RegisterUserFacebook(string id) =>
        WhenLoggedIn(() => Identify(AccountRequests.BindSocial, id, DeviceType).Send(AdoptDataVersion));

    public Steps UnregisterUserFacebook() =>
        WhenLoggedIn(() => Identify(AccountRequests.Unbind, "facebook_id").Send(AdoptDataVersion), quietly: true);

    /// <summary>
    /// The server may answer with the account that this player has on another device, which then replaces ours.
    /// </summary>
    private Steps BindGameServices(Endpoint binding, string id)
    {
        yield return Wait.Until(() => loggedIn);
        var bound = Settings.GetString(ServicesKey);
        if (id == bound) yield break;

        if (bound != "")
        {
            // Somebody else has signed in on this device; the new account's login binds them.
            loggedIn = false;
            RegisterInstallation();
        }
        else if (!HasIdentity)
        {
            Log.Error("AQUI NO DEBERIA ENTRAR NUNCA");
        }
        else
        {
            loggedIn = false;
            yield return Wait.For(Identify(binding, id, DeviceType).Send(Accept));
        }

        void Accept(Json data)
        {
            Settings.SetString(ServicesKey, id);
            AdoptAccount(data["user"]);

            // A new account has only the default name, which must not replace the player's own.
            if (data["user"]["username"].TextOr("") == UserInfoManager.DefaultName || !AdoptName(data["user"]))
                Run(ChangeUserName(Profile.GetPlayerName()));
            FinishLogin();
            AdoptDataVersion(data);
        }
    }
}
