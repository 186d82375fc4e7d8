/*
 * Builds the pages of the pilots' and the creators' boards from one shared frame. Page makes the
 * list's panel together with its side panel, Board fills it with headings and rows, and Awards
 * fills it with the table of prizes. Each page's turn button carries the code for its counterpart,
 * so the codes in Pilots and Creators are crossed on purpose. The rows and the prize pages start
 * hidden.
 */
using static Nebrix.Content.Kit;
using static Nebrix.Content.LeagueScene;

namespace Nebrix.Content;

/// <summary>The league's two boards, each with a second page that lists its prizes.</summary>
internal static class BoardPages
{
    private const int RowWidth = ListWidth - 2 * Theme.Gap, RowHeight = 56;
    /// <summary>
    /// Shared by the headings and the rows, so that the pilot's name stays under its heading.
    /// </summary>
    private const float HeadY = 228f, NameX = -276f;

    private static readonly Picture LeaderRow = Pictures.Row(RowWidth, RowHeight).With("own", p =>
    {
        // The player's own row is written in dark ink.
        if (p.IsSelected) p.Fill(p.Plate(8f), Color.Lerp(Theme.Accent, Theme.Text, 0.35f), Theme.Text, across: true);
    });

    public static Element Pilots()
    {
        var side = new Side(Sentence.LeaguePilots, Sentence.AboutPilots, Icons.Ship);
        return Group(OnlineLeagueScene.Pilots,
            Board(side, ActionCode.RunnersLeaderboardAlternate, ("Win", Sentence.LeagueWins), ("Played", Sentence.LeagueMatches)),
            Awards(side, ActionCode.RunnersLeaderboard, builder: false));
    }

    /// <summary>
    /// With the points that Board adds, this board has four columns. Its third page, for a player
    /// without a circuit, starts hidden and offers an upload; its turn button leads to the
    /// builders' ranking.
    /// </summary>
    public static Element Creators()
    {
        var side = new Side(Sentence.LeagueCreators, Sentence.AboutCreators, Icons.Wrench);
        return Group(OnlineLeagueScene.Creators,
            Board(side, ActionCode.BuildersLeaderboardAlternate,
                ("WL", Sentence.LeagueDefended), ("Likes", Sentence.LeagueLikes), ("Downloads", Sentence.LeagueDownloads)),
            Awards(side, ActionCode.BuildersLeaderboard, builder: true),
            Page("NoCircuitPopUp", side, Sentence.LeagueRanking, ActionCode.ShowBuilders, Icons.Podium).Hidden().With(
                Image("Emblem", MenuArt.Emblem(Icons.Upload, Theme.Main)).At(0f, 112f),
                Label("Text", Sentence.NoLeagueCircuit).Size(Theme.HeadingSize).Wrap(640f, 112f),
                Button("Upload", Sentence.UploadACircuit, ActionCode.ChooseUpload, Emphasis.Main, Icons.Upload, 352)
                    .At(0f, -112f)));
    }

    /// <summary>The list's panel; its side panel explains the board and leads to the other page.</summary>
    private static Element Page(string name, Side side, int other, ActionCode code, Symbol otherIcon)
    {
        // The side panel arrives at its place on the screen but ends up as a child of the list.
        // The list goes ListX to the right of it and the panel -ListX back, so the panel stays
        // where it was. Its old offset is read before the call that moves it; swapping the two
        // would misplace the page.
        var panel = SidePanel("Side").With(
            Image("Emblem", Pictures.Medal(112, Theme.Accent, side.Icon).Always(PictureState.Selected)).At(0f, 160f),
            Label("Title", side.Title).Heading(28f).At(0f, 64f),
            Label("About", side.About).Quiet().At(0f, -64f).Wrap(SideButtonWidth - 8f, 184f),
            Button("Turn", other, code, icon: otherIcon, width: SideButtonWidth).At(0f, ButtonsY));
        return Panel(name, ListWidth, PageHeight).At(panel.Offset.X + ListX, panel.Offset.Y).With(panel.At(-ListX, 0f));
    }

    private static Element Awards(Side side, ActionCode back, bool builder) =>
        Page("Awards", side, Sentence.LeagueRanking, back, Icons.Podium).With(PrizePanels.Table(RowWidth, builder)).Hidden();

    private static Element Board(Side side, ActionCode toPrizes, params (string Name, int Title)[] counters)
    {
        (string Name, int Title)[] columns = [.. counters, ("Points", Sentence.Points)];
        // Columns are counted from the right, so the points keep their place 72 inside the row's
        // edge however many counters there are. For the pilots, Played is then 200 and Win 328
        // from that edge; the creators' WL is at 456.
        float ColumnX(int index) => RowWidth / 2f - 72f - 128f * (columns.Length - 1 - index);

        return Page("Leaderboard", side, Sentence.LeaguePrizes, toPrizes, Icons.Trophy)
            .With(Head(Sentence.PilotName).Left().At(NameX, HeadY))
            .With(columns.Select((column, index) => Head(column.Title).At(ColumnX(index), HeadY)))
            .With(Column(0f, -20f, 8f, Enumerable.Range(1, OnlineSlotManager.BoardRows).Select(Leader)));

        static Caption Head(int title) => Label("Head", title).Heading(Theme.SmallSize).Tint(Theme.Accent).Fit(120f);

        // Rows are numbered from 1, in their names and in the delay, so the first enters after
        // 0.03 seconds and the tenth would after 0.3. Each counter's label takes the column's
        // name, and it uses the same ColumnX as the heading above it.
        Element Leader(int number) => Image($"Leader{number}", LeaderRow)
            .With(
                Label("Username").Bold().Size(22f).Left().At(NameX, 0f).Fit(184f).Name(),
                Label("Position").Bold().Size(26f).At(-388f, 0f).Fit(64f))
            .With(columns.Select((column, index) => Label(column.Name).Bold().Size(22f).At(ColumnX(index), 0f).Fit(112f)))
            .With(LeagueKit.PhotoMark(46).At(-320f, 0f), LeagueKit.FriendIcon("FacebookIcon", 20).At(-298f, -16f))
            .Enters(x: 24f, delay: 0.03f * number).Hidden();
    }

    private sealed record Side(int Title, int About, Symbol Icon);
}
