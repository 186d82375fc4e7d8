namespace Nebrix.Tests;

/// <summary>The real game, headless, in a data folder of its own.</summary>
public sealed class TestGame : SimulatedGame
{
    private readonly ScratchFolder folder;

    /// <summary>Nothing runs until the first frame, so a test may still put files or settings in the game's way.</summary>
    public TestGame(DevicePlatform platform = DevicePlatform.Desktop, int seed = 1, string? backend = null)
        : this(new ScratchFolder(), platform, seed, backend) { }

    private TestGame(ScratchFolder folder, DevicePlatform platform, int seed, string? backend)
        : base(new LaunchOptions(folder.Path) { Platform = platform, Backend = backend }, seed) => this.folder = folder;

    public string DataFolder => folder.Path;

    /// <summary>A new player's game that has just reached the title.</summary>
    public static TestGame AtMenu(DevicePlatform platform = DevicePlatform.Desktop, int seed = 1)
    {
        var game = new TestGame(platform, seed);
        game.RunUntilScene("Menu");
        return game;
    }

    /// <summary>At the title, with the first level won, so that no tutorial covers the menus.</summary>
    public static TestGame PastTutorial(DevicePlatform platform = DevicePlatform.Desktop)
    {
        var game = new TestGame(platform);
        game.Drive("given won 0_1\nwait scene Menu");
        return game;
    }

    /// <summary>Plays the lines of a drive script; pictures are left out.</summary>
    public void Drive(string script) => new Driver(this, TextWriter.Null) { Shoot = _ => RunFrame() }.Run(script);

    /// <summary>Plays the lines as <see cref="Drive"/> does, and fails on any error that they log: an honest player meets none.</summary>
    public void DriveHonestly(string script)
    {
        var errors = new List<string>();
        World.Log.ErrorWritten += errors.Add;
        Launched += world => world.Log.ErrorWritten += errors.Add;
        Drive(script);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }
}
