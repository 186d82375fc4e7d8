/*
 * Gives screens their shared closing and feedback actions. The closing methods all call HideParent
 * and differ in what goes with it: nothing, a dip through Pulse, or a cleared isSelected.
 */
namespace Nebrix.Game;

/// <summary>The actions that belong to no one screen.</summary>
internal static class CommonActions
{
    [ButtonAction(ActionCode.Feedback)]
    private static void Acknowledge(ButtonScriptQuad button, bool value)
    {
        // The action also runs with value false, when the button is deselected, and that must not
        // dip.
        if (value) button.PressFeedBack();
    }

    [ButtonAction(ActionCode.ClosePopUp, ActionCode.CloseEnergyPopUp, ActionCode.CloseOnlinePopUp, ActionCode.CloseNotice,
        ActionCode.CloseSignInPopUp, ActionCode.CloseTournamentPopUp, ActionCode.CloseMessage)]
    private static void Close(ButtonScriptQuad button) => button.HideParent();

    [ButtonAction(ActionCode.CloseWithPulse, Pulse = true)]
    private static void CloseWithPulse(ButtonScriptQuad button) => button.HideParent();

    [ButtonAction(ActionCode.CloseAndDeselect, ActionCode.CloseNoticeAndDeselect)]
    private static void CloseAndDeselect(ButtonScriptQuad button)
    {
        button.isSelected = false;
        button.HideParent();
    }
}
