/*
 * Checks achievements and league scores: how reports add up on each platform, what outlasts a
 * restart or a sign-out, and where the banner appears. Reports go in through SocialPlay or are
 * earned in a scripted race, and the Achievements helper reads back what the services hold. The
 * banner tests turn world positions into screen pixels with two helpers, Area for a quad's
 * rectangle and BannerY for the banner's middle.
 */
namespace Nebrix.Tests;

public sealed class GameServicesTests
{
    /// <summary>A new player's first race, flown by the autopilot once its hint is closed.</summary>
    private const string FirstRaceUnderWay = """
        click TapToStart
        click NextCareerTutorialStep
        wait text "This is your first race"
        click NextCareerTutorialStep
        autopilot on
        wait button CloseRaceHint
        click CloseRaceHint
        """;

    /// <summary>
    /// These numbers select an achievement by the two digits that end its key, so 1 finds
    /// "Achievement01".
    /// </summary>
    private const int Welcome = 1, Spins = 3, PerfectStarts = 4, GoldMedals = 6, Chests = 15;

    /// <summary>
    /// It is looked up on each use, so after a restart it gives the instance of the new run.
    /// </summary>
    private static SocialPlay Social => SceneManager.Instance.socialPlay;

    /// <summary>
    /// Each report is made four times, twice in each run. On desktop and iOS that gives 4 x 10 =
    /// 40, 4 x 20 = 80 and a score of 2 x (300 + 200) = 1000. Android ends at 50, 70 and 500 from
    /// the same calls, while the chests come to 4 on every platform.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Desktop, 40, 80, 1000)]
    [InlineData(DevicePlatform.Ios, 40, 80, 1000)]
    [InlineData(DevicePlatform.Android, 50, 70, 500)]
    public void Reports_of_two_runs_add_up_by_the_platform_s_rules(DevicePlatform platform, int spins, int medals, long score)
    {
        using var game = new TestGame(platform);
        for (var run = 0; run < 2; run++)
        {
            game.RunUntilScene(SceneName.Varnhold);
            foreach (var points in (int[])[300, 200])
            {
                Social.UpdateAchievementProgress(Social._360_10, 10);
                Social.UpdateAchievementProgress(Social._GOLDMEDAL_5, 20);
                Social.UpdateAchievementProgress(Social._CHESTOPEN_1, 1);
                Social.UpdateLeaderboardScore(Social._LEAD_HISTORIC_LEAGUE, points, overwrite: false);
            }
            // The second run starts from what the first one left behind, so the totals also show
            // what was kept.
            game.Restart();
        }
        game.RunUntilScene(SceneName.Varnhold);

        Assert.Equal([spins, medals, 4],
            new[] { Spins, GoldMedals, Chests }.Select(number => Achievements.Percent(game, number)));
        Assert.Equal(score, Achievements.LeagueScore(game));
    }

    [Fact]
    public void A_first_race_earns_achievements_that_stand_after_a_restart()
    {
        using var game = new TestGame();
        game.Drive(FirstRaceUnderWay);
        game.Drive("""
            wait text "Welcome aboard"
            restart
            run Common/main-menu.drive
            click-object MenuButton
            click ShowAchievements
            wait text "1 / 15"
            """);
        // The list shows "1 / 15" because the perfect starts stand at 10 percent, and an
        // achievement in progress is not counted there.
        Assert.Equal((100, 10), (Achievements.Percent(game, Welcome), Achievements.Percent(game, PerfectStarts)));
    }

    [Fact]
    public void On_android_a_sign_out_drops_reports_and_lasts_until_the_player_signs_in()
    {
        using var game = TestGame.PastTutorial(DevicePlatform.Android);
        game.Drive("run Common/main-menu.drive\nclick-object MenuButton\nclick SignInOrOut\nrestart\nrun Common/main-menu.drive");
        Assert.False(Social.IsConnected());
        // This report is made while signed out. It must be dropped, not kept for later, so the
        // progress still reads 0 after the player signs in again.
        Social.UpdateAchievementProgress(Social._360_10, 10);

        game.Drive("click ShowConnectPopUp\nclick SignIn GooglePlayConnect\nwait text \"Sign out\"\nrestart\nwait scene Menu");
        Assert.Equal(0, Achievements.Percent(game, Spins));
        Assert.Equal(SocialPlay.Services.UserId, game.World.Settings.GetString("Social_ID"));
    }

