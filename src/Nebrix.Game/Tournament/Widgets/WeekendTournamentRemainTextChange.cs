namespace Nebrix.Game;

/// <summary>A label that offers more tries once there are none left: the start button's, or the "Yes" of a restart.</summary>
public sealed class WeekendTournamentRemainTextChange : Component
{
    public int sentenceWithTries = Sentence.PlayChallenge;

    /// <summary>The tries window and its plus, which lead to the offer.</summary>
    public ButtonScriptQuad? bsqAttempts;

    public SceneObject? recargar;

    private TextSelector label = null!;

    protected override void Created() => label = Get<TextSelector>();

    protected override void Frame()
    {
        if (WeekendTournamentManager.Instance.currentTournament is not { player.remainingTries: var tries }) return;

        var sentence = tries > 0 ? sentenceWithTries : Sentence.GetMoreTries;
        if (label.sentenceNum != sentence) label.Show(sentence);
        recargar?.IsActive = tries <= 0;
        bsqAttempts?.buttonType = tries > 0 ? ActionCode.None : ActionCode.RaceTournament;
    }
}
