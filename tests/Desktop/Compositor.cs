using System.Diagnostics;

namespace Nebrix.Tests;

/// <summary>A Wayland compositor of a test's own: weston, showing its output in a window on an X server of the test's own.</summary>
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

    public Compositor(string xDisplay, int width, int height)
    {
        // The scratch folder is made private (mode 0700), as a runtime folder must be.
        var log = Path.Combine(runtime.Path, "weston.log");
        weston = Shell.Start("weston",
            ["--backend=x11-backend.so", "--use-pixman", "--shell=kiosk-shell.so", "--no-config", "--idle-time=0",
                $"--socket={Socket}", $"--width={width}", $"--height={height}", $"--log={log}"],
            new Dictionary<string, string?> { ["DISPLAY"] = xDisplay, ["XDG_RUNTIME_DIR"] = runtime.Path });

        for (var waited = Stopwatch.StartNew(); !File.Exists(Path.Combine(runtime.Path, Socket)); Thread.Sleep(50))
        {
            if (weston.HasExited)
                Assert.Fail($"Weston ended at once: {weston.StandardError.ReadToEnd()}{(File.Exists(log) ? File.ReadAllText(log) : "")}");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "Weston made no socket.");
        }
    }

    /// <summary>What a client needs to find this compositor and nothing else.</summary>
    public IReadOnlyDictionary<string, string?> Session =>
        new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = Socket, ["XDG_RUNTIME_DIR"] = runtime.Path };

    public void Dispose()
    {
        using var ending = Shell.Start("sh", ["-c", $"kill -TERM {weston.Id}"]);
        ending.Finish();
        weston.WaitForExit();
        weston.Dispose();
        runtime.Dispose();
    }
}
