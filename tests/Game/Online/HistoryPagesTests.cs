/*
 * Scripts the server's list of matches, opens the history in a driven game and compares the page
 * buttons on show. The game is not told how many pages there are: a page of 4 matches is full and
 * makes it offer one more, while 3 matches offer none.
 */
namespace Nebrix.Tests;

/// <summary>The history offers a button for each page that holds matches, and none for a history of one page.</summary>
public sealed class HistoryPagesTests : IDisposable
{
    private const string Match = """{"idCircuit": "Oval", "idRival": "7", "record": 50, "win": "true", "points": 5}""";

    private readonly SharedBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(3, new int[0])]
    [InlineData(4, new[] { 1, 2 })]
    public void The_first_page_offers_the_pages_that_its_matches_show_there_are(int matches, int[] pages)
    {
        using var game = OpenHistory(matches);

        Assert.Equal(pages, PageButtons(game));
    }

    [Fact]
    public void Each_full_page_opens_the_next_and_the_pages_gone_through_stay()
    {
        using var game = OpenHistory(4);

        game.Drive("click ShowMatchesPage Page2\nwait seconds 1");
        Assert.Equal([1, 2, 3], PageButtons(game));

        // The third page has to be scripted before it is opened. With 2 matches it is not full, so
        // no fourth button appears.
        backend.Scripted["/gm/get_league_rivals"] = Page(2);
        game.Drive("click ShowMatchesPage Page3\nwait seconds 1\nclick ShowMatchesPage Page1\nwait seconds 1");
        // The script answers alike for whichever page is asked, so page 1 now holds 2 matches as
        // well, and still the buttons for pages 2 and 3 stay.
        Assert.Equal((1, 2), (OnlineSlotManager.Instance.lastMatchesPage, OnlineSlotManager.Instance.lastMatchesToPlay.Count));
        Assert.Equal([1, 2, 3], PageButtons(game));
    }

    private TestGame OpenHistory(int matches)
    {
        // Scripted before the history is opened. There must be at least one match, as the script
        // waits for the "Won" of a match that was won.
        backend.Scripted["/gm/get_league_rivals"] = Page(matches);
        var game = backend.NewPlayer();
        game.Drive("""
            run Common/main-menu.drive
            click EnterLeague
            wait scene OnlineLeague
            click AcceptNicknameAndClose
            click ShowLastMatches
            wait text "Won"
            wait seconds 1
            """);
        return game;
    }

    private static string Page(int matches) =>
        SharedBackend.Success($$"""{"ret": [{{string.Join(", ", Enumerable.Repeat(Match, matches))}}]}""");

    /// <summary>The page buttons that a player sees, by their numbers.</summary>
    private static int[] PageButtons(TestGame game) => [.. game.World.Scenes.All<ButtonScriptQuad>()
        .Where(button => button.buttonType == ActionCode.ShowMatchesPage && button.Owner.IsShown)
        .Select(button => button.NumberInName(prefix: "Page")).Order()];
}
