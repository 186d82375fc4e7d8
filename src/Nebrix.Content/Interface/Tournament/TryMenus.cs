/*
 * Makes the menus that deal with tries: the one after a tournament race, the dialog that offers
 * more, and the warning about too few tokens. FinishMenu and BuyTries share the same row of
 * offers, and each offer carries a component that holds its amount and, for tokens, its price.
 * CountTriesIn works differently, as it adds a count of tries to a restart question that already
 * exists.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The finish menu of a try, and the offers of more tries.</summary>
internal static class TryMenus
{
    /// <summary>
    /// Two offers of 280 leave 80 of this width for the gap and both margins.
    /// </summary>
    private const int Width = 640;
    private const int OfferWidth = 280;

    /// <summary>
    /// Some parts are alternatives for one place: Time and NewRecord both stand at 152, and the
    /// offers at -176 cover the strip of the tries and the restart button at -184. Showing both of
    /// a pair would overprint. The menu starts hidden.
    /// </summary>
    public static Element FinishMenu() => Window("WeekendTournamentFinishMenu", Sentence.WeekendTournament, Width, 496)
        .With(
            Label("Time", Sentence.RaceTime).Heading(20f).Quiet().At(0f, 152f),
            Label("NewRecord", Sentence.NewRecord).Heading().Tint(Theme.Gold).At(0f, 152f),
            Label("NTime").Bold().Size(64f).At(0f, 96f).Add(TimeFlourish()),
            Label("Question1", Sentence.NoTriesLeft).Heading(32f).Tint(Theme.Main).At(0f, 136f),
            Label("Question2", Sentence.MoreTriesQuestion).Size(22f).At(0f, 88f),
            Block("Rule", Width - 2 * Theme.Margin, 1.5f, Theme.Accent.WithAlpha(0.3f)).At(0f, 44f))
        .With(TournamentKit.Standing(0f, -40f))
        .With(Offers(-176f))
        .With(
            Well("AttemptsWindow", 232, 64).At(-172f, -184f).With(
                TournamentKit.Tries(32f).At(72f, 0f).Fit(64f),
                Label("Title", Sentence.TriesLeft).Heading(16f).Left().At(-64f, 0f).Wrap(96f, 48f),
                Icon("Ticket", Icons.Ticket, 28, Theme.Accent).At(-88f, 0f)),
            Image("RestartButton", Pictures.Button(328, 64, Emphasis.Main)).Does(ActionCode.RetryTournament).At(124f, -184f)
                .With(Label("Restart").Heading().Tint(Theme.DarkText)),
            TooFewTokens(),
            Backdrop(opacity: 0.35f))
        .Closable(ActionCode.GoToTournament).Depth(Depths.Window).Enters(scale: 0.92f)
        .Add(new WeekendTournamentFinishRace()).Hidden();

    /// <summary>
    /// The caller chooses the closing action, since leaving the offer can mean something different
    /// on each screen.
    /// </summary>
    public static Element BuyTries(ActionCode close) =>
        Dialog("BuyAttemptsPopUp", Sentence.NoTriesLeft, Width, 416,
            Label("Question", Sentence.MoreTriesQuestion).Size(22f).At(0f, -44f))
            .With(TournamentKit.Standing(0f, 60f)).With(Offers(-132f)).Closable(close);

    public static Element TooFewTokens() =>
        Popup(Till.NoTokens, Icons.Gem, Sentence.TooFewTokens, Button("Ok", ActionCode.CloseWithPulse, Emphasis.Main))
            .ClosesWithBack().Depth(Depths.Warning);

    /// <summary>A restart costs a try, so its question shows how many are left and leads to more.</summary>
    public static void CountTriesIn(SceneObject restartQuestion)
    {
        // The question is changed in place. It must already have a child named Yes with a caption,
        // because that caption's object receives the text component below.
        restartQuestion.Add<WeekendTournamentRetryPopUp>();
        Group("Tries", TournamentKit.Tries(Theme.HeadingSize).At(44f, 0f).Fit(56f),
            Icon("Ticket", Icons.Ticket, 28, Theme.Accent))
            .At(236f, 128f).Under(restartQuestion);
        restartQuestion.Child("Yes").Caption().Owner
            .Add(new WeekendTournamentRemainTextChange { sentenceWithTries = Sentence.UseATry });
    }

    /// <summary>
    /// The video offer has a fixed text where the token offer has an empty price label, so only the
    /// latter hands over priceTokensText.
    /// </summary>
    private static Widget[] Offers(float y) => Row(0f, y, Theme.Gap,
        Offer("VideoButton", ActionCode.TriesForVideo, Theme.Accent, Icons.Video, out var forVideo)
            .With(Label("Price", Sentence.WatchVideo).Heading(16f).Left().At(-72f, -22f).Fit(192f))
            .Add(new WeekendTournamentBuyAttemptsButton { amountAttemptsText = forVideo }),
        Offer("TokensButton", ActionCode.TriesForTokens, Theme.Gem, Icons.Gem, out var forTokens)
            .With(Label("Price").Bold().Size(22f).Left().At(-72f, -22f).As(out var price))
            .Add(new WeekendTournamentBuyAttemptsButton { amountAttemptsText = forTokens, priceTokensText = price }));

    /// <summary>
    /// The amount label is created without text and returned through the out parameter, so that the
    /// offer's component can hold it.
    /// </summary>
    private static Element Offer(string name, ActionCode code, Color tint, Symbol payment, out Caption amount) =>
        Card(name, OfferWidth, 96, tint).Does(code).With(
            amount = Label("Amount").Bold().Size(34f).Left().At(-72f, 18f),
            Icon("Ticket", Icons.Ticket, 36, Theme.Text).At(-102f, 18f),
            Icon("Payment", payment, 26, tint).At(-102f, -22f));

    /// <summary>A record's time beats in gold; any other stands still.</summary>
    private static ClipPlayer TimeFlourish() => new()
    {
        Clips =
        [
            new AnimationClip("record", 1f, (text, time) =>
            {
                // Over the clip's one second the sine rises from 0 to 1 at the middle and falls
                // back to 0, so the loop has no jump. At the peak the text is 1.06 times its size
                // and halfway from gold to white.
                var beat = MathF.Sin(time * MathF.PI);
                text.Get<TextOnElement>().scale = 1f + 0.06f * beat;
                text.Get<TextMesh>().Color = Color.Lerp(Theme.Gold, Color.White, 0.5f * beat);
            }) { Loops = true },
            new AnimationClip("no record", Clock.Step, (text, _) => text.Get<TextMesh>().Color = Theme.Text),
        ],
    };
}
