/*
 * Signs the player in to the social network and copies the resulting profile to the league
 * backend. Initialising with a session already open, or a login, leads to OnFacebookOpenSession,
 * whose profile reply fills myfacebook and then starts the requests for the picture and the
 * friends. StartFacebook and LogOutFacebook replace myfacebook whole, and matchmaking reads its
 * friend ids.
 */
namespace Nebrix.Game;

// The session with the social network, and the profile that the other players see.
public sealed partial class OnlineSlotManager
{
    /// <summary>More than the social network lets anybody have.</summary>
    private const int MostFriends = 5000;

    public FacebookUserPlayer myfacebook = new();

    private ISocialNetwork Network => World.Single<ISocialNetwork>()!;
    /// <summary>
    /// The id is null until the profile reply arrives, so even an open session can give an empty
    /// text here.
    /// </summary>
    private string SocialId => isLoggedInFacebook() ? myfacebook.fbID ?? "" : "";

    public bool isLoggedInFacebook() => Network is { IsInitialized: true, IsLoggedIn: true };

    public string GetMyFacebookName(bool completo) => completo ? myfacebook.fbName : myfacebook.fbFirstName;

    public void StartFacebook()
    {
        myfacebook = new FacebookUserPlayer();
        // An initialised network only needs activating; otherwise InitCallback activates it later.
        // The second callback stops the game clock while the network hides the game.
        if (Network.IsInitialized) Network.ActivateApp();
        else Network.Initialize(InitCallback, isGameShown => Clock.Scale = isGameShown ? 1f : 0f);
    }

    public void LoginFacebook()
    {
        if (isLoggedInFacebook()) Log.Error("ERROR: esto no deberia entrar nunca");
        else Network.LogIn(["public_profile", "email"], OnFacebookOpenSession);
    }

    public void LogOutFacebook()
    {
        myfacebook = new FacebookUserPlayer();
        Profile.changePlayerName(UserInfoManager.DefaultName);
        Network.LogOut();
        Run(LoginUserManager.Instance.UnregisterUserFacebook());
    }

    public void ChangeNicknameLeague() => SaveMyFBAndNickname(Profile.GetPlayerName());

    /// <summary>Before the first entry into the league there is no league profile to rename: the entry sends it.</summary>
    public void SaveMyFBAndNickname(string newNickname)
    {
        if (MyId == "") return;

        // Without a session a blank profile is sent, so details left in myfacebook do not reach
        // the backend.
        var (social, socialId) = (isLoggedInFacebook() ? myfacebook : new FacebookUserPlayer(), SocialId);
        var update = AsMe(LeagueRequests.UpdateProfile, socialId, social.urlPic, social.fbName, social.fbFirstName, newNickname);
        // This handler replaces the default error screen: only a transport error is shown to the
        // player.
        Ask(update, fail: reply =>
        {
            if (reply.TransportError is not null) ShowError(reply);
            else if (reply.Refusal is null && !reply.Body.IsAbsent)
                Log.Info($"succ: {reply.SaysSuccess} err: {reply.SaysError}");
        });

        // The id stays null until a circuit of the player's own has been loaded, and then there is
        // no builder name to change.
        if (myOnlineCircuit.circuitname is not { } circuit)
        {
            Log.Info("no tengo circuito");
            return;
        }
        // The rename does not wait for the search below; only the rebinding does, and it needs a
        // circuit to be found.
        Ask(AsMe(LeagueRequests.RenameBuilder, circuit, newNickname));
        Ask(LeagueRequests.SearchCircuits.With(MyId, circuit), data =>
        {
            if (!data["circuits"].IsEmpty) Ask(AsMe(LeagueRequests.RebindBuilder, circuit, socialId));
        });
    }

    private void InitCallback()
    {
        if (!Network.IsInitialized)
        {
            Log.Info("Failed to Initialize the Facebook SDK");
            return;
        }
        Network.ActivateApp();
        if (Network.IsLoggedIn) OnFacebookOpenSession();
    }

    private void OnFacebookOpenSession()
    {
        if (Network.IsLoggedIn) AskNetwork("/me?fields=first_name,id,name", OnFacebookMe2);
        else Log.Error("Unable to open session with Facebook");
    }

    private void OnFacebookMe2(Json profile)
    {
        var id = myfacebook.fbID = profile["id"].Text;
        myfacebook.fbName = profile["name"].Text;
        myfacebook.fbFirstName = profile["first_name"].Text;
        // With redirect=false the network answers with JSON that holds the picture's address,
        // instead of the image itself.
        AskNetwork("me/picture?width=128&height=128&redirect=false",
            reply => Run(SetPictureFromURL(myfacebook.urlPic = reply["data"]["url"].Text)));
        AskNetwork("me/friends", reply => myfacebook.friends = reply["data"].ReadEach(friend => friend["id"].Text, MostFriends));
        Run(LoginUserManager.Instance.RegisterUserFacebook(id));
        Profile.UnlockFacebookSlot();
    }

    private Steps SetPictureFromURL(string url)
    {
        var call = World.Http.GetPicture(url, FacebookPic.MaskSize);
        yield return Wait.For(call);
        // A logout during the download empties urlPic, so a picture that arrives late is dropped
        // instead of joining the new profile.
        if (call.Error is null && url == myfacebook.urlPic) myfacebook.picture = call.Picture;
    }

    private void AskNetwork(string path, Action<Json> accept) => Network.Ask(path, reply =>
    {
        try
        {
            accept(reply);
        }
        catch (FormatException exception)
        {
            Log.Error($"The social network did not answer {path}: {exception.Message}");
        }
    });
}
