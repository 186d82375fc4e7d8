namespace Nebrix.Engine;

/// <summary>A glyph and the left end of its base line, in the text's local units.</summary>
public readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Origin);

/// <summary>Breaks a <see cref="TextMesh"/> into lines, shrinks it into its box and places its glyphs.</summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;
    private const int MostShrinkSteps = 40;

    // Capitals, not the whole em, are centred on their line: that is what looks centred on a button.
    private const float CapitalHeight = 0.66f;
    private const string NeverStartALine = "、。，．・：；？！）」』】〉》ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…,.!?:;)%";
    private const string NeverEndALine = "（「『【〈《(";

    private readonly string dataFolder;
    private readonly List<Line> lines = [];
    private Request request;
    private Typeface face = null!;

    internal TextLayout(string dataFolder) => this.dataFolder = dataFolder;

    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>The height of an em after shrinking.</summary>
    public float Size { get; private set; }

    public Vector2 Extent { get; private set; }
    public int LineCount => lines.Count;

    internal TextLayout UpToDateWith(TextMesh text)
    {
        var wanted = new Request(
            text.Text, text.Font, text.Size, text.Anchor, text.Box, text.Wraps, text.Capitals, text.Tracking, text.LineSpacing);
        if (wanted == request) return this;

        (request, face) = (wanted, Typeface.Of(dataFolder, text.Font));
        Fit();
        Place();
        return this;
    }

    // Chinese and Japanese have no spaces; Korean has, and keeps its words whole.
    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private void Fit()
    {
        var room = new Vector2(RoomOf(request.Box.X), RoomOf(request.Box.Y));
        Size = request.Size;
        var inEms = BreakLines(request.Wraps ? room.X / Size : float.MaxValue);
        for (var step = 0; request.Wraps && step < MostShrinkSteps && Vector2.GreaterThanAny(inEms * Size, room); step++)
        {
            Size *= ShrinkStep;
            inEms = BreakLines(room.X / Size);
        }

        Size = MathF.Min(Size, MathF.Min(room.X / inEms.X, room.Y / inEms.Y));
        Extent = inEms * Size;

        static float RoomOf(float side) => side > 0f ? side : float.MaxValue;
    }

    private Vector2 BreakLines(float room)
    {
        lines.Clear();
        var (text, widest) = (request.Text, 0f);
        for (var start = 0; start <= text.Length;)
        {
            var line = LineFrom(start, room);
            lines.Add(line);
            widest = MathF.Max(widest, line.Width);
            start = line.End == text.Length || text[line.End] is '\n' or ' ' ? line.End + 1 : line.End;
        }
        if (lines.Count > 1 && KeepsCompany()) widest = lines.Max(line => line.Width);
        return new Vector2(widest, 1f + (lines.Count - 1) * request.LineSpacing);
    }

    /// <summary>
    /// A last line of one ideograph, or of one and its full stop, looks left behind: the line before it gives it a neighbour.
    /// </summary>
    private bool KeepsCompany()
    {
        var (before, last) = (lines[^2], lines[^1]);
        var text = request.Text;
        if (before.End != last.Start || last.End - last.Start < 1 || !IsIdeographic(text[last.Start])) return false;
        for (var i = last.Start + 1; i < last.End; i++)
            if (!NeverStartALine.Contains(text[i])) return false;

        var end = before.End - 1;
        if (end - before.Start < 2 || !MayBreakBefore(end)) return false;
        lines[^2] = before with { End = end, Width = WidthOf(before.Start, end) };
        lines[^1] = last with { Start = end, Width = WidthOf(end, last.End) };
        return true;
    }

    private float WidthOf(int start, int end)
    {
        var width = -request.Tracking;
        for (var i = start; i < end; i++) width += AdvanceAt(i);
        return MathF.Max(width, 0f);
    }

    private Line LineFrom(int start, float room)
    {
        var (text, width, end) = (request.Text, -request.Tracking, start);
        Line? lastBreak = null, lastWordEnd = null;
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            if (end > start && MayBreakBefore(end))
            {
                lastBreak = new Line(start, end, width);
                if (!IsKatakana(text[end - 1]) || !IsKatakana(text[end])) lastWordEnd = lastBreak;
            }
            width += AdvanceAt(end);
            if (width > room && lastBreak is { } line)
                return lastWordEnd is { } whole && whole.Width >= room / 2f ? whole : line;
        }
        return new Line(start, end, MathF.Max(width, 0f));
    }

    // A word written in katakana may be broken, but reads better whole when the line has room to spare for it.
    private static bool IsKatakana(char character) => character is >= '\u30A0' and <= '\u30FF';

    private bool MayBreakBefore(int index)
    {
        var (before, after) = (request.Text[index - 1], request.Text[index]);
        // A number stays with the counter that follows it, as in "1つ" or "3位".
        return after == ' ' || ((before == '-' || IsIdeographic(before) || (IsIdeographic(after) && !char.IsAsciiDigit(before)))
            && !NeverStartALine.Contains(after) && !NeverEndALine.Contains(before));
    }

    private void Place()
    {
        Glyphs.Clear();
        var (across, down) = ((int)request.Anchor % 3 / 2f, (int)request.Anchor / 3 / 2f);
        var y = Extent.Y * down - (1f + CapitalHeight) / 2f * Size;
        foreach (var line in lines)
        {
            var x = -line.Width * across;
            for (var i = line.Start; i < line.End; x += AdvanceAt(i++))
            {
                if (char.IsWhiteSpace(request.Text[i])) continue;
                var glyph = GlyphAt(i);
                Glyphs.Add(new PlacedGlyph(glyph, new Vector2((x + glyph.Indent) * Size, y)));
            }
            y -= request.LineSpacing * Size;
        }
    }

    private Glyph GlyphAt(int index) => face[request.Capitals ? char.ToUpperInvariant(request.Text[index]) : request.Text[index]];

    private float AdvanceAt(int index) => char.IsControl(request.Text[index]) ? 0f : GlyphAt(index).Advance + request.Tracking;

    private readonly record struct Line(int Start, int End, float Width);

    private readonly record struct Request(
        string Text, Font? Font, float Size, TextAnchor Anchor, Vector2 Box, bool Wraps, bool Capitals, float Tracking,
        float LineSpacing);
}
