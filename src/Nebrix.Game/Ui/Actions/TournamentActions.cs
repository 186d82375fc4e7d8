/*
 * Runs the tournament's buttons: entering, racing, prizes, extra tries, the leader's ghost and
 * resending a run. Tournament state lives in the WeekendTournamentManager singleton and the token
 * balance in the user's profile; the methods here hold nothing themselves and only choose which
 * manager call, scene or pop-up comes next. Entry may first pass through a new sign-up and a wait
 * for tournament info, and both routes end in EnterAsTold. Pop-ups are found by climbing from the
 * pressed button, so moving a button in the hierarchy changes what it opens.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the weekend tournament.</summary>
internal static class TournamentActions
{
    private static WeekendTournamentManager Client => WeekendTournamentManager.Instance;
    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static SceneManager Scenes => SceneManager.Instance;

    /// <summary>The last tournament's prize and results are never kept from a player, not even by the update notice.</summary>
    [ButtonAction(ActionCode.EnterTournament, Pulse = true)]
    private static void Enter(ButtonScriptQuad button)
    {
        // The server said why it opened no account; it may open one by now, and then the tournament opens as it would have.
        var account = LoginUserManager.Instance;
        // Only a refused sign-up with nobody logged in is tried again. Success starts
        // EnterOnceTold on the button, while no answer brings up the connection error.
        if (account.signUpRefused && !account.loggedIn)
            account.SignUpAgain(signedUp: () => button.Run(EnterOnceTold(button)),
                unanswered: Client.LoadingAndErrorGUI.StartConnectionError);
        else EnterAsTold(button);
    }

    private static Steps EnterOnceTold(ButtonScriptQuad button)
    {
        // EnterAsTold reads the current and previous tournaments, so it has to wait until the info
        // for the new account has arrived.
        yield return Wait.For(Client.UntilInfo());
        EnterAsTold(button);
    }

    private static void EnterAsTold(ButtonScriptQuad button)
    {
        // The update notice is consulted only when there is a current tournament. If it returns
        // true, the tournament does not count as open, but a waiting prize or a previous
        // tournament still leads onward below.
        var isOpen = Client.currentTournament is not null && !Profile.Get<PromotionalCodes>().DisplayUpdateNotification();
        // A waiting prize comes before either tournament. With no prize and nothing to show, the
        // error feedback plays on the Timer child's button, or on the pressed button if there is
        // none.
        if (Client.IsPrizeWaiting) Client.SendPrizesInfoToScene();
        else if (isOpen || Client.prevTournament is not null) Scenes.changeScene(SceneName.Tournament);
        else (button.Owner.FindChild("Timer")?.Get<ButtonScriptQuad>() ?? button).errorFeedBack();
    }

    [ButtonAction(ActionCode.RaceTournament, Pulse = true)]
    private static void Go()
    {
        // Without a current tournament and its player there are no tries to read, so the press is
        // ignored.
        if (Client.currentTournament is not { player.remainingTries: var tries }) return;

        // The match is set even when no tries are left; the count only decides between the ship
        // menu and the no-attempts pop-up.
        Client.SetMatch();
        if (tries > 0) Scenes.changeScene(SceneName.ShipMenu);
        else Client.WTS!.DisplayPopUpNoAttemps();
    }

    [ButtonAction(ActionCode.ShowTournamentPrizes)]
    private static void ShowPrizes(ButtonScriptQuad button) => Open(button, "PrizesPopUp");

    [ButtonAction(ActionCode.RetryTournament)]
    private static void Retry(ButtonScriptQuad button) => Client.RestartEndOfGame(button.Owner.Ancestor(1));

    [ButtonAction(ActionCode.GoToTournament, ActionCode.ReturnToTournament)]
    private static void Return() => Scenes.changeScene(SceneName.Tournament);

    [ButtonAction(ActionCode.BuyLeaderGhost)]
    private static void BuyLeaderGhost(ButtonScriptQuad button)
    {
        // A balance exactly equal to the price is enough.
        if (Profile.playerInfo.tokens >= WeekendTournamentManager._PRICETOKENSBUYGHOST) Client.BuyFirstPlayerGhost();
        else Open(button, Till.NoTokens);
    }

    [ButtonAction(ActionCode.HideNoTries)]
    private static void HideNoTries() => Client.WTS!.HidePopUpNoAttemps();

    [ButtonAction(ActionCode.TriesForVideo, Pulse = true)]
    private static void BuyTryWithVideo(ButtonScriptQuad button)
    {
        // The extra tries are granted by the callback handed to ShowVideo, not by this method.
        PubliVideosManager.Instance.ShowVideo(Client.AddAttemptsToUserWithVideo, "addAttemptsWeekendTournament",
            bAutoPass: false);
        // In the finish menu the parent stays visible; elsewhere it is hidden without waiting for
        // the callback.
        if (!IsInFinishMenu(button)) button.HideParent();
    }

    [ButtonAction(ActionCode.TriesForTokens, Pulse = true)]
    private static void BuyTriesWithTokens(ButtonScriptQuad button)
    {
        const int Price = WeekendTournamentManager._PRICETOKENSBUYATTEMPTS;
        // With enough tokens the tries are bought. Otherwise the shortage notice depends on where
        // the button sits: the finish menu has its own under the first ancestor, the retry pop-up
        // opens its own, and anywhere else it hangs from the second ancestor.
        if (Profile.playerInfo.tokens >= Price)
        {
            if (!IsInFinishMenu(button)) button.HideParent();
            Client.AddAttemptsToUserWithTokens(Price);
        }
        else if (IsInFinishMenu(button)) button.Owner.Ancestor(1).Child(Till.NoTokens).IsActive = true;
        else if (button.Owner.Ancestor(2).Find<WeekendTournamentRetryPopUp>() is { } paused) paused.ActivateBuyTokensPopUp();
        else
        {
            Open(button, Till.NoTokens);
            button.HideParent();
        }
    }

    [ButtonAction(ActionCode.SendRunAgain, Pulse = true)]
    private static void SendRunAgain() => Client.LoadingAndErrorGUI.SendAgain();

    [ButtonAction(ActionCode.SendRunLater)]
    private static void SendRunLater() => Client.LoadingAndErrorGUI.SendLater();

    [ButtonAction(ActionCode.LeaveTournamentRewards)]
    private static void LeaveRewards(ButtonScriptQuad button)
    {
        // Leaving is possible only once the weekly reward screen exists and its bEnd is true;
        // until then the press is ignored.
        if (button.World.Scenes.Find<RewardScreenWeekly>() is { bEnd: true }) Scenes.backScene();
    }

    private static bool IsInFinishMenu(ButtonScriptQuad button) =>
        button.Owner.Ancestor(1).Find<WeekendTournamentFinishRace>() is not null;

    /// <summary>
    /// The pop-up must be a named child of the button's second ancestor.
    /// </summary>
    private static void Open(ButtonScriptQuad button, string popUp) => button.Owner.Ancestor(2).Child(popUp).IsActive = true;
}