    [Fact]
    public void A_new_account_and_a_damaged_record_leave_the_pilot_s_name_alone()
    {
        using var game = TestGame.AtMenu();
        UserInfoManager.Instance.changePlayerName("Maya");
        game.Quit();
        // The record is replaced while the game is not running, and the next start then meets a
        // null where the achievements should be. The start must still connect, and must keep the
        // name the player chose.
        File.WriteAllText($"{game.DataFolder}/services/game-services.json", """{"achievements": null}""");

        game.Drive("restart\nwait scene Menu");
        Assert.Equal(("Maya", true), (UserInfoManager.Instance.GetPlayerName(), Social.IsConnected()));
    }

    [Fact]
    public void An_achievement_s_banner_keeps_clear_of_a_race_s_clocks_and_of_the_finish_menu_s_buttons()
    {
        using var game = new TestGame();
        game.Drive(FirstRaceUnderWay);
        // A report of 100 completes the achievement at once, which brings up its banner in the
        // middle of the race.
        Social.UpdateAchievementProgress(Social._360_10, 100);
        game.RunFrames(30);
        // Measured from the top, the banner must lie in the lowest fifth of the screen.
        Assert.True(BannerY(game) > 0.8f * game.World.Screen.Height, $"{BannerY(game)} of {game.World.Screen.Height}");

        game.Drive("wait text \"Welcome aboard\"\nwait button ExitRace Continue\nwait seconds 0.5");
        // Widgets without a code are left out. The others must have their middles more than 64
        // pixels above or below the banner's.
        var (banner, buttons) = (BannerY(game), new ScreenReader(game.World).Widgets().Where(widget => widget.Code is not null));
        Assert.All(buttons, button => Assert.True(Math.Abs(button.Pixel.Y - banner) > 64f, button.Name));
    }

    /// <summary>
    /// Sharing a circuit's card earns an achievement while the share sheet is open. Its banner leaves the top bar's energy meter
    /// in sight, in a language of long titles: beside the sheet where the screen leaves room, or else once the sheet is closed.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    public void An_achievement_s_banner_keeps_clear_of_the_energy_meter_and_of_an_open_dialog(int width, int height, bool closes)
    {
        using var folder = new ScratchFolder();
        using var game = new SimulatedGame(new LaunchOptions(folder.Path) { Width = width, Height = height });
        // The wider screen is the one without room beside the sheet, so there the script closes
        // the sheet before it waits for the banner's title.
        new Driver(game, TextWriter.Null).Run($"""
            given won 0_1
            run Common/build-oval.drive
            run Common/race-slot.drive
            click Feedback OptionsButton
            click LanguageGerman
            wait text "Optionen"
            key Escape
            click ShowQr
            wait scene QRView
            click ShareQrCard ShareButton
            wait scene SlotView
            {(closes ? "wait seconds 1\nclick ClosePopUp ShareSheet" : "")}
            wait text "Erfolg errungen"
            wait seconds 0.5
            """);

        var banner = Area(game.World.Scenes.Get("AchievementBanner"));
        // Once the sheet has been closed there is nothing left of it to measure, so the energy
        // meter alone is checked.
        foreach (var part in closes ? ["Menus/Energy"] : (string[])["Menus/Energy", "ShareSheet"])
            Assert.False(Overlap(banner, Area(game.World.Scenes.Get(part))), $"The banner {banner} covers {part}.");
        Assert.True(banner.Min.Y > 0f && banner.Max.Y < height, $"The banner {banner} is off the screen.");
    }

    /// <summary>Where a quad lies on the screen, in pixels from the bottom left, through its own layer's camera.</summary>
    private static Rect Area(SceneObject element)
    {
        var quad = element.AllInTree<ButtonScriptQuad>().First().Quad!;
        // The scale is taken as the quad's full width and height, so half of it on either side of
        // the middle gives two opposite corners. That holds for a quad that is not rotated.
        var (middle, half) = (quad.Owner.Position, quad.Owner.LocalScale / 2f);
        var (low, high) = (quad.guicam!.WorldToScreen(middle - half).XY, quad.guicam.WorldToScreen(middle + half).XY);
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that just touch along an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>The middle of the banner, in pixels from the top. It has a root and a camera of its own.</summary>
    private static float BannerY(TestGame game)
    {
        const string Banner = "AchievementBanner";
        // The root and its child share one name, so the root is told apart by its GUICamUsed
        // component.
        var root = game.World.Scenes.All<GUICamUsed>().Single(root => root.Owner.Name == Banner);
        var plate = root.Owner.Child(Banner).Children.First(child => child.Find<GUIQuad>() is not null);
        var seen = root.cam!.WorldToScreen(plate.Position);
        // WorldToScreen counts from the bottom. On a screen 720 high, a plate at 100 is therefore
        // 620 from the top.
        return game.World.Screen.Height - seen.Y;
    }
}
