namespace Nebrix.Content;

/// <summary>Shows its object's mesh only while a trap has taken the removable floor out.</summary>
internal sealed class MissingFloorWarning : Component
{
    public SceneObject floor = null!;

    private MeshVisual sign = null!;

    protected override void Created() => sign = Get<MeshVisual>();

    protected override void AfterFrame() => sign.IsEnabled = !floor.IsActive;
}
