/*
 * Builds the player's bar at the left and the rivals' bars at the right, each sliding in from its
 * own side. Both kinds come from Standing, so they share one layout and one atlas with a leader's
 * and a plain look.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>Who is in a tournament try: a bar for the player and one for each rival ghost.</summary>
internal static class TournamentLineUp
{
    private const int BarWidth = 400, BarHeight = 64;

    private static readonly Atlas Bars = new("tournament bars", BarWidth, 390,
        (GameTypeRacingIndication.LeaderBar, Pictures.Panel(BarWidth, BarHeight, Theme.Gold)),
        (GameTypeRacingIndication.PlainBar, Pictures.Panel(BarWidth, BarHeight)));

    /// <summary>
    /// Rival bars are 64 high and 72 apart, and start hidden.
    /// </summary>
    public static SceneObject Build() =>
        Group("TournamentRaceStart", Standing("BarPlayer").With(LeagueKit.PhotoMark(44, isOwn: true).At(-84f, 0f))
            .At(Anchor.Left, 232f, -48f).Enters(x: -160f))
        .With(Enumerable.Range(0, GameTypeRacingIndication.RivalBars).Select(index => Standing($"Ghost{index}")
            .With(TournamentKit.Portrait(44).At(-84f, 0f))
            .At(Anchor.Right, -232f, 24f - index * 72f).Enters(x: 160f, delay: 0.1f * index).Hidden()));

    /// <summary>
    /// The columns leave room for the portrait: the position ends at -116, the portrait covers -106
    /// to -62, and the name starts at -52.
    /// </summary>
    private static Element Standing(string name) => Image(name, Bars, GameTypeRacingIndication.PlainBar).With(
        Label("Pos").Bold().Size(Theme.HeadingSize).Left().At(-184f, 0f).Fit(68f),
        Label("Name").Bold().Size(22f).Left().At(-52f, 0f).Fit(152f).Name(),
        TournamentKit.Ships(88f).At(148f, 0f));
}
