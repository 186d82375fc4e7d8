/*
 * Tries out the interface elements built with Kit on a Workbench, without a whole game. Show
 * builds an element and returns a handle to it, Tap, Drag and Touch send input, and Run lets
 * frames pass. Positions are measured from the middle of the screen, with y pointing up. Many of
 * the expected numbers follow from Slab, a picture 300 wide and 100 high.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Tests;

public sealed class ElementTests
{
    private static Element Slab(string name = "Slab") => Image(name, Content.Pictures.Flat(300, 100, Color.White));

    /// <summary>
    /// Below a width of 1280 the scale is screen / 1280, so 960 gives 0.75 and a size of 225 by 75;
    /// wider screens do not enlarge it. AlignTop moves the quad up by half the lost 25, which keeps
    /// its top edge at 50: 12.5 + 37.5. With fitToScreen only the width shrinks.
    /// </summary>
    [Theory]
    [InlineData(1280, false, QuadAlign.AlignTop, 300f, 100f, 0f)]
    [InlineData(1680, true, QuadAlign.NoAlign, 300f, 100f, 0f)]
    [InlineData(960, false, QuadAlign.AlignTop, 225f, 75f, 12.5f)]
    [InlineData(960, false, QuadAlign.AlignBottom, 225f, 75f, -12.5f)]
    [InlineData(960, true, QuadAlign.NoAlign, 225f, 100f, 0f)]
    public void A_narrow_screen_shrinks_a_quad(int screen, bool fit, QuadAlign align, float width, float height, float y)
    {
        using var bench = new Workbench(screen);
        var quad = bench.Show(() => Slab().Set(slab => (slab.fitToScreen, slab.Align) = (fit, align))).Quad!.Owner;

        Assert.Equal(width, quad.Scale.X, 0.01f);
        Assert.Equal(height, quad.Scale.Y, 0.01f);
        Assert.Equal(y, quad.Position.Y, 0.01f);
    }

    /// <summary>
    /// The corner lies at half the width and 360 up. The offsets shrink with the screen, 100 to 75
    /// and 40 to 30 at 960, but do not grow at 1680.
    /// </summary>
    [Theory]
    [InlineData(960, 480f - 75f, 360f - 30f)]
    [InlineData(1280, 640f - 100f, 360f - 40f)]
    [InlineData(1680, 840f - 100f, 360f - 40f)]
    public void An_anchored_element_keeps_its_distance_from_the_corner(int screen, float x, float y)
    {
        using var bench = new Workbench(screen);
        var place = bench.Show(() => Slab().At(Anchor.TopRight, -100f, -40f)).Quad!.Owner.Position;

        Assert.Equal(x, place.X, 0.01f);
        Assert.Equal(y, place.Y, 0.01f);
    }

    [Fact]
    public void What_an_element_holds_follows_its_scale_opacity_and_depth()
    {
        using var bench = new Workbench();
        var holder = bench.Show(() => Slab().With(Slab("Inner").At(40f, 0f).With(Label("Text", "x").At(0f, 10f))));
        (holder.Script.scaleFactor, holder.Script.alpha, holder.Script.depth) = (2f, 0.5f, -38);
        // The holder was changed after it was shown, so a frame has to pass before its contents
        // follow.
        bench.Run(1);

        var text = holder.Owner.Child("Inner/InnerQuad/Text");
        // Scale 2 doubles both offsets, 40 to 80 and 10 to 20. The text ends up 1.5 beyond the
        // holder's depth of -38.
        Assert.True(Vector3.Distance(new Vector3(80f, 20f, -39.5f), text.Position) < 0.01f, text.Position.ToString());
        Assert.True(Vector2.Distance(new Vector2(2f), text.Scale.XY) < 0.01f);
        Assert.Equal(0.5f, text.Get<TextMesh>().Color.A);
    }

    [Fact]
    public void A_half_full_bar_keeps_its_left_end_to_within_a_unit()
    {
        using var bench = new Workbench();
        var quad = bench.Show(() => Slab().Set(bar => bar.num = 0.5f)).Quad!.Owner;

        Assert.Equal(150f, quad.Scale.X, 0.01f);
        // The full bar's left end is at -150. The half bar, 150 wide and centred on -74, begins at
        // -149, hence "within a unit".
        Assert.Equal(-149f, quad.Position.X - quad.Scale.X / 2f, 0.01f);
    }

    /// <summary>
    /// Drift is a share of the height of 720: 28.8 units still count as a tap, 43.2 do not. Both
    /// end on the slab, which reaches 150 to each side, so it is the distance that decides.
    /// </summary>
    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(0.06f, false)]
    public void A_press_that_drifts_is_no_tap(float drift, bool acts)
    {
        using var bench = new Workbench();
        var button = bench.Show(() => Slab().Does(ActionCode.Feedback));
        bench.Drag(0f, 0f, drift * 720f, 0f);

        Assert.Equal(acts, button.Script.isSelected);
    }

    [Fact]
    public void A_pop_up_blocks_what_is_under_it_until_its_answer_closes_it()
    {
        using var bench = new Workbench();
        var toggle = bench.Show(() => Toggle("Toggle").At(500f, 300f));
        var popUp = bench.Show(() => Popup("Question", "?", Button("No", "No", ActionCode.ClosePopUp)));
        popUp.Owner.IsActive = true;
        bench.Run(30);

        // This tap lands on the toggle while the question is up, and must do nothing.
        bench.Tap(500f, 300f);
        Assert.False(toggle.Script.isSelected);
        // This point is on the No button, whose action closes the pop-up. The same tap on the
        // toggle then works.
        bench.Tap(0f, -104f);
        bench.Tap(500f, 300f);
        Assert.True(toggle.Script.isSelected);
    }

    [Fact]
    public void A_radio_button_clears_its_siblings_without_running_their_actions()
    {
        using var bench = new Workbench();
        // A carries ClosePopUp as a tell-tale: if clearing it ran its action, the group would not
        // stay active.
        var group = bench.Show(() => Group("Set",
            Choice("A", "a", ActionCode.ClosePopUp, 100).At(-100f, 0f).Selected(),
                Choice("B", "b", ActionCode.None, 100).At(100f, 0f)));
        bench.Tap(100f, 0f);

        Assert.Equal([false, true], group.Owner.Children.Select(child => child.Get<ButtonScriptQuad>().isSelected));
        Assert.True(group.Owner.IsActive);
    }

    [Fact]
    public void A_blocked_button_shakes_instead_of_acting_and_comes_to_rest()
    {
        using var bench = new Workbench();
        var button = bench.Show(() => Slab().Does(ActionCode.Feedback).Set(b => b.Inactive = b.bErrorFeedBackAvaliable = true))
            .Script;
        // With game time stopped, the shake must still start and settle, so it cannot depend on
        // the scaled clock.
        bench.World.Clock.Scale = 0f;
        bench.Tap(0f, 0f);

        Assert.False(button.isSelected);
        Assert.True(button.position.X > 0.005f);
        bench.Run(30);
        Assert.Equal(0f, button.position.X, 1e-6f);
    }

    [Fact]
    public void A_hold_button_is_selected_only_while_it_is_held()
    {
        using var bench = new Workbench();
        var button = bench.Show(() => Slab().Does(ActionCode.None).Holds()).Script;

        // Sliding along it, sliding off it, and off it and back again.
        foreach (var path in (float[][])[[120f], [400f], [400f, 0f]])
        {
            // The slab ends at 150, so 120 is still on it and 400 is off. Wherever the finger
            // lifts, even back on the button, the selection must end.
            bench.Touch(TouchPhase.Began, 0f, 0f);
            Assert.True(button.isSelected);
            foreach (var x in path) bench.Touch(TouchPhase.Moved, x, 0f);
            bench.Touch(TouchPhase.Ended, path[^1], 0f);
            Assert.False(button.isSelected);
        }
    }

    [Fact]
    public void Each_multitouch_pad_is_released_only_by_its_own_finger()
    {
        using var bench = new Workbench();
        ButtonScriptQuad Pad(float x) =>
            bench.Show(() => Slab().At(x, 0f).Does(ActionCode.None).Holds().Set(pad => pad.multitouch = true));
        var (left, right) = (Pad(-300f), Pad(300f));

        bench.Touch(TouchPhase.Began, -300f, 0f, finger: 0);
        bench.Touch(TouchPhase.Began, 300f, 0f, finger: 1);
        // Finger 1 slides to a point outside both pads and is never lifted, so the right pad must
        // stay selected. Finger 0 lifts from the left pad and releases that one alone.
        bench.Touch(TouchPhase.Moved, 0f, 200f, finger: 1);
        bench.Touch(TouchPhase.Ended, -300f, 0f, finger: 0);

        Assert.Equal((false, true), (left.isSelected, right.isSelected));
    }
}
