namespace Nebrix.Game;

/// <summary>Shows what opens a locked environment: a price, or daily medals.</summary>
public sealed class EnvironmentPrice : Component
{
    /// <summary>All environments share one price.</summary>
    public const string Entry = "environment";

    /// <summary>The place in the row of the environment that medals open.</summary>
    public const int MedalPosition = 4;

    private const int MedalsNeeded = 30;

    public TextMesh priceDravins = null!, priceTokens = null!;
    public SceneObject DailyMedals = null!;

    protected override void Started()
    {
        if (TextForms.ParseInt(Owner.Ancestor(1).Name) == MedalPosition)
        {
            ShowMedals();
            return;
        }

        var entry = UserInfoManager.Instance.GetTierInfo(Entry);
        (entry.CostsDravins ? priceDravins : priceTokens).Text = entry.price.ToText();
    }

    private void ShowMedals()
    {
        Owner.Child("CoinsIcon").IsActive = Owner.Child("EnvironmentLockedQuad/TUnlock").IsActive = false;
        priceDravins.Text = LanguageManager.Instance.getText(Sentence.DailyMedalsToUnlock);
        priceDravins.Anchor = TextAnchor.Centre;
        DailyMedals.IsActive = true;
        var medals = UserInfoManager.Instance.playerInfo.numDailyMedals;
        DailyMedals.Child(0).Child(0).Get<TextMesh>().Text = $"{medals:00}/{MedalsNeeded}";
    }
}
