using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Nebrix.Engine;

/// <summary>
/// A mesh's triangles under nested boxes, for queries in its own space. Built once and shared by all worlds.
/// Each box holds the boxes of its four parts side by side, so that a ray or a region meets all four at once. Regions ask
/// a tree that quarters the mesh's own list, since neighbours in a mesh are neighbours in space and its triangles then
/// come out in the mesh's order. Rays ask one that quarters space itself: a piece lays its road, its underside and its
/// walls one after the other, each as long as the piece, and in the mesh's order every quarter would reach over all of it.
/// </summary>
internal sealed class TriangleTree
{
    private const float Padding = 0.01f;
    private const int Width = 4;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Known = [];

    private readonly Triangle[] triangles;
    private readonly Bounds[] triangleBoxes;

    /// <summary>The first of each is the whole mesh's.</summary>
    private readonly Node[] inOrder, bySpace;

    /// <summary>Room for the parts that a ray has still to look into, which the depth of the nesting limits.</summary>
    private readonly int waitingRoom;

    private TriangleTree(Mesh mesh)
    {
        // A whole circuit is built at once, so the arrays are made at their size rather than grown: what a growing one
        // leaves behind is large enough to lie about until the next full collection.
        triangles = new Triangle[mesh.Indices.Length / 3];
        var kept = 0;
        for (var index = 0; index < triangles.Length; index++)
        {
            var triangle = new Triangle(Corner(3 * index), Corner(3 * index + 1), Corner(3 * index + 2));
            if (triangle.Normal != Vector3.Zero) triangles[kept++] = triangle;
        }
        if (kept < triangles.Length) Array.Resize(ref triangles, kept);

        triangleBoxes = new Bounds[kept];
        for (var index = 0; index < kept; index++)
        {
            var bounds = triangles[index].Bounds;
            triangleBoxes[index] = new Bounds(bounds.Min - new Vector3(Padding), bounds.Max + new Vector3(Padding));
        }

        // The tree in the mesh's order leaves its order as it found it, so the other one can start from the same.
        var order = new int[kept];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        (inOrder, _) = Build(order, spatial: false);
        (bySpace, var depth) = Build(order, spatial: true);
        waitingRoom = (Width - 1) * depth + 1;

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    public static TriangleTree Of(Mesh mesh) => Known.GetValue(mesh, static mesh => new TriangleTree(mesh));

    /// <summary>Builds it on the thread pool, so that the first ship to get there does not have to.</summary>
    public static void Prepare(Mesh mesh)
    {
        if (!Known.TryGetValue(mesh, out _)) Task.Run(() => Of(mesh));
    }

    public void Collect(Bounds region, List<Triangle> found)
    {
        found.Clear();
        if (inOrder.Length > 0) Visit(0, new WideRegion(region), found);
    }

    /// <summary>
    /// The nearest front face along a ray; of two at the same distance, the later in the mesh. Once a face is hit, boxes
    /// that the ray enters beyond it are passed by: their padding keeps every face inside them farther away.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 direction, float length, out Vector3 normal, out float distance)
    {
        var nearest = Nearest(origin, direction, length, out distance);
        normal = nearest >= 0 ? triangles[nearest].Normal : Vector3.Zero;
        return nearest >= 0;
    }

    /// <summary>The number of the face that <see cref="Cast"/> meets, or -1.</summary>
    private int Nearest(Vector3 origin, Vector3 direction, float length, out float nearestAt)
    {
        (nearestAt, var distance) = (length, length);
        if (bySpace.Length == 0) return -1;

        var ray = new WideRay(new AlongRay(origin, direction, length));
        Span<int> waiting = stackalloc int[waitingRoom];
        Span<float> entered = stackalloc float[waitingRoom];
        var (count, nearest) = (1, -1);
        (waiting[0], entered[0]) = (0, 0f);
        while (count > 0)
        {
            count--;
            if (entered[count] > distance) continue;

            ref readonly var node = ref bySpace[waiting[count]];
            var meets = ray.Meets(node, distance, out var enters);
            for (var faces = meets & node.Faces; faces != 0; faces &= faces - 1)
            {
                var face = ~node.Children[BitOperations.TrailingZeroCount(faces)];
                if (triangles[face].Cast(origin, direction, distance, out var to) && (to < distance || face > nearest))
                    (distance, nearest) = (to, face);
            }

            // The nearest box goes in last and is looked into first, so that its faces pass the others by.
            var pushed = count;
            for (var boxes = meets & ~node.Faces; boxes != 0; boxes &= boxes - 1)
            {
                var part = BitOperations.TrailingZeroCount(boxes);
                var (place, enter) = (count++, enters[part]);
                for (; place > pushed && entered[place - 1] < enter; place--)
                    (waiting[place], entered[place]) = (waiting[place - 1], entered[place - 1]);
                (waiting[place], entered[place]) = (node.Children[part], enter);
            }
        }
        nearestAt = distance;
        return nearest;
    }

    private (Node[] Nodes, int Depth) Build(int[] order, bool spatial)
    {
        if (triangles.Length == 0) return ([], 0);
        var (built, filled) = (new Node[BoxesFor(triangles.Length)], 0);
        var centres = spatial ? Array.ConvertAll(triangleBoxes, box => box.Centre) : [];
        var depth = Build(built, ref filled, order, 0, triangles.Length, centres);
        return (built, depth);
    }

    /// <summary>A stretch is always cut at the same counts, whatever it holds, so its number of boxes is known first.</summary>
    private static int BoxesFor(int count)
    {
        if (count <= Width) return 1;
        var (half, boxes) = (count / 2, 1);
        var (quarter, third) = (half / 2, half + (count - half) / 2);
        foreach (var size in (ReadOnlySpan<int>)[quarter, half - quarter, third - half, count - third])
            if (size > 1) boxes += BoxesFor(size);
        return boxes;
    }

    /// <summary>Quarters a stretch of the order into a new box, and tells how deep the nesting below it goes.</summary>
    private int Build(Node[] built, ref int filled, int[] order, int first, int count, Vector3[] centres)
    {
        var index = filled++;
        Span<(int First, int Count)> parts = stackalloc (int, int)[Width];
        var used = 0;
        if (count <= Width)
        {
            for (var i = 0; i < count; i++) parts[used++] = (first + i, 1);
        }
        else
        {
            var half = Halve(order.AsSpan(first, count), centres);
            var quarter = Halve(order.AsSpan(first, half), centres);
            var third = half + Halve(order.AsSpan(first + half, count - half), centres);
            parts[used++] = (first, quarter);
            parts[used++] = (first + quarter, half - quarter);
            parts[used++] = (first + half, third - half);
            parts[used++] = (first + third, count - third);
        }

        Span<Bounds> boxes = stackalloc Bounds[Width];
        Span<int> children = stackalloc int[Width];
        var depth = 1;
        for (var part = 0; part < used; part++)
        {
            var (start, size) = parts[part];
            boxes[part] = triangleBoxes[order[start]];
            for (var i = start + 1; i < start + size; i++) boxes[part] = boxes[part].Including(triangleBoxes[order[i]]);
            if (size == 1) children[part] = ~order[start];
            else
            {
                children[part] = filled;
                depth = Math.Max(depth, 1 + Build(built, ref filled, order, start, size, centres));
            }
        }
        built[index] = new Node(boxes, children, used);
        return depth;
    }

    /// <summary>Without centres, the stretch stays in the mesh's order; with them, it is sorted along its longest side.</summary>
    private static int Halve(Span<int> stretch, Vector3[] centres)
    {
        if (centres.Length == 0) return stretch.Length / 2;

        var around = new Bounds(centres[stretch[0]], centres[stretch[0]]);
        foreach (var triangle in stretch) around = around.Including(new Bounds(centres[triangle], centres[triangle]));
        var size = around.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        stretch.Sort(new AlongAxis(centres, axis));
        return stretch.Length / 2;
    }

    /// <summary>By the centres' place along one axis, and then by number, so that no two are ever equal.</summary>
    private readonly struct AlongAxis(Vector3[] centres, int axis) : IComparer<int>
    {
        public int Compare(int one, int other) =>
            centres[one][axis].CompareTo(centres[other][axis]) is var order and not 0 ? order : one.CompareTo(other);
    }

    private void Visit(int index, in WideRegion region, List<Triangle> found)
    {
        ref readonly var node = ref inOrder[index];
        for (var meets = region.Meets(node); meets != 0; meets &= meets - 1)
        {
            var child = node.Children[BitOperations.TrailingZeroCount(meets)];
            if (child >= 0) Visit(child, region, found);
            else found.Add(triangles[~child]);
        }
    }

    /// <summary>Up to four parts, each a box or a single triangle.</summary>
    private readonly struct Node
    {
        public readonly Vector128<float> MinX, MinY, MinZ, MaxX, MaxY, MaxZ;

        /// <summary>A box by its number, or the complement of a triangle's.</summary>
        public readonly Vector128<int> Children;

        /// <summary>One bit for each part in use, and one for each that is a triangle.</summary>
        public readonly int Used, Faces;

        public Node(ReadOnlySpan<Bounds> boxes, ReadOnlySpan<int> children, int used)
        {
            Span<float> lane = stackalloc float[Width * 6];
            for (var part = 0; part < Width; part++)
            {
                var (min, max) = (boxes[part].Min, boxes[part].Max);
                (lane[part], lane[Width + part], lane[2 * Width + part]) = (min.X, min.Y, min.Z);
                (lane[3 * Width + part], lane[4 * Width + part], lane[5 * Width + part]) = (max.X, max.Y, max.Z);
            }
            (MinX, MinY, MinZ) = (Vector128.Create<float>(lane), Vector128.Create<float>(lane[Width..]),
                Vector128.Create<float>(lane[(2 * Width)..]));
            (MaxX, MaxY, MaxZ) = (Vector128.Create<float>(lane[(3 * Width)..]), Vector128.Create<float>(lane[(4 * Width)..]),
                Vector128.Create<float>(lane[(5 * Width)..]));
            Children = Vector128.Create(children);
            Used = (1 << used) - 1;
            Faces = (int)Vector128.LessThan(Children, Vector128<int>.Zero).ExtractMostSignificantBits() & Used;
        }
    }

    /// <summary>The same test as <see cref="AlongRay"/>, on four boxes at once.</summary>
    private readonly struct WideRay
    {
        private readonly Vector128<float> originX, originY, originZ, inverseX, inverseY, inverseZ;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public WideRay(in AlongRay ray)
        {
            (originX, originY, originZ) =
                (Vector128.Create(ray.Origin.X), Vector128.Create(ray.Origin.Y), Vector128.Create(ray.Origin.Z));
            (inverseX, inverseY, inverseZ) =
                (Vector128.Create(ray.Inverse.X), Vector128.Create(ray.Inverse.Y), Vector128.Create(ray.Inverse.Z));
        }

        /// <summary>A bit for each part that the ray passes through before it has gone so far, and where it enters it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Meets(in Node node, float within, out Vector128<float> enters)
        {
            var (lowX, highX) = ((node.MinX - originX) * inverseX, (node.MaxX - originX) * inverseX);
            var (lowY, highY) = ((node.MinY - originY) * inverseY, (node.MaxY - originY) * inverseY);
            var (lowZ, highZ) = ((node.MinZ - originZ) * inverseZ, (node.MaxZ - originZ) * inverseZ);
            enters = Vector128.MaxNative(
                Vector128.MaxNative(Vector128.MinNative(lowX, highX), Vector128.MinNative(lowY, highY)),
                Vector128.MaxNative(Vector128.MinNative(lowZ, highZ), Vector128<float>.Zero));
            var leaves = Vector128.MinNative(
                Vector128.MinNative(Vector128.MaxNative(lowX, highX), Vector128.MaxNative(lowY, highY)),
                Vector128.MinNative(Vector128.MaxNative(lowZ, highZ), Vector128.Create(within)));
            return (int)Vector128.LessThanOrEqual(enters, leaves).ExtractMostSignificantBits() & node.Used;
        }
    }

    /// <summary>The same test as <see cref="Bounds.Overlaps"/>, on four boxes at once.</summary>
    private readonly struct WideRegion(Bounds region)
    {
        private readonly Vector128<float> minX = Vector128.Create(region.Min.X);
        private readonly Vector128<float> minY = Vector128.Create(region.Min.Y);
        private readonly Vector128<float> minZ = Vector128.Create(region.Min.Z);
        private readonly Vector128<float> maxX = Vector128.Create(region.Max.X);
        private readonly Vector128<float> maxY = Vector128.Create(region.Max.Y);
        private readonly Vector128<float> maxZ = Vector128.Create(region.Max.Z);

        public int Meets(in Node node)
        {
            var overlaps = Vector128.LessThanOrEqual(node.MinX, maxX) & Vector128.LessThanOrEqual(minX, node.MaxX) &
                Vector128.LessThanOrEqual(node.MinY, maxY) & Vector128.LessThanOrEqual(minY, node.MaxY) &
                Vector128.LessThanOrEqual(node.MinZ, maxZ) & Vector128.LessThanOrEqual(minZ, node.MaxZ);
            return (int)overlaps.ExtractMostSignificantBits() & node.Used;
        }
    }
}
