/*
 * Feeds made-up mouse, key and pad events to DesktopControls and checks what the game then reads
 * from the world's InputState. Events go in through the controls; RunFrames then passes them on
 * and advances the bare world, so touches and presses are checked after whole frames. Pad axes are
 * read straight after SetPad, with no frame between.
 */
namespace Nebrix.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly BareWorld bare = new();
    private readonly DesktopControls controls;

    public ControlsTests() => controls = new DesktopControls(bare.World);

    private InputState Input => bare.World.Input;

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_click_within_one_frame_shows_as_a_touch_that_begins_and_then_ends()
    {
        controls.MoveMouse(new Vector2(100, 20));
        controls.SetMouseButton(true);
        controls.SetMouseButton(false);

        RunFrames(1);
        // The mouse counts y from the top and touches from the bottom: 20 down reads as 700, which
        // fits a height of 720. The button is already up, yet the end of the touch waits for the
        // next frame.
        Assert.Equal((TouchPhase.Began, new Vector2(100, 700)), (Input.Touches[0].Phase, Input.Touches[0].Position));
        RunFrames(1);
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
        RunFrames(1);
        Assert.Empty(Input.Touches);
    }

    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(3f, 1)]
    [InlineData(0f, 0)]
    public void A_held_key_is_one_press_for_the_physics_steps_at_any_time_scale(float scale, int presses)
    {
        var counter = new SceneObject("Counter").Add<PressCounter>();
        bare.World.Clock.Scale = scale;

        controls.SetKey("R", true);
        RunFrames(10);
        // The key was not let go, so this repeat must not count as a second press. At scale 0 the
        // first press must also have lapsed by now, or the steps that resume would count it.
        controls.SetKey("R", true);
        bare.World.Clock.Scale = 1f;
        RunFrames(10);

        Assert.Equal(presses, counter.Presses);
    }

    [Fact]
    public void The_back_key_goes_to_one_consumer()
    {
        controls.SetPad(0, new PadState { Buttons = PadButtons.Start });
        RunFrames(1);

        Assert.True(Input.TakePress(InputState.Back));
        Assert.False(Input.TakePress(InputState.Back));
    }

    [Fact]
    public void A_drifting_pad_reads_as_zero_and_an_unplugged_one_lets_go()
    {
        controls.SetPad(0, new PadState(new Vector2(0.1f, 0f), default, 0.05f, 0f, default));
        controls.SetPad(3, new PadState { RightTrigger = 1f });
        Assert.Equal((0f, 0f, 1f), (Input.Axis("HorizontalJoy"), Input.Axis("Trigger"), Input.Axis("Trigger4")));

        controls.SetPad(0, new PadState { RightTrigger = 1f });
        // A full right trigger reads as -1 on pad 0's axis, but as 1 on Trigger4 from pad 3.
        Assert.Equal(-1f, Input.Axis("Trigger"));

        // An empty list unplugs both pads, and their last values must not stay behind.
        controls.ConnectPads([]);
        Assert.Equal((0f, 0f), (Input.Axis("Trigger"), Input.Axis("Trigger4")));
    }

    [Fact]
    public void In_menus_the_stick_moves_the_pointer_and_A_taps()
    {
        controls.MoveMouse(new Vector2(100, 100));
        controls.SetPad(0, new PadState { LeftStick = Vector2.UnitX });
        RunFrames(10);
        // This state replaces the last one, so the stick is centred again while A is down.
        controls.SetPad(0, new PadState { Buttons = PadButtons.A });
        RunFrames(1);

        Assert.InRange(Assert.Single(Input.Touches).Position.X, 200, 400);
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The controls go first, so that the frame which follows sees the events set since the
            // last one.
            controls.Update();
            bare.RunFrames(1);
        }
    }

    private sealed class PressCounter : Component
    {
        public int Presses;

        /// <summary>
        /// Adds one for each physics step that sees the press, so a press seen by two steps would
        /// show as 2.
        /// </summary>
        protected override void PhysicsStep() => Presses += Input.WasPressed("R") ? 1 : 0;
    }
}
