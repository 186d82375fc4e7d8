using System.Collections;

namespace Nebrix.Engine;

/// <summary>
/// A template is an object tree outside any scene: nothing on it runs, and no scene-wide look-up finds it.
/// A copy has the same children and components, and references inside the original point into the copy.
/// </summary>
public static class Template
{
    public const string CopySuffix = "(Clone)";

    /// <summary>The world's cached template of that path. Changes to it show in later copies.</summary>
    public static SceneObject Load(string path) => World.Current.Resources.Load<SceneObject>(path);

    public static SceneObject Spawn(string path, SceneObject? parent = null) => Load(path).Copy(parent);

    public static SceneObject Spawn(string path, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Load(path).Copy(position, rotation, parent);

    /// <summary>Builds a tree outside any scene.</summary>
    public static SceneObject Build(Func<SceneObject> build) => World.Current.Scenes.BuildInto(null, build);

    /// <summary>Builds a tree undisturbed and only then lets it into the scene, so its callbacks find it complete.</summary>
    public static SceneObject Assemble(Func<SceneObject> build, SceneObject? parent = null) => Enter(Build(build), parent);

    /// <summary>Copies a template or a live object, with its local pose.</summary>
    public static SceneObject Copy(this SceneObject original, SceneObject? parent = null) => Enter(Duplicate(original), parent);

    public static SceneObject Copy(this SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Duplicate(original);
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return Enter(copy, parent);
    }

    /// <summary>A copy's name without the suffix that copying gave it.</summary>
    public static string NameOf(SceneObject copy) =>
        copy.Name.IndexOf(CopySuffix, StringComparison.Ordinal) is var end and >= 0 ? copy.Name[..end] : copy.Name;

    private static SceneObject Enter(SceneObject root, SceneObject? parent)
    {
        if (parent is not null)
        {
            root.SetParent(parent, keepWorldPose: false);
            return root;
        }
        root.World.Scenes.Receiving?.Adopt(root);
        root.RefreshShown();
        return root;
    }

    private static SceneObject Duplicate(SceneObject original)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = DuplicateTree(original, null, copies);
        root.Name += CopySuffix;
        foreach (var (from, to) in copies)
            if (from is Component component) CopyMembers(component, to, copies);
        return root;
    }

    private static SceneObject DuplicateTree(SceneObject original, SceneObject? parent, Dictionary<object, object> copies)
    {
        var copy = new SceneObject(original.Name, parent, original.World)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            IsActive = original.IsActive,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (var child in original.Children)
            if (!child.IsDestroyed) DuplicateTree(child, copy, copies);
        return copy;
    }

    private static void CopyMembers(Component from, object to, Dictionary<object, object> copies)
    {
        foreach (var field in from.Kind.Fields) field.SetValue(to, Translate(field.GetValue(from), copies));
        foreach (var property in from.Kind.Properties) property.SetValue(to, Translate(property.GetValue(from), copies));
    }

    /// <summary>Collections are copied; meshes, materials, records and delegates are shared.</summary>
    private static object? Translate(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case SceneObject or Component:
                return copies.GetValueOrDefault(value, value);
            case IList list when value is Array { Rank: 1 } || IsA(value, typeof(List<>)):
                var items = (IList)(value is Array array ? array.Clone() : Activator.CreateInstance(value.GetType(), value)!);
                if (list.Count > 0 && list[0] is ValueType) return items;
                for (var i = 0; i < items.Count; i++) items[i] = Translate(items[i], copies);
                return items;
            case IDictionary map when IsA(value, typeof(Dictionary<,>)):
                var entries = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in map) entries[entry.Key] = Translate(entry.Value, copies);
                return entries;
            default:
                return value;
        }
    }

    private static bool IsA(object value, Type generic) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == generic;
}
