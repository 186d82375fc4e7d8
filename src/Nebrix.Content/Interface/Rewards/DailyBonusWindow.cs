/*
 * Builds the daily bonus window and wires its widgets to the logic. AddTo first creates a
 * DailyBonus with one DayCard for each day of the cycle; Day then builds a card and stores its
 * titles, button, icons and amount in the matching DayCard. The last day also fills the token
 * amount and the video button, which belong to the DailyBonus itself. The finished DailyBonus is
 * added to the dialog and returned to the caller.
 */
using static Nebrix.Content.Kit;

namespace Nebrix.Content;

/// <summary>The login bonus: a card for each of five days, the last with tokens too.</summary>
internal static class DailyBonusWindow
{
    private const int CardWidth = 192, CardHeight = 360, ButtonWidth = CardWidth - 24;
    private const float ButtonY = -140f;

    public static DailyBonus AddTo(SceneObject menu)
    {
        // The DayCards must exist before the cards are built, because Day writes into them by
        // index.
        var bonus = new DailyBonus { days = [.. Enumerable.Range(0, DailyBonus.CycleDays).Select(_ => new DayCard())] };
        // The query is lazy, so Day runs while the row is being filled. Going through it twice
        // would build new widgets and point the logic at those instead.
        var cards = Enumerable.Range(1, DailyBonus.CycleDays).Select(day => Day(day, bonus));
        Dialog("DailyBonus", Sentence.DailyBonus, 1088, 528, Row(0f, -48f, Theme.Gap, cards))
            .With(Label("Hint", Sentence.DailyBonusHint).Size(22f).At(0f, 166f))
            .Add(new ClosePopUpWithBack { isUnderneath = true }, bonus).Under(menu);
        return bonus;
    }

    /// <summary>
    /// Days count from 1 and the array from 0. The heap grows with the day, from 100 on day 1 to
    /// 148 on day 5.
    /// </summary>
    private static Element Day(int day, DailyBonus bonus)
    {
        var (logic, isLast) = (bonus.days[day - 1], day == DailyBonus.CycleDays);
        var card = Card($"Day{day}", CardWidth, CardHeight, isLast ? Theme.Gem : Theme.Accent).Toggles().With(
            Label("TodayTitle").Heading(16f).Tint(Theme.Main).At(0f, 158f).As(out var today),
            Label("DayTitle").Heading().At(0f, 132f).As(out var title),
            Lamp(isLast ? "Coin&TokenIconXL" : "CoinIconXL", RewardArt.Heap(isLast ? Icons.Gem : Icons.Coin, 88 + 12 * day))
                .At(0f, isLast ? 52f : 40f).As(out var heap),
            Prize("CoinIcon", Icons.Coin, isLast ? -34f : -56f, out logic.amount).As(out var coins),
            Button("ClaimButton", Sentence.ClaimReward, ActionCode.ClaimDailyBonus, Emphasis.Main, width: ButtonWidth, height: 48)
                .At(0f, ButtonY).As(out var claim));
        (logic.todayTitle, logic.dayTitle, logic.claimButton, logic.icons) = (today, title, claim, [heap, coins]);
        if (!isLast) return card.Add(logic);

        // Only the last card gets here. The icon list is set again to include the tokens, so that
        // they are held together with the other two, and the prize rows on this card sit at -34
        // and -78 to leave space for both.
        var tokens = Prize("TokenIcon", Icons.Gem, -78f, out bonus.tokenAmount);
        var video = Button("VideoButton", "× 2", ActionCode.DailyBonusForVideo, icon: Icons.Video, width: 96, height: 40);
        (logic.icons, bonus.videoButton) = ([heap, coins, tokens], video);
        return card.With(tokens, video.At(44f, -78f)).Add(logic);
    }

    /// <summary>
    /// Returns the icon with its amount label inside, and hands the label's text mesh out so that
    /// the number can be written later.
    /// </summary>
    private static Element Prize(string name, Symbol currency, float y, out TextMesh amount)
    {
        var label = Label("Amount").Bold().Size(28f).Left().At(22f, 0f).Fit(112f);
        amount = label;
        return Lamp(name, Pictures.Icon(currency, 30, Theme.Text)).At(-62f, y).With(label);
    }

    /// <summary>
    /// Dim until it is selected. Toggles belongs with that picture, as the look depends on the
    /// state.
    /// </summary>
    private static Element Lamp(string name, Picture picture) => Image(name, RewardArt.DimUnlessSelected(picture)).Toggles();
}
