/*
 * Lays out the tournament screen and hands its changing parts to WeekendTournamentScene. Build
 * puts the ranking at the left and stacks the standing, tries and play button at the right, with
 * the offer of the leader's ghost as a child of the ranking board. The prize window, the offers of
 * tries and the warning about tokens are made at the same time. TournamentKit supplies the bands,
 * medals and amounts, so the prize table and the last-prize window draw on the same data.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The tournament's screen: the ranking at the left; the player's standing, extras and tries at the right.</summary>
internal static class TournamentScene
{
    /// <summary>
    /// The right column is centred on SideX and spans 208 to 608. The cards, panels and buttons in
    /// it take their width from SideWidth, so the two must change together.
    /// </summary>
    private const int SideWidth = 400;
    private const float SideX = 408f;

    public static void Build()
    {
        TournamentContent.AddCameras(Vector3.Zero, new Vector3(4f, 6f, 0f), 46f);
        SharedMenu.AddToScene();
        BackButton(code: ActionCode.GoToMainMenu);
        ScreenTitle(Sentence.WeekendTournament);

        // This mark sits on the upper right corner of the tries panel: x is 408 + 200 - 10 = 598,
        // and y is -154 where the panel's top edge is -148. It starts hidden and is passed to Go,
        // whose text component holds it.
        var recargar = Image("Recargar", Pictures.Medal(36, Theme.Main, Icons.Plus).Always(PictureState.Selected))
            .At(SideX + SideWidth / 2f - 10f, -154f).Depth(Depths.Bar).Hidden();
        // Arguments run from top to bottom, so Tries must come before Go, which needs its out
        // value. LeaderGhost subtracts RankingBoard.X because it is placed within the board, not
        // the screen. LastPrize starts hidden and spans -36 to -328, the same ground as the tries
        // and the play button, so showing it together with them would overprint.
        var screen = Group("TournamentGUI",
            RankingBoard.Build(out var list).With(LeaderGhost().At(SideX - RankingBoard.X, -84f)),
            Standing().At(SideX, 120f).Enters(x: 32f),
            Tries().At(SideX, -196f).Enters(x: 32f).As(out var tries),
            recargar,
            Go(tries, recargar).At(SideX, -294f).Enters(x: 32f),
            LastPrize().At(SideX, -182f).Enters(x: 32f).As(out var lastPrize),
            TryMenus.BuyTries(ActionCode.HideNoTries).As(out var noTries),
            TryMenus.TooFewTokens(),
            PrizeTable());
        // The component works on these references, so a part that is rebuilt or replaced must be
        // assigned here again.
        new SceneObject("WeekendTournament").Add(new WeekendTournamentScene
        {
            TournamentGUI = screen,
            RankRewards = lastPrize,
            NoAttempsPopUp = noTries,
            scrollGUI = list,
        });
    }

    private static Element Standing() => Window("Title", Sentence.YourStanding, SideWidth, 280)
        .With(TournamentKit.Standing(0f, 4f))
        .With(
            Icon("TournamentGameMode", Icons.Flag, 72, Theme.Accent).At(-104f, 4f).Hidden(),
            Button("PrizesButton", Sentence.PrizeTable, ActionCode.ShowTournamentPrizes, icon: Icons.Trophy,
                width: SideWidth - 48, height: 48).At(0f, -98f));

    /// <summary>
    /// The card does the buying through its action code, while BuyGhostWeekendTournament holds the
    /// parts that tell its state: the text, the price, the mark of a new leader, the check and the
    /// ships. The price and the ships overlap at the right of the card.
    /// </summary>
    private static Element LeaderGhost()
    {
        var card = Card("BuyGhost", SideWidth, 96, Theme.Violet).Does(ActionCode.BuyLeaderGhost).Enters(x: 32f).With(
            Label("GhostText", Sentence.LeaderGhost).Heading(22f).Tint(Theme.Gold).Left().At(-176f, 20f).Fit(232f)
                .As(out var title),
            Label("UnlockText", Sentence.UnlockLeader).Heading(Theme.SmallSize).Left().At(-176f, -16f).Wrap(232f, 40f)
                .As(out var state),
            Well("Price", 104, 48).At(128f, 0f).As(out var price).With(
                Label("Text", WeekendTournamentManager._PRICETOKENSBUYGHOST.ToText()).Bold().Size(26f).At(18f, 0f),
                Icon("Gem", Icons.Gem, 30).At(-24f, 0f)),
            Badge("NewLeader", Sentence.NewLeader, width: 136).At(112f, 46f).As(out var newLeader),
            Icon("Connection", Icons.Check, 24, Theme.Good).At(178f, 28f).As(out var bought),
            TournamentKit.Ships(120f).At(120f, -4f).As(out var ships));
        // The rank goes in through the selector as a prefix, which leaves the translated sentence
        // free of it.
        title.Owner.Get<TextSelector>().beforeText = "#1  ";
        return card.Add(new BuyGhostWeekendTournament
        {
            UnlockText = state.Owner.Get<TextSelector>(),
            ButtonQuad = card.Quad!.Owner,
            NewLeader = newLeader,
            Price = price,
            Connection = bought,
            Ships = ships.Owner.Get<ChildElementsGUIWeekendTournament>(),
        });
    }

    private static Element Tries() => Panel("AttemptsWindow", SideWidth, 96).Does(ActionCode.None).With(
        TournamentKit.Tries(48f).At(128f, 0f).Fit(104f),
        Label("Remain", Sentence.TriesLeft).Heading(22f).Left().At(-112f, 0f).Wrap(176f, 64f),
        Icon("Ticket", Icons.Ticket, 44, Theme.Accent).At(-154f, 0f));

    /// <summary>
    /// The component goes on the caption's own object, not on the button, and takes the tries panel
    /// and the mark along with it.
    /// </summary>
    private static Element Go(Element tries, Element recargar)
    {
        var go = Button("GoButton", Sentence.PlayChallenge, ActionCode.RaceTournament, Emphasis.Main, Icons.Play, SideWidth, 68);
        go.Owner.Caption().Owner.Add(new WeekendTournamentRemainTextChange { bsqAttempts = tries, recargar = recargar });
        return go;
    }

    /// <summary>Between tournaments: what the player's band has won, over an invitation to those who took no part.</summary>
    private static Element LastPrize() => Window("RankRewards", Sentence.YourPrize, SideWidth, 292, Theme.Gold).Hidden()
        .With(Label("Invitation", Sentence.JoinNextTournament).Size(20f).Quiet().At(0f, -28f).Wrap(SideWidth - 64f, 120f))
        .With(TournamentKit.Bands.Select(band => Block($"RankReward{band}", SideWidth - 40f, 196f, Theme.Surface.WithAlpha(1f))
            .At(0f, -32f).Hidden().With(
                TournamentKit.Positions(band).Size(20f).Tint(TournamentKit.MetalOf(band)).At(-104f, -64f).Fit(136f),
                TournamentKit.BandMedal(band, 104).At(-104f, 12f))
            .With(TournamentRewardScene.PrizeLines(band, x: 76f, width: 208, height: 52))));

    private static Element PrizeTable() =>
        Dialog("PrizesPopUp", Sentence.PrizeTable, 880, 528, Column(0f, -32f, 8f, TournamentKit.Bands.Select(PrizeRow)))
            .Closable(ActionCode.CloseTournamentPopUp);

    /// <summary>
    /// Positions count from the middle of a row 816 wide: the medal at -370, the coins from -128,
    /// the gems from 16 and the extra from 148. A wider amount is held by Fit, so it can't run into
    /// the next column.
    /// </summary>
    private static Element PrizeRow(int band)
    {
        var row = ListRow($"Band{band}", 816, 62).With(
            TournamentKit.Positions(band).Size(Theme.HeadingSize).Tint(TournamentKit.MetalOf(band)).Left()
                .At(-328f, 0f).Fit(168f),
            TournamentKit.Amount(band, TierInfoConsultClass.Dravins, Theme.HeadingSize).Left().At(-104f, 0f).Fit(88f),
            TournamentKit.Amount(band, TierInfoConsultClass.Tokens, Theme.HeadingSize).Left().At(40f, 0f).Fit(72f),
            TournamentKit.BandMedal(band, 48).At(-370f, 0f),
            Icon("Coin", Icons.Coin, 32).At(-128f, 0f),
            Icon("Gem", Icons.Gem, 32).At(16f, 0f));
        // The names are bound only when ExtraOf gives a pair. A band without one returns the row
        // as it is, with its right side empty.
        return TournamentKit.ExtraOf(band) is not var (name, icon) ? row : row.With(
            Label("Extra", name).Bold().Left().At(176f, 0f).Wrap(216f, 48f),
            Icon("ExtraIcon", icon, 32, Theme.Accent).At(148f, 0f));
    }
}
