/*
 * Its only method is empty, so calling it changes nothing.
 */
namespace Nebrix.Game;

/// <summary>The tournament's screen.</summary>
public sealed class WeekendTournamentScene : Component
{
    public void UpdateUserNameInLeaderboard() { }
}
