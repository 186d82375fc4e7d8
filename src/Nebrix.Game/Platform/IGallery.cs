namespace Nebrix.Game;

/// <summary>Lets the player pick a picture from outside the game.</summary>
public interface IGallery
{
    /// <summary>Returns at once. A pick that the player cancels never gives a path.</summary>
    void openGallery(string title, string folder);

    /// <summary>Empty until a picture has been picked.</summary>
    string getPath();

    void resetPath();
}
