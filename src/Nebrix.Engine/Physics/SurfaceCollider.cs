namespace Nebrix.Engine;

/// <summary>A collider made of triangles. Bodies bump into it from either side and never move it.</summary>
public abstract class SurfaceCollider : Collider
{
    private Matrix4x4 toWorld;
    private Matrix4x4 toLocal;

    /// <summary>Turns a face's normal back into the world.</summary>
    private Matrix4x4 normalToWorld;
    private TriangleTree? triangles;
    private bool isPlaced;

    private protected SurfaceCollider() => Leaf = new TreeLeaf<SurfaceCollider>(this);

    /// <summary>A trigger stops neither bodies nor the world's rays; bodies report that they are in it.</summary>
    internal virtual bool IsSolid => true;

    public override Bounds Bounds => (Shape?.Bounds ?? default).Transformed(Placed().toWorld);

    internal TreeLeaf<SurfaceCollider> Leaf { get; }

    private protected abstract Mesh? Shape { get; }

    private protected virtual Matrix4x4 Placement => Owner.Matrix;

    private TriangleTree? Triangles => triangles ??= Shape is { } shape ? TriangleTree.Of(shape) : null;

    public sealed override bool Cast(Ray ray, float length, out RayHit hit)
    {
        hit = default;
        if (Placed().Triangles is not { } tree) return false;

        var origin = Vector3.Transform(ray.Origin, toLocal);
        if (!tree.Cast(origin, Vector3.TransformNormal(ray.Direction, toLocal), length, out var normal, out var distance))
            return false;

        normal = Vector3.Normalize(Vector3.TransformNormal(normal, normalToWorld));
        hit = new RayHit(this, ray.At(distance), normal, distance);
        return true;
    }

    /// <summary>Adds the triangles that may reach into a part of the world, in world space.</summary>
    internal void CollectFacets(Bounds region, List<Triangle> scratch, List<Facet> facets)
    {
        if (Placed().Triangles is not { } tree) return;

        tree.Collect(region.Transformed(toLocal), scratch);
        foreach (var triangle in scratch) facets.Add(new Facet(triangle.Transformed(toWorld), this));
    }

    protected internal override void Moved()
    {
        isPlaced = false;
        if (IsRunning) World.Physics.Surfaces.Refresh(this);
    }

    protected override void Enabled() => World.Physics.Add(this);

    protected override void Disabled() => World.Physics.Remove(this);

    private protected void Reshaped()
    {
        triangles = null;
        Moved();
    }

    private SurfaceCollider Placed()
    {
        if (isPlaced) return this;
        isPlaced = true;
        toWorld = Placement;
        Matrix4x4.Invert(toWorld, out toLocal);
        normalToWorld = Matrix4x4.Transpose(toLocal);
        return this;
    }
}

/// <summary>One triangle of a collider, in world space.</summary>
internal readonly record struct Facet(Triangle Triangle, SurfaceCollider Collider);
