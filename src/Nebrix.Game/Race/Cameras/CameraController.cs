namespace Nebrix.Game;

/// <summary>How a ship wants to be filmed. It hands its settings to the camera that follows it.</summary>
public sealed class CameraController : Component
{
    public CameraPlayer? camP;
    public Vector3 thirdPersonLookAtOffsets = new(0f, 4f, 0f);

    /// <summary>Right, up and behind.</summary>
    public Vector3 thirdPersonOffsets = new(0f, 3.5f, 12f);

    /// <summary>The share of the way to its place that the camera covers in a step, along each axis.</summary>
    public Vector3 thirdPersonInertia = new(0.15f, 0.2f, 0.7f);

    public Vector3 firstPersonOffsets;

    /// <summary>Degrees a second at which the camera swings round a reversing ship.</summary>
    public float rotationTime = 180f;

    public CameraPlayer? getCamera() => camP;

    protected override void AfterFrame()
    {
        camP ??= World.Scenes.Find($"Camera{Get<CollisionTriggerControl>().racerID + 1}")?.Find<CameraPlayer>();
        if (camP is null || camP.target != Owner) return;

        camP.thirdPersonLookAtOffset = thirdPersonLookAtOffsets;
        camP.thirdPersonOffsets = thirdPersonOffsets;
        camP.thirdPersonInertia = thirdPersonInertia;
        camP.FirstPersonOffsets = firstPersonOffsets;
        camP.rotationTime = rotationTime;
    }
}
