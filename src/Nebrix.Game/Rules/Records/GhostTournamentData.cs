namespace Nebrix.Game;

/// <summary>A try in the weekend tournament. It has ghost settings of its own, which no rules file changes.</summary>
public class GhostTournamentData : GhostInfiniteData
{
    public new bool ghostPerLap;
    public new int numGhosts;
    public new bool colGhost;

    /// <summary>A slower race, in seconds, leaves no ghost.</summary>
    public float maxTimeValidGhost = 120f;

    public GhostTournamentData() => (className, numLaps) = ("Ghost Tournament", 2);
}

/// <summary>The same race, flown by a developer to record a ghost for it.</summary>
public sealed class GhostTournamentDravikEditorData : GhostTournamentData;
