using System.Diagnostics;
using System.Runtime.InteropServices;
using Nebrix.Services;
using SDL;

namespace Nebrix.Desktop;

/// <summary>Runs the game in its window, in real time.</summary>
public static class WindowedGame
{
    /// <summary>After a longer stall, such as a scene being built, the game does not try to make the time up.</summary>
    private const int MostFramesPerPicture = 6;

    /// <summary>Begins the log line that tells when the window first showed a picture.</summary>
    public const string FirstPictureNote = "First picture";

    public static int Run(LaunchOptions options)
    {
        var isTerminated = false;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate);

        using var window = new GameWindow(options.Width, options.Height, fitsTheDisplay: !options.HasChosenSize);
        using var game = new RunningGame(options with { SystemLanguage = GameWindow.SystemLanguage() }, Random.Shared.Next());
        game.World.Log.Info($"The window is on {window.VideoDriver}");
        ConnectToSystem(game.World, window);
        using var renderer = new Renderer(window.Gl, game.World);
        using var speakers = new Speakers(game.World.Mixer);
        var events = new WindowEvents(window, game);
        events.FollowSize();

        var stopwatch = Stopwatch.StartNew();
        var framesRun = 0.0;
        var blend = 1f;
        var draw = () => renderer.Draw(blend);
        var hasShown = false;
        while (game.World.ExitCode is null && !Volatile.Read(ref isTerminated))
        {
            var framesOwed = stopwatch.Elapsed.TotalSeconds * Clock.FramesPerSecond - framesRun;
            if (framesOwed < 1)
            {
                SDL3.SDL_DelayPrecise((ulong)((1 - framesOwed) * Clock.Step * 1e9));
                continue;
            }

            events.Pump();
            var wholeFrames = Math.Floor(framesOwed);
            (framesRun, blend) = (framesRun + wholeFrames, (float)(framesOwed - wholeFrames));
            for (var skipped = 1; skipped < Math.Min(wholeFrames, MostFramesPerPicture); skipped++) game.RunFrame();
            game.RunFrame(draw);
            window.Present();
            if (!hasShown) hasShown = TellFirstPicture(game.World);
        }

        if (game.World.ExitMessage is { } message) Console.Error.WriteLine(message);
        return game.World.ExitCode ?? 0;

        void Terminate(PosixSignalContext signal)
        {
            signal.Cancel = true;
            Volatile.Write(ref isTerminated, true);
        }
    }

    /// <summary>How long the player waited for the window to show something, counted from the start of the process.</summary>
    private static bool TellFirstPicture(World world)
    {
        using var process = Process.GetCurrentProcess();
        var waited = DateTime.Now - process.StartTime;
        world.Log.Info($"{FirstPictureNote} {waited.TotalMilliseconds:F0} ms after launch");
        return true;
    }

    /// <summary>Gives the game what only a real desktop has: a browser, a file dialog and webcams.</summary>
    private static void ConnectToSystem(World world, GameWindow window)
    {
        var gallery = world.State<LocalGallery>();
        gallery.ShowDialog = (title, folder) => FileDialog.Show(window, title, folder, gallery);
        world.SetSingle<ILinks>(new BrowserLinks());
        world.SetSingle(world.Single<ICameras>() ?? new Webcams());
    }
}
