/*
 * Handles the daily bonus window, and the daily challenge from its tile to its prizes. Bonus
 * buttons change the player's record through the profile; the challenge's marker and prize buttons
 * find their DailyChallengeScene at the root of their own tree and drive it. Both parts have a
 * video offer, which hides its button at once and leaves the reward to a callback given to
 * ShowVideo.
 */
namespace Nebrix.Game;

/// <summary>The login bonus and the daily challenge.</summary>
internal static class DailyActions
{
    private static UserInfoManager Profile => UserInfoManager.Instance;

    [ButtonAction(ActionCode.ClaimDailyBonus)]
    private static void ClaimBonus(ButtonScriptQuad button)
    {
        var player = Profile.playerInfo;
        button.Owner.Ancestor(2).IsActive = false;
        // The new total is handed over, not a step: with 3 awards so far, 4 is passed.
        Profile.UpdateNumDailyAward(player.name, player.numDailyAwards + 1);
        Profile.UpdateDateDailyAward(player.name);
        AudioManager.Instance.playFX(EventsType.generalUnlock);
    }

    [ButtonAction(ActionCode.DailyBonusForVideo)]
    private static void DoubleBonusTokens(ButtonScriptQuad button)
    {
        // Found at the press and captured for the callback, where the reward goes first so that
        // ShowTokens can show its result.
        var window = button.Owner.FindUpwards<DailyBonus>()!;
        button.Owner.IsActive = false;
        PubliVideosManager.Instance.ShowVideo(() =>
        {
            Profile.buttonDailyBonusVideo();
            window.ShowTokens();
        }, "dailyBonus");
    }

    [ButtonAction(ActionCode.EnterDailyChallenge, Pulse = true)]
    private static void EnterChallenge(ButtonScriptQuad button)
    {
        // Only a tile found disabled refuses; a button with no DailyChallengeGUIMenu does not
        // match the pattern and goes on to the scene.
        if (button.Find<DailyChallengeGUIMenu>() is { bEnabled: false } tile) tile.Timer.errorFeedBack();
        else SceneManager.Instance.changeScene(SceneName.DailyChallenge);
    }

    [ButtonAction(ActionCode.PlayDaily)]
    private static void PressMarker(ButtonScriptQuad button)
    {
        var screen = ScreenOf(button);
        // The first press selects the marker and moves to LevelInformation, and a press in that
        // state plays. The visited mark is set before the write, so that the write can include it.
        if (screen.state == DailyChallengeScene.LevelInformation)
        {
            screen.PlayDailyLevelSelected();
            Profile.dailyChallengeInfo.getDailyChallenge().visitedChallenge();
            Profile.dailyChallengeInfo.WriteDailyChallengeInfo();
            return;
        }
        screen.SetDailySelected(button.Owner.Ancestor(2));
        screen.SetState(DailyChallengeScene.LevelInformation);
    }

    [ButtonAction(ActionCode.ExitDailyRace)]
    private static void LeaveRace()
    {
        ProgressionManager.Instance.levelName = ProgressionManager.Daily;
        SceneManager.Instance.exitRace();
    }

    [ButtonAction(ActionCode.RestartDailyRace)]
    private static void Retry(ButtonScriptQuad button) => SceneManager.Instance.RestartGame(button.Owner.Parent);

    [ButtonAction(ActionCode.DoubleDailyRewards)]
    private static void DoublePrize(ButtonScriptQuad button)
    {
        button.Owner.IsActive = false;
        PubliVideosManager.Instance.ShowVideo(ScreenOf(button).MultiplyRewardsCoins, "dailyChallengeRewardx2");
    }

    [ButtonAction(ActionCode.ClaimDailyRewards)]
    private static void ClaimPrizes(ButtonScriptQuad button)
    {
        button.Owner.IsActive = false;
        ScreenOf(button).ClaimPrizes();
    }

    private static DailyChallengeScene ScreenOf(ButtonScriptQuad button) => button.Owner.Root.Get<DailyChallengeScene>();
}
