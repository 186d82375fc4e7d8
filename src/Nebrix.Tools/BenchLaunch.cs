using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Nebrix.Tools;

/// <summary>Starts the real game as a player does and waits for its first picture.</summary>
internal static class BenchLaunch
{
    private const int PatienceMs = 60_000;
    private const int SigTerm = 15;

    /// <summary>The game built beside the tools, unless another program is named, such as a published build.</summary>
    public static string DefaultGame => Path.Combine(AppContext.BaseDirectory, "Nebrix.dll");

    /// <returns>The milliseconds from the start of the process to its first presented frame, as the game logged them.</returns>
    public static int FirstPictureMs(string game, string dataFolder, LaunchOptions options)
    {
        var start = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
            ? new ProcessStartInfo("dotnet") { ArgumentList = { game } }
            : new ProcessStartInfo(game);
        foreach (var argument in (string[])["--data-dir", dataFolder, "--size", $"{options.Width}x{options.Height}"])
            start.ArgumentList.Add(argument);
        if (options.Backend is { } backend)
        {
            start.ArgumentList.Add("--backend");
            start.ArgumentList.Add(backend);
        }
        start.RedirectStandardError = true;

        var log = Path.Combine(dataFolder, "logs");
        var earlier = Notes(log).Count;
        using var process = Process.Start(start) ?? throw new ToolFailure($"{game} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            var watch = Stopwatch.StartNew();
            while (watch.ElapsedMilliseconds < PatienceMs)
            {
                if (process.HasExited) throw new ToolFailure($"The game stopped with code {process.ExitCode} before its first picture.");
                if (Notes(log) is var notes && notes.Count > earlier) return notes[^1];
                Thread.Sleep(20);
            }
            throw new ToolFailure($"The game showed no picture within {PatienceMs / 1000} s.");
        }
        finally
        {
            // As closing the window does, so that the game saves and ends in its own way.
            if (!process.HasExited) _ = Kill(process.Id, SigTerm);
            if (!process.WaitForExit(PatienceMs)) process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>What the game's log says of its launches so far, oldest first.</summary>
    private static List<int> Notes(string folder)
    {
        var notes = new List<int>();
        if (!Directory.Exists(folder)) return notes;
        foreach (var file in Directory.EnumerateFiles(folder, "*.log").Order())
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (reader.ReadLine() is { } line)
            {
                var at = line.IndexOf(WindowedGame.FirstPictureNote, StringComparison.Ordinal);
                if (at < 0) continue;
                var words = line[(at + WindowedGame.FirstPictureNote.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 0 && int.TryParse(words[0], out var milliseconds)) notes.Add(milliseconds);
            }
        }
        return notes;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
