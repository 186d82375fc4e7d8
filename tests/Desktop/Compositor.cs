using System.Diagnostics;
using SkiaSharp;

namespace Nebrix.Tests;

/// <summary>A Wayland compositor of a test's own: weston, with no screen at all, or showing its output on an X server.</summary>
/// <remarks>
/// Weston's headless backend has no seat, so no key or click could ever reach a client there. Its X11 backend takes real
/// keys and clicks on its window and hands them to the focused client as Wayland events, as any compositor does, and its
/// kiosk shell gives the one client the whole output.
/// </remarks>
internal sealed class Compositor : IDisposable
{
    /// <summary>How xdotool finds weston's window on the X server, which has no title for it.</summary>
    public static readonly string[] WindowSearch = ["--class", "^Weston Compositor$"];

    private const string Socket = "nebrix";
    private readonly ScratchFolder runtime = new();
    private readonly Process weston;

    public Compositor(string xDisplay, int width, int height) : this(
        ["--backend=x11-backend.so", "--shell=kiosk-shell.so", $"--width={width}", $"--height={height}"], xDisplay)
    {
    }

    private Compositor(string[] backend, string? xDisplay)
    {
        // The scratch folder is made private (mode 0700), as a runtime folder must be.
        var log = Path.Combine(runtime.Path, "weston.log");
        weston = Shell.Start("weston",
            [.. backend, "--use-pixman", "--no-config", "--idle-time=0", $"--socket={Socket}", $"--log={log}"],
            new Dictionary<string, string?> { ["DISPLAY"] = xDisplay, ["XDG_RUNTIME_DIR"] = runtime.Path });

        for (var waited = Stopwatch.StartNew(); !File.Exists(Path.Combine(runtime.Path, Socket)); Thread.Sleep(50))
        {
            if (weston.HasExited)
                Assert.Fail($"Weston ended at once: {weston.StandardError.ReadToEnd()}{(File.Exists(log) ? File.ReadAllText(log) : "")}");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "Weston made no socket.");
        }
    }

    /// <summary>
    /// Weston as a server runs it, with no screen at all: its desktop shell, and the pictures that it shows to nobody, which
    /// <see cref="Picture"/> takes.
    /// </summary>
    public static Compositor Headless(int width, int height) =>
        new(["--backend=headless-backend.so", "--debug", $"--width={width}", $"--height={height}"], xDisplay: null);

    /// <summary>What a client needs to find this compositor and nothing else.</summary>
    public IReadOnlyDictionary<string, string?> Session =>
        new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = Socket, ["XDG_RUNTIME_DIR"] = runtime.Path };

    /// <summary>The whole output, as weston's own screenshot client saves it; only the headless compositor allows it.</summary>
    public SKBitmap Picture()
    {
        foreach (var old in Directory.GetFiles(runtime.Path, "*.png")) File.Delete(old);
        using (var shooter = Shell.Start("weston-screenshooter", [], Session, workingFolder: runtime.Path))
        {
            var (exitCode, _, errors) = shooter.Finish();
            Assert.True(exitCode == 0, $"weston-screenshooter failed: {errors}");
        }
        return SKBitmap.Decode(Assert.Single(Directory.GetFiles(runtime.Path, "*.png")));
    }

    public void Dispose()
    {
        using var ending = Shell.Start("sh", ["-c", $"kill -TERM {weston.Id}"]);
        ending.Finish();
        weston.WaitForExit();
        weston.Dispose();
        runtime.Dispose();
    }
}
