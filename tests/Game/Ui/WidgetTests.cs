/*
 * Tries single widgets with simulated typing, touches and wheel turns, then runs a number of
 * frames and reads their state. Most tests put the widget on a Workbench, whose disposal also
 * fails the test if the world logged a failure. Wrapping is tested as a plain function, and the
 * balance counter in a whole game. Movement takes several frames, so the frame counts are part of
 * what is tested.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// In the third row the first backspace finds nothing to delete and the second deletes the b.
    /// In the last row the blank is dropped and nothing is left, so the default comes back, whole
    /// although it is longer than the limit of 6.
    /// </summary>
    [Theory]
    [InlineData("Neo", "Neo")]
    [InlineData("a b<c>#/'d", "abcd")]
    [InlineData("\bab\bc", "ac")]
    [InlineData("123456789", "123456")]
    [InlineData(" ", "Unnamed")]
    public void Typing_replaces_the_default_and_drops_what_a_name_cannot_hold(string typed, string kept)
    {
        using var bench = new Workbench();
        var field = new TextField { _default = "Unnamed", maxStringSize = 6 };
        var box = bench.Show(() => Field("Name", "Text", field));
        bench.World.Input.ReportText(typed);
        bench.Run(1);

        Assert.Equal(kept, field.text);
        Assert.True(bench.World.Input.WantsText);
        // No frame runs after this, so hiding the field must give up the keyboard at once.
        box.Owner.IsActive = false;
        Assert.False(bench.World.Input.WantsText);
    }

    /// <summary>
    /// "hello world" has 11 characters and breaks at 10, while "world abc" has 9 and fits. A word
    /// longer than the limit is kept whole.
    /// </summary>
    [Theory]
    [InlineData("hello world abc", "hello\nworld abc")]
    [InlineData("extraordinary day", "extraordinary\nday")]
    [InlineData("", "")]
    public void A_text_is_wrapped_at_blanks(string text, string wrapped) => Assert.Equal(wrapped, TextAdjust.Wrap(text, 10));

    [Fact]
    public void A_list_follows_drags_inside_it_and_the_wheel_and_stops_at_its_ends()
    {
        using var bench = new Workbench();
        var list = bench.Show(() => ScrollList("Ranking", 400, 200, 50f, () => ListRow("Row", 380)))
            .Owner.FindInTree<ScrollGUI>()!;
        for (var i = 0; i < 10; i++) list.AddEntrie(list.entryTemplate!.Copy(list.Owner).Get<ButtonScriptQuad>());
        list.UpdateScrollInfo();

        // At x = 400 the drag lies outside the list, which reaches 200 pixels either side of the
        // middle.
        bench.Drag(400f, -50f, 400f, 50f);
        Assert.Equal(0f, list.scrollValue);
        // Scrolling is counted in heights of the view: 100 pixels of 200 make 0.5. Ten rows of 50
        // overhang the view by 300 pixels, so the end is at 1.5.
        bench.Drag(0f, -50f, 0f, 50f);
        Assert.Equal(0.5f, list.scrollValue, 0.001f);
        // The list glides on after the finger lifts and must stop exactly at its end.
        bench.Run(300);
        Assert.Equal(1.5f, list.scrollValue);

        bench.World.Input.ReportWheel(2f);
        bench.Run(300);
        Assert.Equal(1f, list.scrollValue, 0.06f);
    }

    [Fact]
    public void A_swiped_strip_glides_to_its_limit_and_the_wheel_brings_it_back()
    {
        using var bench = new Workbench();
        var strip = new SceneObject("Strip");
        strip.Add(new SwipeDetection { movableObject = strip, movableHorizontal = true, limit2H = -0.5f, swipeRecover = 4f });

        bench.Drag(0f, 0f, -128f, 0f);
        // The swipe's glide is given time to run out, and it must rest on limit2H itself, neither
        // short of it nor past it.
        bench.Run(200);
        Assert.Equal(-0.5f, strip.Position.X);

        bench.World.Input.ReportWheel(1f);
        bench.Run(200);
        Assert.InRange(strip.Position.X, -0.4f, -0.3f);
    }

    [Fact]
    public void A_carousel_turns_at_the_first_swipe_wraps_round_and_is_not_jammed_by_a_tap()
    {
        using var bench = new Workbench();
        ButtonScriptQuad[] pages = [.. "abc".Select(name => bench.Show(() => Group($"{name}")).Script)];
        var carousel = new SceneObject("Pages").Add(new Pagina { paginas = pages });

        // A drag to the left steps back from page 0 to page 2, and the drag to the right below
        // steps on from 2 to 0, so both ends wrap.
        bench.Drag(0f, 0f, -100f, 0f);
        Assert.Equal(2, carousel.i);
        bench.Run(90);
        // A tap goes through the same touch phases with no distance, and must neither turn the
        // page nor block the next swipe.
        bench.Tap(0f, 0f);
        bench.Drag(0f, 0f, 100f, 0f);
        Assert.Equal(0, carousel.i);
    }

    [Fact]
    public void A_drop_down_unfolds_in_order_and_folds_back_from_where_it_had_got_to()
    {
        using var bench = new Workbench();
        var opener = bench.Show(() => Toggle("Opener")).Script;
        ButtonScriptQuad[] items = [.. "abc".Select(name => bench.Show(() => Group($"{name}")).Script)];
        opener.Owner.Add(new Desplegable { desplegable = opener, buttons = items });

        // The states follow on from one another: folding starts with two items out, not three, and
        // the third row carries on from the second without a new start.
        foreach (var (isOpen, frames, shown) in new[] { (true, 30, 2), (false, 22, 1), (false, 30, 0), (true, 60, 3) })
        {
            opener.isSelected = isOpen;
            bench.Run(frames);
            // Comparing by index also checks the order: with 2 shown, the first two items must be
            // active and the last not.
            Assert.Equal(items.Select((_, index) => index < shown), items.Select(item => item.Owner.IsActive));
        }
    }

    [Fact]
    public void A_sheet_played_once_shows_each_cell_and_hides_itself_rewound()
    {
        using var bench = new Workbench();
        var visual = new SceneObject("Burst").Add<MeshVisual>();
        var sheet =
            visual.Owner.Add(new UvsAnimation { size = new Vector2(4f, 2f), timeWait = 0.05f, byMaterial = true, loop = false });

        var cells = new List<Vector2>();
        for (var frame = 0; frame < 100; frame++)
        {
            bench.Run(1);
            // Cells are noted only while the visual is active, so the rewound state after hiding
            // is not taken for a cell.
            if (visual.Owner.IsActive && !cells.Contains(visual.UvRect.Min)) cells.Add(visual.UvRect.Min);
        }

        // A 4 x 2 sheet has cells 0.25 wide and 0.5 high, played from the left of the upper row,
        // at (0, 0.5), to the right of the lower one, at (0.75, 0).
        Assert.Equal((8, new Vector2(0f, 0.5f), new Vector2(0.75f, 0f)), (cells.Count, cells[0], cells[^1]));
        Assert.Equal((false, Vector2.Zero), (visual.Owner.IsActive, sheet.actualFrame));
    }

    [Fact]
    public void A_rolling_text_settles_on_its_target()
    {
        using var bench = new Workbench();
        var text = new SceneObject("Code").Add<TextMesh>();
        // The text is not handed over, so with find set the animation has to reach the TextMesh on
        // its own object.
        text.Owner.Add(new stringAnimation { find = true }).setTargetText("Loop ~ 7");
        bench.Run(100);

        Assert.Equal("Loop ~ 7", text.Text);
    }

    [Fact]
    public void The_counter_counts_up_to_a_new_balance()
    {
        using var game = TestGame.PastTutorial();
        game.Drive("click TapToStart\nwait seconds 0.5");
        var shown = game.World.Scenes.Find<DravinsInfo>()!.Get<TextMesh>();
        UserInfoManager.Instance.playerInfo.dravins = 1200;

        // One frame after the change the label must still be far short of 1200.
        game.RunFrames(1);
        Assert.Equal("100", shown.Text);
        game.RunSeconds(2f);
        Assert.Equal("1200", shown.Text);
    }
}
