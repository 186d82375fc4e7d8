/*
 * Leads the player into the league and works its screens. Handlers send requests to
 * OnlineSlotManager and switch views on its GUI, an OnlineLeagueScene. Buttons that open a circuit
 * or the slot list go through View, which leaves the mode in viewMode for the scene that follows.
 * Tab, rival and page buttons carry their argument in their name, so those names in the scene must
 * match the ones expected here.
 */
namespace Nebrix.Game;

/// <summary>The way into the league, its tabs and lists, its prizes and the nickname.</summary>
internal static class LeagueActions
{
    private static OnlineSlotManager League => OnlineSlotManager.Instance;
    /// <summary>
    /// Holds only while the league's screen exists: the ! checks nothing at run time, so a handler
    /// that uses Scene needs GUI to be set.
    /// </summary>
    private static OnlineLeagueScene Scene => League.GUI!;

    [ButtonAction(ActionCode.EnterLeague, Pulse = true)]
    private static void Enter(ButtonScriptQuad button)
    {
        var profile = UserInfoManager.Instance;
        // A locked league shows its pop-up, a true from DisplayUpdateNotification stops the entry,
        // and otherwise the session starts. WatchOnline runs after all three.
        if (!profile.playerInfo.bUnlockOnline)
        {
            button.Owner.Ancestor(2).Child("OnlineLockedPopUp").IsActive = true;
        }
        else if (!PromotionalCodes.Instance.DisplayUpdateNotification())
        {
            LeagueFunctionsManager.StartLeagueSession();
            profile.Get<AnalyticsEvents>().menuSelected("Online");
        }
        NewUnlockManager.Instance.WatchOnline();
    }

    [ButtonAction(ActionCode.SwitchLeagueTab, Pulse = true)]
    private static void SwitchTab(ButtonScriptQuad button)
    {
        // Each tab switches the view before it asks for the data. Any other name does nothing,
        // though the button still dips.
        switch (button.Owner.Name)
        {
            case "CreatorsButton":
                Scene.ActivateGUICreator();
                League.GetBuildersLeaderboards();
                break;
            case "PilotsButton":
                Scene.ActivateGUIPilot();
                League.GetRunnersLeaderboard();
                break;
            case "MatchmakingButton":
                Scene.ActivateGUIMatchmaking();
                League.LoadRunnerPlayerInfo();
                League.LoadBuilderPlayerInfo();
                League.GetCircuitsToPlay();
                break;
        }
    }

    /// <summary>
    /// One method serves both codes: the plain one passes true and the Alternate one false.
    /// </summary>
    [ButtonAction(ActionCode.RunnersLeaderboard, ActionCode.RunnersLeaderboardAlternate, Pulse = true)]
    private static void ShowRunners(ButtonScriptQuad button) =>
        Scene.ShowLeaderboardRunner(button.buttonType == ActionCode.RunnersLeaderboard);

    [ButtonAction(ActionCode.BuildersLeaderboard, ActionCode.BuildersLeaderboardAlternate, Pulse = true)]
    private static void ShowBuilders(ButtonScriptQuad button) =>
        Scene.ShowLeaderboardBuilder(button.buttonType == ActionCode.BuildersLeaderboard);

    [ButtonAction(ActionCode.ShowBuilders)]
    private static void ShowBuildersWithoutCircuit()
    {
        Scene.ShowLeaderboardBuilder(true);
        League.GetBuildersLeaderboards();
    }

    [ButtonAction(ActionCode.RefreshCircuits, Pulse = true)]
    [ButtonAction(ActionCode.ShowCircuitsToPlay)]
    private static void FindRivals() => League.GetCircuitsToPlay();

    [ButtonAction(ActionCode.ChooseRivalCircuit)]
    private static void ChooseRival(ButtonScriptQuad button)
    {
        // Names count from 1 and the selection from 0, so Rival3 asks for 2. If the selection
        // fails, the button stays usable and the scene does not change.
        if (!League.SelectCircuitToPlay(button.NumberInName(prefix: "Rival") - 1)) return;
        button.isButton = false;
        View(OnlineModeSlotView.matchCircuit, SceneName.LeagueSlotView);
    }

    [ButtonAction(ActionCode.ShowOwnCircuit)]
    private static void ShowOwnCircuit() => View(OnlineModeSlotView.myCircuit, SceneName.LeagueSlotView);

    [ButtonAction(ActionCode.ChooseUpload, Pulse = true)]
    private static void ChooseUpload() => View(OnlineModeSlotView.uploadingMyCircuit, SceneName.Slots);

    [ButtonAction(ActionCode.ShowLastMatches, Pulse = true)]
    private static void ShowHistory() => Scene.ActivateLastMatches();

    [ButtonAction(ActionCode.ShowMatchesPage)]
    private static void TurnPage(ButtonScriptQuad button) => League.GetLastMatch(button.NumberInName(prefix: "Page"));

    [ButtonAction(ActionCode.OpenPastMatch)]
    private static void OpenPastMatch(ButtonScriptQuad button) =>
        League.GetOnlineCircuit(button.Get<HistoryMatchButton>().mymatch!);

    [ButtonAction(ActionCode.ClaimLeaguePrize)]
    private static void Claim(ButtonScriptQuad button)
    {
        // One object both supplies the prize and is handed on, so ClaimPrize gets the pop-up that
        // the prize belongs to.
        var popUp = button.Owner.Ancestor(1);
        League.ClaimPrize(popUp.Get<GUIOnlineRewards>().prize, popUp);
    }

    [ButtonAction(ActionCode.NextLeaguePrize)]
    private static void SkipPrize(ButtonScriptQuad button)
    {
        // Hidden before ShowPrizes is called, so that this step cannot close what that call opens.
        button.HideParent();
        League.ShowPrizes();
    }

    [ButtonAction(ActionCode.SocialLogIn)]
    private static void LogIn() => League.LoginFacebook();

    [ButtonAction(ActionCode.SocialLogOut)]
    private static void LogOut() => League.LogOutFacebook();

    [ButtonAction(ActionCode.ShowNickname)]
    private static void ShowNickname() => GuiMenuInstantiate.FindMenu()!.Child("NickName").IsActive = true;

    [ButtonAction(ActionCode.AcceptNickname, ActionCode.AcceptNicknameAndClose)]
    private static void AcceptNickname(ButtonScriptQuad button)
    {
        // Spaces go from the inside too: "A b" becomes "Ab", and a name of spaces alone ends up as
        // DefaultName.
        var name = button.Owner.Ancestor(1).Get<NickNamePopUp>().nickname.getText().Replace(" ", "");
        UserInfoManager.Instance.changePlayerName(name == "" ? UserInfoManager.DefaultName : name);
        if (button.buttonType == ActionCode.AcceptNicknameAndClose) button.HideParent();
        // Takes no name, so it has to come after changePlayerName has put the new one into the
        // profile.
        League.ChangeNicknameLeague();
    }

    private static void View(OnlineModeSlotView mode, string scene)
    {
        // Set before the scene changes, because the next scene depends on it: the slot list's
        // leave button, for one, reads viewMode to tell an upload from a waiting download.
        League.viewMode = mode;
        SceneManager.Instance.changeScene(scene);
    }
}
