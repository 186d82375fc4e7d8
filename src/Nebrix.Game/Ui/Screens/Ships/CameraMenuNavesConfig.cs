namespace Nebrix.Game;

/// <summary>Stands the hangar's camera further back on a squarish screen. A window may change its shape at any time.</summary>
public sealed class CameraMenuNavesConfig : Component
{
    private const float NarrowFrom = 1.3f, WideFrom = 1.6f;

    public Vector3 cameraPos169, cameraRot169, cameraPos43, cameraRot43;

    protected override void Started() => Frame();

    protected override void Frame() => (Owner.LocalPosition, Owner.LocalAngles) =
        Screen.Aspect is >= NarrowFrom and < WideFrom ? (cameraPos43, cameraRot43) : (cameraPos169, cameraRot169);
}
