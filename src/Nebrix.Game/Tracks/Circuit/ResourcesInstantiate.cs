namespace Nebrix.Game;

/// <summary>Gives a fence joint its visible content when it is first shown.</summary>
public sealed class ResourcesInstantiate : Component
{
    public const string Posts = "v_2";
    public const string Arch = "v_3";

    public string what = Posts;
    public SceneObject? obj;

    public SceneObject instantiate()
    {
        if (obj.Exists()) return obj;

        obj = Template.Spawn(what, Owner);
        if (what == Arch && Owner.Root.Name == TracksManager.SALIDA_NAME) obj.Child(0).IsActive = obj.Child(1).IsActive = false;
        return obj;
    }

    protected override void Created() => instantiate();
}
