using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Nebrix.Engine;

/// <summary>An item's place in a <see cref="BoxTree{T}"/>.</summary>
internal sealed class TreeLeaf<T>(T item) : IDynamicTreeProxy
{
    public readonly T Item = item;

    /// <summary>Queries report leaves by this number, whatever shape the tree has grown into.</summary>
    public int Order { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; set; }
    public bool IsInTree { get; set; }
}

/// <summary>Finds items by their bounds. While nobody changes it, any number of threads may ask.</summary>
internal sealed class BoxTree<T>
{
    private const float Padding = 0.01f;

    // No pair of leaves is of interest: bodies ask for what is around them.
    private readonly DynamicTree tree = new(static (_, _) => false);

    public void Place(TreeLeaf<T> leaf, Bounds bounds)
    {
        leaf.WorldBoundingBox = new JBoundingBox(bounds.Min - new Vector3(Padding), bounds.Max + new Vector3(Padding));
        if (leaf.IsInTree) tree.Update(leaf);
        else tree.AddProxy(leaf, active: false);
        leaf.IsInTree = true;
    }

    public void Remove(TreeLeaf<T> leaf)
    {
        if (leaf.IsInTree) tree.RemoveProxy(leaf);
        leaf.IsInTree = false;
    }

    public void Collect(Bounds region, List<TreeLeaf<T>> found) => Collect(new InRegion(region), found);

    public void Collect(Vector3 origin, Vector3 direction, float length, List<TreeLeaf<T>> found) =>
        Collect(new AlongRay(origin, direction, length), found);

    private void Collect<TTest>(in TTest test, List<TreeLeaf<T>> found) where TTest : struct, IBoxTest
    {
        found.Clear();
        if (tree.Root != DynamicTree.NullNode) Visit(tree.Nodes, tree.Root, test, found);
    }

    // The library's own queries for all hits take no ray length, and nearly all of our rays are a few units long.
    private static void Visit<TTest>(ReadOnlySpan<DynamicTree.Node> nodes, int index, in TTest test, List<TreeLeaf<T>> found)
        where TTest : struct, IBoxTest
    {
        for (ref readonly var node = ref nodes[index]; test.Meets(node.ExpandedBox.Min, node.ExpandedBox.Max);
            node = ref nodes[node.Right])
        {
            // Only leaves hold a proxy, and only ours are placed, so the exact type need not be asked for.
            if (node.Proxy is { } proxy)
            {
                var leaf = Unsafe.As<TreeLeaf<T>>(proxy);
                var place = found.Count;
                while (place > 0 && found[place - 1].Order > leaf.Order) place--;
                found.Insert(place, leaf);
                return;
            }
            Visit(nodes, node.Left, test, found);
        }
    }
}
