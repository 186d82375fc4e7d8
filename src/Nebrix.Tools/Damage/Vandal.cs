using System.Text;
using System.Text.RegularExpressions;

namespace Nebrix.Tools;

/// <summary>Spoils a stored text as a disk, a text editor or a cheat might.</summary>
internal sealed partial class Vandal(Random random)
{
    private const int MostChanges = 2, LongestCut = 200;

    /// <summary>Longer than any file or text of the game may be.</summary>
    private const int Oversize = (1 << 23) + 1;

    /// <summary>A level too deep, as deep as a file may be yet still short, and as deep as a long file may be.</summary>
    private static readonly int[] Depths = [5, 5_000, 30_000];

    private static readonly string[] Numbers =
    [
        "-1", "0", "1", "2", "3", "5", "7", "11", "21", "45", "99", "-99", "1000000", "2147483647", "-2147483648",
        "99999999999", "0.5", "1e30", "-1e30", "1e999",
    ];

    private static readonly string[] Words =
    [
        "", " ", "NaN", "Infinity", "True", "False", "1,5", "../../x", "&#0;", "&amp;", "{0}", "日本語", "0001-01-01T00:00:00",
        "9999-12-31T23:59:59", "12/31/9999 23:59:59", "01/01/0001 00:00:00", "E_99", "t_r_l6_salida", "t_r_l4_meta",
        new('W', 5000),
    ];

    /// <summary>Mostly leaves the text well-formed, so that the damage gets past the parser.</summary>
    public string Spoil(string text)
    {
        for (var changes = random.Next(MostChanges); changes >= 0; changes--)
        {
            text = random.Next(10) switch
            {
                0 => Encoding.UTF8.GetString(Spoil(Encoding.UTF8.GetBytes(text))),
                1 => ChangeLine(text),
                _ => ChangeValue(text),
            };
        }
        return text;
    }

    public int Next(int count) => random.Next(count);

    public byte[] Spoil(byte[] bytes)
    {
        var start = random.Next(bytes.Length);
        var end = Math.Min(bytes.Length, start + 1 + random.Next(LongestCut));
        var junk = new byte[end - start];
        random.NextBytes(junk);
        return random.Next(6) switch
        {
            0 => bytes[..start],
            1 => [.. bytes[..start], .. bytes[end..]],
            2 => [.. bytes[..end], .. bytes[start..]],
            3 => [.. bytes[..start], .. junk, .. bytes[end..]],
            4 when start < end => [.. bytes[..start], (byte)(bytes[start] ^ (1 << random.Next(8))), .. bytes[(start + 1)..]],
            _ => new byte[start % LongestCut],
        };
    }

    [GeneratedRegex("""(?<name>\w+)"? ?[=:] ?(?:"(?<value>[^"]*)"|(?<value>[-\d.]+))""")]
    private static partial Regex Field { get; }

    private string ChangeLine(string text)
    {
        var lines = text.Split('\n').ToList();
        var line = random.Next(lines.Count);
        if (random.Next(2) == 0) lines.RemoveAt(line);
        else lines.Insert(random.Next(lines.Count), lines[line]);
        return string.Join('\n', lines);
    }

    /// <summary>Makes a well-formed text deeper or longer than its format can be, as a hand that means harm would.</summary>
    public string Overgrow(string text) => random.Next(3) == 0 ? ChangeValue(text, new string('W', Oversize)) : Nest(text);

    /// <summary>Puts a well-formed, deeply nested element, or list, at the start of a line.</summary>
    private string Nest(string text)
    {
        var depth = Pick(Depths);
        var isJson = text.TrimStart().StartsWith('{');
        var nested = isJson
            ? $"\"Nest\": {new string('[', depth)}{new string(']', depth)},"
            : string.Concat(Enumerable.Repeat("<nest>", depth)) + string.Concat(Enumerable.Repeat("</nest>", depth));
        var lines = text.Split('\n').ToList();
        lines.Insert(Math.Min(lines.Count, 1 + random.Next(Math.Max(1, lines.Count - 1))), nested);
        return string.Join('\n', lines);
    }

    // By name first, or the hundreds of skins and samples would draw nearly every change.
    private string ChangeValue(string text, string? replacement = null)
    {
        var names = Field.Matches(text).GroupBy(field => field.Groups["name"].Value, field => field.Groups["value"]).ToList();
        if (names.Count == 0) return text;

        var value = Pick([.. Pick(names)]);
        var other = replacement is not null ? replacement
            : random.Next(5) == 0 ? Pick([.. Pick(names)]).Value
            : TextForms.TryParse(value.Value, out float _) && random.Next(8) > 0 ? Pick(Numbers)
            : bool.TryParse(value.Value, out var flag) ? (!flag).ToString()
            : Pick(Words);
        return text[..value.Index] + other + text[(value.Index + value.Length)..];
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
