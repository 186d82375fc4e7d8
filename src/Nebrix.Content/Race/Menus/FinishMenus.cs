/*
 * Builds the panel that closes a race, in three kinds: races that pay, challenges, and races over
 * laps. Frame supplies the hidden window and its shared buttons; Paying puts a result, a reward
 * list and one medal per metal into it, while ForLaps puts in three headlines and a table of laps.
 * The medals stand on one spot and start hidden, so that showing one is enough to give the result.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The menus at the end of a race: the result at the left, what it earned or its laps at the right.</summary>
internal static class FinishMenus
{
    private const int Width = 928, Height = 544;
    /// <summary>
    /// Texts 304 wide around ResultX reach from -424 to -120, and the list, 528 wide around ListX,
    /// from -96 to 432. The columns stay 24 apart, inside a panel that ends at 464 either side.
    /// </summary>
    private const float ResultX = -272f, ListX = 168f;
    private const int ButtonWidth = 288;
    /// <summary>
    /// The buttons hang below the panel: -544 / 2 - 48 = -320, which is 48 under its lower edge.
    /// </summary>
    private const float ButtonsY = -Height / 2f - 48f;

    public static Element ForRace(bool paysLapsLed) =>
        Paying(RewardList.ForRace(paysLapsLed), Theme.Gold, Theme.Silver, Theme.Bronze);

    public static Element ForChallenge(bool paysTimeLeft) => Paying(RewardList.ForChallenge(paysTimeLeft), Theme.Gold);

    public static Element ForLaps()
    {
        // Revenge takes the very place of the Restart button that Frame adds, so it starts hidden;
        // showing it calls for hiding Restart.
        var revenge = Button("Revenge", Sentence.Revenge, ActionCode.RaceMatch, icon: Icons.Versus, width: ButtonWidth);
        return Frame(
                Headline("Title", Sentence.Finish, Theme.Text), Headline("Winner", Sentence.YouWin, Theme.Good).Hidden(),
                Headline("Loser", Sentence.YouLose, Theme.Bad).Hidden(),
                Label("Environment").Heading(20f).At(ResultX, -176f).Fit(304f),
                Emblem("Flag", Theme.Accent, Icons.Flag), LapTable().At(ListX, 0f), revenge.At(-184f, ButtonsY).Hidden())
            .With(PauseMenu.Credits(ResultX + 8f, -176f));

        static Caption Headline(string name, int words, Color ink) =>
            Label(name, words).Title().Tint(ink).At(ResultX, -56f).Fit(304f);
    }

    /// <summary>The medals are its first children, by place.</summary>
    private static Element Paying(Element rewards, params Color[] metals)
    {
        var menu = Frame(
            Label("Environment").Heading(22f).Tint(Theme.Accent).At(ResultX, 224f).Fit(304f),
            Label("Result").Title().At(ResultX, -96f).Fit(304f),
            Label("Time").Heading(20f).Quiet().At(ResultX, -152f).Fit(304f),
            Image("Socket", Pictures.Medal(192, Theme.Quiet, Icons.FullStar)).At(ResultX, 72f),
            rewards.At(ListX, 0f));
        foreach (var (place, metal) in metals.Index())
        {
            // The place counts from 0 and the name from 1, so gold is Medal1. At replaces the
            // height of 96 that Emblem set, to centre the medal on its socket at 72.
            var medal = Emblem($"Medal{place + 1}", metal, Icons.FullStar).At(ResultX, 72f).Enters(scale: 2f).Hidden();
            menu.With(medal);
            // With puts the medal behind what Frame has added, so it has to be moved. Going up
            // from 0 leaves the earlier medals where they are.
            medal.Owner.SetChildIndex(place);
        }
        return menu;
    }

    private static Element Emblem(string name, Color metal, Symbol symbol) =>
        Image(name, Pictures.Medal(192, metal, symbol).Always(PictureState.Selected)).At(ResultX, 96f)
            .Set(emblem => emblem.depthLead = 3)
            .With(Image("Halo", Pictures.Halo(176, metal.WithAlpha(0.35f))).Set(halo => halo.scaleFactor = 2f).Behind());

    /// <summary>
    /// Share's x works out at half a button's height in from the panel's left edge, so a button as
    /// wide as it is high ends flush with that edge.
    /// </summary>
    private static Element Frame(params Widget[] contents) => Panel("FinishMenu", Width, Height).With(contents)
        .With(
            Pointed(Button("Restart", "", ActionCode.RestartRace, icon: Icons.Restart, width: ButtonWidth)).At(-184f, ButtonsY),
            Pointed(Button("Continue", Sentence.Continue, ActionCode.ExitRace, Emphasis.Main, Icons.Forward, ButtonWidth))
                .At(184f, ButtonsY),
            IconButton("Share", Icons.Share, ActionCode.ShareScreenshot).At((Theme.ButtonHeight - Width) / 2f, ButtonsY),
            Backdrop(opacity: 0.35f))
        .At(0f, 40f).Depth(Depths.Window).Enters(y: -32f).Hidden();

    /// <summary>The race shows the arrows on the button that it suggests.</summary>
    private static Element Pointed(Element button) => button.With(
        Icon("ArrowL", Icons.Right, 28, Theme.Main).At(-ButtonWidth / 2f - 18f, 0f).Add(new ButtonScriptAlphaAnimation()),
        Icon("ArrowR", Icons.Left, 28, Theme.Main).At(ButtonWidth / 2f + 18f, 0f).Add(new ButtonScriptAlphaAnimation()));

    /// <summary>
    /// Has the name and size of the well that RewardList makes, so it fills the same column.
    /// </summary>
    private static Element LapTable() => Well("Rewards", 528, 480).Add(new Rewards())
        .With(
            Label("TargetTitle", Sentence.Ghost).Heading(20f).Quiet().Left().At(-232f, 196f).Fit(240f),
            Label("TargetTime").Bold().Size(32f).Tint(Theme.Accent).Right().At(232f, 196f),
            Label("PointsTitle", Sentence.Points).Heading(20f).Quiet().Left().At(-232f, -200f).Fit(240f),
            Label("Points").Bold().Size(32f).Tint(Theme.Main).Right().At(232f, -200f))
        .With(Column(0f, 0f, 12f, Enumerable.Range(1, GhostInfinite.Laps).Select(lap => ListRow($"Lap{lap}", 488, 68).With(
            Label("Title", Sentence.Lap).Heading(Theme.BodySize).Left().At(-224f, 0f).Fit(104f)
                .Set<TextSelector>(text => text.afterText = $" {lap}"),
            Label("Time").Bold().Size(30f).At(-16f, 0f),
            Label("Gap").Bold().Size(22f).Right().At(224f, 8f),
            Label("BestLap", Sentence.BestLap).Heading(Theme.SmallSize).Tint(Theme.Main).Right().At(224f, -17f).Fit(152f)))));

    private static Caption Set<T>(this Caption caption, Action<T> change) where T : Component
    {
        change(caption.Owner.Get<T>());
        return caption;
    }
}
