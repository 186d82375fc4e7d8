namespace Nebrix.Game;

/// <summary>Writes the positions that a band holds.</summary>
public sealed class PrizesPopUpInfo : Component
{
    public int band;

    protected override void Started() => Get<TextMesh>().Text = WeekendTournamentManager.Instance.getTextRango(band);
}
