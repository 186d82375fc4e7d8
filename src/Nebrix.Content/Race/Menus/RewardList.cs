/*
 * Builds the well of rewards at the right of a finish menu: eight rows, each with a title and an
 * amount of coins, above a total. ForRace and ForChallenge choose six of them; List adds the last
 * two, places them all and wires the total to a RewardsCoins. Row makes each one hidden, for the
 * race to show.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The reward frames of a finish menu, one under the other, and their total.</summary>
internal static class RewardList
{
    private const int RowWidth = 496, RowHeight = 44;
    /// <summary>
    /// A pitch of 50 leaves 6 between rows 44 high. The first row stands at 204 and the eighth at
    /// 204 - 350 = -146; a ninth would land at -196, on top of the total at -204.
    /// </summary>
    private const float RowPitch = 50f, FirstRowY = 204f;
    private const float MarkX = -218f, CoinX = 222f;

    /// <summary>
    /// The third frame is either laps led or a new record. Both carry the number 3, so they would
    /// share a name if they stood in one list.
    /// </summary>
    public static Element ForRace(bool paysLapsLed) => List(
        Frame(1, "MedalMark", "", Mark("Gold", Theme.Gold), Mark("Silver", Theme.Silver), Mark("Bronze", Theme.Bronze)),
        Frame(2, "BonusMark", "",
            [.. Enumerable.Range(1, RacerManager.maxNumRacers).Select(place => Feat($"Place{place}", Icons.Podium))]),
        paysLapsLed ? Bonus(3, Sentence.LapsLed, Feat("BonusAlwaysFirst", Icons.Crown)) : NewRecord(),
        Stunt(), NoFenceHit(), NoShipHit());

    /// <summary>
    /// Here the sixth frame varies: time left, with a second mark for checkpoints, takes the place
    /// of the race without ship hits.
    /// </summary>
    public static Element ForChallenge(bool paysTimeLeft) => List(
        Bonus(1, Sentence.FirstClear, Mark("Gold", Theme.Gold)),
        Bonus(2, Sentence.LevelCompleted, Feat("Completed", Icons.Flag)),
        NewRecord(), Stunt(), NoFenceHit(),
        paysTimeLeft
            ? Frame(6, "BonusMark", "", Feat("TimeLeft", Icons.Stopwatch), Feat("Checkpoints", Icons.Checkpoint))
            : NoShipHit());

    private static Element NewRecord() => Bonus(3, Sentence.NewRecord, Feat("BonusNewRecord", Icons.Stopwatch));

    private static Element Stunt() => Bonus(4, Sentence.AirSpin, Feat("BonusStunt360", Icons.Restart));

    private static Element NoFenceHit() => Bonus(5, Sentence.NoFenceHit, Feat("BonusCleanRaceI", Icons.Fence));

    private static Element NoShipHit() => Bonus(6, Sentence.CleanRace, Feat("BonusCleanRaceII", Icons.Shield));

    /// <summary>Every race ends on the same two frames.</summary>
    private static Element List(params Element[] own)
    {
        // The order here decides the row, not the frame's number: BonusFrame0 comes last.
        Element[] frames = [.. own, Bonus(7, Sentence.PerfectStart, Feat("BonusPerfectStart", Icons.Bolt)), DailyShare()];
        return Well("Rewards", 528, 480).With(
                Label("TotalTitle", Sentence.Total).Heading().Left().At(-232f, -204f).Fit(240f),
                Label("Total", "0").Bold().Size(Theme.TitleSize).Tint(Theme.Gold).Right().At(CoinX - 30f, -204f)
                    .As(out var total),
                Icon("TotalIcon", Icons.Coin, 40).At(CoinX, -204f))
            .With(frames.Select((frame, row) => frame.At(0f, FirstRowY - row * RowPitch)))
            .Add(new Rewards(), new RewardsCoins { coinsTotal = total });
    }

    private static Element Bonus(int number, int title, Element mark) => Frame(number, "BonusMark", title, mark);

    /// <summary>The marks are its first children; the race shows the one that was earned.</summary>
    private static Element Frame(int number, string titleName, Words title, params Element[] marks) =>
        Row(number, marks.Select(mark => mark.At(MarkX, 0f).Hidden()).Append(Coins("CoinIcon")), titleName, title);

    /// <summary>
    /// Goes straight to Row, without Frame's hidden marks: its icon is visible as soon as the row
    /// is, and its coins come first.
    /// </summary>
    private static Element DailyShare() => Row(0,
        [Coins("Daily").With(Label("Share").Bold().Size(Theme.BodySize).Tint(Theme.Good).Right().At(-128f, 0f)),
            Feat("Icon", Icons.Calendar).At(MarkX, 0f)],
        "BonusMark", Sentence.DailyShare);

    /// <summary>
    /// The contents become children before the list row does, so their order gives their child
    /// index. Their depthLead keeps them in front of the row that is added later.
    /// </summary>
    private static Element Row(int number, IEnumerable<Element> contents, string titleName, Words title) =>
        Group($"BonusFrame{number}", contents.Select(part => part.Set(element => element.depthLead = 2)))
            .With(ListRow(titleName, RowWidth, RowHeight)
                .With(Label("Text", title).Heading(Theme.BodySize).Left().At(-188f, 0f).Fit(216f)))
            .Add(new BonusFrame()).Enters(x: 32f).Hidden();

    /// <summary>
    /// The RewardsCoins is given the very label that it sits on, so each amount is separate from
    /// the total.
    /// </summary>
    private static Element Coins(string name)
    {
        var amount = Label("Coins", "0").Bold().Size(Theme.HeadingSize).Right().At(-24f, 0f);
        return Icon(name, Icons.Coin, 28).At(CoinX, 0f).With(amount.Add(new RewardsCoins { coinsTotal = amount }));
    }

    private static Element Mark(string name, Color metal) =>
        Image(name, Pictures.Medal(34, metal, Icons.FullStar).Always(PictureState.Selected));

    private static Element Feat(string name, Symbol symbol) => Icon(name, symbol, 26, Theme.Accent);
}
