using System.Runtime.CompilerServices;

namespace Nebrix.Engine;

/// <summary>
/// A mesh's triangles under nested boxes, for queries in its own space. Built once and shared by all worlds.
/// Neighbours in a mesh are neighbours in space, so the list is simply halved again and again: that is quick enough
/// to do in the middle of a race, and queries report triangles in the mesh's order.
/// </summary>
internal sealed class TriangleTree
{
    private const float Padding = 0.01f;

    /// <summary>So many triangles are looked at one by one rather than halved further, which saves most of the descent.</summary>
    private const int LeafSize = 4;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Known = [];

    private readonly Triangle[] triangles;
    private readonly Bounds[] triangleBoxes;

    /// <summary>The box of the whole list is number 1, and those of the halves of number n are 2n and 2n + 1.</summary>
    private readonly Bounds[] boxes;

    private TriangleTree(Mesh mesh)
    {
        triangles =
        [
            .. Enumerable.Range(0, mesh.Indices.Length / 3)
                .Select(index => new Triangle(Corner(3 * index), Corner(3 * index + 1), Corner(3 * index + 2)))
                .Where(triangle => triangle.Normal != Vector3.Zero),
        ];
        triangleBoxes = [.. triangles.Select(triangle => triangle.Bounds)
            .Select(bounds => new Bounds(bounds.Min - new Vector3(Padding), bounds.Max + new Vector3(Padding)))];
        boxes = new Bounds[2 * BitOperations.RoundUpToPowerOf2((uint)triangles.Length)];
        if (triangles.Length > 0) Enclose(1, 0, triangles.Length);

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    public static TriangleTree Of(Mesh mesh) => Known.GetValue(mesh, static mesh => new TriangleTree(mesh));

    /// <summary>Builds it on the thread pool, so that the first ship to get there does not have to.</summary>
    public static void Prepare(Mesh mesh)
    {
        if (!Known.TryGetValue(mesh, out _)) Task.Run(() => Of(mesh));
    }

    public void Collect(Bounds region, List<Triangle> found) => Collect(new InRegion(region), found);

    /// <summary>
    /// The nearest front face along a ray. Once a face is hit, boxes that the ray enters beyond it are passed by: their
    /// padding keeps every face inside them farther away.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 direction, float length, out Vector3 normal, out float distance)
    {
        (normal, distance) = (Vector3.Zero, length);
        if (triangles.Length > 0) Cast(1, 0, triangles.Length, new AlongRay(origin, direction, length), ref normal, ref distance);
        return normal != Vector3.Zero;
    }

    private Bounds Enclose(int box, int first, int count)
    {
        if (count > LeafSize)
        {
            var half = count / 2;
            return boxes[box] = Enclose(2 * box, first, half).Including(Enclose(2 * box + 1, first + half, count - half));
        }

        var all = triangleBoxes[first];
        for (var i = first + 1; i < first + count; i++) all = all.Including(triangleBoxes[i]);
        return boxes[box] = all;
    }

    private void Cast(int box, int first, int count, in AlongRay ray, ref Vector3 normal, ref float distance)
    {
        if (!ray.Meets(boxes[box].Min, boxes[box].Max, distance)) return;
        if (count <= LeafSize)
        {
            for (var i = first; i < first + count; i++)
            {
                if (count > 1 && !ray.Meets(triangleBoxes[i].Min, triangleBoxes[i].Max, distance)) continue;
                if (triangles[i].Cast(ray.Origin, ray.Direction, out var to) && to <= distance)
                    (normal, distance) = (triangles[i].Normal, to);
            }
            return;
        }

        var half = count / 2;
        Cast(2 * box, first, half, ray, ref normal, ref distance);
        Cast(2 * box + 1, first + half, count - half, ray, ref normal, ref distance);
    }

    private void Collect<TTest>(in TTest test, List<Triangle> found) where TTest : struct, IBoxTest
    {
        found.Clear();
        if (triangles.Length > 0) Visit(1, 0, triangles.Length, test, found);
    }

    private void Visit<TTest>(int box, int first, int count, in TTest test, List<Triangle> found) where TTest : struct, IBoxTest
    {
        if (!test.Meets(boxes[box].Min, boxes[box].Max)) return;
        if (count <= LeafSize)
        {
            for (var i = first; i < first + count; i++)
                if (count == 1 || test.Meets(triangleBoxes[i].Min, triangleBoxes[i].Max)) found.Add(triangles[i]);
            return;
        }

        var half = count / 2;
        Visit(2 * box, first, half, test, found);
        Visit(2 * box + 1, first + half, count - half, test, found);
    }
}
