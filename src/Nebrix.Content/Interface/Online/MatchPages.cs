/*
 * Builds the two pages of the matchmaking tab, one with cards of rivals and one with rows of past
 * matches. Each page is a side panel from ProfileWindow, and its list and foot buttons are
 * children of that panel, which is why their positions start from ListX. Both lists take their
 * numbering from Places, and their entries start hidden. Alternatives such as difficulties,
 * results or the two circuit buttons are stacked in one spot for scripts to choose from.
 */
using static Nebrix.Content.Kit;
using static Nebrix.Content.LeagueScene;

namespace Nebrix.Content;

/// <summary>The league's first tab: the rivals on offer and the past matches, each beside the player's own card.</summary>
internal static class MatchPages
{
    private const int CardWidth = 212, CardHeight = 440, RowHeight = 98, HistoryPages = 5;
    /// <summary>
    /// Lifts the list by (512 - 440) / 2 = 36, so that its top meets the top of the page at 256.
    /// The space left below is for the foot buttons.
    /// </summary>
    private const float ListY = (PageHeight - CardHeight) / 2f;
    /// <summary>
    /// The middle of a button whose lower edge meets the bottom of the page, at -256.
    /// </summary>
    private const float FootY = (Theme.ButtonHeight - PageHeight) / 2f;
    private const int FootButtonWidth = 288;
    /// <summary>
    /// The list's middle plus (896 - 288) / 2 = 304, which makes the last button end flush with the
    /// list's right edge.
    /// </summary>
    private const float LastButtonX = ListX + (ListWidth - FootButtonWidth) / 2f;

    /// <summary>
    /// Counts from 1, and the number ends up in the names: Rival1, Rival2 and so on.
    /// </summary>
    private static IEnumerable<int> Places => Enumerable.Range(1, OnlineSlotManager.OfferSize);

    public static Element Rivals() => Group("Rivals", ProfileWindow(Sentence.NoRivalsLeft)
        .With(Row(ListX, ListY, Theme.Gap, Places.Select(RivalCard)))
        .With(
            FootButton("HistoryButton", Sentence.MatchHistory, ActionCode.ShowLastMatches, Icons.Clock)
                .At(LastButtonX - FootButtonWidth - Theme.Gap, FootY),
            FootButton("RefreshButton", Sentence.OtherRivals, ActionCode.RefreshCircuits, Icons.Restart).At(LastButtonX, FootY)));

    /// <summary>
    /// Five page buttons of 56 with four gaps of 8 are 312 wide. Centring them 156 from the list's
    /// left edge makes them start flush with it; changing HistoryPages means changing that 156 too.
    /// They start hidden, so a short history need not show them all.
    /// </summary>
    public static Element History() => Group("History", ProfileWindow(Sentence.NoMatchesYet)
        .With(Column(ListX, ListY, Theme.Gap, Places.Select(MatchRow)))
        .With(
            Group("Pages", Row(0f, 0f, 8f, Enumerable.Range(1, HistoryPages).Select(page =>
                Choice($"Page{page}", page.ToText(), ActionCode.ShowMatchesPage, 56, 56).Hidden())))
                    .At(ListX - ListWidth / 2f + 156f, FootY)
                .Set(pages => pages.depthLead = 0),
            FootButton("RivalsButton", Sentence.LeagueRivals, ActionCode.ShowCircuitsToPlay, Icons.Versus)
                .At(LastButtonX, FootY)));

    private static Element FootButton(string name, int text, ActionCode code, Symbol icon) =>
        Button(name, text, code, icon: icon, width: FootButtonWidth);

    /// <summary>
    /// Each page gets its own copy of the card. The buttons for the player's circuit and for an
    /// upload share one place and both start hidden, so just one should be shown at a time. The
    /// empty panel covers the area of the list and carries the sentence passed in.
    /// </summary>
    private static Element ProfileWindow(int whenEmpty) => SidePanel("ProfileWindow")
        .With(
            LeagueKit.PhotoMark(128, isOwn: true).At(0f, 160f),
            IconButton("Rename", Icons.Pencil, ActionCode.ShowNickname, size: 40).At(108f, 204f),
            Label("Name").Bold().Size(28f).At(0f, 64f).Name().Add(new UserName()),
            Button("MyCircuitButton", Sentence.MyLeagueCircuit, ActionCode.ShowOwnCircuit, icon: Icons.Curve,
                width: SideButtonWidth)
                .At(0f, ButtonsY).Hidden(),
            Button("UploadCircuitButton", Sentence.UploadACircuit, ActionCode.ChooseUpload, Emphasis.Main, width: SideButtonWidth)
                .At(0f, ButtonsY).Hidden(),
            Panel("Empty", ListWidth, CardHeight).At(ListX, ListY).Hidden()
                .With(Label("Text", whenEmpty).Size(Theme.HeadingSize).Quiet().Wrap(640f, 96f)))
        .With(Rank("PilotPos", Sentence.PilotRank, Icons.Ship, -12f))
        .With(Rank("CreatorPos", Sentence.CreatorRank, Icons.Wrench, -100f));

    /// <summary>
    /// Returns loose widgets instead of a group, so the value's label becomes a direct child of the
    /// side panel under the given name. It reads "-" until a rank is written to it. The rule lies
    /// 44 above the line, at 32 for the pilot and -56 for the creator.
    /// </summary>
    private static Widget[] Rank(string name, int title, Symbol icon, float y) =>
    [
        Block("Rule", SideButtonWidth, 1f, Theme.Accent.WithAlpha(0.25f)).At(0f, y + 44f),
        Icon("Icon", icon, 28, Theme.Accent).At(-118f, y),
        Label("Title", title).Quiet().Left().At(-92f, y).Wrap(128f, 48f),
        Label(name, "-").Bold().Size(36f).Tint(Theme.Gold).Right().At(132f, y).Fit(88f),
    ];

