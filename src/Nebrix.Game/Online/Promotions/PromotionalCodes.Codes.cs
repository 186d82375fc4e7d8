/*
 * Redeems promotional codes: a code is sent with the player's account, and Judge reads the reply
 * before Grant hands out the gift. Grant's result decides whether the pop-up closes. A missing
 * user token or a failed transport replaces the pop-up with the connection error, while a refused
 * code leaves it open with the invalid mark.
 */
namespace Nebrix.Game;

// The server says whether a code is good; its first letter says what it gives.
public sealed partial class PromotionalCodes
{
    private const int TokensForSocialCode = 100;

    private TextField CodeField => insertPromoPopUp.Child("PromoCode/PromoCodeQuad/Code").Get<TextField>();
    private SceneObject InvalidCode => insertPromoPopUp.Child("InsertPromoCodeQuad/InvalidCode");

    public void OpenPromoCodePopUp()
    {
        // The mark of an earlier refusal is cleared before the pop-up appears.
        CodeField.SetDefault();
        (InvalidCode.IsActive, insertPromoPopUp.IsActive) = (false, true);
    }

    public void RedeemTypedCode() => GetPromotionalCode(CodeField.getText());

    public void GetPromotionalCode(string code)
    {
        var account = Get<LoginUserManager>();
        if (account.userToken == "")
        {
            ShowConnectionError();
            return;
        }
        // Started only once a request is certain to follow, because Judge stops the spinner
        // exactly once per reply.
        LoadingAndErrorGUI.StartLoading();
        Run(account.Identify(AccountRequests.PromoCode, code).Exchange(reply => Judge(reply, code)));
    }

    private void ShowConnectionError()
    {
        insertPromoPopUp.IsActive = false;
        LoadingAndErrorGUI.StartConnectionError();
    }

    private void Judge(Reply reply, string code)
    {
        LoadingAndErrorGUI.StopLoading();
        if (reply.TransportError is { } error)
        {
            Log.Info(error);
            ShowConnectionError();
            return;
        }
        // A code that the server refuses is the player's slip, not a fault of the game.
        if (reply.SaysError) Log.Info($"The promotional code was refused: {reply.Message}");
        // The empty check also protects what follows, since Grant reads code[0] and the analytics
        // call takes the first character.
        if (!reply.SaysSuccess || code == "")
        {
            InvalidCode.IsActive = true;
            return;
        }
        if (Grant(code)) insertPromoPopUp.IsActive = false;
        // Reported for every accepted code, even if Grant left the pop-up open, and only the first
        // letter is passed on.
        Get<AnalyticsEvents>().sharePromocode(code[..1]);
    }

    /// <returns>Whether the pop-up is done with.</returns>
    private bool Grant(string code)
    {
        switch (code[0])
        {
            case 'D':
                Get<Cofres>().unlockCofreRegalo();
                return true;
            case >= 'H' and <= 'M':
                // The letter's distance from 'H' gives the number: 'H' is T1 and 'M' is T6.
                Profile.PurchaseConfirmed($"T{code[0] - 'H' + 1}");
                return true;
            case >= 'N' and <= 'S':
                // Counted from 'N' in the same way: 'N' is K1 and 'S' is K6.
                Profile.PurchaseConfirmed($"K{code[0] - 'N' + 1}");
                return true;
            case 'U':
                return GrantSocialCode(code);
            case 'V':
                Profile.PurchaseConfirmed("TPN");
                return true;
            case 'Z':
                foreach (var product in (string[])["T6", "K6", "T6", "K6"]) Profile.PurchaseConfirmed(product);
                return false;
            default:
                // These name features that every player has from the start.
                return code[0] is >= 'A' and <= 'G' or 'T';
        }
    }

    private bool GrantSocialCode(string code)
    {
        // Only the latest social code is remembered, so this catches a direct repeat; older ones
        // rest on the server's answer.
        if (Marks.lastFbPromoKey == code)
        {
            Log.Info("INVALID CODE");
            InvalidCode.IsActive = true;
            return false;
        }
        Profile.UpdatePlayerTokens(Profile.GetPlayerName(), TokensForSocialCode, true);
        Marks.lastFbPromoKey = code;
        Profile.CreateXML();
        return true;
    }
}
