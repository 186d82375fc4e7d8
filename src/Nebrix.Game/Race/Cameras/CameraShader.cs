namespace Nebrix.Game;

/// <summary>Turns a camera picture the right way up on iOS, which delivers it upside down and mirrored.</summary>
public sealed class CameraShader : Component
{
    /// <summary>The rows of a 2 x 2 matrix.</summary>
    private static readonly Vector4 HalfTurn = new(-1f, 0f, 0f, -1f);

    protected override void Started()
    {
        if (World.Platform == DevicePlatform.Ios) Get<MeshVisual>().OwnMaterial.Set("_Rotation", HalfTurn).Set("_Invert", 1f);
    }
}
