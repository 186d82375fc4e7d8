namespace Nebrix.Game;

/// <summary>Facts about the machine that the game runs on.</summary>
public interface IDevice
{
    int MemoryMegabytes { get; }
}
