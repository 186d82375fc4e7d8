using System.Globalization;
using System.Text;

namespace Nebrix.Engine;

/// <summary>A glyph and the left end of its base line, in the text's local units.</summary>
public readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Origin);

/// <summary>Breaks a <see cref="TextMesh"/> into lines, shrinks it into its box and places its glyphs.</summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;
    private const int MostShrinkSteps = 40;

    /// <summary>A name shrinks this far at most, and is then shortened.</summary>
    private const float SmallestName = 0.7f;

    private const string Ellipsis = "…";

    // Capitals, not the whole em, are centred on their line: that is what looks centred on a button.
    private const float CapitalHeight = 0.66f;
    private const string NeverStartALine = "、。，．・：；？！）」』】〉》ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…,.!?:;)%";
    private const string NeverEndALine = "（「『【〈《(";

    private readonly string dataFolder;
    private readonly List<Line> lines = [];
    private Request request;
    private Typeface face = null!;
    private string text = "";

    internal TextLayout(string dataFolder) => this.dataFolder = dataFolder;

    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>The height of an em after shrinking.</summary>
    public float Size { get; private set; }

    public Vector2 Extent { get; private set; }
    public int LineCount => lines.Count;

    /// <summary>What is drawn: the text, or a name as it fits on its line.</summary>
    public string Shown => text;

    internal TextLayout UpToDateWith(TextMesh mesh)
    {
        var wanted = new Request(mesh.Text, mesh.Font, mesh.Size, mesh.Anchor, mesh.Box, mesh.Wraps && !mesh.IsName,
            mesh.IsName, mesh.Capitals, mesh.Tracking, mesh.LineSpacing);
        if (wanted == request) return this;

        (request, face) = (wanted, Typeface.Of(dataFolder, mesh.Font));
        text = wanted.IsName ? OnOneLine(wanted.Text) : wanted.Text;
        Fit();
        Place();
        return this;
    }

    /// <summary>
    /// Line breaks and other controls become spaces, and what only steers the writing direction goes, so that a name
    /// cannot reach into the rows around it.
    /// </summary>
    private static string OnOneLine(string name)
    {
        var line = new StringBuilder(name.Length);
        foreach (var character in name)
        {
            var category = char.GetUnicodeCategory(character);
            if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                line.Append(' ');
            else if (category != UnicodeCategory.Format) line.Append(character);
        }
        return line.ToString();
    }

    // Chinese and Japanese have no spaces; Korean has, and keeps its words whole.
    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private void Fit()
    {
        var room = new Vector2(RoomOf(request.Box.X), RoomOf(request.Box.Y));
        if (request.IsName)
        {
            FitName(room);
            return;
        }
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

    /// <summary>A name shrinks a little to fit; one that would have to shrink further loses its end instead.</summary>
    private void FitName(Vector2 room)
    {
        var inEms = BreakLines(float.MaxValue);
        Size = MathF.Min(request.Size, MathF.Min(room.X / inEms.X, room.Y / inEms.Y));
        if (Size < request.Size * SmallestName)
        {
            Size = request.Size * SmallestName;
            text = Shortened(room.X / Size);
            inEms = BreakLines(float.MaxValue);
        }
        Extent = inEms * Size;
    }

    /// <summary>As many whole characters as fit before the ellipsis; accents and surrogate pairs stay with their letter.</summary>
    private string Shortened(float roomInEms)
    {
        var (kept, width) = (0, WidthOf(Ellipsis));
        for (var end = 0; end < text.Length;)
        {
            var next = end + StringInfo.GetNextTextElementLength(text, end);
            for (var i = end; i < next; i++) width += AdvanceAt(i);
            if (width > roomInEms) break;
            kept = end = next;
        }
        return text[..kept].TrimEnd() + Ellipsis;
    }

    private Vector2 BreakLines(float room)
    {
        lines.Clear();
        var widest = 0f;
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
        if (before.End != last.Start || last.End - last.Start < 1 || !IsIdeographic(text[last.Start])) return false;
        for (var i = last.Start + 1; i < last.End; i++)
            if (!NeverStartALine.Contains(text[i])) return false;

        var end = before.End - 1;
        if (end - before.Start < 2 || !MayBreakBefore(end)) return false;
        lines[^2] = before with { End = end, Width = WidthOf(before.Start, end) };
        lines[^1] = last with { Start = end, Width = WidthOf(end, last.End) };
        return true;
    }

    private float WidthOf(string characters) => characters.Sum(character => face[character].Advance + request.Tracking);

    private float WidthOf(int start, int end)
    {
        var width = -request.Tracking;
        for (var i = start; i < end; i++) width += AdvanceAt(i);
        return MathF.Max(width, 0f);
    }

    private Line LineFrom(int start, float room)
    {
        var (width, end) = (-request.Tracking, start);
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
        var (before, after) = (text[index - 1], text[index]);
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
                if (char.IsWhiteSpace(text[i]) || IsUnseen(i)) continue;
                var glyph = GlyphAt(i);
                Glyphs.Add(new PlacedGlyph(glyph, new Vector2((x + glyph.Indent) * Size, y)));
            }
            y -= request.LineSpacing * Size;
        }
    }

    private Glyph GlyphAt(int index) => face[request.Capitals ? char.ToUpperInvariant(text[index]) : text[index]];

    private float AdvanceAt(int index) =>
        char.IsControl(text[index]) || IsUnseen(index) ? 0f : GlyphAt(index).Advance + request.Tracking;

    /// <summary>
    /// The second half of a character beyond the first plane, whose first half already draws the box of a missing glyph;
    /// and an accent that no typeface has, which would otherwise draw a box as wide as a letter. Piled up, those made a
    /// name so wide that it shrank to nothing.
    /// </summary>
    private bool IsUnseen(int index) => char.IsLowSurrogate(text[index])
        || (char.GetUnicodeCategory(text[index]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            && GlyphAt(index).Index == 0);

    private readonly record struct Line(int Start, int End, float Width);

    private readonly record struct Request(
        string Text, Font? Font, float Size, TextAnchor Anchor, Vector2 Box, bool Wraps, bool IsName, bool Capitals,
        float Tracking, float LineSpacing);
}
