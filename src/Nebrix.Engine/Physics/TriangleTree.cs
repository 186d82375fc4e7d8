using System.Runtime.CompilerServices;

namespace Nebrix.Engine;

/// <summary>A mesh's triangles, sorted for queries in its own space. Built on first use and shared by all worlds.</summary>
internal sealed class TriangleTree
{
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Known = [];

    [ThreadStatic]
    private static List<TreeLeaf<Triangle>>? candidates;

    private readonly BoxTree<Triangle> tree = new();

    private TriangleTree(Mesh mesh)
    {
        // Taken in the mesh's own order, a long strip would grow into a list rather than a tree.
        var order = Enumerable.Range(0, mesh.Indices.Length / 3).ToArray();
        new Random(0).Shuffle(order);
        foreach (var index in order)
        {
            var triangle = new Triangle(Corner(3 * index), Corner(3 * index + 1), Corner(3 * index + 2));
            if (triangle.Normal != Vector3.Zero) tree.Place(new TreeLeaf<Triangle>(triangle) { Order = index }, triangle.Bounds);
        }

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    public static TriangleTree Of(Mesh mesh) => Known.GetValue(mesh, static mesh => new TriangleTree(mesh));

    public void Collect(Bounds region, List<TreeLeaf<Triangle>> found) => tree.Collect(region, found);

    /// <summary>The nearest front face along a ray.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float length, out Vector3 normal, out float distance)
    {
        var found = candidates ??= [];
        tree.Collect(origin, direction, length, found);

        (normal, distance) = (Vector3.Zero, length);
        foreach (var leaf in found)
            if (leaf.Item.Cast(origin, direction, out var to) && to <= distance) (normal, distance) = (leaf.Item.Normal, to);
        return normal != Vector3.Zero;
    }
}
