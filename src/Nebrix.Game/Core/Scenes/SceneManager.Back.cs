/*
 * Decides what a press of the back key does on each screen. AfterFrame takes the press,
 * backSceneFunction first offers it to the newest pop-up, and backScene then looks the active
 * scene up in BackMap. An entry may change the scene, step back inside the screen, toggle the
 * pause or do nothing; a scene without an entry returns to previousScene. Scene changes end in
 * changeScene, and presses are ignored while one is running.
 */
namespace Nebrix.Game;

// The step back from each screen.
public sealed partial class SceneManager
{
    /// <summary>
    /// The map is static, so each entry receives the manager as an argument. Scene names are
    /// matched without regard to case.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneManager>> BackMap = new(StringComparer.OrdinalIgnoreCase)
    {
        [SceneName.Menu] = scenes => scenes.World.Scenes.Find<MenuGalaxel>()?.ChangeState(false),
        [SceneName.DailyChallenge] = scenes => scenes.BackFromDailyChallenge(),
        [SceneName.Race] = scenes => scenes.TogglePause(),
        [SceneName.AssetSelection] = To(SceneName.EnvironmentSelection),
        [SceneName.QRScanner] = To(SceneName.Slots),
        [SceneName.Slots] = scenes => scenes.BackFromSlots(),
        [SceneName.QRGallery] = To(SceneName.Menu),
        [SceneName.SlotView] = To(SceneName.Slots),
        [SceneName.QRView] = To(SceneName.SlotView),
        [SceneName.ShipMenu] = scenes => scenes.BackFromShipMenu(),
        [SceneName.EnvironmentSelection] = scenes => scenes.LeaveCircuit(SceneName.Slots),
        [SceneName.Editor] = scenes => scenes.BackFromEditor(),
        [SceneName.DeveloperEditor] = scenes => scenes.BackFromEditor(),
        [SceneName.League] = To(SceneName.Menu),
        [SceneName.LeagueSlotView] = scenes => scenes.BackFromLeagueCircuit(),
        [SceneName.Unlock] = To(SceneName.Menu),
        [SceneName.TournamentReward] = scenes => scenes.BackFromTournamentReward(),
        [SceneName.Tournament] = To(SceneName.Menu),
    };

    /// <summary>The back key: closes the newest pop-up, or else steps back from the screen.</summary>
    public void backSceneFunction()
    {
        if (bChangingScene) return;
        // The list's last pop-up is the newest. One press closes one pop-up, and the screen
        // beneath stays as it is.
        if (popUpsToClose.Count > 0)
        {
            popUpsToClose[^1].ClosePopUp();
            return;
        }
        // The camera has to stop while the scanner's scene, where its controller is found, is
        // still there.
        if (ActiveScene.Is(SceneName.QRScanner)) World.Scenes.Find<NebrixBarController>()?.stopCamera();
        backScene();
    }

    public void backScene()
    {
        Log.Info("SCENE MANAGER back scene");

        // From a start-up scene the way back would lead to "Dravik", and make every manager a second time.
        if (bChangingScene || SceneName.IsStartUpOrTransit(ActiveScene.Name) || IsWaitingForBackend()) return;
        // An entry in the map wins over the history, which matters where the previous scene would
        // be the wrong way back.
        if (BackMap.TryGetValue(ActiveScene.Name, out var goBack)) goBack(this);
        else if (!SceneName.IsStartUpOrTransit(previousScene)) changeScene(previousScene);
    }

    /// <summary>Late in the frame, so that a tutorial or a text field can take the press first.</summary>
    protected override void AfterFrame()
    {
        if (Input.TakePress(InputState.Back)) backSceneFunction();
    }

    /// <summary>
    /// Builds an entry for screens with a fixed way back; the change itself happens only when the
    /// entry is called.
    /// </summary>
    private static Action<SceneManager> To(string scene) => scenes => scenes.changeScene(scene);

    /// <summary>
    /// One active overlay is enough to block the way back.
    /// </summary>
    private bool IsWaitingForBackend() => World.Scenes.All<OnlineLoadingAndError>().Exists(overlay => overlay.isSomebodyActive());

