/*
 * Checks the text table against the Sentence constants and each column's text against its
 * language. Failing numbers are gathered into a sequence that must be empty, so one run reports
 * them together.
 */
namespace Nebrix.Tests;

public sealed class TextTableTests
{
    [Fact]
    public void Every_sentence_has_its_own_number_and_exactly_one_row()
    {
        var rows = TextTable.AllRows.ToLookup(row => row.Number);
        var names = typeof(Sentence).GetFields().Where(field => field.IsLiteral)
            .ToLookup(field => (int)field.GetRawConstantValue()!, field => field.Name);

        // A lookup gives an empty group for an unknown number, so a constant without a row is
        // reported with 0 rows.
        Assert.Empty(names.Where(number => number.Count() != 1 || rows[number.Key].Count() != 1)
            .Select(number => $"{number.Key} ({string.Join(", ", number)}) has {rows[number.Key].Count()} rows"));
    }

    [Fact]
    public void No_column_is_empty_or_out_of_place()
    {
        static bool Has(string text, char first, char last) => text.Any(letter => letter >= first && letter <= last);
        // Select passes the column's index as the language, so this depends on the order of Texts.
        static bool Fits(string text, int language) => text.Trim() != ""
            && (language == 9 || !Has(text, 'А', 'я'))
            && (language == 7 || !Has(text, '가', '힣'))
            && (language == 6 || !Has(text, 'ぁ', 'ヺ'));

        Assert.Empty(TextTable.AllRows.Where(row => !row.Texts.Select(Fits).All(fits => fits)).Select(row => row.Number));
    }
}
