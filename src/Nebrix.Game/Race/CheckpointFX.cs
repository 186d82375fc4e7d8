namespace Nebrix.Game;

/// <summary>A gate's answer to being passed.</summary>
public sealed class CheckpointFX : Component
{
    public float up;

    public void ActivateCheckpoint() => up = 1f;
}
