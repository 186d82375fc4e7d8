using System.Diagnostics;
using SkiaSharp;

namespace Nebrix.Tests;

/// <summary>The game's executable in a real window on a display of its own, worked from outside.</summary>
/// <remarks>
/// On Wayland the game's window fills the compositor's output, and the keys, clicks and pictures go through the window in
/// which the compositor shows that output.
/// </remarks>
internal sealed class VirtualDesktop : IDisposable
{
    public static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "Nebrix.dll");

    private readonly ScratchFolder folder = new();
    private readonly VirtualDisplay display;
    private readonly Compositor? compositor;
    private readonly string window;

    /// <param name="wayland">The size of a Wayland compositor's output to run the game in; with none, the game is on X11.</param>
    /// <param name="screen">The size of the X server's screen.</param>
    public VirtualDesktop((int Width, int Height)? wayland = null, (int Width, int Height)? screen = null)
    {
        display = screen is var (across, down) ? new VirtualDisplay(across, down) : new VirtualDisplay();
        if (wayland is var (width, height)) compositor = new Compositor(display.Name, width, height);
        Game = Shell.Start("dotnet", [Executable, "--data-dir", folder.Path],
            compositor?.Session ?? new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        string[] search = compositor is null ? ["--name", "^Nebrix$"] : Compositor.WindowSearch;
        window = Run("xdotool", ["search", "--sync", "--onlyvisible", .. search]).Trim();
        Run("xdotool", "windowmove", window, "0", "0", "windowfocus", window);
    }

    public Process Game { get; }
    public string Log => Read("logs/nebrix.log");

    /// <summary>Generous, because the machine may be busy: it is no measure of speed.</summary>
    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(250))
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), $"Gave up waiting for {what}.");
    }

    public string Read(string file) =>
        Path.Combine(folder.Path, file) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public void Click(Vector2 pixel) =>
        Run("xdotool", "mousemove", "--window", window, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");

    public void Press(string key) => Run("xdotool", "key", key);

    public void Resize(int width, int height) => Run("xdotool", "windowsize", "--sync", window, $"{width}", $"{height}");

    public SKBitmap Picture()
    {
        var file = Path.Combine(folder.Path, "window.png");
        Run("import", "-silent", "-window", window, file);
        return SKBitmap.Decode(file);
    }

    public void Close() => WindowManager.AskToClose(display.Name, long.Parse(window));

    public void Terminate() => Signals.Send(Game, "TERM");

    public void Dispose()
    {
        Game.Kill();
        Game.WaitForExit();
        Game.Dispose();
        compositor?.Dispose();
        display.Dispose();
        folder.Dispose();
    }

    private string Run(string program, params string[] arguments)
    {
        using var process = Shell.Start(program, arguments, display.Name);
        var (exitCode, output, errors) = process.Finish();
        Assert.True(exitCode == 0, $"{program} failed: {errors}");
        return output;
    }
}
