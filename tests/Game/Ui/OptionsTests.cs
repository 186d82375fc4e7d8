/*
 * Drives the options window with scripted clicks and checks what reaches the mixer, the graphics
 * quality and the stored settings. Each test starts a game past the tutorial, and all but the
 * language test open the window with the shared OpenOptions script. Layout is judged in viewport
 * shares, where 0 to 1 spans the screen, so one check serves several window shapes. The language
 * test works on the texts of the active scene instead, hidden ones included.
 */
namespace Nebrix.Tests;

public sealed class OptionsTests
{
    private const string OpenOptions = "run Common/main-menu.drive\nclick Feedback OptionsButton\nwait seconds 0.5";

    private static float Music(TestGame game) => game.World.Mixer.GetDecibels(SoundGroup.Music);

    [Fact]
    public void Every_option_stands_after_a_restart_and_shows_as_chosen()
    {
        using var game = TestGame.PastTutorial();
        game.Drive($"""
            {OpenOptions}
            click-at 358 272
            click MuteEffects
            click GraphicsHigh
            click ShadowsOff
            click Feedback AutoAccel
            click LanguageRussian
            wait text "Настройки"
            """);
        // Sound and shadows are read before the window is opened again, so the stored choices must
        // take effect at start-up and not only when the window draws them.
        game.Restart();
        game.RunUntilScene("Menu");

        Assert.Equal(-20f, Music(game), 0.5f);
        Assert.Equal(Mixer.Silence, game.World.Mixer.GetDecibels(SoundGroup.Effects));
        Assert.False(game.World.Stage.Quality.Shadows);
        game.Drive(OpenOptions);
        var lit = game.World.Scenes.Get("Options").AllInTree<ButtonScriptQuad>().Where(button => button.LooksSelected);
        // The whole list is compared, in tree order, so a group with two lit buttons or none fails
        // as well as one with the wrong button lit.
        Assert.Equal(["Music/On", "Effects/Off", "Languages/Russian", "Profiles/High", "Shadows/Off", "AutoAccelerate/AutoAccel"],
            lit.Select(button => $"{button.Owner.Parent!.Name}/{button.Owner.Name}"));
    }

    [Theory]
    [InlineData(960, 1f)]
    [InlineData(1680, 4f / 3f)]
    public void The_slider_follows_the_pointer_in_any_window_and_muting_keeps_its_volume(int width, float scale)
    {
        using var game = TestGame.PastTutorial();
        game.World.Screen.Resize(width, 720);

        // A quarter of the way along the track, which is drawn at three quarters of its size in the narrow window. A script's
        // pixels are those of a 1280 x 720 window, kept about the middle of this one.
        var (x, y) = (640f - 409.6f * 0.75f * scale, 360f - 88f * 0.75f * scale);
        // At width 960 the press is at 332.8, 294 and is sent as 333 294; at 1680 it is at 230.4,
        // 272 and is sent as 230 272. The tolerance below leaves room for that rounding.
        game.Drive($"{OpenOptions}\nclick-at {x:F0} {y:F0}");
        Assert.Equal(-30f, Music(game), 0.2f);

        game.Drive("click MuteMusic\nwait seconds 0.2");
        Assert.Equal(Mixer.Silence, Music(game));
        // The slider is not touched again, so -30 can only come back if muting left the chosen
        // volume alone.
        game.Drive("click UnmuteMusic");
        Assert.Equal(-30f, Music(game), 0.2f);
    }

    /// <summary>The settings button that opened the window, and the rest of the top bar, lie clear of it and its cross.</summary>
    [Theory]
    [InlineData(1024, 768)] [InlineData(1280, 800)] [InlineData(1280, 720)] [InlineData(2560, 1080)]
    public void The_window_lies_clear_of_the_top_bar_at_every_shape(int width, int height)
    {
        using var game = TestGame.PastTutorial();
        game.World.Screen.Resize(width, height);
        game.Drive(OpenOptions);

        var window = game.World.Scenes.Get("Options");
        var (area, cross) = (Area(window), Area(window.Child("Close")));
        // The bar is whatever is shown beside the window under the same parent, taken quad by quad
        // so that gaps between its widgets do not count as covered.
        var bar = window.Parent!.Children.Where(part => part != window && part.IsShown)
            .SelectMany(part => part.AllInTree<GUIQuad>()).Where(quad => quad.Owner.IsShown).ToList();
        // Assert.All passes on an empty list, so this makes sure that the bar was really found.
        Assert.Contains(bar, quad => quad.bsq.Owner.Name == "OptionsButton");
        Assert.True(area.X >= 0f && area.Y >= 0f && area.Max.X <= 1f && area.Max.Y <= 1f,
            $"The window runs off the screen: {area}.");
        Assert.All(bar, quad =>
        {
            var covered = quad.ViewportArea();
            Assert.False(Overlap(area, covered), $"The window covers {quad.bsq.Owner.Name}: {area} over {covered}.");
            // The cross has a check of its own because Area measures a widget's own quad and not
            // those of its children.
            Assert.False(Overlap(cross, covered), $"Its cross lies on {quad.bsq.Owner.Name}.");
        });
    }

    private static Rect Area(SceneObject widget) =>
        widget.AllInTree<GUIQuad>().First(quad => quad.bsq.Owner == widget).ViewportArea();

    /// <summary>
    /// The comparisons are strict, so areas that only share an edge do not overlap: 0.2 to 0.5 and
    /// 0.5 to 0.8 give 0.5 &lt; 0.5, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void A_phone_chooses_its_controls_and_their_sensitivity()
    {
        using var game = TestGame.PastTutorial(DevicePlatform.Ios);
        game.Drive($"{OpenOptions}\nclick UseTiltControls\ndrag 906 564 1270 400");

        Assert.Equal("Accelerometer", game.World.Settings.GetString("ControlSelected"));
        Assert.Equal(0.5f, game.World.Settings.GetFloat("SensAccel2"), 0.001f);
        Assert.Equal(0.375f, game.World.Settings.GetFloat("SensAccel"), 0.001f);
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop)]
    [InlineData(DevicePlatform.Ios)]
    public void No_language_makes_a_menu_text_too_small_to_read(DevicePlatform platform)
    {
        using var game = TestGame.PastTutorial(platform);
        var texts = game.World.Scenes.Active.Roots.SelectMany(root => root.AllInTree<TextSelector>(includeHidden: true)).ToList();
        var tiny = new List<string>();
        // The manager's own selected language is the loop counter, so each pass, 0 to 9, switches
        // the game's language before the texts are refreshed by hand.
        for (LanguageManager.Instance.selectedLanguage =
            0; LanguageManager.Instance.selectedLanguage < 10; LanguageManager.Instance.selectedLanguage++)
        {
            texts.ForEach(text => text.updateText());
            // Offenders are gathered over all the languages, so that one failure names each text
            // and its size.
            tiny.AddRange(texts.Select(text => text.tm!).Where(mesh => mesh.Layout.Size < 13.5f)
                .Select(mesh => $"{mesh.Text} {mesh.Layout.Size}"));
        }

        Assert.NotEmpty(texts);
        Assert.True(tiny.Count == 0, string.Join(", ", tiny.Distinct()));
    }
}