    /// <summary>
    /// The two checks at the top guard both directions: during a tutorial step that forbids
    /// pausing, or while the player's ship is teleporting, the key neither pauses nor resumes.
    /// </summary>
    private void TogglePause()
    {
        var isLearning = !UserInfoManager.Instance.playerInfo.bTutorial1;
        if (isLearning && World.Scenes.Find<Tutorial>() is { bPauseAvaliable: false }) return;
        if (RacerManager.Instance.getRacer(0)?.vehicle?.Find<CarSimpleController>() is { bTeleporting: true }) return;

        var hud = World.Scenes.Get("HUD");
        // A clock scale of zero is the only sign of a pause here. Resuming also hides the two
        // confirmation menus, so one press leads from a question straight back to the race.
        if (Clock.Scale == 0f)
        {
            Unpause();
            foreach (var menu in (string[])["PauseMenu", "ConfirmationMenuExit", "ConfirmationMenuRestart"])
                hud.Child(menu).IsActive = false;
        }
        else if (GameRulesManager.Instance.rules is not { gameEnd: true })
        {
            AudioManager.Instance.optionsVol.mute();
            hud.Child("PauseMenu").IsActive = true;
            Clock.Scale = 0f;
        }
    }

    /// <summary>
    /// While a reward is showing the key does nothing. From any other state the first press returns
    /// to the overview and the next one to the menu.
    /// </summary>
    private void BackFromDailyChallenge()
    {
        var screen = World.Scenes.Get("AssetDaily");
        if (screen.FindChild("RewardDaily") is not null) return;

        var daily = screen.Get<DailyChallengeScene>();
        if (daily.state == DailyChallengeScene.Overview) changeScene(SceneName.Menu);
        else daily.SetState(DailyChallengeScene.Overview);
    }

    /// <summary>Never the previous scene: after a change of language that is the slots themselves.</summary>
    private void BackFromSlots() => changeScene(
        RaceSource.IsLeagueMatch ? SceneName.LeagueSlotView : RaceSource.IsOnline ? SceneName.League : SceneName.Menu);

    /// <summary>
    /// Exactly one source has to be set: (false, true, false) leads to the screen where the level
    /// was chosen. None or several give no target, and the player stays here with an error in the
    /// log.
    /// </summary>
    private void BackFromShipMenu()
    {
        var target = (RaceSource.IsSlot, RaceSource.IsLevel, RaceSource.IsOnline) switch
        {
            (true, false, false) => SceneName.SlotView,
            (false, true, false) => RaceSource.LevelScreen,
            (false, false, true) => SceneName.LeagueSlotView,
            _ => null,
        };
        if (target is null) Log.Error("CUIDADO!");
        else changeScene(target);
    }

    /// <summary>
    /// During an upload the circuit is the player's own, so the way back leads to the slots.
    /// </summary>
    private void BackFromLeagueCircuit() => changeScene(
        OnlineSlotManager.Instance.viewMode == OnlineModeSlotView.uploadingMyCircuit ? SceneName.Slots : SceneName.League);

    /// <summary>
    /// Until the reward has played to its end, the key is ignored.
    /// </summary>
    private void BackFromTournamentReward()
    {
        if (World.Scenes.Find<RewardScreenWeekly>() is { bEnd: true }) changeScene(SceneName.Tournament);
    }

    /// <summary>
    /// With no piece on the track there is nothing to save, and the editor is left at once;
    /// otherwise the menu for saving and leaving opens.
    /// </summary>
    private void BackFromEditor()
    {
        var editor = EditorManager.Instance;
        editor.popUp1.IsActive = editor.popUp2.IsActive = false;
        Till.HideNotices(editor.Owner);
        if (TracksManager.Instance.getCircuitSize() == 0)
        {
            LeaveCircuit(SceneName.SlotView);
            return;
        }
        editor.offGalleries();
        editor.activateSaveExitMenu(true);
    }

    /// <summary>A circuit that never got a piece gives its slot back.</summary>
    public void LeaveCircuit(string targetIfBuilt)
    {
        // Judged by the stored slot, not by the track in the editor, and before the deletion. If
        // the editor's track is empty but the slot still holds pieces, the slot stays and its view
        // opens; an empty slot is deleted and the list opens.
        var isBuilt = CircuitSlotManager.Instance.getCircuitSlot(CircuitSlotManager.Selected) is { tracksData.Count: > 0 };
        if (!isBuilt) CircuitSlotManager.Instance.deleteCircuitSlot(CircuitSlotManager.Selected);
        changeScene(isBuilt ? targetIfBuilt : SceneName.Slots);
    }
}
