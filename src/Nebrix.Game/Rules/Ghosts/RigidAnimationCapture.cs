namespace Nebrix.Game;

/// <summary>Records a ship's way as a ghost.</summary>
public sealed class RigidAnimationCapture : Component
{
    public void AddCheckPointTime() { }
}
