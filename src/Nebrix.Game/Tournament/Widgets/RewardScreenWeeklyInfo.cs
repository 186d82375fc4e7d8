namespace Nebrix.Game;

/// <summary>Writes what a band wins of one currency.</summary>
public sealed class RewardScreenWeeklyInfo : Component
{
    public int band;
    public string currency = TierInfoConsultClass.Dravins;

    protected override void Started() =>
        Get<TextMesh>().Text = WeekendTournamentManager.Instance.getVariableRewardRango(band, currency).ToText();
}