    /// <summary>
    /// The whole card takes the press; "Go" is a picture of a button without an action of its own.
    /// The marks of difficulty are paired by position with OnlineLeagueScene.DifficultyMarks, so
    /// that list must keep the order of LeagueKit.Difficulties. The photo is a child of the
    /// statistics, so its 194 comes to 102 on the card. Each card enters 0.04 seconds after the one
    /// before it.
    /// </summary>
    private static Element RivalCard(int place) =>
        Card($"Rival{place}", CardWidth, CardHeight, Theme.Blue).Does(ActionCode.ChooseRivalCircuit)
        .With(
            Label("Name").Bold().Size(Theme.HeadingSize).At(0f, 12f).Name(),
            Label("Circuit").Quiet().At(0f, -18f).Name())
        .With(LeagueKit.Difficulties.Zip(OnlineLeagueScene.DifficultyMarks, DifficultyMark))
        .With(
            Well("StatisticsWindow", CardWidth - 24, 88).At(0f, -92f).With(
                Label("Likes").Bold().Left().At(-46f, 18f).Fit(44f),
                Label("Downloads").Bold().Left().At(42f, 18f).Fit(44f),
                Label("Reward").Bold().Tint(Theme.Gold).At(0f, -20f),
                Icon("LikesIcon", Icons.Heart, 22, Theme.Bad).At(-64f, 18f),
                Icon("DownloadsIcon", Icons.Download, 22, Theme.Accent).At(24f, 18f),
                LeagueKit.PhotoMark(120).At(0f, 194f)),
            LeagueKit.FriendIcon("FacebookFriendIcon", 32).At(56f, 50f),
            Image("Go", Pictures.Button(CardWidth - 24, 48)).At(0f, -180f)
                .With(Label("Text", Sentence.ChallengeRival).Heading(20f)))
        .Enters(y: -24f, delay: 0.04f * place).Hidden();

    /// <summary>
    /// A tint that fades out over the card's upper part: centred at (440 - 192) / 2 = 124, it
    /// reaches the card's top edge at 220. The picture's name includes the tint, so the grades do
    /// not share one name. All marks lie in the same place and start hidden.
    /// </summary>
    private static Element DifficultyMark((int Name, Color Tint) grade, string name) =>
        Image(name, new Picture($"difficulty {grade.Tint}", CardWidth, 192, p =>
            p.Fill(p.Plate(16f, inset: 2f), grade.Tint.WithAlpha(0.42f), grade.Tint.WithAlpha(0f))))
            .With(Label("Text", grade.Name).Heading(Theme.BodySize).Tint(grade.Tint).Shadowed().At(0f, 68f))
            .At(0f, (CardHeight - 192) / 2f).Hidden();

    /// <summary>
    /// Every part that changes with the match is caught in an out variable and handed to
    /// HistoryMatchButton. Winner and Loser overlap, as do the info and play icons at 400, so the
    /// script has to show one of each pair. The points are inside Winner and are hidden along with
    /// it. The lookup of FacebookPic relies on PhotoMark adding that script to its own object.
    /// </summary>
    private static Element MatchRow(int place) =>
        Card($"Rival{place}", ListWidth, RowHeight, Theme.Blue).Does(ActionCode.OpenPastMatch)
        .With(
            Label("Name").Bold().Size(Theme.HeadingSize).Left().At(-332f, 14f).Fit(280f).Name().As(out var name),
            Label("Circuit").Quiet().Left().At(-332f, -18f).Fit(280f).Name().As(out var circuit),
            LeagueKit.PhotoMark(72).At(-388f, 0f).As(out var photo),
            LeagueKit.FriendIcon("FacebookIcon").At(-356f, -28f).As(out var friend),
            Outcome("Winner", Sentence.MatchWon, Icons.Trophy, Theme.Good).As(out var winner).With(
                Label("Points").Bold().Size(30f).Tint(Theme.Gold).At(264f, 10f).Fit(112f).As(out var points),
                Label("Unit", Sentence.Points).Heading(Theme.SmallSize).Quiet().At(264f, -20f).Fit(112f)),
            Outcome("Loser", Sentence.MatchLost, Icons.Ghost, Theme.Bad).As(out var loser),
            Icon("Info", Icons.Info, 36, Theme.Accent).At(400f, 0f).As(out var info),
            Icon("Play", Icons.Play, 36, Theme.Main).At(400f, 0f).As(out var play))
        .Add(new HistoryMatchButton
        {
            rivalName = name,
            circuitName = circuit,
            photo = photo.Owner.Get<FacebookPic>(),
            facebookicon = friend,
            winner = winner,
            winnerPoints = points,
            loser = loser,
            infoButton = info,
            playButton = play,
        }).Hidden();

    /// <summary>
    /// The text starts at 28 and may take 168, so it ends by 196, before the winner's points, whose
    /// box of 112 around 264 begins at 208.
    /// </summary>
    private static Element Outcome(string name, int text, Symbol icon, Color tint) =>
        Group(name, Icon("Icon", icon, 32, tint), Label("Text", text).Heading().Tint(tint).Left().At(28f, 0f).Fit(168f));
}
