using System.Security.Cryptography;

namespace Nebrix.Game;

public enum OnlineModeSlotView { myCircuit, uploadingMyCircuit, matchCircuit }

/// <summary>The online league's client. It lasts through the run, so its requests outlive the screens that start them.</summary>
public sealed partial class OnlineSlotManager : Component
{
    /// <summary>A league circuit is the source of the race.</summary>
    public bool b;

    public OnlineModeSlotView viewMode;

    /// <summary>The ghost's text: the rival's in a match, the player's own for an upload.</summary>
    public string ghost = "";

    public OnlineCircuitSlot myOnlineCircuit = new();

    /// <summary>A rival's circuit, or the local slot that is about to be uploaded.</summary>
    public OnlineCircuitSlot onlineCircuit = new();

    public int slotSelected = -1;

    /// <summary>The league scene, while it is shown.</summary>
    public OnlineLeagueScene? GUI;

    public OnlineLoadingAndError OnlineMessages = null!;

    public static OnlineSlotManager Instance => World.Current.Single<OnlineSlotManager>()!;

    private static string MyId => LeagueFunctionsManager.myID;

    /// <summary>The account's token, while the account is the one whose id the league sends; empty otherwise.</summary>
    private static string MyToken =>
        LoginUserManager.Instance is { userID: var id, userToken: var token } && id == MyId ? token : "";
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static SceneManager Scenes => SceneManager.Instance;

    public OnlineCircuitSlot GetCircuitData() => viewMode == OnlineModeSlotView.myCircuit ? myOnlineCircuit : onlineCircuit;

    /// <summary>The circuit in view, whatever the position.</summary>
    public CircuitSlot? getCircuitSlot(int position) => GetCircuitData().circuitSlot;

    /// <summary>Chooses a local slot to upload.</summary>
    public void setSlotSelected(int slotid)
    {
        (slotSelected, b, LevelsManager.Instance.b, Scenes.withRestrictions) = (slotid, true, false, true);
        // The player's own, so its finish menu shows the player, and not the rival of the last match.
        onlineCircuit = new OnlineCircuitSlot
        {
            circuitSlot = CircuitSlotManager.Instance.getCircuitSlot(slotid), idCreatorUser = MyId,
            nickname = Profile.GetPlayerName(),
        };
        ghost = getGhostAsString(CircuitSlotManager.Selected);
    }

    /// <summary>The player's own ghost of a local slot; empty when there is none that can be read.</summary>
    public string getGhostAsString(int pos)
    {
        var path = Utilities.GhostFilePath($"{(pos == CircuitSlotManager.Selected ? slotSelected : pos)}User");
        try
        {
            return File.Exists(path) ? Utilities.Decrypt(File.ReadAllText(path)) : "";
        }
        catch (Exception exception)
            when (exception is FormatException or CryptographicException || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The ghost cannot be read: {exception.Message}");
            return "";
        }
    }

    /// <summary>
    /// Sends a request of the league. With no login, or with no token for a request that acts for the player, it sends
    /// nothing and shows the connection error, as a failure does by default.
    /// </summary>
    public Routine Ask(Request request, Action<Json>? accept = null, Action<Reply>? fail = null)
    {
        return Run(Send());

        Steps Send()
        {
            if (LoginUserManager.Instance.loggedIn && !request.LacksToken)
                yield return Wait.For(request.Send(accept, fail ?? ShowError));
            else OnlineMessages.StartConnectionError();
        }
    }

    /// <summary>The same behind the spinner, for what the player has to wait for.</summary>
    public Routine AskAndWait(Request request, Action<Json> accept)
    {
        OnlineMessages.StartLoading();
        return Ask(request, data =>
        {
            accept(data);
            OnlineMessages.StopLoading();
        });
    }

    /// <summary>A request that acts for the player: their id and token come first, then the values of the other fields.</summary>
    private static Request AsMe(Endpoint endpoint, params string[] values) => endpoint.With([MyId, MyToken, .. values]);

    protected override void Created()
    {
        Singleton.Keep(this);
        OnlineMessages = Template.Spawn(OnlineLoadingAndError.TemplatePath, Owner).Get<OnlineLoadingAndError>();
    }

    protected override void Enabled() => World.Scenes.Loaded += RereadOwnGhost;

    protected override void Started() => StartFacebook();

    protected override void Disabled() => World.Scenes.Loaded -= RereadOwnGhost;

    private void ShowError(Reply reply) => OnlineMessages.StartConnectionError();

    /// <summary>The player may have come back from recording it.</summary>
    private void RereadOwnGhost(Scene scene)
    {
        if (scene.Is(SceneName.LeagueSlotView) && viewMode == OnlineModeSlotView.uploadingMyCircuit)
            ghost = getGhostAsString(CircuitSlotManager.Selected);
    }
}
