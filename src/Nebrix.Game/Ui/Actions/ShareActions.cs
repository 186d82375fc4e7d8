/*
 * Shows, shares and reads circuit codes. Scanning and importing both start in FillSlot, which
 * selects the target slot and may first show an update notice; GoOnWithoutUpdate then continues
 * with the way the player had chosen. Sharing is skipped while SceneManager is already processing.
 */
namespace Nebrix.Game;

/// <summary>Showing, sharing, scanning and importing circuit codes, and sharing a result.</summary>
internal static class ShareActions
{
    private const string Decoder = "Decoder";

    private static SceneManager Scenes => SceneManager.Instance;

    [ButtonAction(ActionCode.ShowQr, Pulse = true)]
    private static void ShowCode(ButtonScriptQuad button)
    {
        Scenes.changeScene(SceneName.QRView);
        button.isSelected = false;
    }

    [ButtonAction(ActionCode.ShareQrCard, Pulse = true)]
    private static void ShareCard(ButtonScriptQuad button)
    {
        // The parent is hidden in every case, so a button with another name simply closes the
        // card.
        if (button.Owner.Name == "ShareButton" && !Scenes.isProcessing) Scenes.ShareQR();
        button.HideParent();
    }

    [ButtonAction(ActionCode.ShareScreenshot)]
    private static void ShareResult()
    {
        if (!Scenes.isProcessing) Scenes.Share();
    }

    [ButtonAction(ActionCode.ScanQr)]
    private static void ScanIntoSlot(ButtonScriptQuad button) => FillSlot(button, PromotionalCodes.CameraScan, Scan);

    [ButtonAction(ActionCode.ImportQr)]
    private static void ImportIntoSlot(ButtonScriptQuad button) => FillSlot(button, PromotionalCodes.GalleryImport, Import);

    [ButtonAction(ActionCode.CloseNoticeAndScan, ActionCode.CloseNoticeAndImport)]
    private static void GoOnWithoutUpdate(ButtonScriptQuad button)
    {
        PromotionalCodes.Instance.CloseUpdateNotificationScanQRPopUp();
        if (button.buttonType == ActionCode.CloseNoticeAndScan) Scan();
        else Import();
    }

    [ButtonAction(ActionCode.StopQrScan)]
    private static void StopScanning(ButtonScriptQuad button)
    {
        button.isSelected = false;
        // The camera is stopped before going back, while the Decoder object can still be found in
        // the scene.
        World.Current.Scenes.Get(Decoder).Get<NebrixBarController>().stopCamera();
        Scenes.backScene();
    }

    private static void FillSlot(ButtonScriptQuad button, int way, Action begin)
    {
        // Another slot has just been opened, and must stay the selected one.
        if (Scenes.bChangingScene) return;

        var slot = button.NumberInName(levelsUp: 3);
        button.isSelected = false;
        CircuitSlotManager.Instance.setSlotSelected(slot);
        // The slot is already selected at this point, so when the notice shows and begin is
        // skipped, GoOnWithoutUpdate needs no slot of its own.
        if (!PromotionalCodes.Instance.DisplayUpdateNotificationScanQR(way)) begin();
        // Slot names count from 1 and badge keys from 0: slot 4 is marked as "3".
        NewUnlockManager.Instance.slotWatched((slot - 1).ToText());
    }

    private static void Scan()
    {
        // Without permission this press only asks for it; the scanner is not opened from here
        // afterwards.
        if (Utilities.HavePermissionCamera()) Scenes.changeScene(SceneName.QRScanner);
        else Utilities.RequestPermissionCamera();
    }

    /// <summary>
    /// Does nothing in a scene without a Decoder object.
    /// </summary>
    private static void Import() => World.Current.Scenes.Find(Decoder)?.Get<QRGallery>().getQRfromAndroidGallery();
}
