namespace Nebrix.Game;

/// <summary>Holds the platform's cloud copy of the progress.</summary>
public sealed class GameProgressTool : Component
{
    public CloudPlatform cloudPlatform = null!;

    protected override void Created() => cloudPlatform = Owner.Add<CloudPlatform>();
}
