/*
 * Checks how a bounded reading of a JSON list splits its entries into those kept, those it cannot
 * read and those beyond the bound. Circuits wraps the entries in an object, Id reads one entry,
 * and each test compares what comes back before it looks at the log lines gathered in warnings,
 * since it is the reading that writes them.
 */
namespace Nebrix.Tests;

/// <summary>Whatever a list leaves out is told in one warning, so that a hostile reply cannot flood the log.</summary>
public sealed class EntriesTests : IDisposable
{
    private readonly BareWorld world = new();
    private readonly List<string> warnings = [];

    public EntriesTests() => world.World.Log.Written += warnings.Add;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The bound counts entries looked at, not entries kept. In the last case, with a bound of 2,
    /// the unreadable first entry uses up a place, so only 2 is kept and 3 is already beyond.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1}, {"id": 2}""", 10, new[] { 1, 2 }, null)]
    [InlineData("""{"id": 1}, {}, {"id": "x"}, {"id": 4}""", 10, new[] { 1, 4 },
        """Left out of "circuits": 2 of 4 entries (2 that cannot be read, the first entry 2: "id" is missing)""")]
    [InlineData("""{"id": 1}, {"id": 2}, {"id": 3}, {"id": 4}, {"id": 5}""", 2, new[] { 1, 2 },
        """Left out of "circuits": 3 of 5 entries (3 beyond the 2 that it holds)""")]
    [InlineData("""{"id": "x"}, {"id": 2}, {"id": 3}""", 2, new[] { 2 },
        """Left out of "circuits": 2 of 3 entries (1 that cannot be read, the first entry 1: "id" is no whole number; 1 beyond the 2 that it holds)""")]
    public void A_list_keeps_what_it_can_read_up_to_its_bound_and_tells_the_rest_in_one_warning(
        string entries, int most, int[] kept, string? warning)
    {
        Assert.Equal(kept, Circuits($"[{entries}]").ReadEach(Id, most));
        Assert.Equal(warning is null ? [] : [warning], warnings);
    }

    [Fact]
    public void A_million_unreadable_entries_make_one_line_and_read_no_further_than_the_bound()
    {
        var list = Circuits($"[{string.Join(",", Enumerable.Repeat("{}", 1_000_000))}]");

        Assert.Empty(list.ReadEach(Id, 10));
        // Ten entries are tried and fail, and the other 1000000 - 10 = 999990 are only counted.
        Assert.Equal(
            """Left out of "circuits": 1000000 of 1000000 entries (10 that cannot be read, the first entry 1: "id" is missing; 999990 beyond the 10 that it holds)""",
            Assert.Single(warnings));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("\"\"")]
    [InlineData("{}")]
    public void A_list_that_the_server_gives_as_none_is_empty_without_a_warning(string none)
    {
        Assert.Empty(Circuits(none).ReadEachOrNone(Id, 10));
        Assert.Empty(warnings);
        // The same values are an error to ReadEach, so a caller must choose ReadEachOrNone where
        // none is a proper answer.
        Assert.Throws<FormatException>(() => Circuits(none).ReadEach(Id, 10));
    }

    private static Json Circuits(string list) => Json.Parse($$"""{"circuits": {{list}}}""")["circuits"];

    private static int Id(Json entry) => entry["id"].Int;
}
