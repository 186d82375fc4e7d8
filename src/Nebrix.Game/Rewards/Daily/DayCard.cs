/*
 * Fills one card from the figures that DailyBonus works out, and shows the claim button only on
 * today's.
 */
namespace Nebrix.Game;

/// <summary>One day of the login bonus.</summary>
public sealed class DayCard : Component
{
    public TextMesh todayTitle = null!, dayTitle = null!, amount = null!;
    public SceneObject claimButton = null!;

    /// <summary>Lit once the day has been reached.</summary>
    public ButtonScriptQuad[] icons = [];

    public void Show(int dayOfStreak, int daysAhead, int percentage)
    {
        var (isToday, language) = (daysAhead == 0, LanguageManager.Instance);
        Get<ButtonScriptQuad>().isSelected = claimButton.IsActive = isToday;
        todayTitle.Text = isToday ? language.getText(Sentence.Today) : "";
        dayTitle.Text = $"{language.getText(Sentence.Day)} {dayOfStreak}";
        amount.Text = $"+{percentage} %";
        // Zero is today and negative days are past. With today on card 3, card 1 gets -2 and
        // lights, card 4 gets 1 and stays dark.
        foreach (var icon in icons) icon.isSelected = daysAhead <= 0;
    }
}
