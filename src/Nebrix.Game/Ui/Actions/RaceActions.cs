/*
 * Carries out the buttons of a running or finished race, mostly through SceneManager, which
 * pauses, restarts and leaves. What a button does depends on Rules.gameEnd: before the end,
 * leaving and restarting from the pause menu open a confirmation; after it, they act at once,
 * unless the rewards are still counting. The confirmations find the other menus as children of the
 * ancestor two levels above the button. Retries and results also adjust the difficulty of campaign
 * rivals through LevelsManager.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the race's HUD, of its pause and finish menus, and of their confirmations.</summary>
internal static class RaceActions
{
    /// <summary>
    /// Rules must exist whenever one of these buttons is pressed; a press without them would throw.
    /// </summary>
    private static GameRules Rules => GameRulesManager.Instance.rules!;
    private static CarSimpleController Ship => RacerManager.Player.vehicle.Get<CarSimpleController>();
    private static LevelsManager Levels => LevelsManager.Instance;
    private static SceneManager Scenes => SceneManager.Instance;

    [ButtonAction(ActionCode.LookBack)]
    private static void LookBack()
    {
        if (Rules.gameStart) CameraPlayer.Main!.lookBack ^= true;
    }

    [ButtonAction(ActionCode.CockpitView)]
    private static void SwitchView()
    {
        if (Rules.gameStart) CameraPlayer.Main!.firstPerson ^= true;
    }

    [ButtonAction(ActionCode.Respawn)]
    private static void Respawn()
    {
        // Ignored while the ship's ia flag is set.
        if (!Ship.ia) Ship.respawn();
    }

    [ButtonAction(ActionCode.SwitchControls)]
    private static void SwitchControls() =>
        Ship.controlType = Ship.controlType == ControlType.Classic ? ControlType.Accelerometer : ControlType.Classic;

    [ButtonAction(ActionCode.ToggleAutoAcceleration)]
    private static void ToggleAutoAcceleration() => Ship.AutoAcel ^= true;

    [ButtonAction(ActionCode.CloseRaceHint)]
    private static void CloseHint(ButtonScriptQuad button)
    {
        button.isSelected = false;
        button.World.Scenes.Get(Tutorial.ObjectName).Get<Tutorial>().finish();
    }

    [ButtonAction(ActionCode.ResumeRace)]
    private static void Resume(ButtonScriptQuad button)
    {
        button.isSelected = false;
        button.HideParent();
        Scenes.Unpause();
    }

    [ButtonAction(ActionCode.RestartRace)]
    private static void Restart(ButtonScriptQuad button)
    {
        button.isSelected = false;
        // Before the end, only a button of the pause menu asks first; one placed elsewhere
        // restarts at once. After the end, the first press may be spent on completing the rewards,
        // and the next one restarts.
        if (!Rules.gameEnd && IsInPauseMenu(button)) Open(button, "ConfirmationMenuRestart");
        else if (!Rules.gameEnd) Scenes.RestartGame();
        else if (!SkipsRewards(button) && !Scenes.bChangingScene)
        {
            if (RaceSource.IsCampaign) Levels.subsIADifficulty(Rules.win);
            Scenes.RestartGame();
        }
    }

    [ButtonAction(ActionCode.ExitRace)]
    private static void Exit(ButtonScriptQuad button)
    {
        button.isSelected = false;
        if (!Rules.gameEnd) Open(button, "ConfirmationMenuExit");
        else if (!SkipsRewards(button) && !Scenes.bChangingScene)
        {
            LearnFromResult();
            Scenes.exitRace();
        }
    }

    [ButtonAction(ActionCode.ExitRaceAtOnce)]
    private static void ExitAtOnce(ButtonScriptQuad button)
    {
        // Resuming first closes the menu and lifts the pause, so the race is not left while still
        // paused.
        Resume(button);
        Scenes.exitRace();
    }

    [ButtonAction(ActionCode.AskChangeShip)]
    private static void AskChangeShip(ButtonScriptQuad button)
    {
        if (IsInPauseMenu(button)) Open(button, "ConfirmationMenuRestartNaveSelec");
    }

    [ButtonAction(ActionCode.ConfirmChangeShip)]
    private static void ConfirmChangeShip(ButtonScriptQuad button)
    {
        if (ConfirmsRetry(button)) Scenes.RestartGameNaveSelec();
    }

    [ButtonAction(ActionCode.ConfirmRestart)]
    private static void ConfirmRestart(ButtonScriptQuad button)
    {
        if (!ConfirmsRetry(button)) return;

        var (profile, isTournament) = (UserInfoManager.Instance, RaceSource.Level is TournamentMatchLevel);
        // A tournament match is restarted by its own manager, which is handed the confirmation to
        // work on.
        if (isTournament) profile.Get<WeekendTournamentManager>().RestartInGame(button.Owner.Ancestor(1));
        else Scenes.RestartGame();
        // Set only for offline races outside the tournament.
        if (!isTournament && !RaceSource.IsOnline) profile.skipAnimStartRace = true;
    }

    [ButtonAction(ActionCode.ConfirmExit)]
    private static void ConfirmExit(ButtonScriptQuad button)
    {
        button.HideParent();
        if (!button.IsYes)
        {
            // Goes back to the menu the question belongs to, which depends on whether the race has
            // ended.
            Open(button, Rules.gameEnd ? "FinishMenu" : "PauseMenu");
            return;
        }
        ProgressionManager.Instance.levelName = ProgressionManager.Finish;

        // The pause menu stays until the backend has taken the defeat, so that a failed request leaves a way on.
        if (RaceSource.IsLeagueMatch)
        {
            OnlineSlotManager.Instance.ExitMatch();
            return;
        }
        // Hides the common holder of the menus, not just the confirmation, then lifts the pause
        // before leaving.
        button.Owner.Ancestor(2).IsActive = false;
        Scenes.Unpause();
        Scenes.exitRace();
    }

    private static bool IsInPauseMenu(ButtonScriptQuad button) => button.Owner.Ancestor(1).Name == "PauseMenu";

    private static void Open(ButtonScriptQuad button, string menu) => button.Owner.Ancestor(2).Child(menu).IsActive = true;

    /// <summary>While the rewards are counting up, a touch only completes them.</summary>
    private static bool SkipsRewards(ButtonScriptQuad button)
    {
        // With no Rewards beside the button, or with the counting done, this returns false and the
        // press goes on to its real action.
        if (button.Owner.Ancestor(1).FindChild("Rewards")?.Get<Rewards>() is not { } rewards || rewards.isEnded()) return false;

        rewards.EndAnimations();
        return true;
    }

    /// <summary>Every retry of a campaign level but the first eases its rivals.</summary>
    private static bool ConfirmsRetry(ButtonScriptQuad button)
    {
        button.isSelected = false;
        if (!button.IsYes) button.HideParent();
        // A yes during a scene change is refused here, before the difficulty or firstRetry is
        // touched, so a double press does not count as two retries.
        if (!button.IsYes || Scenes.bChangingScene) return false;

        ProgressionManager.Instance.levelName = ProgressionManager.Finish;
        // The flag must be tested before it is cleared below: the first retry finds it true and
        // eases nothing, the second finds it false and does.
        if (RaceSource.IsCampaign && !Levels.firstRetry) Levels.subsIADifficulty(win: true);
        if (RaceSource.IsCampaign) Levels.firstRetry = false;
        return true;
    }

    private static void LearnFromResult()
    {
        var player = UserInfoManager.Instance.playerInfo;
        // Until bTutorial1 is set, leaving only sets the tutorial flags and the difficulty stays
        // as it is. Later campaign wins raise it by place, where a rank of 0 is passed as 1;
        // campaign defeats lower it.
        if (!player.bTutorial1) player.bTutorial1 = Scenes.tutorialended = Scenes.bSavingAvaliable = true;
        else if (RaceSource.IsCampaign && Rules.win) Levels.addIADifficulty(RacerManager.Player.rank + 1);
        else if (RaceSource.IsCampaign) Levels.subsIADifficulty(win: false);
    }
}
