namespace Nebrix.Engine;

/// <summary>The triangles of a mesh, at its object's pose.</summary>
public sealed class MeshCollider : SurfaceCollider
{
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    private protected override Mesh? Shape => Mesh;

    protected override void Started()
    {
        if (Mesh is not null) TriangleTree.Prepare(Mesh);
    }
}
