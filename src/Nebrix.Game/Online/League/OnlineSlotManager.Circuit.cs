/*
 * Works on the circuit held in onlineCircuit, which must be set before the requests here can name
 * it; GetOnlineCircuit does so from a match. An action builds its request from that circuit, sends
 * it with Ask or AskAndWait, and records the outcome in the reply's callback. Likes, downloads and
 * the ghost flag are then updated locally instead of fetching the circuit again. ShowLike and
 * ShowGhost turn a yes or no into button states.
 */
namespace Nebrix.Game;

// What can be done with a rival's circuit: download it, like it, fetch its ghost and make that visible.
public sealed partial class OnlineSlotManager
{
    public const int DownloadPrice = 5, GhostPrice = 3;

    /// <summary>A locked ghost still sets the time to beat, but is not seen.</summary>
    public bool isUnlockedGhost() => viewMode != OnlineModeSlotView.matchCircuit || onlineCircuit.unlockedGhost;

    public void GetOnlineCircuit(MatchLeague match) => GetCircuitOf(match, circuit =>
    {
        (onlineCircuit, circuit.win, circuit.winscore) = (circuit, match.win, match.score);
        Scenes.changeScene(SceneName.LeagueSlotView);
    });

    public void GetCircuitOf(MatchLeague match, Action<OnlineCircuitSlot> accept) =>
        AskAndWait(LeagueRequests.GetCircuit.With(match.idRival, match.idCircuit), data =>
        {
            // Set only when the reply has come, and before accept, so that code run from there
            // already sees the new mode.
            viewMode = OnlineModeSlotView.matchCircuit;
            // The reply may hold a list or a single object: [a, b] gives a, and an object gives
            // itself. An empty list fails the pattern and is passed on as it is.
            accept(new OnlineCircuitSlot(data["circuit"] is { IsList: true, Items: [var first, ..] } ? first : data["circuit"]));
        });

    /// <summary>Leads to the choice of a slot. Only another builder's circuit is counted as downloaded.</summary>
    public void DownloadCircuit()
    {
        if (viewMode == OnlineModeSlotView.myCircuit) Scenes.changeScene(SceneName.Slots);
        if (viewMode != OnlineModeSlotView.matchCircuit) return;

        AskAndWait(AsMeAboutCircuit(LeagueRequests.Download), _ =>
        {
            onlineCircuit.downloads++;
            Scenes.changeScene(SceneName.Slots);
        });
    }

    public void GetLikedCircuit(ButtonScriptQuad button)
    {
        // Hidden until the answer is known; ShowSwitch makes it visible again from the reply's
        // callback.
        button.Owner.IsActive = false;
        Ask(AboutMeAndCircuit(LeagueRequests.IsLiked), data => ShowLike(button, data["number"].Int != 0));
    }

    public void LikeCircuit(ButtonScriptQuad bsq) => AskAndWait(AsMeAboutCircuit(LeagueRequests.Like), _ =>
    {
        ShowLike(bsq, true);
        onlineCircuit.likes++;
        SlotViewManager.Instance.UpdateSlotViewGUIButtons();
    });

    public void GetGhostOnline() => AskAndWait(AboutCircuit(LeagueRequests.GetGhost), data =>
    {
        ghost = data["ghost"]["xmlGhost"].Text;
        Scenes.changeScene(SceneName.ShipMenu);
    });

    public void GetGhostUnlocked(ButtonScriptQuad bsq)
    {
        // Kept because onlineCircuit may hold another circuit when the reply comes; the flag must
        // land on the one that was asked about.
        var circuit = onlineCircuit;
        bsq.Owner.IsActive = false;
        // The flag is set while the arguments are evaluated, so the circuit keeps the answer even
        // if ShowGhost finds the button gone.
        Ask(AboutMeAndCircuit(LeagueRequests.IsGhostUnlocked),
            data => ShowGhost(bsq, circuit.unlockedGhost = data["number"].Int > 0));
    }

    public void UnlockGhost()
    {
        var button = SlotViewManager.Instance.Owner.Child("OnlineCircuitInfoWindow/GhostWindow/ActivateGhostButton");
        AskAndWait(AsMeAboutCircuit(LeagueRequests.UnlockGhost),
            _ => ShowGhost(button.Get<ButtonScriptQuad>(), onlineCircuit.unlockedGhost = true));
    }

    public void UnlockGhostInGame() => AskAndWait(AsMeAboutCircuit(LeagueRequests.UnlockGhost), _ =>
    {
        // Energy is taken in the reply's callback, not at the press, and the match is created only
        // after the ghost is marked as unlocked.
        Profile.DecressEnergyRaceGame();
        onlineCircuit.unlockedGhost = true;
        CreateMatch();
    });

    private static void ShowLike(ButtonScriptQuad button, bool isLiked)
    {
        if (!ShowSwitch(button, isLiked)) return;
        var (texts, icon) = (button.Owner.Child("LikeButtonQuad"), button.Owner.Child("LikeIcon").Get<ButtonScriptQuad>());
        // Liked means that the button cannot be pressed, the first text is hidden, the second
        // shown and the icon selected. Not liked is the reverse.
        button.isButton = texts.Child(0).IsActive = !isLiked;
        icon.desactivable = icon.isSelected = texts.Child(1).IsActive = isLiked;
    }

    private static void ShowGhost(ButtonScriptQuad button, bool isUnlocked)
    {
        if (!ShowSwitch(button, isUnlocked)) return;
        button.Owner.Child(0).Child(0).IsActive = isUnlocked;
        // What can be pressed here is an ancestor of the button; it stops being pressable once the
        // ghost is unlocked.
        button.Owner.Ancestor(1).Get<ButtonScriptQuad>().isButton = button.Owner.Child(1).IsActive = !isUnlocked;
    }

    /// <returns>False when the player has left the screen meanwhile.</returns>
    private static bool ShowSwitch(ButtonScriptQuad button, bool isOn)
    {
        if (!button.Exists()) return false;
        button.radioButton2 = button.isSelected = isOn;
        // The assignment yields true, so this both shows the button and reports success.
        return button.Owner.IsActive = true;
    }

    /// <summary>
    /// The circuit's name fills the circuit_id field; a null name goes out as an empty string, so
    /// the number of values still fits the form.
    /// </summary>
    private Request AboutCircuit(Endpoint endpoint) =>
        endpoint.With(onlineCircuit.idCreatorUser, onlineCircuit.circuitname ?? "");

    private Request AboutMeAndCircuit(Endpoint endpoint) =>
        endpoint.With(MyId, onlineCircuit.idCreatorUser, onlineCircuit.circuitname ?? "");

    private Request AsMeAboutCircuit(Endpoint endpoint) =>
        AsMe(endpoint, onlineCircuit.idCreatorUser, onlineCircuit.circuitname ?? "");
}
