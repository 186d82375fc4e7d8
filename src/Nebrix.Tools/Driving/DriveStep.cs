using System.Text.RegularExpressions;

namespace Nebrix.Tools;

/// <summary>One line of a drive script, split into words; a word in double quotes may hold blanks and "#".</summary>
internal sealed partial record DriveStep(string Verb, string[] Words, bool MayFail)
{
    /// <summary>Everything after the verb, so that a name with blanks needs no quotes.</summary>
    public string Rest => From(0) ?? throw Missing();

    /// <summary>None for an empty line or a comment.</summary>
    public static DriveStep? Parse(string line)
    {
        var words = WordPattern().Matches(line).TakeWhile(word => !word.Value.StartsWith('#'))
            .Select(word => word.Value.Trim('"')).ToArray();
        return words switch
        {
            [] => null,
            ["try", var verb, .. var rest] => new DriveStep(verb, rest, MayFail: true),
            [var verb, .. var rest] => new DriveStep(verb, rest, MayFail: false),
        };
    }

    public string Word(int index) => index < Words.Length ? Words[index] : throw Missing();

    public string? From(int index) => index < Words.Length ? string.Join(' ', Words[index..]) : null;

    public float Number(int index) =>
        TextForms.TryParse(Word(index), out float number) ? number : throw new ToolFailure($"\"{Word(index)}\" is not a number.");

    public Vector2 Pixel(int index) => new(Number(index), Number(index + 1));

    /// <summary>The step that begins at the next word, as in "wait scene Menu".</summary>
    public DriveStep Inner() => new(Word(0), Words[1..], MayFail);

    private ToolFailure Missing() => new($"\"{Verb}\" needs more words.");

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex WordPattern();
}
