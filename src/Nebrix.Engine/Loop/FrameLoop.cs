/*
 * Runs a world's frame: time and input first, then the physics steps owed, frame callbacks,
 * routines, after-frame callbacks, sound, drawing and end-of-frame routines. Components enter
 * through Enlist, and newcomers are started between the phases, because a CallList passes over a
 * component that has not started.
 */
namespace Nebrix.Engine;

/// <summary>The order of things within one frame.</summary>
internal sealed class FrameLoop(World world)
{
    private readonly CallList starts = new(Callbacks.Started);
    private readonly CallList steps = new(Callbacks.PhysicsStep);
    private readonly CallList frames = new(Callbacks.Frame);
    private readonly CallList afterFrames = new(Callbacks.AfterFrame);
    private readonly Stack<List<Component>> spareLists = [];

    public void RunFrame(Action? draw)
    {
        world.Clock.BeginFrame();
        world.Input.BeginFrame(world.Clock.Scale > 0f);
        world.Http.DeliverReplies();
        StartNewcomers();

        while (world.Clock.TakeStep()) RunStep();
        world.Pointer.Dispatch();
        StartNewcomers();
        Call(frames);
        world.Routines.Resume(atEndOfFrame: false);
        StartNewcomers();
        Call(afterFrames);

        world.Mixer.Advance(world.Stage.MainCamera);
        draw?.Invoke();
        world.Routines.Resume(atEndOfFrame: true);
        world.Scenes.EndFrame();
    }

    /// <summary>
    /// Can be repeated: a list ignores a component that it already holds or that does not want its
    /// callback.
    /// </summary>
    public void Enlist(Component component)
    {
        starts.Offer(component);
        steps.Offer(component);
        frames.Offer(component);
        afterFrames.Offer(component);
    }

    /// <summary>A scratch list for <see cref="RefreshAll"/>, which takes it back.</summary>
    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    /// <summary>
    /// Takes ownership of the list, which the caller must not use afterwards. Refreshing may rent
    /// lists too, so both go back only at the end.
    /// </summary>
    public void RefreshAll(List<Component> affected)
    {
        var ordered = RentList();
        foreach (var component in affected) CallList.InsertByOrder(ordered, component);
        foreach (var component in ordered) component.Refresh();

        affected.Clear();
        ordered.Clear();
        spareLists.Push(affected);
        spareLists.Push(ordered);
    }

    private void RunStep()
    {
        world.Clock.IsInStep = true;
        Call(steps);
        world.Physics.Step();
        StartNewcomers();
        world.Clock.IsInStep = false;
        // A press is gone after the first step that could see it, so at scale 2 the frame's second
        // step does not act on it again.
        world.Input.EndStep();
    }

    private void Call(CallList list)
    {
        list.CallAll();
        StartNewcomers();
    }

    /// <summary>
    /// Loops because a component's start can bring in others.
    /// </summary>
    private void StartNewcomers()
    {
        while (starts.HasArrivals) starts.CallAll();
    }
}
