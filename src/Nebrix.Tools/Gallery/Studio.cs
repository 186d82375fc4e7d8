namespace Nebrix.Tools;

/// <summary>Where one folder of the gallery is shot.</summary>
internal sealed class Studio(LaunchOptions options, GameWindow window, string folder, string match, int language) : IDisposable
{
    private ScratchFolder? dataFolder;
    private SimulatedGame? game;

    /// <summary>The files written so far.</summary>
    public List<string> Saved { get; } = [];

    /// <summary>What went wrong on the way, to be told once every picture that could be taken has been.</summary>
    public List<string> Failures { get; } = [];

    public bool Wants(string name) => name.Contains(match, StringComparison.OrdinalIgnoreCase);

    /// <summary>Starts the game afresh, as a new player.</summary>
    public SimulatedGame Launch()
    {
        Dispose();
        dataFolder = new ScratchFolder();
        game = new SimulatedGame(options with { DataFolder = dataFolder.Path }, window: window);
        game.World.Settings.SetInt("idioma", language);
        return game;
    }

    /// <summary>Saves the next frame of the launched game under that name.</summary>
    public void Shoot(string name)
    {
        using var picture = game!.Screenshot();
        var file = Path.Combine(folder, name + ".png");
        picture.Save(file);
        if (!Saved.Contains(file)) Saved.Add(file);
    }

    public void Dispose()
    {
        game?.Dispose();
        dataFolder?.Dispose();
    }
}
