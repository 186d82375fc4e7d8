namespace Nebrix.Game;

/// <summary>Opens a web or store page outside the game.</summary>
public interface ILinks
{
    void Open(string url);
}
