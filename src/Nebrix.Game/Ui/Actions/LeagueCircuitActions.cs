/*
 * Turns button presses on a league circuit into calls on OnlineSlotManager. Each of the three
 * pop-up questions has a show code and a hide code bound to one handler, which sets the pop-up's
 * state by testing for the show code. Paid choices pass through PayTokens or PayVideo, which first
 * hide the button's parent and take the League method that delivers the goods as a callback.
 * Racing again goes straight to a match or through a confirmation, depending on whether the ghost
 * is unlocked.
 */
namespace Nebrix.Game;

/// <summary>What can be done with a league circuit: upload, like, download, see its ghost, race it again.</summary>
internal static class LeagueCircuitActions
{
    private const string GhostVideo = "unlockLeagueGhost";

    private static OnlineSlotManager League => OnlineSlotManager.Instance;

    [ButtonAction(ActionCode.UploadCircuit, Pulse = true)]
    private static void Upload(ButtonScriptQuad button)
    {
        // Cleared before the upload starts, and no handler in this class sets it again.
        button.isButton = false;
        League.uploadCircuitAndGhost();
    }

    [ButtonAction(ActionCode.LikeCircuit, Pulse = true)]
    private static void Like(ButtonScriptQuad button) => League.LikeCircuit(button);

    [ButtonAction(ActionCode.ShowChangeCircuit, ActionCode.HideChangeCircuit)]
    private static void AskChangeCircuit(ButtonScriptQuad button) =>
        PopUp("ChangeCircuitPopUp").IsActive = button.buttonType == ActionCode.ShowChangeCircuit;

    [ButtonAction(ActionCode.ShowDownload, ActionCode.HideDownload, Pulse = true)]
    private static void AskDownload(ButtonScriptQuad button) =>
        PopUp("DownloadCircuitPopUp").IsActive = button.buttonType == ActionCode.ShowDownload;

    [ButtonAction(ActionCode.ShowSeeGhost, ActionCode.HideSeeGhost)]
    private static void AskSeeGhost(ButtonScriptQuad button) =>
        PopUp("SeeGhostPopUp").IsActive = button.buttonType == ActionCode.ShowSeeGhost;

    [ButtonAction(ActionCode.DownloadForTokens)]
    private static void DownloadForTokens(ButtonScriptQuad button) =>
        PayTokens(button, OnlineSlotManager.DownloadPrice, League.DownloadCircuit);

    [ButtonAction(ActionCode.DownloadForVideo)]
    private static void DownloadForVideo(ButtonScriptQuad button) =>
        PayVideo(button, "downloadLeagueCircuit", League.DownloadCircuit);

    [ButtonAction(ActionCode.UnlockGhostForTokens)]
    private static void GhostForTokens(ButtonScriptQuad button) =>
        PayTokens(button, OnlineSlotManager.GhostPrice, League.UnlockGhost);

    [ButtonAction(ActionCode.UnlockGhostForVideo)]
    private static void GhostForVideo(ButtonScriptQuad button) => PayVideo(button, GhostVideo, League.UnlockGhost);

    [ButtonAction(ActionCode.RaceMatch)]
    private static void Revenge(ButtonScriptQuad button)
    {
        button.isSelected = false;
        // With a locked ghost no match is made yet: the confirmation opens, and RevengeWithGhost
        // acts on the answer.
        if (League.isUnlockedGhost()) League.CreateMatch();
        else button.Owner.Ancestor(2).Child("ConfirmationRestartGhost").IsActive = true;
    }

    [ButtonAction(ActionCode.ConfirmLockedGhost)]
    private static void RevengeWithGhost(ButtonScriptQuad button)
    {
        // Yes asks for the video and passes UnlockGhostInGame, not the UnlockGhost used by the
        // pop-up; "No" races with the ghost still locked; a button of any other name only closes
        // the question.
        if (button.IsYes) PayVideo(button, GhostVideo, League.UnlockGhostInGame);
        else if (button.Owner.Name == "No") League.CreateMatch();
        else button.HideParent();
    }

    private static SceneObject PopUp(string name) => SlotViewManager.Instance.Owner.Child(name);

    private static void PayTokens(ButtonScriptQuad button, int price, Action bought)
    {
        button.HideParent();
        // The parent is already hidden here, so a refused payment also leaves it closed, with
        // bought never called.
        if (Till.Pay(price, TierInfoConsultClass.Tokens, button)) bought();
    }

    private static void PayVideo(ButtonScriptQuad button, string source, Action reward)
    {
        button.HideParent();
        PubliVideosManager.Instance.ShowVideo(reward, source, false);
    }
}
