namespace Nebrix.Game;

/// <summary>Says how many tries a button gives, and for how many tokens.</summary>
public sealed class WeekendTournamentBuyAttemptsButton : Component
{
    public TextMesh amountAttemptsText = null!;

    /// <summary>None for the button that shows a video.</summary>
    public TextMesh? priceTokensText;

    protected override void Created()
    {
        priceTokensText?.Text = WeekendTournamentManager._PRICETOKENSBUYATTEMPTS.ToText();
        amountAttemptsText.Text = "x"
            + (priceTokensText is null ? WeekendTournamentManager._NUMATTEMPTSBUYVIDEO
                : WeekendTournamentManager._NUMATTEMPTSBUYTOKENS);
    }
}
