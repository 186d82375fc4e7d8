namespace Nebrix.Game;

/// <summary>The weekend tournament's client.</summary>
public sealed class WeekendTournamentManager : Component
{
    public NextWeekendTournament? nextTournament;
    public CurrentWeekendTournament? currentTournament;
    public TournamentMatch? Match_;
    public WeekendTournamentScene? WTS;

    public float GetBestPlayerTimeCurrentTournament() => currentTournament?.player.time ?? -1f;

    public int TransformRank(int position) => 1;

    public void RestartInGame(SceneObject pauseMenu) { }

    public Steps GetTournamentsInfo(bool getRank) { yield break; }

    public Steps GetGlobalRangosPremio() { yield break; }

    public Steps ParticipateInTournament() { yield break; }

    public Steps AddAttemptsToUserWeekendPassN() { yield break; }
}
