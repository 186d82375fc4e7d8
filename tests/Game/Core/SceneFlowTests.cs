/*
 * Runs the game frame by frame through its scenes and checks the start-up order, scene changes,
 * splash times, the loader, version and permission gates, graphics choices and music. Watch
 * collects the names of scenes as they load, so it has to be called before the steps a test wants
 * to follow. Settings and files that the start-up reads are written before the first frames run.
 * Singletons such as SceneManager and AudioManager are reached through Instance and belong to the
 * game that is running.
 */
using Nebrix.Services;

namespace Nebrix.Tests;

public sealed class SceneFlowTests
{
    [Fact]
    public void The_back_key_cannot_disturb_the_start_up()
    {
        using var game = new TestGame();
        var visited = Watch(game);
        // The key goes down in one frame and up in the next, giving a fresh press every second
        // frame. The expected list has eight names, so the count of ten ends the loop if scenes
        // begin to repeat.
        for (var down = true; !game.World.Scenes.Active.Is(SceneName.Menu) && visited.Count < 10; down = !down)
        {
            game.World.Input.SetButton(InputState.Back, down);
            game.RunFrame();
        }
        Assert.Equal(
            ["", "ExternalToInternal", "Dravik", "Varnhold", "CleanerScene", "CleanerSceneAfter", "LoadStart", "Menu"], visited);
    }

    [Fact]
    public void A_second_request_redirects_a_change_and_an_unknown_scene_is_refused()
    {
        using var game = TestGame.AtMenu();
        var visited = Watch(game);
        SceneManager.Instance.changeScene("Nowhere");
        SceneManager.Instance.changeScene("Menu");
        // Three frames leave the change to the menu under way, so the next request meets it
        // halfway.
        game.RunFrames(3);
        SceneManager.Instance.changeScene("notupdated");
        game.RunSeconds(3f);

        // The refused name leaves no trace, the cleaner scenes are passed only once, and Menu is
        // never loaded. The last request also shows that scene names are matched without regard to
        // case.
        Assert.Equal(["CleanerScene", "CleanerSceneAfter", "NOTUPDATED"], visited);
        Assert.False(SceneManager.Instance.bChangingScene || SceneManager.Instance.barrido.IsShown);
    }

