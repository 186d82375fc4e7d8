namespace Nebrix.Engine;

// Find... may come back empty-handed; Child and Get expect what they ask for and say what is missing.
public sealed partial class SceneObject
{
    /// <summary>The child of that name, hidden or not; "a/b" goes down two levels.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (child.IsDestroyed || !name.SequenceEqual(child.Name)) continue;
            if ((slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found) return found;
        }
        return null;
    }

    public SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    public SceneObject Child(int index) => children[index];

    /// <summary>The parent for 1, the grandparent for 2...</summary>
    public SceneObject Ancestor(int levels) => levels == 0
        ? this
        : (Parent ?? throw new InvalidOperationException($"{Path} has no parent.")).Ancestor(levels - 1);

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This object and everything under it, hidden or not, parents first.</summary>
    public List<SceneObject> Tree()
    {
        var tree = new List<SceneObject>();
        CollectTree(tree);
        return tree;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> All<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first on this object or under it.</summary>
    public T? FindInTree<T>(bool includeHidden = false) where T : class
    {
        if (Find<T>() is { } own) return own;
        foreach (var child in children)
        {
            if (child.IsDestroyed || !(child.isActive || includeHidden)) continue;
            if (child.FindInTree<T>(includeHidden) is { } found) return found;
        }
        return null;
    }

    public List<T> AllInTree<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeHidden);
        return found;
    }

    /// <summary>The nearest on this object or above it.</summary>
    public T? FindUpwards<T>() where T : class => Find<T>() ?? Parent?.FindUpwards<T>();

    internal SceneObject? FindShown<TKey>(TKey key, Func<SceneObject, TKey, bool> matches)
    {
        if (!IsShown) return null;
        if (matches(this, key)) return this;
        foreach (var child in children)
            if (child.FindShown(key, matches) is { } found) return found;
        return null;
    }

    internal void CollectComponents<T>(List<T> found, bool includeHidden) where T : class
    {
        foreach (var component in components)
            if (component is T match) found.Add(match);
        foreach (var child in children)
            if (!child.IsDestroyed && (child.isActive || includeHidden)) child.CollectComponents(found, includeHidden);
    }

    private void CollectTree(List<SceneObject> tree)
    {
        if (IsDestroyed) return;
        tree.Add(this);
        foreach (var child in children) child.CollectTree(tree);
    }
}
