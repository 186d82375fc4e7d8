namespace Nebrix.Engine;

/// <summary>A scene's canonical name and the code that makes its objects.</summary>
public sealed record SceneRecipe(string Name, Action Build);

/// <summary>Everything the game can ask for by name, as recipes. One library serves any number of worlds.</summary>
/// <param name="dataFolder">Holds the packaged files that are read by path.</param>
public sealed class ContentLibrary(string dataFolder)
{
    private readonly Dictionary<string, SceneRecipe> scenes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(Type, string), Func<object>> recipes = [];

    public string DataFolder { get; } = dataFolder;

    public IEnumerable<string> SceneNames => scenes.Keys;

    /// <summary>The root objects that <paramref name="build"/> makes become the scene.</summary>
    public void AddScene(string name, Action build) => scenes.Add(name, new SceneRecipe(name, build));

    public void AddTemplate(string path, Func<SceneObject> build) => Add(path, () => Template.Build(build));

    /// <summary>A text made by code; it is found like a packaged file.</summary>
    public void AddText(string path, Func<string> write) => Add(path, write);

    /// <summary>Any other resource: a font, a sound, a material. Each world makes it once, when first asked.</summary>
    public void Add<T>(string path, Func<T> make) where T : class => recipes.Add((typeof(T), path), make);

    public IEnumerable<string> PathsOf<T>() => recipes.Keys.Where(key => key.Item1 == typeof(T)).Select(key => key.Item2);

    internal SceneRecipe? FindScene(string name) => scenes.GetValueOrDefault(name);

    internal Func<object>? FindRecipe(Type type, string path) => recipes.GetValueOrDefault((type, path));
}
