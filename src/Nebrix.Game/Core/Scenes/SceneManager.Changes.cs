/*
 * Carries the game from one scene to the next behind a black wipe. changeScene records the target
 * and starts ChangeSceneToCleaner, which clears the race and loads the cleaner scene; that scene
 * runs AsynchronousLoad, which shows any loading screen and loads the target. OnSceneLoaded fades
 * in and ends the change. SceneToChange may be rewritten on the way, so it is read again after
 * each wait, while arriving marks the point after which a new wish has to wait for its own change.
 */
namespace Nebrix.Game;

// A change wipes to black, cleans up, passes through the two empty transit scenes and fades the target in.
public sealed partial class SceneManager
{
    public const string WipeToBlack = "barrido_alpha_negro";
    public const string WipeFromBlack = "barrido_negro_alpha";

    private const float IntroSeconds = 5f;
    private const float RaceLoadingSeconds = 8f;
    /// <summary>
    /// The progress that a held load has to reach before the wait for it may end.
    /// </summary>
    private const float HeldProgress = 0.9f;

    public string previousScene = SceneName.Dravik;
    public string SceneToChange = SceneName.Menu;

    /// <summary>True from <see cref="changeScene"/> until the target has loaded.</summary>
    public bool bChangingScene;

    /// <summary>The start-up "Loading" screen, while it shows.</summary>
    public SceneObject? Loading;

    /// <summary>The target, once it has been handed to the loader and can no longer be exchanged.</summary>
    private string? arriving;

    /// <summary>
    /// Kept so that a new wipe or another loaded scene can stop it; fade-in and wipe play on the
    /// same object.
    /// </summary>
    private Routine? fadeIn;

    /// <summary>An empty name goes back to the previous scene. During a change, it redirects that change.</summary>
    public void changeScene(string? sceneToChange)
    {
        Log.Info("SCENE MANAGER change scene " + sceneToChange);
        var goesBack = string.IsNullOrEmpty(sceneToChange);
        var target = goesBack ? previousScene : sceneToChange!;
        // Only a request by name counts: returning to the editor with an empty name does not set
        // the flag.
        if (sceneToChange == SceneName.Editor)
        {
            UserInfoManager.Instance.bDeleteTrackFirst = true;
            if (dravikEditor) target = SceneName.DeveloperEditor;
        }
        if (!World.Resources.Library.SceneNames.Contains(target, StringComparer.OrdinalIgnoreCase))
        {
            // Going on would strand the player in an empty transit scene.
            Log.Error($"There is no scene \"{target}\".");
            return;
        }

        // Recorded before the check below, so that a call during a change redirects it without
        // starting a second one.
        SceneToChange = target;
        if (bChangingScene) return;

        bChangingScene = true;
        StorePlayTime();
        AbandonRace();
        Settings.SetFloat("GhostRecordDravik", Utilities.NoTime);
        Settings.SetFloat("GhostRecordUser", Utilities.NoTime);
        // Going back with an empty name leaves this alone, so target and previous scene are then
        // equal, and ChangeSceneToCleaner takes the direct way.
        if (!goesBack) previousScene = ActiveScene.Name;
        Run(ChangeSceneToCleaner());
    }

    /// <summary>
    /// The active scene becomes both target and previous scene, so it is loaded again directly,
    /// without the transit scenes. During a change this merely asks for the same target again.
    /// </summary>
    public void restartScene()
    {
        Log.Info("SCENE MANAGER reestart");
        changeScene(bChangingScene ? SceneToChange : ActiveScene.Name);
    }

    public Steps ChangeSceneToCleaner()
    {
        Log.Info("CHANGE SCENE CLEANER");
        yield return Wait.For(WipeOut());

        World.Log.Guard("Clearing the race", ClearRaceObjects);
        SaveChangedProfile();

        // Evaluated after the wipe, so a redirect made during it still counts.
        var isDirect = SceneName.Same(SceneToChange, previousScene) || SceneName.Same(SceneToChange, SceneName.Varnhold)
            || SceneName.Same(SceneToChange, "BlackLoadScene");
        // The target is noted in arriving only on the direct way. For the cleaner it stays unset,
        // so the cleaner's own loading does not end the change.
        World.Scenes.Load(isDirect ? arriving = SceneToChange : SceneName.Cleaner);
    }

