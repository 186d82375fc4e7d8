/*
 * Keeps the current league circuit, its ghost and the view mode in one shared object, which
 * registers itself as a singleton on creation. The Steps methods finish at once without touching
 * that state, and getCircuitSlot gives null for every position, so its callers must handle null.
 */
namespace Nebrix.Game;

public enum OnlineModeSlotView { myCircuit, uploadingMyCircuit, matchCircuit }

/// <summary>The online league's client.</summary>
public sealed class OnlineSlotManager : Component
{
    /// <summary>A league circuit is the source of the race.</summary>
    public bool b;

    public OnlineModeSlotView viewMode;
    public OnlineLoadingAndError? OnlineMessages;

    public static OnlineSlotManager Instance => World.Current.Single<OnlineSlotManager>()!;

    public CircuitSlot? getCircuitSlot(int position) => null;

    public OnlineCircuitSlot onlineCircuit = new();

    /// <summary>The text of the ghost that came with the circuit.</summary>
    public string ghost = "";

    public OnlineCircuitSlot GetCircuitData() => onlineCircuit;

    /// <summary>
    /// Only matchCircuit looks at the circuit's own flag; in the other two modes the ghost counts
    /// as unlocked even when unlockedGhost is false.
    /// </summary>
    public bool isUnlockedGhost() => viewMode != OnlineModeSlotView.matchCircuit || onlineCircuit.unlockedGhost;

    public void ExitMatch() { }

    public Steps CreateMatch() { yield break; }

    public void RestartMatch() { }

    protected override void Created() => Singleton.Keep(this);

    public Steps GetLikedCircuit(ButtonScriptQuad bsq) { yield break; }

    public Steps GetGhostUnlocked(ButtonScriptQuad bsq) { yield break; }

    public Steps GetGhostOnline() { yield break; }

    public void LoginFacebook() { }

    public void setSlotSelected(int slotid) { }
}
