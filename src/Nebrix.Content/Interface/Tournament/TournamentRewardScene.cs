/*
 * Builds the reward screen once and leaves the showing to RewardScreenWeekly. Build creates the
 * cameras, the title, a hidden result panel and an inactive pedestal, then asks StepsOf for each
 * band's prizes and passes them on as one ordered array per band. Step and Sum both dress their
 * picture through Shining, so a single prize and the closing sum look alike. PrizeLines also
 * serves the tournament screen's window for the last prize.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The reward screen: the result at the top, and under it the band's prizes, one by one and then together.</summary>
internal static class TournamentRewardScene
{
    /// <summary>
    /// Steps and the sum's prizes share this height, so the pictures stay level from one to the
    /// next. A step's caption hangs 176 lower, at -248.
    /// </summary>
    private const float StageY = -72f;

    public static void Build()
    {
        TournamentContent.AddCameras(new Vector3(0f, 2.6f, -14.5f), new Vector3(14.5f, 0f, 0f), 38f);
        var result = Panel("Result", 720, 128, Theme.Gold).At(0f, 208f).Enters(y: 32f).Hidden().With(
            TournamentKit.Heading("PositionTitle", Sentence.FinalPosition).Left().At(-216f, 30f).Fit(176f),
            Label("Position").Bold().Size(52f).Left().At(-216f, -12f).Fit(168f).As(out var position),
            TournamentKit.Heading("TimeTitle", Sentence.TournamentBest).Left().At(-16f, 30f).Fit(184f),
            Label("Time").Bold().Size(40f).Tint(Theme.Accent).Left().At(-16f, -12f).Fit(192f).As(out var time),
            TournamentKit.Ranks(96).At(-288f, 0f).As(out var ranks),
            TournamentKit.Ships(152f).At(268f, 0f).As(out var ships));
        Group("Title", Label("Text", Sentence.TournamentResults).Title().Shadowed().Fit(900f)).At(0f, 312f);

        var screen = new SceneObject("RewardScreen");
        // The pedestal starts inactive, and RewardScreenWeekly gets the reference to it along with
        // the hidden panel.
        var pedestal = Showroom.AddPedestal(screen, Theme.Gold);
        (pedestal.IsActive, pedestal.LocalPosition, pedestal.LocalScale) = (false, -Vector3.Up * 1.3f, new Vector3(0.7f));
        // The outer index of prizes is a place in TournamentKit.Bands, and the inner order is the
        // order in which StepsOf yields. ToArray runs that iterator here, so the elements are
        // created once, each hidden.
        screen.Add(new RewardScreenWeekly
        {
            pedestal = pedestal,
            weekendGUI = result,
            position = position,
            time = time,
            ranksGUI = ranks.Owner.Get<ChildElementsGUIWeekendTournament>(),
            naveUsada = ships.Owner.Get<ChildElementsGUIWeekendTournament>(),
            prizes = [.. TournamentKit.Bands.Select(band => StepsOf(band).Select(step => step.Hidden().Owner).ToArray())],
        });
    }

    /// <summary>A band's prizes, one under the other.</summary>
    public static Widget[] PrizeLines(int band, float x, int width, int height)
    {
        List<Element> lines =
        [
            Line(Icons.Coin, TournamentKit.Amount(band, TierInfoConsultClass.Dravins, height / 2f)),
            Line(Icons.Gem, TournamentKit.Amount(band, TierInfoConsultClass.Tokens, height / 2f)),
        ];
        // The pattern fails on null, so a band without an extra keeps just its two lines.
        if (TournamentKit.ExtraOf(band) is var (name, icon)) lines.Add(Line(icon, Label("Extra", name).Bold().Size(height / 3f)));
        return Column(x, 0f, 8f, lines);

        // Offsets count from the well's middle. With width 304 and height 72 the icon is 44 wide
        // and centred at about -110, and the text starts at about -73 and wraps at 214.
        Element Line(Symbol symbol, Caption text) => Well("Prize", width, height).With(
            text.Left().At(height * 1.1f - width / 2f, 0f).Wrap(width - height * 1.25f, height - 8f),
            Icon("Icon", symbol, (int)(height * 0.62f), Theme.Accent).At(height * 0.58f - width / 2f, 0f));
    }

    private static IEnumerable<Element> StepsOf(int band)
    {
        // Lower band numbers win more, so each prize is tested against the last band that gets it.
        var (metal, winsColour) = (TournamentKit.MetalOf(band), band <= RewardScreenWeekly.LastColourBand);
        yield return Banner($"Heading{band}", Sentence.YourPrize, metal, width: 560, height: 44).At(0f, 108f).Enters(scale: 1.2f);
        if (band <= RewardScreenWeekly.LastPodiumBand)
            yield return Step(TournamentKit.BandMedal(band, 200),
                TournamentKit.Positions(band).Size(Theme.TitleSize).Tint(metal));

        // The ship itself is this step's picture.
        if (winsColour) yield return Banner("Colour", Sentence.TournamentColour, metal).At(0f, -304f).Enters(scale: 1.5f);

        yield return Step(Image("Dravins", RewardArt.Heap(Icons.Coin, 240)),
            TournamentKit.Amount(band, TierInfoConsultClass.Dravins, 56f));
        yield return Step(Image("Tokens", RewardArt.Heap(Icons.Gem, 240)),
            TournamentKit.Amount(band, TierInfoConsultClass.Tokens, 56f));

        // A band that wins the colour gets no chest, so chests go to the bands after
        // LastColourBand up to LastChestBand.
        var winsChest = !winsColour && band <= RewardScreenWeekly.LastChestBand;
        if (winsChest) yield return Step(Chest(), Label("Text", Sentence.RewardChest).Heading(32f));
        // The sum comes last for every band. Its picture is the chest if one was won, a medal
        // otherwise, and null for colour bands.
        yield return Sum(band, winsColour ? null : winsChest ? Chest() : TournamentKit.BandMedal(band, 176));
    }

    /// <summary>
    /// A chest band calls this twice, for its step and for its sum, as each needs an element of its
    /// own.
    /// </summary>
    private static Element Chest() => Image("Chest", ChestArt.Reward.Closed(240));

    private static Element Step(Element picture, Caption caption) =>
        Group("Step", Shining(picture, 0f)).With(caption.Shadowed().At(0f, -176f).Fit(720f)).At(0f, StageY).Enters(scale: 1.5f);

    /// <param name="picture">None where the ship stands.</param>
    private static Element Sum(int band, Element? picture) => Group($"Sum{band}",
        Group("Prizes", Shining(picture, -168f)).With(PrizeLines(band, x: 232f, width: 304, height: 72))
            .At(0f, StageY).Enters(y: -24f),
        MainAction("Continue", Sentence.Continue, ActionCode.LeaveTournamentRewards, Icons.Forward));

    /// <summary>
    /// A null picture gives no elements at all, so no rays turn around an empty place.
    /// </summary>
    private static Element[] Shining(Element? picture, float x) => picture is null ? [] :
    [
        Image("Rays", RewardArt.Rays).Set(rays => (rays.scaleFactor, rays.alpha) = (0.9f, 0.45f)).At(x, 0f)
            .Add(new Spin { degreesPerSecond = 12f }).Behind(),
        picture.At(x, 0f).Add(Motions.Bobbing()),
    ];
}