    [Fact]
    public void Each_splash_stands_for_three_seconds()
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        foreach (var splash in (string[])[SceneName.Dravik, SceneName.Varnhold])
        {
            game.RunUntilScene(splash);
            // Checks at 2.9 and 3.1 seconds enclose the three seconds without depending on the
            // exact frame.
            game.RunSeconds(2.9f);
            Assert.False(SceneManager.Instance.bChangingScene, splash);
            game.RunSeconds(0.2f);
            Assert.True(SceneManager.Instance.bChangingScene, splash);
        }
    }

    [Fact]
    public void The_loader_after_the_intro_fills_its_bar_before_the_title()
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        game.RunUntilScene(SceneName.LoadStart);
        var bar = game.World.Scenes.Find<ControllerLoadingBar>()!;
        Assert.Equal(("LOADING", 0f), (bar._TxtLoading.Text.ToUpperInvariant(), bar._ImgLoading.num));

        game.RunUntil(() => bar._Progress >= 1f, "a full bar");
        Assert.Equal(("100%", 1f), (bar._TxtProgress.Text, bar._ImgLoading.num));
        Assert.StartsWith("v1.", bar._TxtVersion.Text);
    }

    /// <summary>
    /// A stored version above the game's own stops the start at the update scene. At 1 the game
    /// goes on, at 1.1 it does not.
    /// </summary>
    [Theory]
    [InlineData(1f, SceneName.Varnhold)]
    [InlineData(1.1f, SceneName.NotUpdated)]
    public void A_stored_obligatory_version_holds_offline(float obligatory, string next)
    {
        using var game = new TestGame(backend: LaunchOptions.BackendOff);
        game.World.Settings.SetFloat("VERSIONOBLIGATORIA", obligatory);
        // The first splash alone takes three seconds, so six leave time to reach either scene.
        Assert.True(game.TryRunUntil(() => game.World.Scenes.Active.Is(next), 6f));
    }

    [Fact]
    public void A_refused_permission_holds_the_start_and_the_menu_then_schedules_its_reminder()
    {
        using var game = new TestGame(DevicePlatform.Android);
        var services = DeviceServices.FolderOf(game.World);
        // Listing the permission in this file makes the device refuse it, and it has to be there
        // before the game starts asking.
        AtomicFile.WriteText(Path.Combine(services, LocalPermissions.FileName), "storage\n");
        game.RunSeconds(2f);
        Assert.StartsWith("You need the STORAGE permission", game.World.Scenes.Find<PermissionPopUpStorageText>()?.text.Text);

        game.Drive("click 248");
        game.RunUntilScene(SceneName.Menu);
        // The delay is 8 hours: 8 * 3,600 * 1,000 milliseconds.
        Assert.Contains("\"id\":3,\"delayMilliseconds\":28800000",
            File.ReadAllText(Path.Combine(services, "notifications.jsonl")));
    }

    [Fact]
    public void Graphics_choices_stand_after_a_restart_and_the_cap_follows_the_window()
    {
        using var game = new TestGame();
        // Stored before the first frame, so the start-up finds this value and picks profile M for
        // it.
        game.World.Settings.SetString("GraphicProfile", "2000");
        game.RunUntilScene(SceneName.Dravik);
        Assert.Equal("M", GraphicProfilesManager.Instance.selectedProfileID);
        GraphicProfilesManager.Instance.SetGraphicProfileLow();
        GraphicProfilesManager.Instance.SetShadowsIOS(true);

        // The choices made above must come back from storage, since the restart builds the
        // managers anew.
        game.Restart();
        game.RunUntilScene(SceneName.Varnhold);
        var quality = game.World.Stage.Quality;
        Assert.Equal((0, true, 540), (quality.Level, quality.Shadows, quality.MaxSceneHeight));
        game.World.Screen.Resize(2960, 1440);
        // The cap is worked out again while a frame runs, not in Resize itself.
        game.RunFrame();
        Assert.Equal(0, quality.MaxSceneHeight);
    }

    [Fact]
    public void The_menu_has_music_which_a_mute_pauses()
    {
        using var game = TestGame.AtMenu();
        var audio = AudioManager.Instance;
        game.RunSeconds(2f);
        Assert.True(audio.Music is { IsPlaying: true, Loops: true, Volume: 1f } && audio.MenuMusic.Contains(audio.Music.Clip!));

        audio.optionsVol.mute();
        // Muting takes effect on the music in the next frame, so one is run before each look.
        game.RunFrame();
        Assert.False(audio.Music.IsPlaying);
        audio.optionsVol.unMute();
        game.RunFrame();
        Assert.True(audio.Music.IsPlaying);
    }

    [Fact]
    public void A_race_opens_with_the_sting_and_never_repeats_the_last_races_track()
    {
        using var game = TestGame.AtMenu();
        var audio = AudioManager.Instance;
        // With two tracks, never repeating the last one leaves strict turns as the only outcome.
        // Independent random picks would give one of the two accepted orders only 2 times in 64.
        audio.SingleRaceMusic = [new("a", 1f, _ => { }), new("b", 1f, _ => { })];
        var played = "";
        game.RunSeconds(2f);
        for (var race = 0; race < 6; race++)
        {
            audio.selectMusic("Single Race");
            game.RunSeconds(2f);
            Assert.Same(audio.EventMusic[0], audio.Music.Clip);
            // The sting plays until the countdown sounds; after it the race's own track takes
            // over, and its name is noted.
            audio.playFX(EventsType.count321);
            game.RunSeconds(6f);
            played += audio.Music.Clip!.Name;
        }
        Assert.Contains(played, (string[])["ababab", "bababa"]);
    }

    private static List<string> Watch(TestGame game)
    {
        var visited = new List<string>();
        // The returned list goes on filling as scenes load, so a test can also read it in the
        // middle of a run.
        game.World.Scenes.Loaded += scene => visited.Add(scene.Name);
        return visited;
    }
}
