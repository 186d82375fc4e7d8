namespace Nebrix.Engine;

/// <summary>One world's own copies of what the <see cref="ContentLibrary"/> offers.</summary>
public sealed class ResourceCache(ContentLibrary library)
{
    private readonly Dictionary<(Type, string), object> made = [];

    public ContentLibrary Library { get; } = library;

    public T? Find<T>(string path) where T : class
    {
        if (made.TryGetValue((typeof(T), path), out var known)) return (T)known;
        return Library.FindRecipe(typeof(T), path) is { } make ? (T)(made[(typeof(T), path)] = make()) : null;
    }

    public T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} \"{path}\".");

    /// <summary>Something that recipes share within a world, such as a material; made on first use.</summary>
    public T Shared<T>(string key, Func<T> make) where T : class =>
        (T)(made.TryGetValue((typeof(T), key), out var known) ? known : made[(typeof(T), key)] = make());

    /// <summary>A registered text, or else the packaged file of that path plus ".xml".</summary>
    public string? FindText(string path)
    {
        if (Find<string>(path) is { } written) return written;
        if (path.Contains("..") || Path.IsPathRooted(path)) return null;

        var file = Path.Combine(Library.DataFolder, path + ".xml");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
