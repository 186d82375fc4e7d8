/*
 * Lays out the tournament's standings as three blocks from top to bottom: the header with its
 * timer, the leader's card and a scrolling list. Filled puts the same set of named widgets on the
 * leader's card and on each list row, so code that fills in a player can treat both alike. Build
 * hands the list's ScrollGUI to the caller, who supplies the entries.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The tournament's ranking: the circuit and the countdown, the leader, and a list of the others.</summary>
internal static class RankingBoard
{
    public const float X = -212f;

    private const int Width = 792, RowWidth = 776, RowHeight = 44, RowPitch = 50, RowsInView = 9;

    private static readonly Vector4 PlainStrip = new(0f, 0.835f, 0.999f, 0.974f), ShadedStrip = new(0f, 0.585f, 0.999f, 0.724f);

    private static readonly Vector4 OwnStrip =
        new(RankingRow.OwnStrip.From, RankingRow.OwnStrip.To.X, RankingRow.OwnStrip.To.Y);

    /// <summary>
    /// The height is chosen so that the player's own strip comes out exactly RowHeight pixels tall.
    /// A strip that covers 0.139 of the atlas, as the plain and shaded ones do, needs 44 / 0.139,
    /// or 316 pixels.
    /// </summary>
    private static readonly Atlas Strips = new("ranking rows", RowWidth, (int)(RowHeight / (OwnStrip.W - OwnStrip.Y)),
        (PlainStrip, Strip(PictureState.Inactive)), (ShadedStrip, Strip(PictureState.Normal)),
        (OwnStrip, Strip(PictureState.Selected)));

    /// <summary>
    /// The blocks are 10 pixels apart: the header spans 260 to 204, the leader's card 194 to 134,
    /// and the list, 9 * 50 = 450 tall, starts at 124. The leader's card stays hidden until code
    /// shows it.
    /// </summary>
    public static Element Build(out ScrollGUI list)
    {
        var scroll = ScrollList("Ranking", Width - 4, RowsInView * RowPitch, RowPitch,
            () => Filled(Image("PlayerRank", Strips, PlainStrip, ShadedStrip).Toggles(), 20f, Theme.Text));
        list = scroll.Owner.Child("List").Get<ScrollGUI>();
        return Group("QualifyBoard",
            Header().At(0f, 232f),
            Filled(Card("FirstPlayer", Width, 60, Theme.Gold), 26f, Theme.Gold).At(0f, 164f).Enters(y: 12f).Hidden(),
            scroll.At(0f, -101f)).At(X, 0f);
    }

    private static Picture Strip(PictureState look) => Pictures.Row(RowWidth, RowHeight).Always(look);

    /// <summary>
    /// The timer gets all four captions, but only hours and minutes are styled and placed. They are
    /// aligned towards each other, with 10 pixels between them.
    /// </summary>
    private static Element Header() => Panel("Header", Width, 56).With(
            Label("Circuit").Heading().Tint(Theme.Accent).Left().At(-332f, 0f).Fit(336f),
            Label("TimeTitle", Sentence.TournamentEndsIn).Heading(16f).Quiet().Right().At(220f, 0f).Fit(200f),
            Label("Days").As(out var days),
            Label("Hours").Bold().Size(Theme.HeadingSize).Right().At(298f, 0f).Fit(68f).As(out var hours),
            Label("Minutes").Bold().Size(Theme.HeadingSize).Left().At(308f, 0f).Fit(76f).As(out var minutes),
            Label("Seconds").As(out var seconds),
            Icon("Icon", Icons.Flag, 28, Theme.Accent).At(-360f, 0f))
        .Add(new WeekendTournamentTimer { days = days, hours = hours, minutes = minutes, seconds = seconds });

    /// <summary>
    /// Medal, portrait and ship grow with the text size. Size 20 gives 32, 34 and 68 pixels; size
    /// 26 gives 41, 44 and about 88, as the first two are cut to whole pixels.
    /// </summary>
    private static Element Filled(Element row, float size, Color ink) => row.With(
        Label("Pos").Bold().Size(size).Tint(ink).Left().At(-320f, 0f).Fit(72f),
        Label("Pilot").Bold().Size(size).Tint(ink).Left().At(-180f, 0f).Fit(300f).Name(),
        Label("Time").Bold().Size(size).Tint(ink).Right().At(368f, 0f).Fit(136f),
        Image("green_bar", Pictures.Slab(6, RowHeight - 12, Theme.Good)).At(-378f, 0f)
            .Add(new ButtonScriptAlphaAnimation { velocity = 4f }).Hidden(),
        TournamentKit.Ranks((int)(size * 1.6f)).At(-350f, 0f),
        TournamentKit.Portrait((int)(size * 1.7f)).At(-216f, 0f),
        LeagueKit.FriendIcon("facebook_icon", 18).At(-198f, -12f),
        TournamentKit.Ships(size * 3.4f).At(176f, 0f));
}
