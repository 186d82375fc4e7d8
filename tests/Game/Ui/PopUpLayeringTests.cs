namespace Nebrix.Tests;

/// <summary>An open pop-up stands in front of its whole screen, and a banner keeps clear of it.</summary>
public sealed class PopUpLayeringTests
{
    private static SocialPlay Social => SceneManager.Instance.socialPlay;

    /// <summary>The screens that offer the options, but for the builder's, and the way a player gets to each.</summary>
    public static TheoryData<string, string> ScenesWithOptions => new()
    {
        { "Menu", "given won 0_1\nrun Common/main-menu.drive" },
        { "Menu Naves", "given won 0_1\nrun Common/main-menu.drive\nclick EnterCareer\nclick SelectLevel 0/Levels/1\nclick PlayLevel" },
        { "DailyChallengeScene", "given won 0_4\nrun Common/main-menu.drive\nclick EnterDailyChallenge\nwait text \"Easy\"" },
        { "OnlineLeague", "given won 0_3\nrun Common/enter-league.drive" },
        {
            "WeekendTournamentScene", "given won 0_4\nrun Common/main-menu.drive\nrun Common/enter-tournament.drive\n" +
            "wait button AcceptNicknameAndClose\ntype Ace\nclick AcceptNicknameAndClose"
        },
    };

    [Theory, MemberData(nameof(ScenesWithOptions))]
    public void Nothing_of_the_screen_beneath_covers_the_options(string scene, string route)
    {
        using var game = new TestGame();
        game.Drive($"{route}\nwait scene {scene}");
        AssertOptionsInFront(game);
    }

    [Fact]
    public void Nothing_of_the_builder_s_screens_covers_the_options()
    {
        using var game = new TestGame();
        game.Drive("given won 0_1\nrun Common/build-oval.drive");
        AssertOptionsInFront(game);
        game.Drive("click Back\nwait scene Slots");
        AssertOptionsInFront(game);
        game.Drive("click-at 624 331\ntype Loop\nclick ConfirmCircuitName\nwait scene EnvironmentSelection");
        AssertOptionsInFront(game);
        game.Drive("click ChooseEnvironment EnvironmentButton\nwait scene EnvironmentAssetSelection");
        AssertOptionsInFront(game);
    }

    /// <summary>
    /// The options leave the banner no place that covers neither them nor the top bar's energy meter, so it waits unseen, its
    /// seconds standing still, and shows once they close, and goes by itself.
    /// </summary>
    [Fact]
    public void An_achievement_earned_behind_the_options_waits_for_them_to_close_and_goes_by_itself()
    {
        using var game = new TestGame();
        game.Drive("given won 0_1\nrun Common/main-menu.drive\nwait seconds 5\nclick Feedback OptionsButton\nwait seconds 0.5");
        Social.UpdateAchievementProgress(Social._360_10, 100);
        game.Drive("wait seconds 5");
        var options = Assert.Single(Dimmer.Open(game.World));
        Assert.Empty(new ScreenReader(game.World).InFrontOf(options));
        Assert.False(new ScreenReader(game.World).Shows("Achievement earned"));

        game.Drive("key Escape\nwait button EnterCareer\nwait seconds 1");
        Assert.Empty(Dimmer.Open(game.World));
        Assert.True(new ScreenReader(game.World).Shows("Achievement earned"));
        game.Drive("wait seconds 5");
        Assert.False(new ScreenReader(game.World).Shows("Achievement earned"));
    }

    [Fact]
    public void An_achievement_earned_behind_a_question_shows_clear_of_it()
    {
        using var game = new TestGame();
        game.Drive("given won 0_1\nrun Common/main-menu.drive\nwait seconds 5\nkey Escape\nkey Escape\nwait button QuitGame");
        Social.UpdateAchievementProgress(Social._360_10, 100);
        game.Drive("wait seconds 1");
        var question = Assert.Single(Dimmer.Open(game.World));
        Assert.Empty(new ScreenReader(game.World).InFrontOf(question));
        Assert.True(new ScreenReader(game.World).Shows("Achievement earned"));
    }

    /// <summary>Opens the options by their button, looks, and closes them with the back key.</summary>
    private static void AssertOptionsInFront(TestGame game)
    {
        game.Drive("wait seconds 1\nclick Feedback OptionsButton\nwait seconds 0.5");
        var options = Assert.Single(Dimmer.Open(game.World));
        Assert.Equal("Options", options.Owner.Name);
        Assert.Empty(new ScreenReader(game.World).InFrontOf(options));
        game.Drive("key Escape\nwait seconds 0.5");
        Assert.Empty(Dimmer.Open(game.World));
    }
}
