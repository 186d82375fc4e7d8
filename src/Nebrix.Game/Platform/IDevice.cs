namespace Nebrix.Game;

/// <summary>Facts about the machine that the game runs on.</summary>
public interface IDevice
{
    string Model { get; }
    string System { get; }
    int MemoryMegabytes { get; }
}
