namespace Nebrix.Game;

/// <summary>The hints of the first race.</summary>
public sealed class Tutorial : Component
{
    public bool bPauseAvaliable;
}
