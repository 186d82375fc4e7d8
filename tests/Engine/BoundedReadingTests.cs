/*
 * Holds SafeXml to the depth and length limits it is given, and the world's settings file to
 * limits of its own. The XML tests only ask whether Parse throws; the settings test writes a file
 * into a scratch folder, opens a world over it and looks at what was kept.
 */
using System.Xml;

namespace Nebrix.Tests;

public sealed class BoundedReadingTests : IDisposable
{
    private static readonly XmlLimits Small = new(MaxDepth: 3, MaxCharacters: 200);

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Depth counts the elements open at once, root included: a, b, c makes 3 and passes, a d
    /// inside c makes 4 and is refused. Text, white space and siblings add no level.
    /// </summary>
    [Theory]
    [InlineData("<a><b><c x=\"1\">text</c></b><b/></a>", true)]
    [InlineData("<a>\n  <b>\n    <c/>\n  </b>\n</a>", true)]
    [InlineData("<a><b><c><d/></c></b></a>", false)]
    [InlineData("<a><b/><b><c><d></d></c></b></a>", false)]
    public void A_document_is_read_only_as_deep_as_its_format(string text, bool isRead)
    {
        var exception = Record.Exception(() => SafeXml.Parse(text, Small));
        Assert.Equal(isRead, exception is null);
        if (!isRead) Assert.True(SafeXml.IsBadDocument(exception!));
    }

    [Fact]
    public void A_document_longer_than_its_format_is_refused_before_it_is_read()
    {
        // The markup around the value takes 9 characters, so 180 gives 189 and fits within 200,
        // while 200 gives 209.
        Assert.NotNull(SafeXml.Parse($"<a v=\"{new string('x', 180)}\"/>", Small));
        Assert.Throws<XmlException>(() => SafeXml.Parse($"<a v=\"{new string('x', 200)}\"/>", Small));

        // Well-formed, and nothing else refuses it: the old way took half a minute to build its tree.
        var deep = string.Concat(Enumerable.Repeat("<a>", 100_000)) + string.Concat(Enumerable.Repeat("</a>", 100_000));
        Assert.Contains("nested", Assert.Throws<XmlException>(() => SafeXml.Parse(deep)).Message);
    }

    [Theory]
    [InlineData("{\"a\": {\"b\": 1}}")]
    [InlineData("{\"a\": [1, 2]}")]
    [InlineData("oversize")]
    public void Settings_that_nest_or_run_too_long_are_kept_aside(string junk)
    {
        var file = Path.Combine(folder.Path, "settings.json");
        var text = junk == "oversize" ? $"{{\"count\": 1, \"long\": \"{new string('x', 1 << 20)}\"}}" : junk;
        File.WriteAllText(file, text);

        // The file has to be on disk before the world reads it. One fault drops the whole of it,
        // so even the well-formed count entry is missing afterwards.
        using var world = new World(new WorldOptions(new ContentLibrary(folder.Path), folder.Path));

        Assert.False(world.Settings.Has("a") || world.Settings.Has("count"));
        Assert.Equal(text, File.ReadAllText(file + ".damaged"));
    }
}
