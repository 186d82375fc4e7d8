/*
 * Plays the campaign map through Drive scripts of clicks, drags, keys and waits, then reads the
 * outcome from MenuGalaxel and the managers. OnMap wins the levels up to a given id and opens the
 * career map, while other tests begin at the title or load the menu scene themselves. Ids such as
 * 1_2 join a sector, counted from 0, and a level, counted from 1. Menu is looked up at each use,
 * because a scene may be loaded in the middle of a test.
 */
namespace Nebrix.Tests;

public sealed class CampaignMapTests
{
    private static MenuGalaxel Menu => MenuGalaxel.Instance;

    private static string Selected => Menu.GetActualLevel().level.uniqueId;

    [Fact]
    public void The_choosers_step_across_sectors_but_never_into_a_closed_level()
    {
        using var game = OnMap("0_8");
        // With 0_8 won the map opens on sector 1, so two steps lead to sector 3, although its
        // levels are still closed.
        game.Drive("click NextSelection\nclick NextSelection\nwait seconds 3");
        Assert.Equal(3, Menu.actualWorld);
        // Two drags to the right go back from sector 3 to sector 1.
        game.Drive("drag 200 560 1000 560\ndrag 200 560 1000 560\nwait seconds 3\nclick SelectLevel 1/Levels/1");

        // Index 1 is level 1_2, which is closed. The next step must therefore stay on 1_1, while
        // the step back crosses into sector 0.
        Assert.False(Menu.worlds[1].levels[1].button.Owner.IsActive);
        game.Drive("click NextSelection");
        Assert.Equal("1_1", Selected);
        game.Drive("click PreviousSelection");
        Assert.Equal("0_8", Selected);
        game.Drive("click NextSelection\nclick PlayLevel\nwait scene Menu Naves");
        Assert.Equal(("1_1", (int)Environments.Space_Base),
            (RaceSource.Level!.uniqueId, EnvironmentsManager.Instance.selectedEnvironmentID));
    }

    [Fact]
    public void The_fourth_level_speaks_of_the_ships_only_the_first_time()
    {
        const string Tap = "click SelectLevel 0/Levels/4\n";
        using var game = OnMap("0_3");
        UserInfoManager.Instance.playerInfo.bTutorial2 = false;
        // The first tap selects the level and the second brings up the hint. After Escape, the
        // third must lead straight to the ships. The waits do the checking here.
        game.Drive($"{Tap}wait seconds 3\n{Tap}wait button PlayLevelAndClose\nkey Escape\n{Tap}wait scene Menu Naves");
    }

    [Fact]
    public void The_hints_about_the_bar_raise_what_they_speak_of_and_the_name_hint_asks_for_a_name()
    {
        using var game = new TestGame();
        game.Drive("given won 0_1\nrun Common/main-menu.drive");
        var tutorial = Menu.warningTutorial;
        // A raised element is recognised by its depth of -38.
        bool IsRaised(string name) => game.World.Scenes.Get(name).Get<ButtonScriptQuad>().depth == -38;

        tutorial.LaunchHUDEnergyTutorial();
        game.Drive("wait text \"ENERGY WILL BE USED\"");
        Assert.True(IsRaised("E5") && !IsRaised("CoinIcon"));
        // Finish puts E5 back, so the next check can expect only the coin to be raised.
        tutorial.Finish();
        tutorial.LaunchHUDTokensDravinsTutorial();
        Assert.True(!IsRaised("E5") && IsRaised("CoinIcon"));
        tutorial.Finish();

        tutorial.LaunchPlayerNameTutorial1();
        game.Drive("wait text \"Choose the name\"");
        tutorial.LaunchPlayerNameTutorial2();
        game.Drive("wait seconds 1\ntype Ace\nclick AcceptNicknameAndClose");
        Assert.Equal("Ace", UserInfoManager.Instance.GetPlayerName());
    }

