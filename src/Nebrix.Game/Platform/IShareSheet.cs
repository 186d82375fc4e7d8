namespace Nebrix.Game;

/// <summary>Hands a picture and a few words to whatever the player wants to send them with.</summary>
public interface IShareSheet
{
    void Share(string file, string text);
}
