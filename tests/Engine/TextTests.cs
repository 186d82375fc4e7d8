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

        Assert.Equal(glyphsInEachLine, layout.Glyphs.GroupBy(glyph => glyph.Origin.Y).Select(line => line.Count()));
        Assert.All(layout.Glyphs, placed => Assert.NotEqual(0, placed.Glyph.Index));
    }

    [Fact]
    public void Wrapped_text_that_is_too_tall_shrinks()
    {
        var label = Label("far more words than will ever fit in so small a box", box: new Vector2(120f, 40f), wraps: true);

        Assert.InRange(label.Measure().X, 60f, 120.01f);
        Assert.InRange(label.Measure().Y, 20f, 40.01f);
    }

    private static TextMesh Label(string text, Vector2 box = default, bool wraps = false) =>
        new SceneObject("Label").Add(new TextMesh { Text = text, Size = 20f, Box = box, Wraps = wraps });
}
