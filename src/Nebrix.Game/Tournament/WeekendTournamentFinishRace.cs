namespace Nebrix.Game;

/// <summary>The finish menu of a tournament try.</summary>
public sealed class WeekendTournamentFinishRace : Component
{
    public void SetNormalState(bool newTime) { }
}
