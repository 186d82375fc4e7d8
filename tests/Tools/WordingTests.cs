/*
 * Checks the pattern that Wording.Of builds from English words and a language number against texts
 * as a screen might show them, with both matches and near misses.
 */
namespace Nebrix.Tests;

/// <summary>A journey waits for English words; in another language it must find that language's words for the same thing.</summary>
public sealed class WordingTests
{
    private const int English = 0, German = 3, Japanese = 6, Russian = 9;

    /// <summary>
    /// In German, "Tokens x 10" is found inside "Belohnung Token x 10", so other words may surround
    /// it, but not in "Token x 11", as numbers must agree. "SKYLINE" finding "Skyline" shows that
    /// case is ignored.
    /// </summary>
    [Theory]
    [InlineData("Tokens x 10", German, "Belohnung Token x 10", true)]
    [InlineData("Tokens x 10", German, "Token x 11", false)]
    [InlineData("Tokens x 10", English, "Token x 10", false)]
    [InlineData("Sector 0 - Level 2", Russian, "Сектор 0 - Уровень 2", true)]
    [InlineData("Sector 0 - Level 2", Russian, "Сектор 0 - Уровень 3", false)]
    [InlineData("Which progress", German, "Welchen Spielstand willst du behalten?", true)]
    [InlineData("Which progress", German, "Die Cloud hat zwei Versionen. Welche bleibt?", false)]
    [InlineData("Daily bonus", Japanese, "デイリーボーナス", true)]
    [InlineData("Daily bonus", German, "Tagesrennen", false)]
    [InlineData("4000", German, "4000", true)]
    [InlineData("SKYLINE", German, "Skyline", true)]
    public void A_wait_finds_the_same_words_in_the_language_on_screen(string english, int language, string shown, bool found) =>
        Assert.Equal(found, Wording.Of(english, language).IsMatch(shown));
}
