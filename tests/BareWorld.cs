namespace Nebrix.Tests;

/// <summary>A world with nothing of the game in it, for testing the engine or a component by itself.</summary>
public sealed class BareWorld : IDisposable
{
    private readonly ScratchFolder folder = new();

    public BareWorld(Func<WorldOptions, WorldOptions>? adjust = null)
    {
        var options = new WorldOptions(Library, folder.Path);
        World = new World(adjust?.Invoke(options) ?? options);
    }

    public ContentLibrary Library { get; } = new(GameContent.Library.DataFolder);
    public World World { get; }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) World.RunFrame();
    }

    public void Dispose()
    {
        World.Dispose();
        folder.Dispose();
    }
}
