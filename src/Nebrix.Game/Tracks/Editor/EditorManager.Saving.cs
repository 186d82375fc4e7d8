/*
 * Shows and hides the menus that end a visit, and carries out their two outcomes. Save writes the
 * circuit first and touches the profile, the ghost and the visit's counters only if that succeeds.
 * LeaveWithoutSaving undoes the visit through DiscardChanges and then changes the scene.
 */
namespace Nebrix.Game;

// The menus that end a visit, and saving.
public sealed partial class EditorManager
{
    /// <summary>The save in question was asked for by "save and exit".</summary>
    public bool wantExit;

    public void activateSaveExitMenu(bool shown)
    {
        SaveExitMenu.IsActive = shown;
        if (!shown) desactivateExitButton();
    }

    public void activateSaveMenu(bool shown)
    {
        var texts = LanguageManager.Instance;
        SaveMenu.Child("SavePopUpQuad").Child(0).Get<TextMesh>().Text = Circuit.isUnder()
            ? texts.getText(Sentence.CircuitIsUnfinished) + "\n\n" + texts.getText(Sentence.SaveAnyway)
            : texts.getText(Sentence.SaveQuestion);
        SaveMenu.IsActive = shown;
    }

    public void activateExitConfirmationPopUp(bool shown) => ExitMenu.IsActive = shown;

    public void activateWarningPopUp(bool shown) => popUpWarning.Owner.IsActive = shown;

    public void executeSaveAnimation()
    {
        SaveFeedBack.IsActive = true;
        SaveFeedBack.Get<FadeInOut>().StartfadeInOut();
    }

    /// <summary>When the disk refuses, the player is told and stays with the circuit.</summary>
    public void Save()
    {
        // The wish to leave is read and cleared before anything can return early, so a failed save
        // does not make a later plain save exit.
        var leaves = wantExit;
        wantExit = false;
        activateSaveMenu(false);
        if (Circuit.getCircuitSize() == 0) return;
        if (!World.Scenes.Get(TrackXMLCreator.ObjectName).Get<TrackXMLCreator>().CreateXML(update: true))
        {
            popUp1.IsActive = true;
            return;
        }

        if (Circuit.isOpen() || Circuit.isClosed()) Profile.ResetTracksBack(SlotId);
        Profile.CreateXML();
        executeSaveAnimation();
        CircuitSlotManager.Instance.deleteGhost(CircuitSlotManager.Selected);
        if (leaves) SceneManager.Instance.changeScene(SceneName.SlotView);

        var social = SceneManager.Instance.socialPlay;
        social.UpdateAchievementProgress(social._EDITORFT, 100);
        // Restarts the visit's count, so a later discard spares what was just saved: after 5
        // pieces added and saved and 2 more added, leaving without saving removes only 2.
        tempTracksUsed = 0;
        eraseTracksRecover();
    }

    public void LeaveWithoutSaving()
    {
        activateExitConfirmationPopUp(false);
        DiscardChanges();
        SceneManager.Instance.LeaveCircuit(SceneName.SlotView);
    }
}
