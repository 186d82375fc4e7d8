using System.Runtime.InteropServices;

namespace Nebrix.Tools;

/// <summary>A temporary folder that is deleted with everything in it, and also when the tool is stopped.</summary>
public sealed class ScratchFolder : IDisposable
{
    private static readonly HashSet<string> Open = [];
    private static readonly (PosixSignal Signal, int Number)[] Stops =
        [(PosixSignal.SIGHUP, 1), (PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15)];

    public string Path { get; } = Directory.CreateTempSubdirectory("nebrix-").FullName;

    public ScratchFolder()
    {
        lock (Open) Open.Add(Path);
    }

    public void Dispose()
    {
        lock (Open) Open.Remove(Path);
        Delete(Path);
    }

    /// <summary>
    /// Until disposed, Ctrl-C, SIGTERM or a closed terminal deletes every open scratch folder and ends the process, with the
    /// exit code that a shell gives a process ended by that signal: a stopped monkey would otherwise leave megabytes of saves
    /// and logs behind.
    /// </summary>
    /// <remarks>A signal that the process was started with ignored stays ignored, as Ctrl-C is for a script's background job
    /// and a closed terminal under nohup: the runtime never hands it here. So scripts/tool passes Ctrl-C on to its tool as
    /// SIGTERM.</remarks>
    public static IDisposable DeleteAllWhenStopped() =>
        new Registrations([.. Stops.Select(stop => PosixSignalRegistration.Create(stop.Signal, context =>
        {
            context.Cancel = true;
            DeleteAll();
            Environment.Exit(128 + stop.Number);
        }))]);

    private static void DeleteAll()
    {
        lock (Open)
        {
            foreach (var path in Open) Delete(path);
            Open.Clear();
        }
    }

    /// <summary>The game goes on writing while a stopped tool deletes its folder, so a file may appear in a folder that was
    /// just emptied, or the folder itself again; a few tries outrun it, and no more are made.</summary>
    private static void Delete(string path)
    {
        const int Tries = 5;
        for (var attempt = 1; attempt <= Tries && Directory.Exists(path); attempt++)
        {
            try
            {
                Directory.Delete(path, recursive: true);
            }
            catch (IOException) when (attempt < Tries)
            {
            }
        }
    }

    private sealed class Registrations(PosixSignalRegistration[] signals) : IDisposable
    {
        public void Dispose()
        {
            foreach (var signal in signals) signal.Dispose();
        }
    }
}
