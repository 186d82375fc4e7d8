/*
 * Connects the track editor's buttons to EditorManager and TracksManager. Fence, material, trap
 * and height buttons carry their value as a number in their name, and their handlers first check
 * how many pieces the board has. Leaving takes two steps: an Ask action closes the save and exit
 * menu and opens a confirmation, whose answer saves, exits or cancels. Between the steps, wantExit
 * in the editor remembers which save button was pressed.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the track editor.</summary>
internal static class EditorActions
{
    private static EditorManager Editor => EditorManager.Instance;
    private static TracksManager Circuit => TracksManager.Instance;

    /// <summary>The banners take a moment to slide away after the start piece is picked up.</summary>
    private static bool IsEmpty => Circuit.getCircuitSize() == 0;

    [ButtonAction(ActionCode.ToggleFence, Pulse = true)]
    private static void SetFence(ButtonScriptQuad button, bool value)
    {
        if (IsEmpty) return;

        // The fence changes first, so that the two updates after it work from the new state.
        FenceManager.Instance.addFenceActualTrack(button.NumberInName(), value);
        Circuit.updateTapa();
        Editor.updateFenceButtons();
    }

    [ButtonAction(ActionCode.SetMaterial, Pulse = true)]
    private static void SetMaterial(ButtonScriptQuad button)
    {
        if (!IsEmpty) EditorManager.SetMaterial(button.NumberInName());
    }

    [ButtonAction(ActionCode.ToggleTrap)]
    private static void ToggleTrap(ButtonScriptQuad button, bool value)
    {
        if (!IsEmpty) AssetsManager.Instance.addAssetActualTrack(button.NumberInName(), value);
        // The other traps are told to go as well, and must not all dip.
        if (value) button.PressFeedBack();
    }

    [ButtonAction(ActionCode.SetStartHeight, Pulse = true)]
    private static void SetStartHeight(ButtonScriptQuad button)
    {
        // Works only while a single piece is on the board; with none, or once a second is laid,
        // the press changes nothing and the button just dips.
        if (Circuit.getCircuitSize() != 1) return;

        Editor.HeightSalida(button.NumberInName());
        Circuit.updateTapa();
    }

    [ButtonAction(ActionCode.SelectPreviousPiece, ActionCode.SelectNextPiece)]
    private static void StepSelection(ButtonScriptQuad button)
    {
        button.isSelected = false;
        if (IsEmpty) return;

        var step = button.buttonType == ActionCode.SelectNextPiece ? 1 : -1;
        // The ends do not wrap: with 5 pieces, Next on index 4 gives Clamp(5, 0, 4), which is 4.
        // On an empty board the upper bound would be -1 and Clamp would throw, hence the check
        // above.
        Circuit.setActualTrack(Math.Clamp(Circuit.getActualTrackID() + step, 0, Circuit.getCircuitSize() - 1));
    }

    [ButtonAction(ActionCode.DeleteLastPiece, Pulse = true)]
    private static void DeleteLastPiece(ButtonScriptQuad button)
    {
        Editor.DeleteLastPiece();
        button.isSelected = false;
    }

    [ButtonAction(ActionCode.TogglePieceGallery)]
    private static void ToggleGallery(ButtonScriptQuad button)
    {
        // An empty board forces the selection off, so the gallery is told false and the button
        // does not dip.
        button.isSelected &= !IsEmpty;
        Editor.updatesGalleries(button.Owner.Name, button.isSelected);
        if (button.isSelected) button.PressFeedBack();
    }

    [ButtonAction(ActionCode.CloseSaveOrExit)]
    private static void CloseMenu() => Editor.activateSaveExitMenu(false);

    [ButtonAction(ActionCode.AskSaveCircuit, ActionCode.AskSaveAndExit, Pulse = true)]
    private static void AskSave(ButtonScriptQuad button)
    {
        button.isSelected = false;
        LeaveMenu();
        Editor.wantExit = button.buttonType == ActionCode.AskSaveAndExit;
        Editor.activateSaveMenu(true);
    }

    [ButtonAction(ActionCode.ConfirmSaveCircuit)]
    private static void AnswerSave(ButtonScriptQuad button)
    {
        // Save runs while wantExit still holds what AskSave stored; clearing it earlier would lose
        // that. It is cleared after a no as well, so the choice does not outlive this question.
        if (button.IsYes) Editor.Save();
        Editor.wantExit = false;
        Editor.activateSaveMenu(false);
    }

    [ButtonAction(ActionCode.AskExitEditor, Pulse = true)]
    private static void AskExit()
    {
        LeaveMenu();
        Editor.activateExitConfirmationPopUp(true);
    }

    [ButtonAction(ActionCode.ExitWithoutSaving)]
    private static void Exit() => Editor.LeaveWithoutSaving();

    [ButtonAction(ActionCode.CancelExitEditor)]
    private static void CancelExit() => Editor.activateExitConfirmationPopUp(false);

    [ButtonAction(ActionCode.CloseEditorWarning)]
    private static void CloseWarning() => Editor.activateWarningPopUp(false);

    [ButtonAction(ActionCode.NextEditorTutorialStep)]
    private static void NextTutorialStep(ButtonScriptQuad button) =>
        button.Owner.Ancestor(1).Get<WarningTutorialEditor>().numStep++;

    [ButtonAction(ActionCode.SkipEditorTutorial, Pulse = true)]
    private static void ShowHelp(ButtonScriptQuad button)
    {
        World.Current.Scenes.Get(WarningTutorialEditor.ObjectName).Get<WarningTutorialEditor>().CallUpHelp();
        var close = button.Owner.Ancestor(1).Child("Close").Get<ButtonScriptQuad>();
        // The assignment selects the Close button and also yields the true that its action is run
        // with, so the help closes this window through that button's own code.
        close.executeButton(close.isSelected = true);
    }

    /// <summary>
    /// Both Ask actions come through here, so bTutorialEditor is set even if the player then
    /// cancels.
    /// </summary>
    private static void LeaveMenu()
    {
        Editor.activateSaveExitMenu(false);
        UserInfoManager.Instance.playerInfo.bTutorialEditor = true;
    }
}
