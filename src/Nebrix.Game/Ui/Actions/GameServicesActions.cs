/*
 * Serves sign-in, the social lists and the panels on which the player picks one of two saves. The
 * social buttons call SocialPlay directly. The save panels share Answer, to which each passes a
 * local and a remote action, and the name of the pressed button's owner decides which one runs.
 */
namespace Nebrix.Game;

/// <summary>The user bar's buttons, and the answers of the panels that show two copies of the progress.</summary>
internal static class GameServicesActions
{
    private static SocialPlay Social => SceneManager.Instance.socialPlay;
    private static CloudPlatform Cloud => SceneManager.Instance.gameProgressTool.cloudPlatform;

    [ButtonAction(ActionCode.ShowAchievements, ActionCode.ShowLeaderboards, Pulse = true)]
    private static void ShowList(ButtonScriptQuad button)
    {
        if (button.buttonType == ActionCode.ShowAchievements) Social.ShowAchievements();
        else Social.ShowLeaderboards();
        button.isSelected = false;
    }

    [ButtonAction(ActionCode.ShowQuests, Pulse = true)]
    private static void ShowQuests() => Social.ShowQuests();

    [ButtonAction(ActionCode.SignIn)]
    private static void SignIn(ButtonScriptQuad button)
    {
        Social.StartSocialPlay();
        button.HideParent();
    }

    [ButtonAction(ActionCode.SignInOrOut, Pulse = true)]
    private static void SignInOrOut(ButtonScriptQuad button)
    {
        // The connection state at the press decides, so one button serves both ways.
        if (Social.IsConnected()) Social.Disconect();
        else Social.StartSocialPlay();
        button.isSelected = false;
    }

    /// <summary>A side of an account panel asks before it is kept, in a pop-up of its own.</summary>
    [ButtonAction(ActionCode.AskToConfirm)]
    private static void AskToConfirm(ButtonScriptQuad button) =>
        button.Owner.Ancestor(1).Child(AccountPanel.Confirmation).IsActive = true;

    [ButtonAction(ActionCode.ResolveCloudConflict)]
    private static void ChooseLocalOrCloud(ButtonScriptQuad button) =>
        Answer(button, Cloud.SetLocalSaveFileProgress, Cloud.SetCloudSaveFileProgress);

    /// <summary>
    /// Index 0 goes with the panel's local side and 1 with its remote side.
    /// </summary>
    [ButtonAction(ActionCode.ConfirmCloudConflict)]
    private static void ChooseCloudVersion(ButtonScriptQuad button) =>
        Answer(button, () => Cloud.SetCloudSaveConflictFileProgress(0), () => Cloud.SetCloudSaveConflictFileProgress(1));

    [ButtonAction(ActionCode.ResolveOldSave)]
    private static void ChooseInternalOrExternal(ButtonScriptQuad button)
    {
        // The component is looked up by its object's name at the press, so that object has to be
        // in a loaded scene by then.
        var migration = World.Current.Scenes.Get(ExternalToInternal.ObjectName).Get<ExternalToInternal>();
        Answer(button, migration.ChoseInternalSaveFileProgress, migration.ChoseExternalSaveFileProgress);
    }

    /// <summary>
    /// Exactly one branch runs. An owner named neither LocalSide nor RemoteSide counts as a
    /// dismissal: the pop-up is hidden and no copy is chosen.
    /// </summary>
    private static void Answer(ButtonScriptQuad button, Action keepLocal, Action keepRemote)
    {
        if (button.Owner.Name == AccountPanel.LocalSide) keepLocal();
        else if (button.Owner.Name == AccountPanel.RemoteSide) keepRemote();
        else button.HideParent();
    }
}
