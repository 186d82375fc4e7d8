namespace Nebrix.Engine;

/// <summary>One running game. It owns everything, so several can live side by side in a process.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private static int slotCount;
    private object?[] slots = new object?[64];

    public World(WorldOptions options)
    {
        current = this;
        Platform = options.Platform;
        IsSimulated = options.WaitsForReplies;
        DataFolder = options.DataFolder;
        SystemLanguage = options.SystemLanguage;
        Log = new GameLog(options.Logger);
        Clock = new Clock(options.WallClock);
        Random = new Chance(options.Seed);
        Screen = new Display(options.ScreenWidth, options.ScreenHeight);
        Input = new InputState(Clock);
        Settings = new SettingsStore(Path.Combine(DataFolder, "settings.json"), Log);
        Resources = new ResourceCache(options.Content);
        Http = new HttpGateway(options.Transport, options.WaitsForReplies);
        Pointer = new PointerRouter(this);
        Loop = new FrameLoop(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneStack(this);
        Scenes.Loaded += _ => Settings.Flush();
    }

    /// <summary>The world that this thread is running.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public DevicePlatform Platform { get; }
    public bool IsPhone => Platform != DevicePlatform.Desktop;

    /// <summary>Frames wait for what other threads owe them, so that a run repeats exactly.</summary>
    public bool IsSimulated { get; }

    public string DataFolder { get; }
    public string SystemLanguage { get; }
    public GameLog Log { get; }
    public Clock Clock { get; }
    public Chance Random { get; set; }
    public Display Screen { get; }
    public InputState Input { get; }
    public SettingsStore Settings { get; }
    public ResourceCache Resources { get; }
    public HttpGateway Http { get; }
    public SceneStack Scenes { get; }
    public Stage Stage { get; } = new();
    public Mixer Mixer { get; } = new();
    public PhysicsSpace Physics { get; } = new();
    public PointerRouter Pointer { get; }

    /// <summary>The window is minimised or has lost the focus.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set once the game has asked to end; the host then calls <see cref="Shutdown"/>.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Why the game could not go on, for the host to show.</summary>
    public string? ExitMessage { get; private set; }

    internal FrameLoop Loop { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Makes this the world that the calling thread's static accessors resolve through.</summary>
    public void Enter() => current = this;

    /// <summary>Runs one sixtieth of a second.</summary>
    public void RunFrame(Action? draw = null)
    {
        Enter();
        Loop.RunFrame(draw);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = Mixer.IsSuspended = paused;
        Broadcast(Callbacks.ApplicationPaused);
    }

    public void Quit() => ExitCode ??= 0;

    public void Fail(string message)
    {
        Log.Error(message);
        (ExitCode, ExitMessage) = (1, message);
    }

    /// <summary>Gives every component its last word, then writes the settings.</summary>
    public void Shutdown()
    {
        Broadcast(Callbacks.ApplicationQuitting);
        Settings.Flush();
    }

    /// <summary>The world's one object of that type, such as a manager or a device service; none once it is destroyed.</summary>
    public T? Single<T>() where T : class
    {
        var held = Slot<T>.Index < slots.Length ? slots[Slot<T>.Index] : null;
        return held is Component component && !component.Exists() ? null : (T?)held;
    }

    public void SetSingle<T>(T? value) where T : class
    {
        if (Slot<T>.Index >= slots.Length) Array.Resize(ref slots, Slot<T>.Index * 2);
        slots[Slot<T>.Index] = value;
    }

    /// <summary>The one component of that type: the registered one, else one in the scene, else a new one.</summary>
    public T SingleOrCreate<T>() where T : Component, new() => Single<T>() ?? FindOrCreate<T>();

    /// <summary>This world's copy of what would otherwise be static state.</summary>
    public T State<T>() where T : class, new()
    {
        if (Single<T>() is not { } state) SetSingle(state = new T());
        return state;
    }

    public void Dispose()
    {
        Http.Dispose();
        foreach (var service in slots.OfType<IDisposable>().Distinct()) service.Dispose();
        if (current == this) current = null;
    }

    // Apart from the accessor, which is called every frame and must not pay for the closure.
    private T FindOrCreate<T>() where T : Component, new()
    {
        var found = Scenes.Find<T>();
        var single = found ?? new T();
        SetSingle(single);
        if (found is null) Scenes.BuildInto(Scenes.Active, () => new SceneObject($"(singleton) {typeof(T).Name}").Add(single));
        return single;
    }

    private void Broadcast(Callbacks callback)
    {
        Enter();
        foreach (var component in Scenes.All<Component>().OrderBy(component => component.Kind.Order))
            if ((component.Kind.Wanted & callback) != 0 && component.IsRunning) component.Call(callback);
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
