namespace Nebrix.Engine;

/// <summary>The running surface colliders by place. Changes are noted at once and worked in before the next question.</summary>
internal sealed class SurfaceIndex
{
    private readonly BoxTree<SurfaceCollider> tree = new();
    private readonly List<SurfaceCollider> changed = [];
    private readonly HashSet<SurfaceCollider> isChanged = [];
    private readonly List<TreeLeaf<SurfaceCollider>> found = [];

    public void Refresh(SurfaceCollider collider)
    {
        if (isChanged.Add(collider)) changed.Add(collider);
    }

    /// <summary>The list is good until the next question.</summary>
    public List<TreeLeaf<SurfaceCollider>> Within(Bounds region)
    {
        CatchUp();
        tree.Collect(region, found);
        return found;
    }

    /// <inheritdoc cref="Within"/>
    public List<TreeLeaf<SurfaceCollider>> Along(Ray ray, float length)
    {
        CatchUp();
        tree.Collect(ray.Origin, ray.Direction, length, found);
        return found;
    }

    public void CatchUp()
    {
        if (changed.Count == 0) return;

        foreach (var collider in changed)
        {
            collider.Leaf.Order = collider.Serial;
            if (collider.IsRunning) tree.Place(collider.Leaf, collider.Bounds);
            else tree.Remove(collider.Leaf);
        }
        changed.Clear();
        isChanged.Clear();
    }
}
