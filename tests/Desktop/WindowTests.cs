/*
 * Starts the built game as a process of its own and judges it from outside, by its exit code, its
 * output, its log and pictures of its window. Most tests go through VirtualDesktop, while the one
 * with no screen talks to a headless Compositor directly. The game runs at its own pace, so the
 * tests wait for a log line or a picture before they act. Where to click is worked out by a
 * second, headless game inside the test process.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Nebrix.Tests;

/// <summary>The real executable, as a player meets it.</summary>
public sealed class WindowTests
{
    [LinuxFact]
    public void Real_keys_and_clicks_work_at_any_shape_and_closing_the_window_ends_the_game_well()
    {
        using var desktop = new VirtualDesktop();
        VirtualDesktop.WaitUntil(() => desktop.Log.Contains("Scene \"Menu\" is loaded"), "the title");

        Assert.Contains("The window is on x11", desktop.Log);
        Assert.Equal((1280, 720), SizeOf(desktop));

        // One shape is narrower than the 16:9 that the window opens with, and one is wider, so the
        // buttons move each time.
        foreach (var (width, height) in ((int, int)[])[(800, 600), (1680, 720)])
        {
            desktop.Resize(width, height);
            AskToQuitAndSayNo(desktop, width, height);
        }

        desktop.Close();
        AssertEndedWell(desktop);
    }

    [LinuxFact]
    public void Under_a_wayland_compositor_the_game_draws_and_takes_real_keys_and_clicks()
    {
        // The compositor's output and the search for the buttons must share this size, or the
        // clicks would miss.
        const int width = 1024, height = 768;
        using var desktop = new VirtualDesktop(wayland: (width, height));
        VirtualDesktop.WaitUntil(() => desktop.Log.Contains("Scene \"Menu\" is loaded"), "the title");
        Assert.Contains("The window is on wayland", desktop.Log);

        var yes = AskToQuitAndSayNo(desktop, width, height);
        // The question was closed by No, so this opens it afresh. The size has not changed, so Yes
        // is where it was.
        desktop.Press("Escape");
        VirtualDesktop.WaitUntil(() => Shows(desktop, picture => IsAmber(picture, yes)), "the question");
        desktop.Click(yes);

        AssertEndedWell(desktop);
    }

    [LinuxFact]
    public void Under_a_wayland_compositor_with_no_screen_at_all_the_game_draws_its_title()
    {
        using var weston = Compositor.Headless(1600, 900);
        using var folder = new ScratchFolder();
        using var game = Shell.Start("dotnet", [VirtualDesktop.Executable, "--data-dir", folder.Path], weston.Session);
        // The game makes this file some time after it starts; until then Log gives an empty text
        // and the wait goes on.
        var log = Path.Combine(folder.Path, "logs/nebrix.log");
        string Log() => File.Exists(log) ? File.ReadAllText(log) : "";
        VirtualDesktop.WaitUntil(() => Log().Contains("Scene \"Menu\" is loaded"), "the title");
        Assert.Contains("The window is on wayland", Log());

        // The title's letters and its motto: weston itself draws nothing as bright, but for its clock above them.
        VirtualDesktop.WaitUntil(() =>
        {
            using var picture = weston.Picture();
            return BrightPixels(picture, belowY: 48) > 500;
        }, "the title on the screen");

        // Asks the game to end by itself: it must exit with 0 and have written nothing to either
        // stream.
        Signals.Send(game, "TERM");
        Assert.Equal((0, "", ""), game.Finish());
        Assert.DoesNotContain("[FTL]", Log());
    }

    [LinuxFact]
    public void On_a_small_screen_the_window_fits_and_a_termination_signal_saves_the_settings()
    {
        using var desktop = new VirtualDesktop(screen: (1024, 600));
        // The signal comes this early on purpose of the check: the settings must be written even
        // though the menu was never waited for.
        VirtualDesktop.WaitUntil(() => desktop.Log.Contains("START SCENE MANAGER"), "the first splash");
        // The full width is kept and the height follows from 16:9: 1024 x 9 / 16 = 576, which
        // leaves 24 of the 600 rows free.
        Assert.Equal((1024, 576), SizeOf(desktop));

        desktop.Terminate();

        Assert.Equal((0, "", ""), desktop.Game.Finish());
        Assert.Contains("ControlSelected", desktop.Read("settings.json"));
    }

    [LinuxFact]
    public void What_keeps_the_game_from_starting_is_said_in_plain_words()
    {
        var wrongOption = Shell.Start("dotnet", [VirtualDesktop.Executable, "--size", "huge"]).Finish();
        // As scripts/play starts it, which tells it the command that the player typed.
        var fromTheScript = Process.Start(new ProcessStartInfo("dotnet", [VirtualDesktop.Executable, "--size", "huge"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["NEBRIX_COMMAND"] = "scripts/play" },
        })!.Finish();
        // Nothing at all, and a Wayland display named where there is no runtime folder to find it in.
        var noDisplay = Shell.Start("dotnet", [VirtualDesktop.Executable]).Finish();
        // The runtime folder is left out here, so the name alone leads nowhere; the outcome must
        // equal that of no display in exit code, output and message.
        var unreachable = Shell.Start("dotnet", [VirtualDesktop.Executable],
            new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = "wayland-0" }).Finish();
        // Nothing can be created in /proc, whoever runs the tests. This one runs in the test's own
        // process, so the exception itself can be caught.
        var noFolder = Assert.Throws<LaunchException>(() => new RunningGame(new LaunchOptions("/proc/nebrix"), seed: 1));

        Assert.Equal(1, wrongOption.ExitCode);
        Assert.Contains("Usage:\n  Nebrix [options]", wrongOption.Output);
        Assert.Equal(1, fromTheScript.ExitCode);
        Assert.Contains("Usage:\n  scripts/play [options]", fromTheScript.Output);
        Assert.Equal((1, "", DisplayChoice.NoDisplay + "\n"), noDisplay);
        Assert.Equal(noDisplay, unreachable);
        Assert.StartsWith("The data folder /proc/nebrix cannot be written", noFolder.Message);
    }

    /// <summary>Asks a headless game of the same size where they are.</summary>
    private static (Vector2 Yes, Vector2 No) QuitQuestionButtons(int width, int height)
    {
        // The screen is resized before the question opens, so that it is laid out for that size.
        // The waits let the menu and then the question settle. Single throws if a button is
        // missing or there twice.
        using var game = TestGame.AtMenu();
        game.World.Screen.Resize(width, height);
        game.Drive("wait seconds 1\nkey Escape\nwait seconds 1");
        var widgets = new ScreenReader(game.World).Widgets().ToList();
        return (widgets.Single(widget => widget.Code == ActionCode.QuitGame).Pixel,
            widgets.Single(widget => widget.Name == "No").Pixel);
    }

    /// <summary>Checks that the picture fills the window, then opens the quit question by key and closes it by a click.</summary>
    /// <returns>Where the question's Yes is.</returns>
    private static Vector2 AskToQuitAndSayNo(VirtualDesktop desktop, int width, int height)
    {
        // Found before the real game is touched, and good for its window because both have the
        // same size in pixels.
        var (yes, no) = QuitQuestionButtons(width, height);
        VirtualDesktop.WaitUntil(() =>
            Shows(desktop, picture => picture.Width == width && IsLit(picture, width - 4, height - 4)), "the planet");

        // Sent only once a picture of the new width is lit in its far corner, so the key does not
        // arrive during the resize.
        desktop.Press("Escape");
        VirtualDesktop.WaitUntil(() => Shows(desktop, picture => IsAmber(picture, yes)), "the question");
        desktop.Click(no);
        // Waiting for it to go matters to callers: an Escape sent while the question is still up
        // would not open a new one.
        VirtualDesktop.WaitUntil(() => Shows(desktop, picture => !IsAmber(picture, yes)), "the question to go");
        return yes;
    }

    /// <summary>The game ends by itself, and what it or its libraries had to say is in the log, never on the terminal.</summary>
    private static void AssertEndedWell(VirtualDesktop desktop)
    {
        Assert.Equal((0, "", ""), desktop.Game.Finish());
        // The machines that the tests run on have no sound card.
        if (!Directory.Exists("/dev/snd")) Assert.Contains("No audio device", desktop.Log);
        Assert.DoesNotContain("[FTL]", desktop.Log);
        // The line must be there just once, with a time that does not start with zero.
        Assert.Single(Regex.Matches(desktop.Log, @"First picture [1-9]\d* ms after launch"));
    }

    /// <summary>
    /// Measured from a picture of the window, not from what the game says of itself.
    /// </summary>
    private static (int, int) SizeOf(VirtualDesktop desktop)
    {
        using var picture = desktop.Picture();
        return (picture.Width, picture.Height);
    }

    /// <summary>
    /// Takes a new picture at each call and frees it, so it can be polled by WaitUntil.
    /// </summary>
    private static bool Shows(VirtualDesktop desktop, Func<SKBitmap, bool> check)
    {
        using var picture = desktop.Picture();
        return check(picture);
    }

    private static int BrightPixels(SKBitmap picture, int belowY)
    {
        var count = 0;
        // Looks at every second pixel both ways, so one hit stands for about four pixels and a
        // count of 500 for some 2000.
        for (var y = belowY; y < picture.Height; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
                if (picture.GetPixel(x, y) is { Red: > 200, Green: > 200, Blue: > 200 }) count++;
        return count;
    }

    /// <summary>
    /// Blue of 16 or less, out of 255, counts as dark, so a nearly black corner does not pass.
    /// </summary>
    private static bool IsLit(SKBitmap picture, int x, int y) => picture.GetPixel(x, y).Blue > 16;

    // Beside the label, whose letters are dark.
    private static bool IsAmber(SKBitmap picture, Vector2 button) =>
        picture.GetPixel((int)button.X - 45, (int)button.Y) is { Red: > 220, Green: > 130, Blue: < 130 };
}
