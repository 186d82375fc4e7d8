namespace Nebrix.Game;

/// <summary>The level that every try is raced on. It keeps its circuit and its ghosts for as long as they are the same.</summary>
public sealed class TournamentMatchLevel : Level
{
    public const int DefaultLaps = 2;

    public List<TournamentRival> rivals = [];
    public string? circuitIDString;
    public int numLaps = DefaultLaps;

    public TournamentMatchLevel() => (gamerulesData, type) = (new GhostTournamentData(), "TOURNAMENTLEVEL");

    public bool Holds(string circuitId) => circuitId == circuitIDString && tracksData.Count > 0 && assets.Count > 0;

    public void ForgetCircuit()
    {
        tracksData.Clear();
        assets.Clear();
    }

    /// <summary>A rival who is in the same place with the same run keeps the ghost that was downloaded before.</summary>
    public void LineUp(List<TournamentRival> next)
    {
        foreach (var (rival, before) in next.Zip(rivals))
            if (rival.ghostID == before.ghostID && rival.time == before.time) rival.ghostXML = before.ghostXML;

        rivals = next;
        var rules = (GhostTournamentData)gamerulesData!;
        (rules.numGhosts, rules.numLaps) = (rivals.Count, numLaps);
    }

    /// <summary>A rival whose ghost cannot be flown is not raced.</summary>
    public void LeaveOut(TournamentRival rival)
    {
        rivals.Remove(rival);
        ((GhostTournamentData)gamerulesData!).numGhosts = rivals.Count;
    }
}
