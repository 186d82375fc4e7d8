namespace Nebrix.Engine;

/// <summary>A named set of root objects that come and go together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>False while it is being built: no callback runs until every object is there.</summary>
    internal bool IsRunning { get; set; }

    public bool Is(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    internal void Adopt(SceneObject root)
    {
        root.Scene = this;
        roots.Add(root);
    }

    internal void Release(SceneObject root)
    {
        root.Scene = null;
        roots.Remove(root);
    }
}
