namespace Nebrix.Game;

/// <summary>The device's protected storage, for what must not lie among the settings.</summary>
public interface ISecrets
{
    /// <summary>Empty when there is none.</summary>
    string Read(string name);

    void Write(string name, string secret);

    void Delete(string name);
}
