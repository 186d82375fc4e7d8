/*
 * Copies one of four fixed offsets, with a shared inertia and look-at point, into a ship's
 * CameraController, which hands them to its camera.
 */
namespace Nebrix.Game;

/// <summary>The views of a ship after the finish.</summary>
public static class CameraControllerConfiguration
{
    private static readonly Vector3[] Places =
        [new(5.49f, 4.2f, -12f), new(-8.5f, 4.2f, 9f), new(0f, 2.95f, 4f), new(-5.3f, 2.8f, -9.38f)];
    private static readonly Vector3 Inertia = new(0.04f, 0.5f, 1f);
    private static readonly Vector3 LookAt = new(0f, 1.2f, 0f);

    /// <summary>
    /// preset indexes Places, so it must be 0 to 3.
    /// </summary>
    public static void setCameraControllerConfiguration(CameraController view, int preset) =>
        (view.thirdPersonOffsets, view.thirdPersonInertia, view.thirdPersonLookAtOffsets) = (Places[preset], Inertia, LookAt);
}
