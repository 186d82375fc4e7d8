namespace Nebrix.Game;

/// <summary>Replays a ghost.</summary>
public sealed class RigidAnimationLauncher : Component
{
    public bool bRenderGhost;
    public bool onlineUnlockedGhost;
}
