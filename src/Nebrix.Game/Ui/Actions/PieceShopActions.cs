/*
 * Sells the piece named by the editor's trackToBuy and adds what was bought to the num of its
 * track. Both purchases go through Buys, and pieces may be added only after it returns true. The
 * batch size is kept in the pop-up's text: ChangeBatchSize writes it and BatchSizeBeside reads it
 * back. A batch has its own price entry, found under "N" followed by the piece's name.
 */
namespace Nebrix.Game;

/// <summary>The buttons of a pop-up that sells the piece that the editor is offering, singly or in a batch.</summary>
internal static class PieceShopActions
{
    private const float SecondsToClose = 1.5f;
    private const int LargestBatch = 20;

    private static EditorManager Editor => EditorManager.Instance;
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static string Piece => Editor.trackToBuy;
    private static TierInfoConsultClass BatchPrice => Profile.GetTierInfo("N" + Piece);

    [ButtonAction(ActionCode.BuyPiece, Pulse = true)]
    private static void BuyPiece(ButtonScriptQuad button)
    {
        var entry = Profile.GetTierInfo(Piece);
        if (!Buys(button, entry.price, entry.priceType)) return;

        Profile.UpdateTrackAvaliable(Piece, true);
        NewUnlockManager.Instance.trackWatched(Piece);
        // The entry's price is paid once, however many pieces its tier gives.
        Profile.GetTrack(Piece).num += entry.tier switch
        {
            TierInfoConsultClass.Basic => 4,
            TierInfoConsultClass.Rare => 2,
            _ => 1,
        };
    }

    [ButtonAction(ActionCode.BuyPiecePack, Pulse = true)]
    private static void BuyBatch(ButtonScriptQuad button)
    {
        var size = BatchSizeBeside(button);
        // Unlike a single purchase, a batch is charged by the piece: a size of 6 costs six times
        // the entry's price.
        if (Buys(button, BatchPrice.price * size, BatchPrice.priceType)) Profile.GetTrack(Piece).num += size;
    }

    [ButtonAction(ActionCode.ChangeBatchSize, Pulse = true)]
    private static void ChangeBatchSize(ButtonScriptQuad button)
    {
        if (Utilities.bWaitingForSetActive) return;

        var step = button.Get<AmountText>();
        var size = TextForms.ParseInt(step.amountText.Text);
        // A step that would leave the range 1 to 20 is dropped, not cut short: 18 plus 5 stays 18.
        if (size + step.amount * step.sign is var wanted and >= 1 and <= LargestBatch) size = wanted;
        // The tier's minimum is applied after the step, so a Basic piece going from 4 to 3 is put
        // back to 4.
        step.amountText.Text = Math.Max(size, BatchPrice.tier switch
        {
            TierInfoConsultClass.Basic => 4,
            TierInfoConsultClass.Rare => 3,
            TierInfoConsultClass.Special => 2,
            _ => 1,
        }).ToText();
    }

    [ButtonAction(ActionCode.PiecesForVideo, Pulse = true)]
    private static void BatchForVideo(ButtonScriptQuad button)
    {
        // The reward callback takes no argument, so the size is left in the editor before the
        // video is requested.
        Editor.amountToBuy = BatchSizeBeside(button);
        PubliVideosManager.Instance.ShowVideo(Profile.AddTracksWithVideo, "addTracks");
        button.HideParent();
    }

    [ButtonAction(ActionCode.EditorPiecesForVideo, Pulse = true)]
    private static void UnlockForVideo(ButtonScriptQuad button)
    {
        PubliVideosManager.Instance.ShowVideo(Profile.UnlockTracksWithVideo, "unlockTracks");
        button.HideParent();
    }

    [ButtonAction(ActionCode.ClosePiecePopUp, Pulse = true)]
    private static void Close(ButtonScriptQuad button) => button.Owner.Root.FindChild("Pop-UpPiezaEditor")?.IsActive = false;

    private static int BatchSizeBeside(ButtonScriptQuad button) =>
        TextForms.ParseInt(button.Owner.Ancestor(1).Child("AmountMark").Caption().Text);

    /// <summary>After a sale the pop-up stays a moment, while its balance counts down, and sells nothing more.</summary>
    private static bool Buys(ButtonScriptQuad button, int price, string currency)
    {
        Till.HideNotices(Editor.Owner);
        // A button with any other name acts as a refusal: it closes its parent and reports no
        // sale.
        if (button.Owner.Name is not ("BuyButton" or "BuyButtonL" or "BuyButtonCenter"))
        {
            button.HideParent();
            return false;
        }
        // The waiting test comes first, so a second press during the delay never reaches Till.Pay.
        if (Utilities.bWaitingForSetActive || !Till.Pay(price, currency, Editor.Owner)) return false;

        Editor.Run(Utilities.WaitForSetactive(SecondsToClose, button.Owner.Ancestor(1)));
        return true;
    }
}
