namespace Nebrix.Engine;

/// <summary>A named node of a scene or template: a pose, children in a stable order, and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isActive = true;

    /// <summary>Makes a child of <paramref name="parent"/>, or else a root of the scene or template being built or run.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, parent?.World ?? World.Current)
    {
        if (parent is null) World.Scenes.Receiving?.Adopt(this);
        IsShown = ShouldShow;
    }

    internal SceneObject(string name, SceneObject? parent, World world)
    {
        Name = name;
        World = world;
        Parent = parent;
        parent?.children.Add(this);
        Layer = parent?.Layer ?? 0;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0..31, for the masks of cameras and rays. A new child starts on its parent's layer.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Active, with every ancestor active, in a running scene.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The object's own switch. Creation, enable and disable callbacks run inside the assignment.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value) return;
            isActive = value;
            RefreshShown();
        }
    }

    /// <summary>Set on roots only; none for a template.</summary>
    internal Scene? Scene { get; set; }

    /// <summary>Counts the times this was hidden, so that a routine can tell that it has been cut off.</summary>
    internal int TimesHidden { get; private set; }

    private bool ShouldShow => isActive && !IsDestroyed && (Parent?.IsShown ?? Scene is { IsRunning: true });

    public SceneObject AddChild(string name) => new(name, this);

    public SceneObject AddChild(string name, Vector3 localPosition) => new(name, this) { LocalPosition = localPosition };

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        watchesMoves |= (component.Kind.Wanted & Callbacks.Moved) != 0;
        component.Refresh();
        return component;
    }

    /// <summary>Moves to the end of another parent's children, keeping either its place in the world or its local pose.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be its own ancestor.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        var scene = Root.Scene;
        Unlink();
        Parent = parent;
        if (parent is null) (scene == World.Scenes.Kept ? scene : World.Scenes.Receiving)?.Adopt(this);
        else parent.children.Add(this);

        Invalidate();
        if (keepWorldPose) SetWorldPose(position, rotation, scale);
        RefreshShown();
    }

    public void SetChildIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children) child.SetLayerOfTree(layer);
    }

    /// <summary>Lets this object's root outlive every scene change.</summary>
    public void KeepAcrossScenes()
    {
        var root = Root;
        if (root.Scene is null) return;
        root.Unlink();
        World.Scenes.Kept.Adopt(root);
    }

    /// <summary>
    /// From now on the object tests as absent and no query finds it. It keeps its place among its parent's children until
    /// the end of the frame, so a loop over them may destroy as it goes.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        RefreshShown();
        World.Scenes.Bury(this);
    }

    public override string ToString() => Path;

    internal void Detach(Component component) => components.Remove(component);

    internal void Unlink()
    {
        Parent?.children.Remove(this);
        Scene?.Release(this);
    }

    internal void RetireComponents()
    {
        foreach (var component in components.ToArray()) component.Retire();
        foreach (var child in children.ToArray()) child.RetireComponents();
    }

    internal void RefreshShown()
    {
        if (IsShown == ShouldShow) return;

        var affected = World.Loop.RentList();
        UpdateShown(affected);
        World.Loop.RefreshAll(affected);
    }

    /// <summary>Flags the whole tree before any callback runs, so that each one finds all the other objects.</summary>
    internal void UpdateShown(List<Component> affected)
    {
        if (IsShown == ShouldShow) return;

        IsShown = !IsShown;
        if (!IsShown) TimesHidden++;
        affected.AddRange(components);
        foreach (var child in children) child.UpdateShown(affected);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children) child.MarkDestroyed();
    }
}
