namespace Nebrix.Services;

/// <summary>
/// Holds the picture that the player has picked in a file dialog or dropped on the window, until the game asks.
/// </summary>
public sealed class LocalGallery : IGallery
{
    private volatile string path = "";

    /// <summary>
    /// Shows the system's dialog, given its title and the folder to start in. A game without a window has none.
    /// </summary>
    public Action<string, string>? ShowDialog { get; set; }

    /// <summary>May be called from any thread.</summary>
    public void Pick(string file) => path = file;

    public void openGallery(string title, string folder) => ShowDialog?.Invoke(title, folder);

    public string getPath() => path;

    public void resetPath() => path = "";
}
