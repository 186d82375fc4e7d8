/*
 * Builds the game in its constructor, advances it one frame at a time through RunFrame and takes
 * it down in Dispose. The constructor's order matters: the data folder is checked first, the
 * logger opens in it, the world is made with that logger and a transport to the backend, and the
 * first scene loads once settings, controls and services are in place. A simulated clock replaces
 * real time and also makes the world wait for replies.
 */
using Nebrix.Services;
using Serilog;
using Serilog.Core;

namespace Nebrix.Desktop;

/// <summary>
/// The game from launch to exit, with or without a window: a world, its log file, its services and its controls.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private const int LogFilesKept = 5;
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes, so the five files kept take about 20 MiB at most.
    /// </summary>
    private const long LargestLogFile = 4 << 20;

    private readonly Logger logger;

    /// <param name="simulatedClock">Makes the run repeatable; with none, the game lives in real time.</param>
    public RunningGame(LaunchOptions options, int seed, TimeProvider? simulatedClock = null)
    {
        PrepareDataFolder(options.DataFolder);
        logger = new LoggerConfiguration().WriteTo.File(
            Path.Combine(options.DataFolder, "logs", "nebrix.log"),
            fileSizeLimitBytes: LargestLogFile, rollOnFileSizeLimit: true, retainedFileCountLimit: LogFilesKept).CreateLogger();

        var clock = simulatedClock ?? TimeProvider.System;
        World = new World(new WorldOptions(GameContent.Library, options.DataFolder)
        {
            Platform = options.Platform,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            SystemLanguage = options.SystemLanguage,
            Seed = seed,
            Logger = logger,
            WallClock = clock,
            WaitsForReplies = simulatedClock is not null,
            Transport = ConnectToBackend(options, clock),
        });
        World.SetSingle(new BuildSettings { BackendAddress = options.Backend ?? EmbeddedBackend.Address });
        Controls = new DesktopControls(World);
        DeviceServices.Install(World);
        // Set after DeviceServices.Install, so that the still camera is the last ICameras
        // registered.
        if (options.CameraPicture is { } still) World.SetSingle<ICameras>(new StillCamera(still));
        World.Scenes.Load(GameContent.FirstScene);
    }

    public World World { get; }
    public DesktopControls Controls { get; }

    /// <summary>
    /// The controls are updated before the world runs, so that the frame works with the latest
    /// input.
    /// </summary>
    public void RunFrame(Action? draw = null)
    {
        World.Enter();
        Controls.Update();
        World.RunFrame(draw);
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Dispose()
    {
        // The logger goes last, because the world and the embedded server can still write to it
        // while they shut down.
        World.Shutdown();
        World.Dispose();
        logger.Dispose();
    }

    /// <summary>
    /// Needs logger to be assigned already: the embedded server starts on another thread as soon as
    /// it is constructed, and its callbacks log through that field. With the backend off there is
    /// no transport.
    /// </summary>
    private HttpMessageHandler? ConnectToBackend(LaunchOptions options, TimeProvider clock) => options.Backend switch
    {
        null => new EmbeddedBackend(EmbeddedBackend.OptionsFor(options.DataFolder, clock) with
        {
            LogFault = fault => logger.Error("{Text:l}", fault),
            LogNotice = notice => logger.Warning("{Text:l}", notice),
        }),
        LaunchOptions.BackendOff => null,
        // The gateway follows redirects itself, holding each hop to its rule.
        _ => new SocketsHttpHandler { AllowAutoRedirect = false },
    };

    private static void PrepareDataFolder(string folder)
    {
        try
        {
            // CreateDirectory succeeds on an existing folder even if it is read-only, so a probe
            // file tests writing. It is deleted on closing, and the process ID keeps two running
            // games from sharing a name.
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $".probe{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            throw new LaunchException($"The data folder {folder} cannot be written: {exception.Message}");
        }
    }
}
