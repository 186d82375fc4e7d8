using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;

namespace Nebrix.Tools;

/// <summary>
/// How a text that a journey waits for, written in English, reads in the language on screen. A whole sentence of the game's
/// tables becomes its translation; a piece of one, the translated sentence; and a text that the game puts together, such as
/// "Tokens x 10", is cut into the table's words, each translated, with what lies between them kept as it is. The English stays
/// good as well, since the server's news and the players' names come in one language only.
/// </summary>
public static class Wording
{
    private static readonly ConcurrentDictionary<int, Tongue> Tongues = [];
    private static readonly ConcurrentDictionary<(string, int), Regex> Known = [];

    /// <summary>Matches the text as the game would show it in that language, ignoring case.</summary>
    public static Regex Of(string english, int language) => Known.GetOrAdd((english, language), _ => new Regex(
        language == 0 || !HasLetters(english)
            ? Regex.Escape(english)
            : $"{Regex.Escape(english)}|{Tongues.GetOrAdd(language, number => new Tongue(number)).Pattern(english)}",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant));

    private static bool HasLetters(string text) => text.Any(char.IsLetter);

    private sealed class Tongue(int language)
    {
        // Some English words stand in several rows, such as "Tokens" as a currency and as a chest's contents.
        private readonly ILookup<string, string> translations = TextTable.AllRows
            .Where(row => HasLetters(row.Texts[0]) && row.Texts[language].Length > 0)
            .ToLookup(row => row.Texts[0], row => row.Texts[language], StringComparer.OrdinalIgnoreCase);

        private string[] LongestFirst => field ??= [.. translations.Select(group => group.Key).OrderByDescending(text => text.Length)];

        public string Pattern(string english)
        {
            if (translations.Contains(english)) return Either(translations[english]);

            var sentences = translations.Where(group => Regex.IsMatch(group.Key, Bounded(english), RegexOptions.IgnoreCase))
                .SelectMany(group => group).ToList();
            return sentences.Count > 0 ? Either(sentences) : Composed(english);
        }

        private string Composed(string english)
        {
            var pattern = new StringBuilder();
            for (var at = 0; at < english.Length;)
            {
                if (WordAt(english, at) is { } word)
                {
                    pattern.Append(Either(translations[word]));
                    at += word.Length;
                }
                else pattern.Append(Regex.Escape(english[at++].ToString()));
            }
            return pattern.ToString();
        }

        /// <summary>The longest of the table's texts that stands there as whole words.</summary>
        private string? WordAt(string text, int at) => LongestFirst.FirstOrDefault(word =>
            word.Length <= text.Length - at
            && string.Compare(text, at, word, 0, word.Length, StringComparison.OrdinalIgnoreCase) == 0
            && !JoinsWord(text, at - 1, at) && !JoinsWord(text, at + word.Length - 1, at + word.Length));

        private static bool JoinsWord(string text, int before, int after) =>
            before >= 0 && after < text.Length && char.IsLetterOrDigit(text[before]) && char.IsLetterOrDigit(text[after]);

        private static string Bounded(string text) => $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(text)}(?![\p{{L}}\p{{N}}])";

        private static string Either(IEnumerable<string> texts) =>
            "(?:" + string.Join('|', texts.Distinct().Select(Regex.Escape)) + ")";
    }
}
