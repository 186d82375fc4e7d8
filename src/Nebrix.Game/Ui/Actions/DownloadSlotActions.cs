namespace Nebrix.Game;

/// <summary>The buttons of the slot list while a league circuit waits for a slot.</summary>
internal static class DownloadSlotActions
{
    [ButtonAction(ActionCode.StoreDownload)]
    private static void StoreInFreeSlot(ButtonScriptQuad button) =>
        CircuitSlotManager.Instance.ReplaceSlotByDownloaded(button.NumberInName(levelsUp: 3));

    [ButtonAction(ActionCode.ConfirmReplaceSlot)]
    private static void AnswerReplace(ButtonScriptQuad button)
    {
        button.HideParent();
        if (button.IsYes) CircuitSlotManager.Instance.ReplaceSlotByDownloaded(CircuitSlotManager.Selected);
    }

    /// <summary>The download has been paid for, so leaving without it is asked about.</summary>
    [ButtonAction(ActionCode.LeaveLeagueSlots, Pulse = true)]
    private static void Leave(ButtonScriptQuad button)
    {
        if (OnlineSlotManager.Instance is { b: true, viewMode: not OnlineModeSlotView.uploadingMyCircuit })
            button.Owner.FindUpwards<Slots>()!.exitDownloadConfirmation.IsActive = true;
        else GoBack(button);
    }

    [ButtonAction(ActionCode.ConfirmLeaveDownload)]
    private static void AnswerLeave(ButtonScriptQuad button)
    {
        button.HideParent();
        if (button.IsYes) GoBack(button);
    }

    private static void GoBack(ButtonScriptQuad button)
    {
        button.isSelected = false;
        SceneManager.Instance.backScene();
    }
}