    /// <summary>The second half of a change, run by the cleaner scene.</summary>
    public Steps AsynchronousLoad()
    {
        Log.Info("Async Load");
        bChangingScene = true;
        yield return Wait.Frame;

        // Counted from when the loading loop starts, so the intro's animation comes on top of its
        // five seconds.
        var minimumWait = 0f;
        SceneObject? screen = null, lights = null;
        if (SceneName.Same(SceneToChange, SceneName.LoadStart))
        {
            Log.Info("Load Start");
            ShowWipe(false);
            minimumWait = IntroSeconds;
            screen = SpawnKept("Nebrix_intro");
            yield return Wait.For(Playing(screen));
            lights = SpawnKept("Nebrix_Loading_Luces");
        }
        else if (SceneName.Same(SceneToChange, SceneName.Race))
        {
            Log.Info("Racing Game");
            World.Log.Guard("Building the race's loading screen", () => screen = SetRaceLoadingScreen());
            // A tournament match has no fixed minimum; it waits for its ghost instead.
            if (RaceSource.Level is not TournamentMatchLevel) minimumWait = RaceLoadingSeconds;
            else if (screen?.Find<LoadingScreenWeekly>() is { } versus)
            {
                // A ghost that cannot be fetched never releases the screen, and its error redirects the change.
                yield return Wait.Until(() => !versus.bLoading || !SceneName.Same(SceneToChange, SceneName.Race));
            }
        }

        var transit = World.Scenes.Load(SceneName.CleanerAfter, held: true)!;
        // Both conditions have to be met: a load that is ready after 2 s still shows a race's
        // screen for the full 8 s, and a slower one keeps it up longer.
        for (; transit.Progress < HeldProgress || minimumWait > 0f; minimumWait -= Clock.Delta) yield return Wait.Frame;
        if (SceneName.Same(SceneToChange, SceneName.LoadStart)) Loading = SpawnKept("LoadingScreens/Loading");

        // The screens are destroyed only once the wipe has covered them.
        yield return Wait.For(WipeOut());
        screen?.Find<LoadingScreenWeekly>()?.Finish();
        screen?.Destroy();
        lights?.Destroy();
        transit.IsHeld = false;
        // The last reading of SceneToChange; a later request is picked up in OnSceneLoaded.
        CS(arriving = SceneToChange);
    }

    /// <summary>Loads a scene at once, with no wipe.</summary>
    public void CS(string sceneToChange)
    {
        Log.Info("SCENE MANAGER CS " + sceneToChange);
        World.Scenes.Load(sceneToChange);
    }

    /// <summary>
    /// Despite its name it ends the blackness: it shows the wipe, plays it from black to clear and
    /// hides it.
    /// </summary>
    public Steps BlackScreen()
    {
        Log.Info("SCENE MANAGER black screen");
        ShowWipe(true);
        barrido.Get<ClipPlayer>().Play(WipeFromBlack);
        yield return Wait.For(Playing(barrido));
        ShowWipe(false);
    }

    /// <summary>
    /// Only hides the wipe and the loading circle; both remain for the next change.
    /// </summary>
    public void DestroyBarrido()
    {
        Log.Info("Destroy Barrido");
        ShowWipe(false);
    }

    /// <summary>
    /// Start-up and transit scenes keep the music that is playing. In a race, a skipped start
    /// animation means silence, slots and online circuits share one piece, and levels choose by the
    /// class name of their rules.
    /// </summary>
    public void SetMusicScene()
    {
        Log.Info("SCENE MANAGER set music scene");
        if (SceneName.IsStartUpOrTransit(ActiveScene.Name)) return;

        var audio = AudioManager.Instance;
        if (!ActiveScene.Is(SceneName.Race)) audio.selectMusic(ActiveScene.Name);
        else if (UserInfoManager.Instance.skipAnimStartRace) audio.stopMusic();
        else if (RaceSource.IsSlot || RaceSource.IsOnline) audio.selectMusic("Time Attack");
        else audio.selectMusic(RaceSource.Level?.gamerulesData?.className ?? "");
    }

    private void OnSceneLoaded(Scene scene)
    {
        Log.Info("SCENE MANAGER on scene loaded");
        SetMusicScene();
        fadeIn?.Stop();
        fadeIn = Run(BlackScreen());
        Loading?.Destroy();
        Loading = null;

        // Other scenes, such as the transit ones, fade in but leave the change open.
        if (arriving is null || !scene.Is(arriving)) return;
        (arriving, bChangingScene) = (null, false);
        // The state is reset first, or this call would only record the target. If the menu was
        // requested while the race was already arriving, the race loads and a new change to the
        // menu follows at once.
        if (!scene.Is(SceneToChange)) changeScene(SceneToChange);
    }

    /// <summary>
    /// Not an iterator itself: the wipe starts on the call, and only the returned steps wait for
    /// its end.
    /// </summary>
    private Steps WipeOut()
    {
        // A fade-in that is still running would hide the wipe halfway through.
        fadeIn?.Stop();
        ShowWipe(true);
        barrido.Get<ClipPlayer>().Play(WipeToBlack);
        return Playing(barrido);
    }

    private void ShowWipe(bool shown) => barrido.IsActive = LoadingCircle.IsActive = shown;

    /// <summary>
    /// The clip has to be started beforehand, or the wait ends at once.
    /// </summary>
    private static Steps Playing(SceneObject animated)
    {
        var player = animated.Get<ClipPlayer>();
        while (player.IsPlaying) yield return Wait.Frame;
    }

    /// <summary>
    /// What is spawned here survives scene changes, so whoever spawns it has to destroy it.
    /// </summary>
    private static SceneObject SpawnKept(string template)
    {
        var spawned = Template.Spawn(template);
        spawned.KeepAcrossScenes();
        return spawned;
    }

    /// <summary>
    /// Also empties the board that belongs to the track, so the next circuit starts without old
    /// entries.
    /// </summary>
    public static void ClearRaceObjects()
    {
        RacerManager.Instance.deleteRacers();
        TracksManager.Instance.clearCircuitTracks();
        TracksManager.Instance.tablero.ClearBoard();
        AssetsManager.Instance.clearAssets();
    }
}
