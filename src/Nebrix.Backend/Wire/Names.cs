using System.Globalization;

namespace Nebrix.Backend;

/// <summary>
/// What a name that other players are shown may hold: user names, nicknames, circuit names and builder names. Each is drawn on
/// one line of a board or a card, so none may break the line or turn the direction of the text after it.
/// </summary>
internal static class Names
{
    /// <summary>The bound of every short field of a form, which names have always had.</summary>
    public const int Longest = 512;

    public static bool IsFit(string name) => name.Length <= Longest && !name.Any(IsUnfit);

    /// <summary>
    /// Controls (the line breaks among them, U+0085 too), the line and paragraph separators, and every mark, embedding,
    /// override and isolate of direction, since even a mark can reorder what is drawn beside the name.
    /// </summary>
    private static bool IsUnfit(char letter) =>
        char.IsControl(letter)
        || char.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || letter is '\u061C' or '\u200E' or '\u200F' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
