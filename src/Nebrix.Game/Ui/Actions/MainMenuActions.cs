/*
 * Reports the player's steps through the title and main menu to analytics, then moves MenuGalaxel
 * on.
 */
namespace Nebrix.Game;

/// <summary>From the title to the main menu, and on to the campaign.</summary>
internal static class MainMenuActions
{
    private static AnalyticsEvents Analytics => UserInfoManager.Instance.Get<AnalyticsEvents>();

    [ButtonAction(ActionCode.TapToStart)]
    private static void LeaveTitle()
    {
        Analytics.tapToStart();
        MenuGalaxel.Instance.ChangeState(true);
    }

    [ButtonAction(ActionCode.EnterCareer, Pulse = true)]
    private static void EnterCareer()
    {
        Analytics.menuSelected("Galaxel");
        var menu = MenuGalaxel.Instance;
        // While the tutorial warning shows, a press only advances the warning; the menu's state is
        // left as it is.
        if (menu.warningTutorial.IsShowing) menu.warningTutorial.StepUp(true);
        else menu.ChangeState(true);
    }
}
