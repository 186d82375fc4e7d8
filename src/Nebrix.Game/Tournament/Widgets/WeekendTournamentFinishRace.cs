namespace Nebrix.Game;

/// <summary>The finish menu of a try. It shows the result or, to a player who has run out of tries, how to get more.</summary>
public sealed class WeekendTournamentFinishRace : Component
{
    public bool newTime;

    public void SetNormalState(bool newTime)
    {
        this.newTime = newTime;
        Show(isOffer: false);
    }

    public void SetBuyAttemptsState() => Show(isOffer: true);

    private void Show(bool isOffer)
    {
        var texts = Owner.Child("WeekendTournamentFinishMenuQuad");
        Owner.Child("VideoButton").IsActive = Owner.Child("TokensButton").IsActive = isOffer;
        texts.Child("Question1").IsActive = texts.Child("Question2").IsActive = isOffer;
        Owner.Child("AttemptsWindow").IsActive = Owner.Child("RestartButton").IsActive = texts.Child("NTime").IsActive = !isOffer;
        texts.Child("Time").IsActive = !isOffer && !newTime;
        texts.Child("NewRecord").IsActive = !isOffer && newTime;
    }
}
