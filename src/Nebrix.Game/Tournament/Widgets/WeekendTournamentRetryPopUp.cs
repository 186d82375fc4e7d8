namespace Nebrix.Game;

/// <summary>Gives the pause menu's restart question the pop-ups of a player who has run out of tries.</summary>
public sealed class WeekendTournamentRetryPopUp : Component
{
    public const string TriesTemplate = "WeekendTournament/BuyAttemptsPopUp", TokensTemplate = "GUI/BuyTokenspopup(pause)";

    private SceneObject BuyAttemptsPopUp = null!, BuyTokensPopUp = null!;

    public void ActivateBuyAttemptsPopUp()
    {
        StandingCard.Fill(BuyAttemptsPopUp, WeekendTournamentManager.Instance.Standing!);
        BuyAttemptsPopUp.IsActive = true;
    }

    public void ActivateBuyTokensPopUp() => BuyTokensPopUp.IsActive = true;

    protected override void Created() =>
        (BuyAttemptsPopUp, BuyTokensPopUp) = (Template.Spawn(TriesTemplate, Owner), Template.Spawn(TokensTemplate, Owner));
}
