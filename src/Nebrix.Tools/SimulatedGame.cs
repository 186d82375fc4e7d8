using SkiaSharp;

namespace Nebrix.Tools;

/// <summary>The real game on a simulated clock, running as fast as it can. Any exception that it logs is a failure.</summary>
public class SimulatedGame : IDisposable
{
    public const float Patience = 600f;
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    private readonly int seed;
    private readonly GameWindow? window;
    private RunningGame? game;

    /// <param name="window">Lends its OpenGL context for pictures; with none the game is headless.</param>
    public SimulatedGame(LaunchOptions options, int seed = 1, DateTimeOffset? now = null, GameWindow? window = null)
    {
        (Options, this.seed, this.window) = (options, seed, window);
        WallClock = new SimulatedClock(now ?? SimulatedClock.DefaultStart);
        Launch();
    }

    public LaunchOptions Options { get; }

    /// <summary>After each start but the first, which is over before anyone can listen.</summary>
    public event Action<World>? Launched;
    public SimulatedClock WallClock { get; }
    public Renderer? Renderer { get; private set; }

    /// <summary>The simulated time of all the frames so far, restarts included.</summary>
    public TimeSpan TimePlayed { get; private set; }

    public World World => Game.World;
    public DesktopControls Controls => Game.Controls;
    public bool HasQuit => game is null || World.ExitCode is not null;

    private RunningGame Game => game ?? throw new ToolFailure("The game has ended.");

    public void RunFrame(Action? draw = null)
    {
        if (World.ExitCode is not null) throw new ToolFailure(World.ExitMessage ?? "The game has ended.");

        WallClock.Advance(FrameLength);
        TimePlayed += FrameLength;
        Game.RunFrame(draw);
        ThrowIfFailed(World);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    public void RunSeconds(float seconds) => RunFrames(Maths.RoundToInt(seconds * Clock.FramesPerSecond));

    /// <returns>False when the time ran out first.</returns>
    public bool TryRunUntil(Func<bool> condition, float seconds = Patience)
    {
        World.Enter();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * Clock.FramesPerSecond) return false;
            RunFrame();
        }
        return true;
    }

    public void RunUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!TryRunUntil(condition, seconds))
            throw new ToolFailure($"Gave up waiting for {what} after {seconds} s, in scene \"{World.Scenes.Active.Name}\".");
    }

    /// <summary>Also runs the scene's first frame, so that everything in it has started.</summary>
    public void RunUntilScene(string name)
    {
        RunUntil(() => World.Scenes.Active.Is(name), $"scene \"{name}\"");
        RunFrame();
    }

    /// <summary>Until the progress file has been read.</summary>
    public void RunUntilProfile()
    {
        RunUntil(() => World.Single<UserInfoManager>() is not null, "the profile");
        RunFrame();
    }

    /// <summary>Runs one more frame and returns its picture.</summary>
    public SKBitmap Screenshot()
    {
        var renderer = Renderer ?? throw new ToolFailure("A headless game has no picture.");
        SKBitmap? picture = null;
        RunFrame(() => picture = renderer.Screenshot());
        return picture!;
    }

    /// <summary>Closes the window as a player would.</summary>
    public void Quit()
    {
        if (game is null) return;

        var world = game.World;
        Close();
        ThrowIfFailed(world);
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    public void Restart()
    {
        Quit();
        Launch();
    }

    public virtual void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    private static void ThrowIfFailed(World world)
    {
        if (world.Log.Failures.Count > 0) throw new ToolFailure($"The game logged an exception. {world.Log.Failures[0]}");
    }

    private void Launch()
    {
        game = new RunningGame(Options, seed, WallClock);
        if (window is not null) Renderer = new Renderer(window.Gl, World);
        Launched?.Invoke(World);
    }

    private void Close()
    {
        Renderer?.Dispose();
        game?.Dispose();
        (Renderer, game) = (null, null);
    }
}
