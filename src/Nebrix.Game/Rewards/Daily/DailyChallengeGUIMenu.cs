namespace Nebrix.Game;

/// <summary>The main menu's way to the daily challenge. Once that is won it counts down to the next.</summary>
public sealed class DailyChallengeGUIMenu : TimedTile
{
    public SceneObject newDailysToPlay = null!;

    private ButtonScriptQuad dailyButton = null!;

    protected override void Created()
    {
        base.Created();
        dailyButton = Get<ButtonScriptQuad>();
    }

    protected override void Frame()
    {
        var info = UserInfoManager.Instance.dailyChallengeInfo;
        ShowTime(TimeSpan.FromHours(info.GetDailyChallengeTime()));

        var challenge = info.getDailyChallenge();
        bEnabled = !challenge.completed;
        dailyButton.isInactive = !bEnabled;
        newDailysToPlay.IsActive = bEnabled && challenge.newChallenge && !IsUnderWelcome;
        ShowState(Sentence.DailyChallenge, Sentence.NextChallenge);
    }
}
