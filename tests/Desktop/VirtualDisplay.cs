using System.Diagnostics;

namespace Nebrix.Tests;

/// <summary>An X server of a test's own.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay(int width = 1920, int height = 1080)
    {
        server = Shell.Start("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]);
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    public void Dispose()
    {
        using var ending = Shell.Start("sh", ["-c", $"kill -TERM {server.Id}"]);
        ending.Finish();
        // It takes its socket and its lock away as it ends, and scripts/test takes their folder away after the tests if empty.
        server.WaitForExit(TimeSpan.FromSeconds(10));
        server.Dispose();
    }
}