    /// <summary>
    /// Results count down to 0 as the best: -1 is none yet and 2 is bronze. A null time is not
    /// checked. Winning 0_8 moves the selection on to 1_1, while 5_8 has no successor and stays
    /// selected.
    /// </summary>
    [Theory]
    [InlineData("0_1", "0_2", -1, 0, 5.5f, "0_3")] // Three medals, a pause and the beam.
    [InlineData("0_1", "0_2", 2, 0, 3f, "0_2")] // Bronze lights at once, and the next level is open already.
    [InlineData("0_2", "0_3", -1, 0, 4.5f, "0_4")] // A challenge.
    [InlineData("0_7", "0_8", -1, 0, null, "1_1")]
    [InlineData("5_7", "5_8", -1, 0, null, "5_8")]
    public void A_better_result_is_celebrated_and_then_the_panels_return(
        string won, string raced, int before, int after, float? seconds, string thenSelected)
    {
        using var game = OnMap(won);
        var (profile, scenes) = (UserInfoManager.Instance, SceneManager.Instance);
        // The old result is stored first and the better one after the level is selected, so the
        // menu finds a change to celebrate. State and level id must be set before the scene loads,
        // as the menu starts from them.
        profile.UpdateLevel(raced, before, -1f, -1f);
        LevelsManager.Instance.setLevelSelected(raced);
        profile.UpdateLevel(raced, after, 90f, 30f);
        (scenes.state, scenes.uniqueLevelID) = (MenuGalaxel.LevelState, raced);
        game.World.Scenes.Load(SceneName.Menu);
        game.RunSeconds(0.1f);
        var began = game.World.Clock.Time;

        Assert.True(Menu is { state: MenuGalaxel.BareLevelState, blocked: true });
        game.RunUntil(() => Menu is { state: MenuGalaxel.LevelState, blocked: false }, "the panels", 10f);
        // The celebration may be 0.2 seconds off either way: 5.5 allows 5.3 to 5.7.
        if (seconds is { } wanted) Assert.InRange(game.World.Clock.Time - began, wanted - 0.2f, wanted + 0.2f);
        Assert.Equal(thenSelected, Selected);
        Assert.True(Menu.GetActualLevel().active);
    }

    [Fact]
    public void The_tiles_under_the_welcome_show_no_new_badge_while_it_is_up_and_theirs_once_the_tutorial_is_done()
    {
        // The block ends the first game before the second one starts, since both use the same
        // static instances.
        using (var newcomer = TestGame.AtMenu())
        {
            newcomer.Drive("click TapToStart\nwait text \"Welcome, pilot\"\nwait seconds 1");
            Assert.DoesNotContain("New", new ScreenReader(newcomer.World).Texts());
        }

        using var player = TestGame.PastTutorial();
        player.Drive("run Common/main-menu.drive\nwait seconds 1");
        Assert.Contains("New", new ScreenReader(player.World).Texts());
    }

    [Fact]
    public void The_back_key_belongs_to_the_tutorial_only_while_its_pop_up_is_up()
    {
        using var game = TestGame.AtMenu();
        // The first Escape asks whether to quit and the second takes the question away, which
        // leaves the title.
        game.Drive("key Escape\nwait button QuitGame\nkey Escape");
        Assert.Equal(MenuGalaxel.TitleState, Menu.state);

        game.Drive("click TapToStart\nkey Escape\nkey Escape");
        Assert.Equal(MenuGalaxel.LevelState, Menu.state);
        Assert.False(SceneManager.Instance.bChangingScene);

        // After the back key has led on to the first level, one touch of the hint starts the race.
        game.Drive("click NextCareerTutorialStep\nwait scene RacingGame");
    }

    [Fact]
    public void The_first_race_cannot_be_paused_before_its_hint_and_shows_the_jump_hint()
    {
        using var game = TestGame.AtMenu();
        game.Drive("click TapToStart\nclick EnterCareer\nclick SelectLevel");
        // Nine seconds in, the hint is not up yet, and Escape must leave the clock running at 1. A
        // second later the hint itself has stopped it.
        game.Drive("autopilot on\nwait scene RacingGame\nwait seconds 9\nkey Escape");
        Assert.Equal(1f, game.World.Clock.Scale);

        game.RunSeconds(1f);
        Assert.Equal(0f, game.World.Clock.Scale);
        // With the hint closed Escape does pause, or there would be no ResumeRace to click.
        game.Drive("click CloseRaceHint\nkey Escape\nclick ResumeRace");
        game.RunUntil(() => game.World.Scenes.Find("AirMobile") is not null, "the jump hint", 30f);
    }

    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame OnMap(string won)
    {
        var game = new TestGame();
        game.Drive($"given won {won}\nrun Common/main-menu.drive\nclick EnterCareer");
        return game;
    }
}
