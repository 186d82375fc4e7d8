namespace Nebrix.Game;

/// <summary>On the hangar's camera: turns the pedestal back to where it began.</summary>
public sealed class SelectVehicleCamera : Component
{
    public const string PedestalName = "Plataforma";

    private SceneObject target = null!;

    public void restartCamera() => target.LocalRotation = Quaternion.Identity;

    protected override void Started()
    {
        target = World.Scenes.Get(PedestalName);
        restartCamera();
    }
}
