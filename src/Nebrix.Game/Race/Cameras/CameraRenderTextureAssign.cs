namespace Nebrix.Game;

/// <summary>Shows on its own mesh what a camera draws into a texture.</summary>
public sealed class CameraRenderTextureAssign : Component
{
    public Camera? cam;

    protected override void Frame() => Get<MeshVisual>().OwnMaterial.Texture = cam?.Target;
}
