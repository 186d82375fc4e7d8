/*
 * Checks how TextMesh lays out text: digit widths, shrinking to a box, line breaking, and the
 * stricter rules for player names. Label and Name build a mesh at size 20, and the tests read its
 * Measure or its Layout. A box height of 0 sets no limit, and a default box limits neither side.
 * Plain text shrinks as far as it must, while a name keeps to one line, shrinks only a little and
 * is then cut with an ellipsis.
 */
namespace Nebrix.Tests;

public sealed class TextTests : IDisposable
{
    private readonly BareWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_clock_is_equally_wide_whatever_it_shows() =>
        Assert.Equal(Label("00:48:96").Measure().X, Label("11:17:11").Measure().X, precision: 3);

    [Fact]
    public void A_text_shrinks_into_its_box_and_grows_back_when_it_gets_shorter()
    {
        var label = Label("Geschwindigkeitsbegrenzung", box: new Vector2(100f, 0f));
        Assert.Equal(100f, label.Measure().X, precision: 2);

        label.Text = "Tempo";
        // The layout starts again from Size, not from the last shrunk size, or a label that was
        // once long would stay small.
        Assert.Equal(20f, label.Layout.Size);
    }

    // An ideograph is one em wide, so a box of 70 holds three at size 20.
    [Theory]
    [InlineData("uno\n\ndos", new[] { 3, 3 })]
    [InlineData("wrap these words", new[] { 4, 5, 5 })]
    [InlineData("日本語日本語", new[] { 3, 3 })]
    [InlineData("日本語日本語日", new[] { 3, 2, 2 })]
    [InlineData("日本語日本語。", new[] { 3, 2, 2 })]
    [InlineData("日本語。日", new[] { 2, 3 })]
    [InlineData("日本語1つ", new[] { 3, 2 })]
    [InlineData("日本1つ日本語", new[] { 2, 3, 2 })]
    [InlineData("日本チスト", new[] { 2, 3 })]
    [InlineData("한국 한국어", new[] { 2, 3 })]
    public void Lines_break_where_the_language_allows(string text, int[] glyphsInEachLine)
    {
        var layout = Label(text, box: new Vector2(70f, 0f), wraps: true).Layout;

        // GroupBy keeps the order in which the heights first appear, so the counts read from the
        // first line on. Spaces and empty lines place no glyph and are not counted.
        Assert.Equal(glyphsInEachLine, layout.Glyphs.GroupBy(glyph => glyph.Origin.Y).Select(line => line.Count()));
        // Glyph 0 is the font's sign for a missing character.
        Assert.All(layout.Glyphs, placed => Assert.NotEqual(0, placed.Glyph.Index));
    }

    [Fact]
    public void Wrapped_text_that_is_too_tall_shrinks()
    {
        var label = Label("far more words than will ever fit in so small a box", box: new Vector2(120f, 40f), wraps: true);

        // The lower bounds, half of the box each way, catch a text that shrinks far more than it
        // needs to.
        Assert.InRange(label.Measure().X, 60f, 120.01f);
        Assert.InRange(label.Measure().Y, 20f, 40.01f);
    }

    public static TheoryData<string, string> Names => new()
    {
        { "Ada", "Ada" },
        { "Ada\n#1 Zed   00:12.00\n#2 Eve", "Ada #1 Zed   00:12.00 #2 Eve" },
        { "Ada\r\nZed\u2028Eve\u2029Max\u202Eevil\u2066", "Ada  Zed Eve Maxevil" },
    };

    public static TheoryData<string> TooWideNames => new()
    {
        new string('W', 512),
        string.Concat(Enumerable.Repeat("\U0001F600", 256)),
        string.Concat(Enumerable.Repeat("Z\u0337\u0322\u031B\u031B\u0316\u0330\u0319\u031D\u0313\u0344\u0342\u0315", 64)),
        "Ada\n" + new string('W', 40),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_is_drawn_on_one_line_whatever_it_holds(string name, string shown)
    {
        var layout = Name(name, 600f).Layout;

        Assert.Equal((1, shown), (layout.LineCount, layout.Shown));
        Assert.Single(layout.Glyphs.Select(glyph => glyph.Origin.Y).Distinct());
        Assert.Equal(20f, layout.Size);
    }

    [Theory]
    [MemberData(nameof(TooWideNames))]
    public void A_name_too_wide_for_its_place_is_shortened_with_an_ellipsis_and_not_shrunk_to_nothing(string name)
    {
        var layout = Name(name, 184f).Layout;

        Assert.EndsWith("…", layout.Shown);
        Assert.True(layout.Shown.Length > 2, $"Only \"{layout.Shown}\" is drawn.");
        // Without its ellipsis the text must be the beginning of the name, with the line feed
        // shown as a space.
        Assert.StartsWith(layout.Shown[..^1], name.Replace('\n', ' '));
        Assert.Equal(1, layout.LineCount);
        Assert.InRange(layout.Extent.X, 92f, 184.01f);
        // A name shrinks no further than 14, which is 70 percent of its size of 20; past that it
        // is cut.
        Assert.InRange(layout.Size, 14f, 20f);
    }

    [Fact]
    public void A_name_a_little_too_wide_shrinks_whole_and_a_text_that_is_no_name_only_shrinks()
    {
        var fits = Name("Geschwindigkeit", 120f).Layout;
        var plain = Label(new string('W', 512), box: new Vector2(184f, 0f)).Layout;

        Assert.Equal("Geschwindigkeit", fits.Shown);
        Assert.InRange(fits.Size, 14f, 19.99f);
        Assert.Equal(new string('W', 512), plain.Shown);
        // Without IsName there is no smallest size: 512 letters are squeezed into 184 units and
        // stay complete.
        Assert.True(plain.Size < 1f);
    }

    private static TextMesh Name(string text, float width) =>
        new SceneObject("Name").Add(new TextMesh { Text = text, Size = 20f, Box = new Vector2(width, 0f), IsName = true });

    private static TextMesh Label(string text, Vector2 box = default, bool wraps = false) =>
        new SceneObject("Label").Add(new TextMesh { Text = text, Size = 20f, Box = box, Wraps = wraps });
}
