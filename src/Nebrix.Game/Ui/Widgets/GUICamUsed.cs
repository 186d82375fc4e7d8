namespace Nebrix.Game;

/// <summary>On the root of a player's HUD: every element under it is placed through this camera.</summary>
public sealed class GUICamUsed : Component
{
    public Camera? cam;

    public void SetCamera(Camera camera) => cam = camera;

    public Camera? GetCamera() => cam;
}
