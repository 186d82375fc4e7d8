/*
 * Routes the campaign map's buttons to MenuGalaxel. A tap on a marker goes to the tutorial while
 * that is showing, and otherwise, unless the menu is blocked, to Choose, which selects or plays.
 * The selection lives in the menu, and the flag bTutorial2 in the player's record.
 */
namespace Nebrix.Game;

/// <summary>The buttons of the campaign map and of its tutorial.</summary>
internal static class CampaignActions
{
    private const string LevelWithShipsHint = "0_4";

    private static MenuGalaxel Menu => MenuGalaxel.Instance;

    private static PlayerInfoClass Player => UserInfoManager.Instance.playerInfo;

    /// <summary>The first tap selects a level, and the second plays it.</summary>
    [ButtonAction(ActionCode.SelectLevel)]
    private static void TapMarker(ButtonScriptQuad button)
    {
        if (Menu.warningTutorial.IsShowing) Menu.warningTutorial.StepUp(true);
        else if (!Menu.blocked) Choose(button.Owner.Ancestor(1).Get<LevelGUI>());
        Menu.RememberSelection();
    }

    [ButtonAction(ActionCode.NextSelection)]
    private static void Next() => Menu.NextSelection();

    [ButtonAction(ActionCode.PreviousSelection)]
    private static void Previous() => Menu.PrevSelection();

    [ButtonAction(ActionCode.PlayLevel)]
    private static void Play() => Menu.PlayLevel();

    [ButtonAction(ActionCode.PlayLevelAndClose)]
    private static void PlayFromPopUp(ButtonScriptQuad button)
    {
        Menu.PlayLevel();
        button.HideParent();
    }

    [ButtonAction(ActionCode.NextCareerTutorialStep)]
    private static void AdvanceTutorial(ButtonScriptQuad button)
    {
        button.isSelected = false;
        Menu.warningTutorial.StepUp(true);
    }

    private static void Choose(LevelGUI marker)
    {
        // Read before SelectLevel, since afterwards the tapped marker could count as selected on
        // its first tap.
        var wasSelected = Menu.state == MenuGalaxel.LevelState && Menu.GetActualLevel() == marker;
        Menu.SelectLevel(marker.id, marker.worldID);
        if (!wasSelected) return;

        // While bTutorial2 is false, the second tap on level 0_4 opens popUpNaves and sets the
        // flag instead of playing; a further tap on it then plays.
        if (Player.bTutorial2 || marker.level.uniqueId != LevelWithShipsHint) Menu.PlayLevel();
        else Player.bTutorial2 = Menu.popUpNaves.IsActive = true;
    }
}
