namespace Nebrix.Engine;

/// <summary>A world's scenes: loading, scene-wide look-up and deferred destruction.</summary>
public sealed class SceneStack
{
    private readonly World world;
    private readonly List<Scene> scenes;
    private readonly List<SceneLoad> loads = [];
    private readonly Queue<SceneObject> graves = [];
    private bool isBuilding;
    private Scene? building;

    internal SceneStack(World world)
    {
        this.world = world;
        scenes = [Kept, Active];
    }

    /// <summary>Raised after a scene's creation callbacks, before its start callbacks.</summary>
    public event Action<Scene>? Loaded;

    public Scene Active { get; private set; } = new("") { IsRunning = true };

    /// <summary>The objects that outlive scene changes.</summary>
    internal Scene Kept { get; } = new("(kept)") { IsRunning = true };

    /// <summary>Where a new root object goes; none while a template is being built.</summary>
    internal Scene? Receiving => isBuilding ? building : Active;

    /// <summary>Replaces the current scene at the end of the frame. An unknown name is logged and loads nothing.</summary>
    public SceneLoad? Load(string name, bool held = false, bool additive = false)
    {
        if (world.Resources.Library.FindScene(name) is not { } recipe)
        {
            world.Log.Error($"There is no scene \"{name}\".");
            return null;
        }
        var load = new SceneLoad(recipe, additive) { IsHeld = held };
        loads.Add(load);
        return load;
    }

    /// <summary>
    /// Builds a scene's objects apart from the running game, where none of them runs and no look-up finds them: a way to
    /// look over what a screen holds. Empty for an unknown name.
    /// </summary>
    public IReadOnlyList<SceneObject> Sketch(string name)
    {
        if (world.Resources.Library.FindScene(name) is not { } recipe) return [];
        var scene = new Scene(recipe.Name);
        return BuildInto(scene, () =>
        {
            recipe.Build();
            return scene.Roots;
        });
    }

    /// <summary>The first shown object of that name; "a/b" looks for a shown child b of a shown a.</summary>
    public SceneObject? Find(string name) => name.IndexOf('/') is var slash and >= 0
        ? FindShown((name[..slash], name[(slash + 1)..]), static (candidate, key) =>
            candidate.Name == key.Item1 && candidate.FindChild(key.Item2) is { IsShown: true })?.FindChild(name.AsSpan(slash + 1))
        : FindShown(name, static (candidate, key) => candidate.Name == key);

    public SceneObject Get(string name) =>
        Find(name) ?? throw new InvalidOperationException($"Scene \"{Active.Name}\" shows no object \"{name}\".");

    public SceneObject? FindTagged(string tag) => FindShown(tag, static (candidate, key) => candidate.Tag == key);

    /// <summary>The first component of that type on a shown object, enabled or not.</summary>
    public T? Find<T>() where T : class => FindShown(0, static (candidate, _) => candidate.Find<T>() is not null)?.Find<T>();

    public List<T> All<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in scenes.SelectMany(scene => scene.Roots))
            if (root.IsShown || includeHidden) root.CollectComponents(found, includeHidden);
        return found;
    }

    internal T BuildInto<T>(Scene? scene, Func<T> build)
    {
        var outer = (isBuilding, building);
        (isBuilding, building) = (true, scene);
        try { return build(); }
        finally { (isBuilding, building) = outer; }
    }

    internal void Bury(SceneObject destroyed) => graves.Enqueue(destroyed);

    internal void EndFrame()
    {
        ClearGraves();
        if (loads.Count == 0) return;

        foreach (var load in loads.ToArray())
        {
            load.IsPrepared = true;
            if (load.IsHeld) continue;
            loads.Remove(load);
            Perform(load);
        }
    }

    private void Perform(SceneLoad load)
    {
        var scene = new Scene(load.Recipe.Name);
        if (!load.IsAdditive)
        {
            UnloadAll();
            Active = scene;
        }
        scenes.Add(scene);
        world.Log.Guard($"Building scene \"{scene.Name}\"", () => BuildInto(scene, () =>
        {
            load.Recipe.Build();
            return scene;
        }));

        scene.IsRunning = true;
        var woken = world.Loop.RentList();
        foreach (var root in scene.Roots) root.UpdateShown(woken);
        world.Loop.RefreshAll(woken);

        load.IsDone = true;
        world.Log.Info($"Scene \"{scene.Name}\" is loaded.");
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
            world.Log.Guard($"Announcing scene \"{scene.Name}\"", () => listener(scene));
    }

    private void UnloadAll()
    {
        // A farewell callback may itself make an object in the dying scene.
        while (scenes.Where(scene => scene != Kept).SelectMany(scene => scene.Roots).ToList() is { Count: > 0 } roots)
        {
            foreach (var root in roots) root.Destroy();
            ClearGraves();
        }
        scenes.RemoveAll(scene => scene != Kept);
    }

    private void ClearGraves()
    {
        while (graves.TryDequeue(out var destroyed))
        {
            destroyed.RetireComponents();
            destroyed.Unlink();
        }
    }

    private SceneObject? FindShown<TKey>(TKey key, Func<SceneObject, TKey, bool> matches)
    {
        // Newest first: a scene's own object wins over a kept one of the same name.
        for (var s = scenes.Count - 1; s >= 0; s--)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
                if (roots[i].FindShown(key, matches) is { } found) return found;
        }
        return null;
    }
}
