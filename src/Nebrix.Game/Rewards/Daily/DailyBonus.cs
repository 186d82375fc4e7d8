namespace Nebrix.Game;

/// <summary>The window of the login bonus: five cards that show where the player's streak stands.</summary>
public sealed class DailyBonus : Component
{
    public const int CycleDays = 5;

    private static readonly int[] Percentages = [20, 30, 40, 50, 50];

    public DayCard[] days = [];

    /// <summary>The last card's.</summary>
    public TextMesh tokenAmount = null!;
    public SceneObject videoButton = null!;

    private static UserInfoManager Profile => UserInfoManager.Instance;
    private static PlayerInfoClass Player => Profile.playerInfo;

    /// <summary>Run it on another component: it hides this one's object, which would end it.</summary>
    public Steps showDailysDelay(float seconds)
    {
        Owner.IsActive = false;
        yield return Wait.Seconds(seconds);
        checkDailyRewards();
    }

    /// <summary>A day after the last claim the next is on offer, and two days after it the streak is broken.</summary>
    public void checkDailyRewards()
    {
        var daysSince = RecordDates.TryParse(Player.dateLastDailyAward, out var last) ? (Clock.Now - last).TotalDays : 1;
        Owner.IsActive = daysSince >= 1 || Player.numDailyAwards < 1;
        if (!Owner.IsActive) return;

        if (daysSince >= 2)
        {
            Profile.UpdateNumDailyAward(Player.name, 0);
            Profile.UpdateSuperDailyAward(Player.name, false);
        }
        var next = Player.numDailyAwards + 1;
        if (next >= CycleDays)
        {
            Profile.UpdateSuperDailyAward(Player.name, true);
            var social = SceneManager.Instance.socialPlay;
            social.UpdateAchievementProgress(social._DAILY_5, 100);
        }
        updateGUIRewards(next % CycleDays);
    }

    /// <param name="actualDay">Today's card; 0 is the last.</param>
    public void updateGUIRewards(int actualDay)
    {
        var today = actualDay == 0 ? CycleDays : actualDay;
        foreach (var (index, card) in days.Index())
        {
            var daysAhead = index + 1 - today;
            var percentage = Player.superDailyAward ? Percentages[^1] : Percentages[index];
            card.Show(Player.numDailyAwards + 1 + daysAhead, daysAhead, percentage);
        }
        videoButton.IsActive = today == CycleDays;
        ShowTokens();
        // The back key claims today's bonus, as the window's only way out does, rather than leaving the menu behind it.
        if (Find<ClosePopUpWithBack>() is { } back) back.actionButton = days[today - 1].claimButton.Get<ButtonScriptQuad>();
    }

    /// <summary>The card promises only what a claim would pay now.</summary>
    public void ShowTokens() =>
        tokenAmount.Text = $"+{(Profile.videoBonusDiario ? UserInfoManager.TokenAwardWithVideo : UserInfoManager.TokenAward)}";
}
