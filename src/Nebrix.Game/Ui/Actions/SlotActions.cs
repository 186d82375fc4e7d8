/*
 * Runs the slot list and the view of a single slot: opening, naming, unlocking, racing, editing
 * and deleting circuits. List buttons find their Slots component by searching upwards, while the
 * view's buttons use SlotViewManager. Deleting and, when records are at stake, editing take two
 * presses: the first opens a pop-up and the second answers it. Slot names count from 1, while the
 * keys for unlocking and badges count from 0.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the slot list and the slot view.</summary>
internal static class SlotActions
{
    private static SceneManager Scenes => SceneManager.Instance;
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static SlotViewManager View => SlotViewManager.Instance;

    [ButtonAction(ActionCode.EnterEditor, Pulse = true)]
    private static void EnterEditor()
    {
        OpenSlots();
        NewUnlockManager.Instance.WatchEditor();
        Profile.Get<AnalyticsEvents>().menuSelected("Editor");
    }

    [ButtonAction(ActionCode.EnterDeveloperEditor)]
    private static void EnterDeveloperEditor()
    {
        // Set before the slot scene is requested, so that it already holds when that scene opens.
        Scenes.dravikEditor = true;
        OpenSlots();
    }

    [ButtonAction(ActionCode.ExportDecorations)]
    private static void ExportDecorations() => DecorationFiles.Export();

    [ButtonAction(ActionCode.OpenSlot)]
    private static void OpenSlot(ButtonScriptQuad button) => ListOf(button).slotTouched(button.Owner.Ancestor(1).Name);

    [ButtonAction(ActionCode.OpenBadgedSlot)]
    private static void OpenFreeSlot(ButtonScriptQuad button)
    {
        // The badge lies two levels deeper inside the slot than the plain button, so the slot is
        // the third ancestor here instead of the first.
        ListOf(button).slotTouched(button.Owner.Ancestor(3).Name);
        NewUnlockManager.Instance.slotWatched((button.NumberInName(levelsUp: 3) - 1).ToText());
    }

    [ButtonAction(ActionCode.CloseNewCircuit, Pulse = true)]
    private static void CloseNewCircuit(ButtonScriptQuad button) => ListOf(button).closePopUp();

    [ButtonAction(ActionCode.ConfirmCircuitName)]
    private static void ConfirmName(ButtonScriptQuad button)
    {
        var name = button.Owner.Ancestor(1).Child("CircuitName/CircuitNameQuad/CircuitName").Get<TextField>().getText();
        // A rejected name leaves the pop-up open for another try, and no slot is created.
        if (!ListOf(button).validateNames(name)) return;

        button.HideParent();
        // The slot is created before the scene changes, so the environment is chosen for a circuit
        // that already exists.
        CircuitSlotManager.Instance.createNewSlot(Profile.GetPlayerName(), name);
        Scenes.changeScene(SceneName.EnvironmentSelection);
    }

    [ButtonAction(ActionCode.UnlockSlot)]
    private static void UnlockSlot(ButtonScriptQuad button)
    {
        var slot = (button.NumberInName(levelsUp: 1) - 1).ToText();
        // The object's name decides how the slot is earned: by login, by video or by payment. For
        // a paid slot numbered 5, the key is "4" and the price entry "slot4", and it is unlocked
        // only if the payment succeeds.
        if (button.Owner.Name == "SlotFacebook") OnlineSlotManager.Instance.LoginFacebook();
        else if (button.Owner.Name == "SlotVideo") PubliVideosManager.Instance.ShowVideo(Profile.UnlockVideoSlot, "slot");
        else if (Till.Pay(Profile.GetTierInfo("slot" + slot), button)) Profile.UnlockSlot(slot);
    }

    [ButtonAction(ActionCode.RaceCircuit, Pulse = true)]
    private static void Race()
    {
        // A league match asks for the online ghost instead of going to the ship menu from here.
        if (RaceSource.IsLeagueMatch) OnlineSlotManager.Instance.GetGhostOnline();
        else Scenes.changeScene(SceneName.ShipMenu);
    }

    [ButtonAction(ActionCode.AskDeleteCircuit, Pulse = true)]
    private static void AskDelete() => View.activateDeletePopUp(true);

    [ButtonAction(ActionCode.ConfirmDeleteCircuit)]
    private static void AnswerDelete(ButtonScriptQuad button)
    {
        View.activateDeletePopUp(false);
        if (!button.IsYes) return;

        // The pieces are recovered while the circuit still has its tracks; only then are the
        // tracks cleared and the slot deleted.
        Profile.recoverCircuitTracks();
        TracksManager.Instance.clearCircuitTracks();
        View.deleteActualSlot();
        Scenes.changeScene(SceneName.Slots);
    }

    [ButtonAction(ActionCode.EditCircuit, Pulse = true)]
    private static void Edit()
    {
        // The warning appears only if the re-edit is not valid and there are records to lose;
        // otherwise the editor opens at once.
        if (View.isValidReedit() || !View.HasRecordsToLose()) Scenes.changeScene(SceneName.Editor);
        else View.activateReeditPopUp(true);
    }

    [ButtonAction(ActionCode.ConfirmEditCircuit)]
    private static void AnswerEdit(ButtonScriptQuad button)
    {
        if (button.IsYes) Scenes.changeScene(SceneName.Editor);
        else View.activateReeditPopUp(false);
    }

    [ButtonAction(ActionCode.FollowPreEditorHint)]
    private static void FollowHint(ButtonScriptQuad button) =>
        button.Owner.Ancestor(2).Get<WarningTutorialEditorPrev>().StepUp(true);

    /// <summary>
    /// The button must have a Slots component above it, as a failed search is not handled.
    /// </summary>
    private static Slots ListOf(ButtonScriptQuad button) => button.Owner.FindUpwards<Slots>()!;

    private static void OpenSlots()
    {
        (CircuitSlotManager.Instance.b, LevelsManager.Instance.b, OnlineSlotManager.Instance.b) = (true, false, false);
        Scenes.changeScene(SceneName.Slots);
    }
}
