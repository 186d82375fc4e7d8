namespace Nebrix.Engine;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>. Its public fields and settable properties are what a scene or template
/// authors, and what a copy receives; everything else starts anew in each copy.
/// </summary>
public abstract class Component
{
    private bool isEnabled = true;
    private bool hasBeenCreated;

    protected Component() => Kind = ComponentKind.Of(GetType());

    [NotCopied]
    public SceneObject Owner { get; internal set; } = null!;

    public World World => Owner.World;

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (Owner is not null) Refresh();
        }
    }

    /// <summary>Enabled, on an object that is shown in a running scene.</summary>
    [NotCopied]
    public bool IsRunning { get; private set; }

    [NotCopied]
    public bool IsDestroyed { get; private set; }

    internal ComponentKind Kind { get; }
    internal bool HasStarted { get; private set; }

    /// <summary>The call lists that hold this component, one bit each.</summary>
    internal Callbacks Listed { get; set; }

    protected Clock Clock => World.Clock;
    protected InputState Input => World.Input;
    protected SettingsStore Settings => World.Settings;
    protected Chance Random => World.Random;
    protected Display Screen => World.Screen;

    public T Get<T>() where T : class => Owner.Get<T>();

    public T? Find<T>() where T : class => Owner.Find<T>();

    /// <summary>Runs the first step now. The routine ends when this component's object is hidden or destroyed.</summary>
    public Routine Run(Steps steps) => World.Routines.Start(this, steps);

    public void StopRoutines() => World.Routines.StopAll(this);

    /// <summary>Takes this component off its object.</summary>
    public void Remove()
    {
        if (IsDestroyed) return;
        Owner.Detach(this);
        Retire();
    }

    /// <summary>Once, inside the call that first shows the object in a running scene, enabled or not.</summary>
    protected virtual void Created() { }

    protected virtual void Enabled() { }

    /// <summary>Once, after it was first enabled and before its first step or frame.</summary>
    protected virtual void Started() { }

    protected virtual void PhysicsStep() { }

    protected virtual void Frame() { }

    /// <summary>After every frame callback and routine, before drawing.</summary>
    protected virtual void AfterFrame() { }

    /// <summary>The object's place in the world has changed since it was last read.</summary>
    protected internal virtual void Moved() { }

    protected virtual void ApplicationPaused(bool paused) { }

    protected virtual void ApplicationQuitting() { }

    protected virtual void Disabled() { }

    protected virtual void Destroyed() { }

    /// <summary>Brings the life cycle in line with the object's and the component's own state.</summary>
    internal void Refresh()
    {
        if (Owner.IsShown && !hasBeenCreated && !IsDestroyed)
        {
            hasBeenCreated = true;
            Call(Callbacks.Created);
        }

        var shouldRun = isEnabled && Owner.IsShown && !IsDestroyed;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) World.Loop.Enlist(this);
        Call(shouldRun ? Callbacks.Enabled : Callbacks.Disabled);
    }

    internal void Retire()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Refresh();
        if (hasBeenCreated) Call(Callbacks.Destroyed);
    }

    internal void Call(Callbacks callback)
    {
        if (callback == Callbacks.Started) HasStarted = true;
        try
        {
            switch (callback)
            {
                case Callbacks.Frame: Frame(); break;
                case Callbacks.PhysicsStep: PhysicsStep(); break;
                case Callbacks.AfterFrame: AfterFrame(); break;
                case Callbacks.Created: Created(); break;
                case Callbacks.Enabled: Enabled(); break;
                case Callbacks.Started: Started(); break;
                case Callbacks.Disabled: Disabled(); break;
                case Callbacks.Destroyed: Destroyed(); break;
                case Callbacks.ApplicationPaused: ApplicationPaused(World.IsPaused); break;
                case Callbacks.ApplicationQuitting: ApplicationQuitting(); break;
            }
        }
        catch (Exception exception)
        {
            World.Log.Exception(exception, $"{GetType().Name}.{callback} on {Owner.Path}");
        }
    }
}
