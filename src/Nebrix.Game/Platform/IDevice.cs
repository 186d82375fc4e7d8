namespace Nebrix.Game;

/// <summary>Facts about the machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The system's language as a two-letter code, such as "en" or "zh".</summary>
    string Language { get; }

    int MemoryMegabytes { get; }
}
