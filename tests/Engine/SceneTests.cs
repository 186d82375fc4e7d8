/*
 * Checks the life cycle of scenes, objects, templates and routines by the order of their
 * callbacks. Each Probe adds its object's name and the callback to a list kept in the world's
 * state, and Calls reads that same list, so tests compare whole sequences. Objects join the
 * current world when they are made; loading and the first Started wait for a frame, and 60 frames
 * make one second.
 */
namespace Nebrix.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly BareWorld bare = new();

    private World World => bare.World;
    private List<string> Calls => World.State<List<string>>();

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// EarlyProbe goes first in each phase although it is added second. The hidden object has no
    /// calls at all. Of the two frames only one shows up as "frame", since the other is spent on
    /// loading. The scene is found whatever the case of its name.
    /// </summary>
    [Fact]
    public void A_scene_is_created_whole_and_in_run_order_before_anything_starts()
    {
        bare.Library.AddScene("Stage", () =>
        {
            new SceneObject("a").Add<Probe>();
            new SceneObject("b").Add<EarlyProbe>();
            new SceneObject("hidden") { IsActive = false }.Add<Probe>();
        });
        World.Scenes.Load("STAGE");
        Assert.Empty(Calls);

        bare.RunFrames(2);

        Assert.Equal("Stage", World.Scenes.Active.Name);
        Assert.Equal(["b created", "b enabled", "a created", "a enabled", "b started", "a started", "b frame", "a frame"], Calls);
    }

    [Fact]
    public void Hiding_a_parent_disables_its_children_and_ends_their_routines()
    {
        var parent = new SceneObject("parent");
        var probe = parent.AddChild("child").Add<Probe>();
        var routine = probe.Run(Note("late", Wait.Seconds(0.1f)));

        // Hidden and shown again with no frame between, which is still enough to end the routine.
        // The 30 frames last 0.5 s, well past its wait of 0.1 s, so it would have written "late"
        // by then.
        parent.IsActive = false;
        parent.IsActive = true;
        bare.RunFrames(30);

        Assert.True(routine.IsDone);
        Assert.Equal(["child created", "child enabled", "child disabled", "child enabled", "child started"], Calls.Take(5));
        Assert.DoesNotContain("late", Calls);
    }

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_never_starts()
    {
        var parent = new SceneObject("parent");
        var probe = parent.AddChild("child").Add<Probe>();

        probe.Owner.Destroy();

        // Lookups stop finding the object at once, while the parent's list of children is only
        // checked after a frame.
        Assert.False(probe.Exists());
        Assert.Null(World.Scenes.Find("child"));
        Assert.Null(parent.FindChild("child"));
        bare.RunFrames(1);
        Assert.Empty(parent.Children);
        Assert.Equal(["child created", "child enabled", "child disabled", "child destroyed"], Calls);
    }

    [Fact]
    public void References_inside_a_template_point_into_each_copy()
    {
        var outsider = new SceneObject("outsider");
        bare.Library.AddTemplate("Things/Pair", () =>
        {
            var root = new SceneObject("Pair");
            // One friend lies inside the template and one outside: the copy must point to its own
            // inner child, but to the very same outsider.
            root.Add(new Probe { Friends = [root.AddChild("inner"), outsider] });
            return root;
        });
        Template.Load("Things/Pair");
        // Loading builds the template without putting it into the scene, and its Probe gets no
        // callbacks; only the copy's appear below.
        Assert.Null(World.Scenes.Find("Pair"));

        var copy = Template.Spawn("Things/Pair");

        Assert.Equal([copy.Child("inner"), outsider], copy.Get<Probe>().Friends);
        Assert.Equal(["Pair(Clone) created", "Pair(Clone) enabled"], Calls);
    }

    [Fact]
    public void A_held_load_waits_at_nine_tenths_and_then_comes_before_a_later_one()
    {
        bare.Library.AddScene("Held", () => { });
        bare.Library.AddScene("Target", () => { });
        World.Scenes.Loaded += scene => Calls.Add(scene.Name);
        var (doomed, kept) = (new SceneObject("doomed"), new SceneObject("kept"));
        kept.KeepAcrossScenes();

        var load = World.Scenes.Load("Held", held: true)!;
        // However many frames pass, a held load stays at 0.9 and the old scene remains in place.
        bare.RunFrames(5);
        Assert.Equal((0.9f, true), (load.Progress, doomed.Exists()));

        load.IsHeld = false;
        World.Scenes.Load("Target");
        // A single frame finishes both loads in the order they were asked for. Switching scenes
        // destroys whatever was not marked to be kept.
        bare.RunFrames(1);
        Assert.Equal(["Held", "Target"], Calls);
        Assert.Equal((false, true), (doomed.Exists(), kept.Exists()));
    }

    [Fact]
    public void At_time_scale_zero_only_real_time_waits_end()
    {
        var probe = new SceneObject("host").Add<Probe>();
        World.Clock.Scale = 0f;
        probe.Run(Note("scaled", Wait.Seconds(1f)));
        probe.Run(Note("real", Wait.RealSeconds(1f)));

        // The real wait of 1 s ends on the 60th frame, not on the 59th. At scale 0 the other wait
        // makes no progress, even after 180 frames.
        bare.RunFrames(59);
        Assert.DoesNotContain("real", Calls);
        bare.RunFrames(1);
        Assert.Contains("real", Calls);
        bare.RunFrames(120);
        Assert.DoesNotContain("scaled", Calls);
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback_and_is_kept()
    {
        // Made before the good object, so its exception comes first and must not cost the other
        // its frame.
        new SceneObject("bad").Add<Thrower>();
        new SceneObject("good").Add<Probe>();

        bare.RunFrames(1);

        Assert.Contains("good frame", Calls);
        Assert.Contains("Thrower.Frame on bad", Assert.Single(World.Log.Failures));
    }

    [Fact]
    public void A_hundred_quarter_turns_stay_exactly_on_the_lattice()
    {
        var anchor = new SceneObject("start") { Position = new Vector3(925, 50, 950) };
        // Four quarter turns bring the chain back to its start, so after 100 rounds it is there
        // again, and the last adds (75, 0, 75) and one turn: 925 + 75 = 1000 and 950 + 75 = 1025.
        // Each piece starts from the pose reached before it, so the smallest rounding error would
        // build up and break the exact comparison.
        for (var i = 0; i < 101; i++)
        {
            var piece = new SceneObject("piece") { Position = anchor.Position, Rotation = anchor.Rotation };
            anchor = new SceneObject("fin", piece) { LocalPosition = new Vector3(75, 0, 75),
                LocalAngles = new Vector3(0, 90, 0) };
        }

        Assert.Equal((new Vector3(1000, 50, 1025), Vector3.UnitX, new Vector3(0, 90, 0)),
            (anchor.Position, anchor.Forward, anchor.Angles));
    }

    /// <summary>
    /// The call is recorded only once the wait is over, so a routine that is ended early leaves no
    /// trace.
    /// </summary>
    private Steps Note(string call, Wait after)
    {
        yield return after;
        Calls.Add(call);
    }

    private class Probe : Component
    {
        public List<SceneObject> Friends = [];

        protected override void Created() => Note("created");
        protected override void Enabled() => Note("enabled");
        protected override void Started() => Note("started");
        protected override void Frame() => Note("frame");
        protected override void Disabled() => Note("disabled");
        protected override void Destroyed() => Note("destroyed");

        private void Note(string call) => World.State<List<string>>().Add($"{Owner.Name} {call}");
    }

    /// <summary>
    /// Lower numbers run first, and Probe has none of its own, so this one comes before it.
    /// </summary>
    [RunOrder(-1)]
    private sealed class EarlyProbe : Probe;

    private sealed class Thrower : Component
    {
        protected override void Frame() => throw new InvalidOperationException();
    }
}
