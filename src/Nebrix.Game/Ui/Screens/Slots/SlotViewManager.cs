namespace Nebrix.Game;

/// <summary>Shows one circuit's names and time, and the buttons that fit it. Its windows are children of its object.</summary>
public sealed partial class SlotViewManager : Component
{
    public SceneObject TestButton = null!, TimeAttackButton = null!;

    /// <summary>A screen leaves out the ones that it does not offer.</summary>
    public ButtonScriptQuad? UploadButton, ShareButton, DeleteCircuitButton, EditCircuitButton;

    public SceneObject deletePopUp = null!, reeditPopUp = null!;
    public TextMesh circuitName = null!, creatorName = null!, bestTime = null!;
    public CircuitSlot? cslot;

    public static SlotViewManager Instance => World.Current.Single<SlotViewManager>()!;

    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    public void UpdateSlotViewGUIButtons()
    {
        if (cslot is null) return;

        bestTime.Text =
            Utilities.transformTime(RaceSource.IsLeagueMatch ? League.GetCircuitData().record : cslot.getBestTime(), true);
        (circuitName.Text, creatorName.Text) = (cslot.circuit_name, cslot.creator_name);
        if (League.b) ShowLeagueCircuit();
        else ShowOwnButtons(cslot.slotState);
    }

    /// <summary>An unfinished circuit has no times to lose, so it is edited without a question.</summary>
    public bool isValidReedit() => cslot?.slotState == CircuitState.UnderConstruction;

    /// <summary>A saved edit clears the best times and the ghost, so a circuit with neither has nothing to warn about.</summary>
    public bool HasRecordsToLose() =>
        cslot is not null && (cslot.HasBestTime || CircuitSlotManager.Instance.HasGhost(CircuitSlotManager.Selected));

    public void activateDeletePopUp(bool shown) => deletePopUp.IsActive = shown;

    public void activateReeditPopUp(bool shown) => reeditPopUp.IsActive = shown;

    public void deleteActualSlot() => CircuitSlotManager.Instance.deleteCircuitSlot(CircuitSlotManager.Selected);

    public void deleteActualGhost() => CircuitSlotManager.Instance.deleteGhost(CircuitSlotManager.Selected);

    protected override void Created() => World.SetSingle(this);

    protected override void Started()
    {
        cslot = League.b
            ? League.getCircuitSlot(CircuitSlotManager.Selected)
            : CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected);
        UpdateSlotViewGUIButtons();
    }

    private static void Offer(ButtonScriptQuad? button, bool isOffered)
    {
        if (button is not null) (button.Inactive, button.Owner.IsActive) = (!isOffered, isOffered);
    }

    private void ShowOwnButtons(sbyte state)
    {
        var isUnfinished = state == CircuitState.UnderConstruction;
        var isForeign = state is CircuitState.Downloaded or CircuitState.Scanned;
        (TestButton.IsActive, TimeAttackButton.IsActive) = (isUnfinished, !isUnfinished);
        Offer(ShareButton, !isUnfinished);
        Offer(UploadButton, !isUnfinished && !isForeign);
        Offer(EditCircuitButton, !isForeign);
    }
}
