namespace Nebrix.Game;

/// <summary>The tournament that is to come.</summary>
public sealed class NextWeekendTournament
{
    public float secondsToStart;
}

/// <summary>The tournament that is under way.</summary>
public sealed class CurrentWeekendTournament
{
    public float secondsToEnd;
}

/// <summary>One try at the tournament.</summary>
public sealed class TournamentMatch
{
    public List<TournamentRival> rivals = [];
}

/// <summary>Another player, raced as a ghost.</summary>
public sealed class TournamentRival;

/// <summary>What the tournament's reward screen is to show.</summary>
public sealed class LaunchRewardClass;
