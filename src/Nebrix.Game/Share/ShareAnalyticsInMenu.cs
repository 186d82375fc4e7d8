/*
 * Runs once at the start: it calls the analytics for the last unlocked level, then derives
 * achievements from the last world reached.
 */
namespace Nebrix.Game;

/// <summary>Reports how far the campaign has come, to the analytics and as achievements.</summary>
public sealed class ShareAnalyticsInMenu : Component
{
    private const int FirstMilestone = 2, SecondMilestone = 4, LastSector = 5;

    protected override void Started()
    {
        var (profile, social) = (UserInfoManager.Instance, SceneManager.Instance.socialPlay);
        profile.Get<AnalyticsEvents>().lastLevelUnlocked();

        var sector = profile.getLastWorld();
        // The tests are independent, so sector 4 reports both _NEBRO_2 and _NEBRO_1; sector 5 adds
        // _NEBRO_3 only if IsGalaxelCompleted holds too.
        if (sector >= SecondMilestone) social.UpdateAchievementProgress(social._NEBRO_2, SocialPlay.Complete);
        if (sector >= FirstMilestone) social.UpdateAchievementProgress(social._NEBRO_1, SocialPlay.Complete);
        if (sector >= LastSector && profile.IsGalaxelCompleted())
            social.UpdateAchievementProgress(social._NEBRO_3, SocialPlay.Complete);
    }
}
